/*
 * Gathers many small meshes into shared vertex and index arrays so that each filled slot costs one
 * draw call. A frame runs Begin, then Add for each renderer, then Draw. Add asks SlotFor for room
 * and appends vertices already in world space; Draw sends only the filled part of each slot to the
 * GPU. Slots outlive the frame and are refilled, so native memory and GPU buffers are allocated
 * only when a frame needs more slots than any before it.
 */
using System.Numerics;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// The opaque moving objects of a frame, each culled on its own, then transformed on the CPU
/// into a few streaming meshes and drawn in one call each: a software rasteriser spends far
/// longer on a draw call than on copying the few dozen vertices of a car part.
/// </summary>
public sealed unsafe class MovingBatch(MeshCache meshes) : IDisposable
{
    private const int Capacity = MeshUpload.MaxVertices;
    private const int IndexCapacity = Capacity * 2;

    private sealed class Slot
    {
        /// <summary>
        /// A struct holding native pointers: copies of it write to the same arrays, but keep their
        /// own counts.
        /// </summary>
        public Raylib_cs.Mesh Mesh;
        public int Vertices;
        public int Indices;
    }

    private readonly List<Slot> _slots = new();
    /// <summary>
    /// Slots below this index belong to the current frame; later ones wait for reuse.
    /// </summary>
    private int _used;

    public int Slots => _used;
    /// <summary>Vertices drawn by the last <see cref="Draw"/>.</summary>
    public int Vertices { get; private set; }

    public void Begin()
    {
        _used = 0;
        // SlotFor hands out reused slots as they stand, so the counts must be zero beforehand.
        foreach (var s in _slots) s.Vertices = s.Indices = 0;
    }

    public void Add(MeshRenderer renderer, PizzaRush.Engine.Material material)
    {
        var g = meshes.Geometry(renderer.Mesh);
        // A mesh too big for an empty slot is left out, since the writes below have no bounds
        // check.
        if (g.VertexCount > Capacity || g.Indices.Count > IndexCapacity) return;
        var slot = SlotFor(g.VertexCount, g.Indices.Count);
        var world = RaylibSpace.World(renderer.Transform.WorldMatrix);
        Matrix4x4.Invert(world, out var inverse);
        // The inverse transpose keeps normals perpendicular to their surface under uneven scale.
        var normalMatrix = Matrix4x4.Transpose(inverse);
        var m = slot.Mesh;
        var c = material.Color;
        var a = material.Accent;
        // Looks travel per vertex, so one draw can mix materials: accent colour and pattern number
        // in the tangent, glow in the second texture coordinates.
        var accent = new Vector4(a.R / 255f, a.G / 255f, a.B / 255f, (float)material.Pattern);
        var glow = material.Emissive ? 1f : 0f;
        var first = slot.Vertices;
        for (var i = 0; i < g.VertexCount; i++)
        {
            var v = first + i;
            var p = Vector3.Transform(g.Positions[i], world);
            var n = Vector3.Normalize(Vector3.TransformNormal(g.Normals[i], normalMatrix));
            var uv = g.Uvs[i] * material.PatternScale;
            m.Vertices[v * 3] = p.X; m.Vertices[v * 3 + 1] = p.Y; m.Vertices[v * 3 + 2] = p.Z;
            m.Normals[v * 3] = n.X; m.Normals[v * 3 + 1] = n.Y; m.Normals[v * 3 + 2] = n.Z;
            m.TexCoords[v * 2] = uv.X; m.TexCoords[v * 2 + 1] = uv.Y;
            m.Colors[v * 4] = c.R; m.Colors[v * 4 + 1] = c.G; m.Colors[v * 4 + 2] = c.B; m.Colors[v * 4 + 3] = c.A;
            m.Tangents[v * 4] = accent.X; m.Tangents[v * 4 + 1] = accent.Y; m.Tangents[v * 4 + 2] = accent.Z; m.Tangents[v * 4 + 3] = accent.W;
            m.TexCoords2[v * 2] = glow; m.TexCoords2[v * 2 + 1] = 0;
        }
        var s = renderer.Transform.LossyScale;
        // An odd number of negative scales mirrors the mesh and reverses its winding, so two
        // corners swap: with first at 100, triangle 0, 1, 2 becomes 100, 102, 101.
        var flip = s.X * s.Y * s.Z < 0;
        var k = slot.Indices;
        for (var i = 0; i + 2 < g.Indices.Count; i += 3)
        {
            m.Indices[k++] = (ushort)(first + g.Indices[i]);
            m.Indices[k++] = (ushort)(first + (flip ? g.Indices[i + 2] : g.Indices[i + 1]));
            m.Indices[k++] = (ushort)(first + (flip ? g.Indices[i + 1] : g.Indices[i + 2]));
        }
        slot.Vertices += g.VertexCount;
        slot.Indices = k;
    }

    /// <summary>Uploads what was added and draws it with the shader's per-vertex looks already set.</summary>
    public int Draw(Raylib_cs.Material material)
    {
        var calls = 0;
        Vertices = 0;
        for (var i = 0; i < _used; i++)
        {
            var slot = _slots[i];
            if (slot.Indices == 0) continue;
            var m = slot.Mesh;
            var v = slot.Vertices;
            // Sizes are in bytes: 24 vertices send 288 bytes of positions, three floats each.
            Raylib.UpdateMeshBuffer(m, 0, m.Vertices, v * 12, 0);
            Raylib.UpdateMeshBuffer(m, 1, m.TexCoords, v * 8, 0);
            Raylib.UpdateMeshBuffer(m, 2, m.Normals, v * 12, 0);
            Raylib.UpdateMeshBuffer(m, 3, m.Colors, v * 4, 0);
            Raylib.UpdateMeshBuffer(m, 4, m.Tangents, v * 16, 0);
            Raylib.UpdateMeshBuffer(m, 5, m.TexCoords2, v * 8, 0);
            Raylib.UpdateMeshBuffer(m, 6, m.Indices, slot.Indices * 2, 0);
            // Only this local copy shrinks to the filled part; the slot's mesh keeps its full
            // counts.
            m.VertexCount = v;
            m.TriangleCount = slot.Indices / 3;
            Vertices += v;
            Raylib.DrawMesh(m, material, Matrix4x4.Identity);
            calls++;
        }
        return calls;
    }

    private Slot SlotFor(int vertices, int indices)
    {
        if (_used > 0)
        {
            // Only the newest slot is tried, so gaps in earlier ones stay unfilled.
            var current = _slots[_used - 1];
            if (current.Vertices + vertices <= Capacity && current.Indices + indices <= IndexCapacity) return current;
        }
        if (_used == _slots.Count) _slots.Add(new Slot { Mesh = Create() });
        return _slots[_used++];
    }

    private static Raylib_cs.Mesh Create()
    {
        // These full counts size the GPU buffers, leaving room for every later update.
        var mesh = new Raylib_cs.Mesh { VertexCount = Capacity, TriangleCount = IndexCapacity / 3 };
        mesh.Vertices = Raylib.New<float>(Capacity * 3);
        mesh.Normals = Raylib.New<float>(Capacity * 3);
        mesh.TexCoords = Raylib.New<float>(Capacity * 2);
        mesh.Colors = Raylib.New<byte>(Capacity * 4);
        mesh.Tangents = Raylib.New<float>(Capacity * 4);
        mesh.TexCoords2 = Raylib.New<float>(Capacity * 2);
        mesh.Indices = Raylib.New<ushort>(IndexCapacity);
        Raylib.UploadMesh(ref mesh, true);
        return mesh;
    }

    public void Dispose()
    {
        // UnloadMesh frees the native arrays along with the GPU buffers; the mesh cache stays its
        // owner's to dispose.
        foreach (var s in _slots) Raylib.UnloadMesh(s.Mesh);
        _slots.Clear();
    }
}
