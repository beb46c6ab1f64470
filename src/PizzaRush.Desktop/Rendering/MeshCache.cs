using PizzaRush.Engine;

namespace PizzaRush.Desktop.Rendering;

/// <summary>GPU copies of the unit primitives and of each custom mesh, made once.</summary>
public sealed class MeshCache : IDisposable
{
    private readonly Raylib_cs.Mesh?[] _primitives = new Raylib_cs.Mesh?[(int)PrimitiveShape.Custom];
    private readonly Geometry?[] _primitiveGeometry = new Geometry?[(int)PrimitiveShape.Custom];
    private readonly Dictionary<Mesh, (Raylib_cs.Mesh Gpu, Geometry Cpu, float Radius)> _custom = new(ReferenceEqualityComparer.Instance);

    /// <summary>The GPU mesh and the radius of its bounding sphere at unit scale.</summary>
    public (Raylib_cs.Mesh Gpu, float Radius) Get(Mesh mesh)
    {
        if (mesh.Shape != PrimitiveShape.Custom)
        {
            var i = (int)mesh.Shape;
            _primitives[i] ??= MeshUpload.Upload(Geometry(mesh));
            return (_primitives[i]!.Value, Primitives.Radius(mesh.Shape));
        }
        if (!_custom.TryGetValue(mesh, out var entry))
        {
            var g = RaylibSpace.FromEngineMesh(mesh);
            entry = (MeshUpload.Upload(g), g, g.BoundingRadius());
            _custom[mesh] = entry;
        }
        return (entry.Gpu, entry.Radius);
    }

    /// <summary>The CPU triangles of a mesh in raylib's frame, for merging.</summary>
    public Geometry Geometry(Mesh mesh)
    {
        if (mesh.Shape == PrimitiveShape.Custom)
        {
            Get(mesh);
            return _custom[mesh].Cpu;
        }
        return _primitiveGeometry[(int)mesh.Shape] ??= Primitives.Build(mesh.Shape);
    }

    public void Dispose()
    {
        foreach (var m in _primitives)
            if (m is { } mesh) Raylib_cs.Raylib.UnloadMesh(mesh);
        foreach (var entry in _custom.Values) Raylib_cs.Raylib.UnloadMesh(entry.Gpu);
        Array.Clear(_primitives);
        _custom.Clear();
    }
}
