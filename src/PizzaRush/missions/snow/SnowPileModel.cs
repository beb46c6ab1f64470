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
    /// <summary>How far the mound's foot reaches from its middle at its ripples' crests, in its own units.</summary>
    public const float Reach = 0.55f;

    /// <summary>A pile <paramref name="size"/> metres across (and a bit over half that high), turned <paramref name="yaw"/> degrees.</summary>
    public static SceneObject Build(Scene scene, SceneObject? parent, string name, Vector3 at, float size, float yaw)
    {
        var pile = ModelKit.Part(scene, parent, name, Mound, Snow, Vector3.Zero, new Vector3(size, size * 0.9f, size * 0.85f), new(0, yaw, 0));
        pile.Transform.Position = at;
        return pile;
    }

    /// <summary>
    /// Rings of a dome with a fixed ripple, shaded as a smooth dome so it reads as soft snow, not
    /// stone. Neighbouring faces share their corners, so a pile is a couple of dozen vertices.
    /// </summary>
    private static Mesh BuildMound()
    {
        const int segments = 9;
        float[] ringHeights = [0f, 0.22f, 0.4f];
        float[] ringRadii = [0.5f, 0.44f, 0.28f];
        var vertices = new List<Vector3>();
        for (var r = 0; r < ringHeights.Length; r++)
        for (var s = 0; s < segments; s++)
        {
            var angle = s * MathF.Tau / segments + r * 0.35f;
            var ripple = 1f + 0.1f * MathF.Sin(s * 2.7f + r * 1.9f);
            var radius = ringRadii[r] * ripple;
            vertices.Add(new Vector3(MathF.Cos(angle) * radius, ringHeights[r] * (r == 0 ? 1f : ripple), MathF.Sin(angle) * radius));
        }
        var apex = vertices.Count;
        vertices.Add(new Vector3(0, 0.52f, 0));

        var indices = new List<ushort>();
        void Face(int a, int b, int c)
        {
            var (pa, pb, pc) = (vertices[a], vertices[b], vertices[c]);
            // Every face points out of the dome.
            if (Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), (pa + pb + pc) / 3f - new Vector3(0, 0.1f, 0)) < 0) (b, c) = (c, b);
            indices.AddRange([(ushort)a, (ushort)b, (ushort)c]);
        }
        for (var r = 0; r < ringHeights.Length; r++)
        for (var s = 0; s < segments; s++)
        {
            var n = (s + 1) % segments;
            var (a, b) = (r * segments + s, r * segments + n);
            if (r + 1 == ringHeights.Length)
            {
                Face(a, apex, b);
                continue;
            }
            var (c, d) = ((r + 1) * segments + s, (r + 1) * segments + n);
            Face(a, c, b);
            Face(b, c, d);
        }
        var normals = new Vector3[vertices.Count];
        var uvs = new Vector2[vertices.Count];
        for (var i = 0; i < vertices.Count; i++)
        {
            normals[i] = Smooth(vertices[i]);
            uvs[i] = new Vector2(vertices[i].X, vertices[i].Z);
        }
        return Mesh.Custom([.. vertices], normals, uvs, [.. indices]);
    }

    /// <summary>The normal of a soft dome through this point: outward, leaning up more toward the top.</summary>
    private static Vector3 Smooth(Vector3 p) => Vector3.Normalize(new Vector3(p.X, p.Y * 1.4f + 0.12f, p.Z));
}
