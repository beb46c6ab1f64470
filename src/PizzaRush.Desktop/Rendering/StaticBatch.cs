using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// The scene's static geometry merged into a few large meshes: one per look (pattern, accent,
/// glow, see-through) and 64 m square of ground, split where 16-bit indices run out. Rebuilt when
/// a scene loads or the set of static renderers or their materials change; a static object that
/// is switched on or off after the first build is drawn on its own from then on, so a blinking
/// lamp does not rebuild the city every blink.
/// </summary>
public sealed class StaticBatch(MeshCache meshes) : IDisposable
{
    private const float CellSize = 64f;

    public readonly record struct Look(SurfacePattern Pattern, Color Accent, bool Emissive, bool Transparent);

    public sealed class Chunk
    {
        public required Look Look;
        public required Raylib_cs.Mesh Mesh;
        public required Vector3 Centre;
        public required float Radius;
    }

    private sealed class Builder
    {
        public readonly Geometry Geometry = new(1024, 1536);
        public readonly List<Color> Colors = new(1024);
        public Vector3 Min = new(float.MaxValue), Max = new(float.MinValue);
    }

    private readonly List<Chunk> _chunks = new();
    private readonly List<MeshRenderer> _members = new();
    private readonly List<bool> _memberLive = new();
    private readonly List<int> _memberVersion = new();
    private readonly HashSet<MeshRenderer> _loose = new(ReferenceEqualityComparer.Instance);
    private int _builtForLoad = -1;

    public IReadOnlyList<Chunk> Chunks => _chunks;
    public int RebuildCount { get; private set; }

    /// <summary>Whether this renderer is drawn as part of a merged mesh (or skipped by it while switched off).</summary>
    public bool Covers(MeshRenderer renderer) => renderer.SceneObject.IsStatic && (_loose.Count == 0 || !_loose.Contains(renderer));

    /// <summary>Rebuilds the merged meshes if anything they hold changed since the last frame.</summary>
    public void Refresh(Game game)
    {
        var renderers = game.ComponentsOf<MeshRenderer>();
        if (game.Scenes.LoadCount != _builtForLoad)
        {
            _loose.Clear();
            Rebuild(renderers);
            _builtForLoad = game.Scenes.LoadCount;
            return;
        }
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
    }

    private void Rebuild(IReadOnlyList<MeshRenderer> renderers)
    {
        FreeChunks();
        _members.Clear();
        _memberLive.Clear();
        _memberVersion.Clear();
        var builders = new Dictionary<(Look, int, int), Builder>();
        foreach (var r in renderers)
        {
            if (!Covers(r)) continue;
            var live = r.IsLive;
            _members.Add(r);
            _memberLive.Add(live);
            _memberVersion.Add(r.MaterialsVersion);
            if (!live || r.Material is not { } material || material.Color.A == 0) continue;
            Add(builders, r, material);
        }
        foreach (var b in builders) Finish(b.Key.Item1, b.Value);
        RebuildCount++;
    }

    private void Add(Dictionary<(Look, int, int), Builder> builders, MeshRenderer r, Material material)
    {
        var geometry = meshes.Geometry(r.Mesh);
        var world = RaylibSpace.World(r.Transform.WorldMatrix);
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var centre = RaylibSpace.Point(r.Transform.Position);
        var look = new Look(material.Pattern, material.Accent, material.Emissive, material.Color.A < 255);
        var key = (look, (int)MathF.Floor(centre.X / CellSize), (int)MathF.Floor(centre.Z / CellSize));
        if (!builders.TryGetValue(key, out var b)) builders[key] = b = new Builder();
        if (b.Geometry.VertexCount + geometry.VertexCount > MeshUpload.MaxVertices)
        {
            Finish(look, b);
            builders[key] = b = new Builder();
        }
        var scale = r.Transform.LossyScale;
        var boxLike = r.Mesh.Shape is PrimitiveShape.Box or PrimitiveShape.Plane;
        var first = b.Geometry.VertexCount;
        for (var i = 0; i < geometry.VertexCount; i++)
        {
            var p = Vector3.Transform(geometry.Positions[i], world);
            var n = Vector3.Normalize(Vector3.TransformNormal(geometry.Normals[i], normalMatrix));
            var uv = boxLike
                ? SurfaceUv.ForFace(geometry.Positions[i], geometry.Normals[i], scale, material.PatternScale, material.Pattern)
                : geometry.Uvs[i] * material.PatternScale;
            b.Geometry.AddVertex(p, n, uv);
            b.Colors.Add(material.Color);
            b.Min = Vector3.Min(b.Min, p);
            b.Max = Vector3.Max(b.Max, p);
        }
        // A mirrored scale (one negative axis) turns the triangles inside out; wind them back.
        var flip = scale.X * scale.Y * scale.Z < 0;
        for (var i = 0; i + 2 < geometry.Indices.Count; i += 3)
        {
            var i0 = first + geometry.Indices[i];
            var i1 = first + geometry.Indices[i + 1];
            var i2 = first + geometry.Indices[i + 2];
            if (flip) b.Geometry.AddTriangle(i0, i2, i1); else b.Geometry.AddTriangle(i0, i1, i2);
        }
    }

    private void Finish(Look look, Builder b)
    {
        if (b.Geometry.VertexCount == 0) return;
        var colors = b.Colors.Select(static c => new Raylib_cs.Color(c.R, c.G, c.B, c.A)).ToList();
        _chunks.Add(new Chunk
        {
            Look = look,
            Mesh = MeshUpload.Upload(b.Geometry, colors),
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
