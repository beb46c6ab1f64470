using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A city bus in green and cream: a long body with a window band, a lit destination board over
/// the windscreen and a door on the kerb side. Origin on the ground under its centre, facing +Z,
/// 10.5 m long.
/// </summary>
public static class BusModel
{
    public static readonly TrafficShape Shape = new(new Vector3(2.55f, 3.1f, 10.5f), 0.5f,
        TrafficModelKit.TwoAxles, TrafficModelKit.LowLamps, TrafficModelKit.HighLamps, []);

    public static SceneObject Build(Scene scene, SceneObject? parent, string name)
    {
        var root = scene.Create(name, parent);
        Box(scene, root, "Body", TrafficPalette.BusGreen, new(0, 1.75f, 0), new(2.55f, 2.3f, 10.5f));
        Box(scene, root, "Skirt", Palette.Trim, new(0, 0.5f, 0), new(2.5f, 0.3f, 10.3f));
        Box(scene, root, "Band", TrafficPalette.BusCream, new(0, 1.45f, 0), new(2.58f, 0.16f, 10.44f));
        Box(scene, root, "Windows", Palette.Glass, new(0, 2.1f, -0.4f), new(2.6f, 0.86f, 8.8f));
        Box(scene, root, "Windscreen", Palette.Glass, new(0, 1.9f, 5.26f), new(2.3f, 1.3f, 0.04f));
        Box(scene, root, "RearWindow", Palette.Glass, new(0, 2.2f, -5.26f), new(2.0f, 0.7f, 0.04f));
        Box(scene, root, "Roof", TrafficPalette.BusCream, new(0, 2.96f, 0), new(2.45f, 0.12f, 10.2f));
        Box(scene, root, "Sign", TrafficPalette.SignGlow, new(0, 2.72f, 5.28f), new(1.7f, 0.24f, 0.04f));
        Box(scene, root, "Door", Palette.Glass, new(1.29f, 1.5f, 4.0f), new(0.04f, 1.9f, 1.1f));
        Box(scene, root, "BumperFront", Palette.Trim, new(0, 0.55f, 5.28f), new(2.55f, 0.24f, 0.1f));
        Box(scene, root, "BumperBack", Palette.Trim, new(0, 0.55f, -5.28f), new(2.55f, 0.24f, 0.1f));
        TrafficModelKit.Lamps(scene, root, 5.26f, 1.9f, 0.95f, 1.3f);
        TrafficModelKit.Wheels(scene, root, 2.1f, 3.4f, -3.1f, Shape.WheelRadius, 0.34f);
        return root;
    }
}
