using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The guide arrow that floats over a vehicle, turned to its stop by its <see cref="MyLookAt"/>: a solid slab arrow, a thick shaft and a wide
/// head, rimmed in dark so it stands out against sky and road, pointing along the arrow's forward
/// axis. Its body ("Tilt") leans toward the camera (<see cref="ArrowFacesCamera"/>), so its shape,
/// not its edge, faces the player whichever way it points, and shrinks over the last stretch to its
/// stop (<see cref="ArrowShrinksNearStop"/>) so the ring shows past it. Three running lights on its face
/// ("Piece0" at the tail to "Piece2" in the head), each shaped to point the way, blink one after another toward the tip.
/// </summary>
public static class GuideArrowModel
{
    public const string Body = "Tilt";
    public static readonly string[] Pieces = [Body + "/Piece0", Body + "/Piece1", Body + "/Piece2"];

    private static readonly Material Fill = new("ArrowBody", new Color(255, 132, 16), Emissive: true);
    private static readonly Material Rim = new("ArrowRim", new Color(70, 28, 6));
    private static readonly Material Light = new("ArrowLight", new Color(255, 240, 120), Emissive: true);

    /// <summary>A unit wedge: a triangle pointing along +z (tip at z 0.5, base at z -0.5, 1 wide), 1 thick.</summary>
    public static readonly Mesh Wedge = BuildWedge();

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "Arrow", float scale = 1f)
    {
        var root = scene.Create(name, parent);
        // The vehicles ask for 1.5 (car) and 1.2 (bike); at 85% of that the arrow leaves the crossing ahead in view.
        scale *= 0.85f;
        var body = Group(scene, root, Body, Vector3.Zero);
        const float thick = 0.24f;
        // The rim: the same arrow a little larger, sunk half its thickness, so a dark edge shows all round.
        Box(scene, body, "ShaftRim", Rim, new Vector3(0, -0.05f, -0.5f) * scale, new Vector3(0.62f, thick, 1.26f) * scale);
        Part(scene, body, "HeadRim", Wedge, Rim, new Vector3(0, -0.05f, 0.58f) * scale, new Vector3(1.62f, thick, 1.18f) * scale);
        Box(scene, body, "Shaft", Fill, new Vector3(0, 0, -0.5f) * scale, new Vector3(0.46f, thick, 1.14f) * scale);
        Part(scene, body, "Head", Wedge, Fill, new Vector3(0, 0, 0.55f) * scale, new Vector3(1.38f, thick, 1.0f) * scale);
        // Running lights just proud of the face: two chevrons along the shaft, a small triangle in the
        // head. Each points the way on by its own shape, so whichever is lit, the bright spot never
        // reads as the tip (a lit square at the tail was taken for the point of a small, far arrow).
        var face = thick / 2 + 0.012f;
        Chevron(scene, body, "Piece0", new Vector3(0, face, -0.9f) * scale, scale);
        Chevron(scene, body, "Piece1", new Vector3(0, face, -0.45f) * scale, scale);
        Part(scene, body, "Piece2", Wedge, Light, new Vector3(0, face, 0.45f) * scale, new Vector3(0.66f, 0.03f, 0.48f) * scale);
        var lean = root.AddComponent<ArrowFacesCamera>();
        lean.body = body.Transform;
        var shrink = root.AddComponent<ArrowShrinksNearStop>();
        shrink.look = root.AddComponent<MyLookAt>();
        shrink.body = body.Transform;
        return root;
    }

    /// <summary>A light in the shape of a "^" pointing along +z, its point at <paramref name="at"/> plus a little.</summary>
    private static void Chevron(Scene scene, SceneObject body, string name, Vector3 at, float scale)
    {
        var chevron = Group(scene, body, name, at);
        foreach (var side in new[] { -1f, 1f })
            Box(scene, chevron, side < 0 ? "Left" : "Right", Light, new Vector3(side * 0.085f, 0, 0) * scale,
                new Vector3(0.07f, 0.03f, 0.26f) * scale, new Vector3(0, -side * 42f, 0));
    }

    private static Mesh BuildWedge()
    {
        Vector3 tip = new(0, 0, 0.5f), left = new(-0.5f, 0, -0.5f), right = new(0.5f, 0, -0.5f);
        var up = new Vector3(0, 0.5f, 0);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        void Face(params Vector3[] corners)
        {
            var normal = Vector3.Normalize(Vector3.Cross(corners[1] - corners[0], corners[2] - corners[0]));
            // Triangles fanned from the first corner, wound so the normal points out of the wedge.
            var centre = Vector3.Zero;
            foreach (var c in corners) centre += c;
            if (Vector3.Dot(normal, centre / corners.Length - new Vector3(0, 0, -1f / 6f)) < 0)
            {
                Array.Reverse(corners);
                normal = -normal;
            }
            for (var i = 1; i + 1 < corners.Length; i++)
            {
                vertices.AddRange([corners[0], corners[i], corners[i + 1]]);
                normals.AddRange([normal, normal, normal]);
            }
        }
        Face(tip + up, right + up, left + up);
        Face(tip - up, left - up, right - up);
        Face(tip - up, tip + up, left + up, left - up);
        Face(tip + up, tip - up, right - up, right + up);
        Face(left - up, left + up, right + up, right - up);
        var uvs = new Vector2[vertices.Count];
        var indices = new ushort[vertices.Count];
        for (var i = 0; i < indices.Length; i++) indices[i] = (ushort)i;
        return Mesh.Custom(vertices.ToArray(), normals.ToArray(), uvs, indices);
    }
}
