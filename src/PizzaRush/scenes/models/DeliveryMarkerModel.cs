using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// What marks a delivery point: a glowing ring on the ground, a translucent floor inside it, a
/// tall light beam to see it from across the city, and a pizza box floating above the ring
/// ("Floater", which a spinner turns). Gold for deliveries, green for pick-ups.
/// </summary>
public static class DeliveryMarkerModel
{
    public const string Floater = "Floater";
    public const float Radius = 3f;
    public const float BeamHeight = 70f;

    public static SceneObject Build(Scene scene, SceneObject? parent, bool pickup, string name = "Marker")
    {
        var root = scene.Create(name, parent);
        var glow = pickup ? Palette.PickupGlow : Palette.RingGlow;
        const int segments = 20;
        var segment = 2 * MathF.PI * Radius / segments * 1.05f;
        for (var i = 0; i < segments; i++)
        {
            var a = i * 2 * MathF.PI / segments;
            var at = new Vector3(MathF.Sin(a) * Radius, 0.12f, MathF.Cos(a) * Radius);
            Box(scene, root, $"Ring{i}", glow, at, new(segment, 0.16f, 0.3f), new(0, a * 180f / MathF.PI, 0));
        }
        Part(scene, root, "Floor", Mesh.Cylinder, pickup ? Palette.PickupFloor : Palette.RingFloor, new(0, 0.06f, 0),
            new(Radius * 2, 0.04f, Radius * 2));
        Part(scene, root, "Beam", Mesh.Cylinder, pickup ? Palette.PickupBeam : Palette.Beam, new(0, BeamHeight / 2, 0),
            new(2.4f, BeamHeight, 2.4f));
        var light = root.AddComponent<Light>();
        light.Color = glow.Color;
        light.Range = 8f;
        light.Intensity = 1.5f;
        var floater = Group(scene, root, Floater, new Vector3(0, 2.6f, 0));
        PizzaBoxModel.Build(scene, floater, "Box", 0.9f);
        return root;
    }
}
