using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// Merges the parts of one cell of the static city into meshes' worth of vertices, each part
/// transformed into the world with its looks in its vertices. A cell's merger touches nothing but
/// its own parts and scratch, so the cells of a city merge side by side on several threads.
/// </summary>
public sealed class CellMerger
{
    /// <summary>One part to merge, read off the scene on the game's thread beforehand.</summary>
    public readonly record struct Part(Material Material, Geometry Geometry, Matrix4x4 World, Vector3 Scale, bool BoxLike, int FadeIndex);

    public sealed class Builder
    {
        public readonly Geometry Geometry = new(1024, 1536);
        public readonly MeshUpload.MergedLooks Looks = new(1024);
        public Vector3 Min = new(float.MaxValue), Max = new(float.MinValue);
    }

    private Vector3[] _positions = new Vector3[64];
    private Vector3[] _normals = new Vector3[64];
    private int[] _remap = new int[64];
    private Builder _current = new();

    /// <summary>The filled meshes' worth, the last one included once <see cref="Merge"/> returns.</summary>
    public List<Builder> Done { get; } = new();

    /// <summary>
    /// Merges <paramref name="parts"/>; the bounds of each part that may fade go to <paramref name="fadeBounds"/> at its index.
    /// Opaque cells merge in <see cref="DrawOrder"/>.
    /// </summary>
    public static List<Builder> Merge(List<Part> parts, (Vector3 Min, Vector3 Max)[] fadeBounds, bool opaque = false)
    {
        var merger = new CellMerger();
        foreach (var part in opaque ? DrawOrder(parts) : parts) merger.Add(part, fadeBounds);
        if (merger._current.Geometry.VertexCount > 0) merger.Done.Add(merger._current);
        return merger.Done;
    }

    /// <summary>Thinner than this from top to bottom, in metres, a part lies flat (a road, a pavement, a lawn).</summary>
    public const float FlatHeight = 0.25f;

    /// <summary>
    /// What stands first, in the order given, then what lies flat, the highest layer first: the
    /// rasteriser draws a mesh's triangles in order and its depth test turns away a pixel already
    /// covered before shading it, so the road under a house or the lawn under a path is never shaded.
    /// </summary>
    public static IEnumerable<Part> DrawOrder(List<Part> parts)
    {
        var tops = new float[parts.Count];
        for (var i = 0; i < parts.Count; i++)
        {
            var (low, high) = HeightRange(parts[i]);
            tops[i] = high - low < FlatHeight ? high : float.PositiveInfinity;
        }
        // OrderByDescending is stable: standing parts (infinitely high) keep their order, and so do layers of one height.
        return Enumerable.Range(0, parts.Count).OrderByDescending(i => tops[i]).Select(i => parts[i]);
    }

    private static (float Low, float High) HeightRange(Part part)
    {
        float low = float.MaxValue, high = float.MinValue;
        var m = part.World;
        foreach (var p in part.Geometry.Positions)
        {
            var y = p.X * m.M12 + p.Y * m.M22 + p.Z * m.M32 + m.M42;
            low = MathF.Min(low, y);
            high = MathF.Max(high, y);
        }
        return (low, high);
    }

    private void Add(Part part, (Vector3 Min, Vector3 Max)[] fadeBounds)
    {
        var (material, geometry, world, scale) = (part.Material, part.Geometry, part.World, part.Scale);
        if (_current.Geometry.VertexCount + geometry.VertexCount > MeshUpload.MaxVertices)
        {
            Done.Add(_current);
            _current = new Builder();
        }
        var b = _current;
        Matrix4x4.Invert(world, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var accent = new Vector4(material.Accent.R / 255f, material.Accent.G / 255f, material.Accent.B / 255f, (float)material.Pattern);
        var color = new Raylib_cs.Color(material.Color.R, material.Color.G, material.Color.B, material.Color.A);
        var glow = material.Emissive ? 1f : 0f;
        var n = geometry.VertexCount;
        EnsureScratch(n);
        Vector3 low = new(float.MaxValue), high = new(float.MinValue);
        for (var i = 0; i < n; i++)
        {
            _positions[i] = Vector3.Transform(geometry.Positions[i], world);
            _normals[i] = Vector3.Normalize(Vector3.TransformNormal(geometry.Normals[i], normalMatrix));
            _remap[i] = -1;
            low = Vector3.Min(low, _positions[i]);
            high = Vector3.Max(high, _positions[i]);
        }
        var fadeId = 0f;
        if (part.FadeIndex >= 0)
        {
            fadeBounds[part.FadeIndex] = (low, high);
            fadeId = part.FadeIndex + 1;
        }
        // A mirrored scale (one negative axis) turns the triangles inside out; wind them back.
        var flip = scale.X * scale.Y * scale.Z < 0;
        for (var i = 0; i + 2 < geometry.Indices.Count; i += 3)
        {
            int a = geometry.Indices[i], c1 = geometry.Indices[i + 1], c2 = geometry.Indices[i + 2];
            if (UnderGround(a) && UnderGround(c1) && UnderGround(c2)) continue;
            var i0 = Vertex(a);
            var i1 = Vertex(c1);
            var i2 = Vertex(c2);
            if (flip) b.Geometry.AddTriangle(i0, i2, i1); else b.Geometry.AddTriangle(i0, i1, i2);
        }

        // Faces turned straight down at ground level are never seen: leave them out.
        bool UnderGround(int v) => _normals[v].Y < -0.9f && _positions[v].Y < 0.3f;

        int Vertex(int v)
        {
            if (_remap[v] >= 0) return _remap[v];
            var p = _positions[v];
            var uv = part.BoxLike
                ? SurfaceUv.ForFace(geometry.Positions[v], geometry.Normals[v], scale, material.PatternScale, material.Pattern)
                : geometry.Uvs[v] * material.PatternScale;
            var index = b.Geometry.AddVertex(p, _normals[v], uv);
            b.Looks.Colors.Add(color);
            b.Looks.AccentAndPattern.Add(accent);
            b.Looks.Glow.Add(glow);
            b.Looks.FadeId.Add(fadeId);
            b.Min = Vector3.Min(b.Min, p);
            b.Max = Vector3.Max(b.Max, p);
            _remap[v] = index;
            return index;
        }
    }

    private void EnsureScratch(int n)
    {
        if (_positions.Length >= n) return;
        _positions = new Vector3[n];
        _normals = new Vector3[n];
        _remap = new int[n];
    }
}
