using System.Numerics;

namespace PizzaRush.Desktop.Rendering;

/// <summary>Triangles on the CPU in raylib's frame, counter-clockwise seen from outside.</summary>
public sealed class Geometry(int vertexCapacity = 64, int indexCapacity = 96)
{
    public readonly List<Vector3> Positions = new(vertexCapacity);
    public readonly List<Vector3> Normals = new(vertexCapacity);
    public readonly List<Vector2> Uvs = new(vertexCapacity);
    public readonly List<ushort> Indices = new(indexCapacity);

    public int VertexCount => Positions.Count;

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Positions.Add(position);
        Normals.Add(normal);
        Uvs.Add(uv);
        return Positions.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        Indices.Add((ushort)a);
        Indices.Add((ushort)b);
        Indices.Add((ushort)c);
    }

    /// <summary>Adds a triangle wound so that its front faces along <paramref name="outward"/>.</summary>
    public void AddFacing(int a, int b, int c, Vector3 outward)
    {
        var normal = Vector3.Cross(Positions[b] - Positions[a], Positions[c] - Positions[a]);
        if (Vector3.Dot(normal, outward) >= 0) AddTriangle(a, b, c);
        else AddTriangle(a, c, b);
    }

    /// <summary>The radius of the sphere about the origin that holds every vertex.</summary>
    public float BoundingRadius()
    {
        var r = 0f;
        foreach (var p in Positions) r = MathF.Max(r, p.Length());
        return r;
    }
}
