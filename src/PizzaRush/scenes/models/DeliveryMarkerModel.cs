using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// What marks a delivery point in the street: a glowing ring on the road with a low wall of light
/// round it (so it reads from down the street, not only from above), a translucent floor, a pizza
/// box turning on a sign at the kerb beside it (<see cref="KerbSignModel"/>, on the door's side a
/// little ahead, where a driver pulling in sees it), and a tall beam, a bright core in a wide
/// haze, that towers over every roof and shows from anywhere in the city, and steps aside while
/// the camera passes through it (<see cref="BeamMakesWay"/>). Gold for deliveries, green for
/// pick-ups. Origin in the lane's middle, facing along it with the door on the right.
/// </summary>
public static class DeliveryMarkerModel
{
    /// <summary>Fits the near lane (5 m) with a hand's width to spare each side.</summary>
    public const float Radius = 2.3f;
    public const float WallHeight = 1.1f;
    /// <summary>How far ahead of the ring's middle the sign stands: beside its front edge.</summary>
    public const float SignAhead = 1.6f;
    /// <summary>Well above the tallest office tower.</summary>
    public const float BeamHeight = 170f;

    private static readonly Mesh Tube = BuildTube(28);

    public static SceneObject Build(Scene scene, SceneObject? parent, bool pickup, string name = "Marker")
    {
        var root = scene.Create(name, parent);
        var glow = pickup ? Palette.PickupGlow : Palette.RingGlow;
        const int segments = 20;
        var segment = 2 * MathF.PI * Radius / segments * 1.05f;
        for (var i = 0; i < segments; i++)
        {
            var a = i * 2 * MathF.PI / segments;
            var at = new Vector3(MathF.Sin(a) * Radius, 0.1f, MathF.Cos(a) * Radius);
            Box(scene, root, $"Ring{i}", glow, at, new(segment, 0.2f, 0.32f), new(0, a * 180f / MathF.PI, 0));
        }
        Part(scene, root, "Wall", Tube, pickup ? Palette.PickupWall : Palette.RingWall, new(0, WallHeight / 2, 0), new(Radius * 2, WallHeight, Radius * 2));
        Part(scene, root, "Floor", Mesh.Cylinder, pickup ? Palette.PickupFloor : Palette.RingFloor, new(0, 0.06f, 0),
            new(Radius * 2, 0.04f, Radius * 2));
        var beam = Part(scene, root, "Beam", Mesh.Cylinder, pickup ? Palette.PickupBeam : Palette.Beam, new(0, BeamHeight / 2, 0), new(3.6f, BeamHeight, 3.6f));
        var core = Part(scene, root, "BeamCore", Mesh.Cylinder, pickup ? Palette.PickupBeamCore : Palette.BeamCore, new(0, BeamHeight / 2, 0), new(1.1f, BeamHeight, 1.1f));
        root.AddComponent<BeamMakesWay>().beams = [beam, core];
        var light = root.AddComponent<Light>();
        light.Color = glow.Color;
        light.Range = 8f;
        light.Intensity = 1.5f;
        var sign = KerbSignModel.Build(scene, root, new Vector3(KerbSignModel.Across, 0, SignAhead), glow);
        PizzaBoxModel.Build(scene, sign, "Box", 0.9f).Transform.LocalPosition = new Vector3(0, 0.9f * 0.08f, 0);
        return root;
    }

    /// <summary>An open tube of diameter 1 and height 1 about the origin, its wall facing both ways so it shows from inside and out.</summary>
    private static Mesh BuildTube(int sides)
    {
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        for (var i = 0; i < sides; i++)
        {
            var (a0, a1) = (i * 2 * MathF.PI / sides, (i + 1) * 2 * MathF.PI / sides);
            var p0 = new Vector3(MathF.Sin(a0) / 2, 0, MathF.Cos(a0) / 2);
            var p1 = new Vector3(MathF.Sin(a1) / 2, 0, MathF.Cos(a1) / 2);
            var up = new Vector3(0, 0.5f, 0);
            var outward = Vector3.Normalize(p0 + p1);
            Quad(p0 - up, p1 - up, p1 + up, p0 + up, outward);
            Quad(p0 - up, p0 + up, p1 + up, p1 - up, -outward);
        }
        var indices = new ushort[vertices.Count];
        for (var i = 0; i < indices.Length; i++) indices[i] = (ushort)i;
        return Mesh.Custom(vertices.ToArray(), normals.ToArray(), new Vector2[vertices.Count], indices);

        void Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector3 normal)
        {
            // Wound so the cross product of the first two edges points along the normal.
            if (Vector3.Dot(Vector3.Cross(b - a, c - a), normal) < 0) (b, d) = (d, b);
            vertices.AddRange([a, b, c, a, c, d]);
            normals.AddRange([normal, normal, normal, normal, normal, normal]);
        }
    }
}
