using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A box van: a low cab with a sloped windscreen in front of a tall cargo box. As an ambulance
/// it is white with a red band, red crosses on the sides and a siren bar over the cab. Origin on
/// the ground under its centre, facing +Z, 5 m long.
/// </summary>
public static class VanModel
{
    public static readonly TrafficShape Shape = new(new Vector3(2f, 2.4f, 5f), 0.38f,
        TrafficModelKit.TwoAxles, TrafficModelKit.LowLamps, TrafficModelKit.HighLamps, []);
    /// <summary>The same with its siren lamps.</summary>
    public static readonly TrafficShape AmbulanceShape = Shape with { SirenLamps = TrafficModelKit.SirenLamps };

    public static SceneObject Build(Scene scene, SceneObject? parent, string name, Material paint, bool ambulance)
    {
        var root = scene.Create(name, parent);
        Box(scene, root, "Body", paint, new(0, 1.36f, -0.6f), new(2f, 1.92f, 3.8f));
        Box(scene, root, "Cab", paint, new(0, 0.88f, 1.8f), new(1.96f, 0.96f, 1.4f));
        Box(scene, root, "Windscreen", Palette.Glass, new(0, 1.62f, 1.5f), new(1.86f, 0.62f, 0.9f), new(-18, 0, 0));
        Box(scene, root, "SideWindows", Palette.Glass, new(0, 1.64f, 1.12f), new(2.02f, 0.5f, 0.62f));
        Box(scene, root, "BumperFront", Palette.Trim, new(0, 0.46f, 2.46f), new(2.02f, 0.22f, 0.1f));
        Box(scene, root, "BumperBack", Palette.Trim, new(0, 0.46f, -2.46f), new(2.02f, 0.22f, 0.1f));
        TrafficModelKit.Lamps(scene, root, 2.5f, 1.5f, 0.8f, 2.1f);
        if (ambulance)
        {
            Box(scene, root, "Band", TrafficPalette.AmbulanceRed, new(0, 1.02f, -0.3f), new(2.03f, 0.24f, 4.4f));
            Box(scene, root, "Chevrons", TrafficPalette.AmbulanceYellow, new(0, 0.8f, -2.52f), new(1.9f, 0.2f, 0.02f));
            foreach (var side in new[] { -1f, 1f })
            {
                Box(scene, root, side < 0 ? "CrossLUp" : "CrossRUp", TrafficPalette.AmbulanceRed, new(side * 1.01f, 1.72f, -0.9f), new(0.02f, 0.7f, 0.24f));
                Box(scene, root, side < 0 ? "CrossLAcross" : "CrossRAcross", TrafficPalette.AmbulanceRed, new(side * 1.01f, 1.72f, -0.9f), new(0.02f, 0.24f, 0.7f));
            }
            TrafficModelKit.SirenBar(scene, root, new(0, 2.36f, 1.05f), 1.5f);
        }
        TrafficModelKit.Wheels(scene, root, 1.74f, 1.7f, -1.6f, Shape.WheelRadius, 0.26f);
        return root;
    }
}
