/*
 * Turns a Geometry into a raylib mesh by filling unmanaged arrays and uploading them once as
 * static buffers. Optional MergedLooks add the attributes that LightingShader reads when SetMerged
 * is in force. The caller owns the result and releases it with UnloadMesh, as MeshCache does.
 */
using System.Numerics;
using Raylib_cs;

namespace PizzaRush.Desktop.Rendering;

/// <summary>Copies CPU triangles into raylib-owned buffers and onto the GPU.</summary>
public static unsafe class MeshUpload
{
    /// <summary>Raylib indices are 16-bit.</summary>
    public const int MaxVertices = 65535;

    public static Raylib_cs.Mesh Upload(Geometry g, MergedLooks? looks = null)
    {
        // Geometry.AddTriangle narrows indices to ushort, so a larger mesh would wrap round to
        // wrong vertices; it is refused before anything is allocated.
        if (g.VertexCount > MaxVertices) throw new InvalidOperationException($"A mesh of {g.VertexCount} vertices does not fit 16-bit indices.");
        var mesh = new Raylib_cs.Mesh
        {
            VertexCount = g.VertexCount,
            TriangleCount = g.Indices.Count / 3,
        };
        // Allocated with raylib's own allocator because UnloadMesh frees these arrays.
        mesh.Vertices = Raylib.New<float>((uint)(g.VertexCount * 3));
        mesh.Normals = Raylib.New<float>((uint)(g.VertexCount * 3));
        mesh.TexCoords = Raylib.New<float>((uint)(g.VertexCount * 2));
        // At least one element, so an empty geometry still gets an index array.
        mesh.Indices = Raylib.New<ushort>((uint)Math.Max(g.Indices.Count, 1));
        for (var i = 0; i < g.VertexCount; i++)
        {
            Put3(mesh.Vertices, i, g.Positions[i]);
            Put3(mesh.Normals, i, g.Normals[i]);
            mesh.TexCoords[i * 2] = g.Uvs[i].X;
            mesh.TexCoords[i * 2 + 1] = g.Uvs[i].Y;
        }
        for (var i = 0; i < g.Indices.Count; i++) mesh.Indices[i] = g.Indices[i];
        // Without looks these three arrays stay null and the look has to come from SetSurface.
        if (looks is not null)
        {
            mesh.Colors = Raylib.New<byte>((uint)(g.VertexCount * 4));
            mesh.Tangents = Raylib.New<float>((uint)(g.VertexCount * 4));
            mesh.TexCoords2 = Raylib.New<float>((uint)(g.VertexCount * 2));
            for (var i = 0; i < g.VertexCount; i++)
            {
                var c = looks.Colors[i];
                mesh.Colors[i * 4] = c.R;
                mesh.Colors[i * 4 + 1] = c.G;
                mesh.Colors[i * 4 + 2] = c.B;
                mesh.Colors[i * 4 + 3] = c.A;
                var a = looks.AccentAndPattern[i];
                mesh.Tangents[i * 4] = a.X;
                mesh.Tangents[i * 4 + 1] = a.Y;
                mesh.Tangents[i * 4 + 2] = a.Z;
                mesh.Tangents[i * 4 + 3] = a.W;
                mesh.TexCoords2[i * 2] = looks.Glow[i];
                mesh.TexCoords2[i * 2 + 1] = looks.FadeId[i];
            }
        }
        // Passed by reference because raylib writes the buffer ids into the struct; the copy
        // returned must be taken afterwards.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>Per-vertex looks of merged geometry: base colour; accent (rgb, 0..1) and pattern number; glow (0 or 1); fade id (0 for none).</summary>
    public sealed class MergedLooks(int capacity)
    {
        /// <summary>
        /// The four lists run parallel to the geometry's vertices: Upload reads entry i of each for
        /// vertex i, so a shorter list throws.
        /// </summary>
        public readonly List<Color> Colors = new(capacity);
        public readonly List<Vector4> AccentAndPattern = new(capacity);
        public readonly List<float> Glow = new(capacity);
        public readonly List<float> FadeId = new(capacity);
    }

    private static void Put3(float* target, int i, Vector3 v)
    {
        target[i * 3] = v.X;
        target[i * 3 + 1] = v.Y;
        target[i * 3 + 2] = v.Z;
    }
}
