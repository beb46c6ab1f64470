using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A heap of snow: one lumpy, softly shaded mound (a single mesh, so a street of them stays cheap
/// to draw), about 1 m across and 0.5 m high at scale 1; each pile gets its own size and turn.
/// </summary>
public static class SnowPileModel
{
    public static readonly Material Snow = new("SnowPile", new Color(244, 248, 255));
    public static readonly Mesh Mound = BuildMound();

    /// <summary>A pile <paramref name="size"/> metres across (and a bit over half that high), turned <paramref name="yaw"/> degrees.</summary>
    public static SceneObject Build(Scene scene, SceneObject? parent, string name, Vector3 at, float size, float yaw)
    {
        var pile = ModelKit.Part(scene, parent, name, Mound, Snow, Vector3.Zero, new Vector3(size, size * 0.9f, size * 0.85f), new(0, yaw, 0));
        pile.Transform.Position = at;
        return pile;
    }

    /// <summary>Rings of a dome with a fixed ripple, shaded as a smooth dome so it reads as soft snow, not stone.</summary>
    private static Mesh BuildMound()
    {
        const int segments = 9;
        float[] ringHeights = [0f, 0.22f, 0.4f, 0.52f];
        float[] ringRadii = [0.5f, 0.44f, 0.28f, 0f];
        var rings = new Vector3[ringHeights.Length][];
        for (var r = 0; r < rings.Length; r++)
        {
            rings[r] = new Vector3[segments];
            for (var s = 0; s < segments; s++)
            {
                var angle = s * MathF.Tau / segments + r * 0.35f;
                var ripple = 1f + 0.1f * MathF.Sin(s * 2.7f + r * 1.9f);
                var radius = ringRadii[r] * ripple;
                rings[r][s] = new Vector3(MathF.Cos(angle) * radius, ringHeights[r] * (r == 0 ? 1f : ripple), MathF.Sin(angle) * radius);
            }
        }
        var triangles = new List<(Vector3, Vector3, Vector3)>();
        for (var r = 0; r + 1 < rings.Length; r++)
        for (var s = 0; s < segments; s++)
        {
            var n = (s + 1) % segments;
            var (a, b, c, d) = (rings[r][s], rings[r][n], rings[r + 1][s], rings[r + 1][n]);
            triangles.Add((a, c, b));
            if (r + 2 < rings.Length) triangles.Add((b, c, d));
        }
        var vertices = new Vector3[triangles.Count * 3];
        var normals = new Vector3[vertices.Length];
        var uvs = new Vector2[vertices.Length];
        var indices = new ushort[vertices.Length];
        for (var i = 0; i < triangles.Count; i++)
        {
            var (a, b, c) = triangles[i];
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Every face points out of the dome.
            if (Vector3.Dot(normal, (a + b + c) / 3f - new Vector3(0, 0.1f, 0)) < 0) (b, c) = (c, b);
            var k = i * 3;
            (vertices[k], vertices[k + 1], vertices[k + 2]) = (a, b, c);
            (normals[k], normals[k + 1], normals[k + 2]) = (Smooth(a), Smooth(b), Smooth(c));
            (uvs[k], uvs[k + 1], uvs[k + 2]) = (new Vector2(a.X, a.Z), new Vector2(b.X, b.Z), new Vector2(c.X, c.Z));
            (indices[k], indices[k + 1], indices[k + 2]) = ((ushort)k, (ushort)(k + 1), (ushort)(k + 2));
        }
        return Mesh.Custom(vertices, normals, uvs, indices);
    }

    /// <summary>The normal of a soft dome through this point: outward, leaning up more toward the top.</summary>
    private static Vector3 Smooth(Vector3 p) => Vector3.Normalize(new Vector3(p.X, p.Y * 1.4f + 0.12f, p.Z));
}
