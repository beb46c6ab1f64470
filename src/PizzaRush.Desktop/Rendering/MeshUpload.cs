using System.Numerics;
using Raylib_cs;

namespace PizzaRush.Desktop.Rendering;

/// <summary>Copies CPU triangles into raylib-owned buffers and onto the GPU.</summary>
public static unsafe class MeshUpload
{
    /// <summary>Raylib indices are 16-bit.</summary>
    public const int MaxVertices = 65535;

    public static Raylib_cs.Mesh Upload(Geometry g, List<Color>? colors = null)
    {
        if (g.VertexCount > MaxVertices) throw new InvalidOperationException($"A mesh of {g.VertexCount} vertices does not fit 16-bit indices.");
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = g.VertexCount,
            TriangleCount = g.Indices.Count / 3,
        };
        mesh.Vertices = Raylib.New<float>((uint)(g.VertexCount * 3));
        mesh.Normals = Raylib.New<float>((uint)(g.VertexCount * 3));
        mesh.TexCoords = Raylib.New<float>((uint)(g.VertexCount * 2));
        mesh.Indices = Raylib.New<ushort>((uint)Math.Max(g.Indices.Count, 1));
        for (var i = 0; i < g.VertexCount; i++)
        {
            Put3(mesh.Vertices, i, g.Positions[i]);
            Put3(mesh.Normals, i, g.Normals[i]);
            mesh.TexCoords[i * 2] = g.Uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = g.Uvs[i].Y;
        }
        for (var i = 0; i < g.Indices.Count; i++) mesh.Indices[i] = g.Indices[i];
        if (colors is not null)
        {
            mesh.Colors = Raylib.New<byte>((uint)(g.VertexCount * 4));
            for (var i = 0; i < g.VertexCount; i++)
            {
                var c = colors[i];
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[i * 4 + 1] = c.G;
                mesh.Colors[i * 4 + 2] = c.B;
                mesh.Colors[i * 4 + 3] = c.A;
            }
        }
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    private static void Put3(float* target, int i, Vector3 v)
    {
        target[i * 3] = v.X;
        target[i * 3 + 1] = v.Y;
        target[i * 3 + 2] = v.Z;
    }
}
