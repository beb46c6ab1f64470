using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// The scene's static geometry merged into a few large meshes: opaque and see-through apart,
/// one per 128 m square of ground, split where 16-bit indices run out. Thin things and small
/// ones have meshes of their own, left out past <see cref="DetailDistance"/> and
/// <see cref="SmallDistance"/>: far off they are specks, and their vertices are a sixth of a frame's. Each vertex carries its
/// part's colour, accent, pattern and glow, so all looks share one draw. Rebuilt when
/// a scene loads or the set of static renderers or their materials change; a static object that
/// is switched on or off after the first build is drawn on its own from then on, so a blinking
/// lamp does not rebuild the city every blink. Parts marked to fade when they block the view
/// carry a fade id in their vertices, so the shader can leave them out while they are drawn
/// see-through on their own.
/// </summary>
public sealed class StaticBatch(MeshCache meshes) : IDisposable
{
    private const float CellSize = 128f;
    private const float DetailCellSize = 48f;

    /// <summary>How far a part is drawn: always, or only near, as small things and thin ones are.</summary>
    public enum Reach { Full, Small, Detail }

    private readonly record struct Look(bool Transparent, Reach Reach, bool Wide);

    public sealed class Chunk
    {
        public required bool Transparent;
        /// <summary>Holds the parts wider than a cell (the verge, the city's walls), and draws after every other opaque chunk.</summary>
        public required bool Wide;
        /// <summary>Past this distance from the camera to its bounds the chunk is not drawn.</summary>
        public required float MaxDistance;
        public required Raylib_cs.Mesh Mesh;
        public required Vector3 Centre;
        public required float Radius;
    }

    private readonly List<Chunk> _chunks = new();
    private readonly List<MeshRenderer> _members = new();
    private readonly List<bool> _memberLive = new();
    private readonly List<int> _memberVersion = new();
    private readonly HashSet<MeshRenderer> _loose = new(ReferenceEqualityComparer.Instance);
    private readonly List<MeshRenderer> _moving = new();
    private readonly List<MeshRenderer> _staticCasters = new();
    private readonly List<FadeablePart> _fadeable = new();
    private int _builtForLoad = -1;
    private int _seenVersion = -1;
    private int _seenCount = -1;
    private MeshRenderer? _seenLast;

    public IReadOnlyList<Chunk> Chunks => _chunks;
    /// <summary>The widest level sheet of merged ground, facing up, as of the last rebuild; none if there is no such sheet.</summary>
    public GroundSheet? Ground { get; private set; }
    public int RebuildCount { get; private set; }

    /// <summary>Whether this renderer is drawn as part of a merged mesh (or skipped by it while switched off).</summary>
    public bool Covers(MeshRenderer renderer) => renderer.SceneObject.IsStatic && (_loose.Count == 0 || !_loose.Contains(renderer));

    /// <summary>The renderers drawn one by one: everything not merged.</summary>
    public IReadOnlyList<MeshRenderer> Moving => _moving;
    /// <summary>Merged renderers that cast a shadow.</summary>
    public IReadOnlyList<MeshRenderer> StaticCasters => _staticCasters;
    /// <summary>The merged parts that may fade, as of the last rebuild (their fade id is their index + 1).</summary>
    public IReadOnlyList<FadeablePart> Fadeable => _fadeable;

    /// <summary>
    /// Rebuilds the merged meshes if anything they hold changed since the last frame. Cheap when
    /// nothing was switched, re-coloured, added or removed.
    /// </summary>
    public void Refresh(Game game)
    {
        var renderers = game.ComponentsOf<MeshRenderer>();
        if (game.Scenes.LoadCount != _builtForLoad)
        {
            _loose.Clear();
            Rebuild(renderers);
            _builtForLoad = game.Scenes.LoadCount;
            Remember(game, renderers);
            return;
        }
        if (game.VisualsVersion == _seenVersion && renderers.Count == _seenCount && (renderers.Count == 0 || renderers[^1] == _seenLast)) return;
        var k = 0;
        var changed = false;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (!Covers(r)) continue;
            if (k >= _members.Count || _members[k] != r) { changed = true; break; }
            var live = r.IsLive;
            if (live != _memberLive[k])
            {
                _loose.Add(r);
                changed = true;
            }
            else if (r.MaterialsVersion != _memberVersion[k]) changed = true;
            k++;
        }
        if (changed || k != _members.Count) Rebuild(renderers);
        Remember(game, renderers);
    }

    private void Remember(Game game, IReadOnlyList<MeshRenderer> renderers)
    {
        _seenVersion = game.VisualsVersion;
        _seenCount = renderers.Count;
        _seenLast = renderers.Count == 0 ? null : renderers[^1];
        _moving.Clear();
        // By index: a foreach over the read-only view boxes its enumerator wherever the JIT has
        // not proved it can keep it on the stack (cold code, a level's rare switches).
        for (var i = 0; i < renderers.Count; i++)
            if (!Covers(renderers[i])) _moving.Add(renderers[i]);
    }

    private void Rebuild(IReadOnlyList<MeshRenderer> renderers)
    {
        FreeChunks();
        _members.Clear();
        _memberLive.Clear();
        _memberVersion.Clear();
        _staticCasters.Clear();
        _fadeable.Clear();
        Ground = null;
        // What each part needs is read off the scene here, on the game's thread (a custom mesh is
        // uploaded on first use); the cells then merge side by side, and upload here again.
        var cells = new Dictionary<(Look, int, int), List<CellMerger.Part>>();
        var order = new List<(Look, int, int)>();
        foreach (var r in renderers)
        {
            if (!Covers(r)) continue;
            var live = r.IsLive;
            _members.Add(r);
            _memberLive.Add(live);
            _memberVersion.Add(r.MaterialsVersion);
            if (r.CastsShadow) _staticCasters.Add(r);
            if (!live || r.Material is not { } material || material.Color.A == 0) continue;
            var transparent = material.Color.A < 255;
            var wide = !transparent && IsWide(r);
            if (wide && r.Mesh.Shape == PrimitiveShape.Plane) KeepWidest(SheetOf(RaylibSpace.World(r.Transform.WorldMatrix)));
            var look = new Look(transparent, ReachOf(r), wide);
            var size = look.Reach == Reach.Detail ? DetailCellSize : CellSize;
            var centre = RaylibSpace.Point(r.Transform.Position);
            // Wide parts share one chunk: in a cell of their own they would stretch its bounds over the city.
            var key = wide ? (look, 0, 0) : (look, (int)MathF.Floor(centre.X / size), (int)MathF.Floor(centre.Z / size));
            if (!cells.TryGetValue(key, out var parts))
            {
                cells[key] = parts = new List<CellMerger.Part>();
                order.Add(key);
            }
            var fadeIndex = -1;
            if (r.FadesWhenBlocking)
            {
                fadeIndex = _fadeable.Count;
                _fadeable.Add(new FadeablePart(r, default, default));
            }
            parts.Add(new CellMerger.Part(material, meshes.Geometry(r.Mesh), RaylibSpace.World(r.Transform.WorldMatrix), r.Transform.LossyScale,
                r.Mesh.Shape is PrimitiveShape.Box or PrimitiveShape.Plane, fadeIndex));
        }
        var fadeBounds = new (Vector3 Min, Vector3 Max)[_fadeable.Count];
        var merged = new List<CellMerger.Builder>[order.Count];
        Parallel.For(0, order.Count, i => merged[i] = CellMerger.Merge(cells[order[i]], fadeBounds, opaque: !order[i].Item1.Transparent));
        for (var i = 0; i < order.Count; i++)
            foreach (var b in merged[i]) Finish(order[i].Item1, b);
        for (var i = 0; i < _fadeable.Count; i++) _fadeable[i] = _fadeable[i] with { Min = fadeBounds[i].Min, Max = fadeBounds[i].Max };
        RebuildCount++;
    }

    /// <summary>Thin things (poles, posts, rails, kerbs): the middle of their three sizes is under this, in metres.</summary>
    private const float DetailThickness = 0.8f;
    /// <summary>How far away thin things still draw; past it they are specks under the fog.</summary>
    public const float DetailDistance = 110f;

    /// <summary>Small things (bins, benches, boxes on a sill): their longest side is under this, in metres.</summary>
    private const float SmallSize = 3f;
    /// <summary>How far away small things still draw: past it they are a few pixels high, and the fog has begun.</summary>
    public const float SmallDistance = 220f;

    /// <summary>Whether a merged part draws at any distance, or only near, as small and thin things do.</summary>
    public static Reach ReachOf(MeshRenderer r)
    {
        if (r.Mesh.Shape == PrimitiveShape.Custom) return Reach.Full;
        var s = Vector3.Abs(r.Transform.LossyScale);
        var middle = MathF.Max(MathF.Min(s.X, s.Y), MathF.Min(MathF.Max(s.X, s.Y), s.Z));
        if (middle < DetailThickness) return Reach.Detail;
        return MathF.Max(s.X, MathF.Max(s.Y, s.Z)) < SmallSize ? Reach.Small : Reach.Full;
    }

    /// <summary>
    /// Whether a part is wider than a cell (the verge everything stands on, the city's walls, the
    /// long pavements round it). Drawn with the chunks near the eye, the verge would be shaded all
    /// over the view and then shaded over again, and a wall would stretch its cell's bounds over
    /// the whole city, so that the cell is never left out.
    /// </summary>
    public static bool IsWide(MeshRenderer r)
    {
        if (r.Mesh.Shape == PrimitiveShape.Custom) return false;
        var s = Vector3.Abs(r.Transform.LossyScale);
        return MathF.Max(s.X, s.Z) > CellSize;
    }

    /// <summary>The level, upward-facing rectangle a unit plane drawn with <paramref name="world"/> covers, if it is one.</summary>
    public static GroundSheet? SheetOf(Matrix4x4 world)
    {
        const float Level = 1e-4f;
        // Level: no axis of the plane tilts up or down, and up stays up (so its face does).
        if (MathF.Abs(world.M12) > Level || MathF.Abs(world.M32) > Level || MathF.Abs(world.M21) > Level || MathF.Abs(world.M23) > Level || world.M22 <= 0f) return null;
        var alongAxes = (MathF.Abs(world.M13) <= Level && MathF.Abs(world.M31) <= Level) || (MathF.Abs(world.M11) <= Level && MathF.Abs(world.M33) <= Level);
        if (!alongAxes) return null;
        var a = Vector3.Transform(new Vector3(-0.5f, 0, -0.5f), world);
        var b = Vector3.Transform(new Vector3(0.5f, 0, 0.5f), world);
        return new GroundSheet(new Vector2(MathF.Min(a.X, b.X), MathF.Min(a.Z, b.Z)), new Vector2(MathF.Max(a.X, b.X), MathF.Max(a.Z, b.Z)), world.M42);
    }

    private void KeepWidest(GroundSheet? sheet)
    {
        static float Area(GroundSheet g) => (g.Max.X - g.Min.X) * (g.Max.Y - g.Min.Y);
        if (sheet is { } s && (Ground is not { } kept || Area(s) > Area(kept))) Ground = s;
    }

    private void Finish(Look look, CellMerger.Builder b)
    {
        if (b.Geometry.VertexCount == 0) return;
        _chunks.Add(new Chunk
        {
            Transparent = look.Transparent,
            Wide = look.Wide,
            MaxDistance = look.Reach switch { Reach.Detail => DetailDistance, Reach.Small => SmallDistance, _ => float.MaxValue },
            Mesh = MeshUpload.Upload(b.Geometry, b.Looks),
            Centre = (b.Min + b.Max) / 2,
            Radius = Vector3.Distance(b.Min, b.Max) / 2,
        });
    }

    private void FreeChunks()
    {
        foreach (var c in _chunks) Raylib_cs.Raylib.UnloadMesh(c.Mesh);
        _chunks.Clear();
    }

    public void Dispose() => FreeChunks();
}
