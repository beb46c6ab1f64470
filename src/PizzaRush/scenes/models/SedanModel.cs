using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

public enum SedanLivery { Private, Taxi, Police }

/// <summary>
/// A four-door saloon of the city's traffic, in a private paint, as a taxi (roof sign, dark
/// chequer line) or as a patrol car (blue doors, siren bar). Origin on the ground under its
/// centre, facing +Z, 4.4 m long.
/// </summary>
public static class SedanModel
{
    public static readonly TrafficShape Shape = new(new Vector3(1.8f, 1.5f, 4.4f), 0.33f,
        TrafficModelKit.TwoAxles, TrafficModelKit.LowLamps, TrafficModelKit.HighLamps, []);
    /// <summary>The same with its siren lamps.</summary>
    public static readonly TrafficShape PatrolShape = Shape with { SirenLamps = TrafficModelKit.SirenLamps };

    public static SceneObject Build(Scene scene, SceneObject? parent, string name, Material paint, SedanLivery livery)
    {
        var root = scene.Create(name, parent);
        Box(scene, root, "Body", paint, new(0, 0.64f, 0), new(1.8f, 0.54f, 4.36f));
        Box(scene, root, "Bonnet", paint, new(0, 0.93f, 1.45f), new(1.7f, 0.06f, 1.3f), new(-4, 0, 0));
        Box(scene, root, "Cabin", Palette.Glass, new(0, 1.14f, -0.2f), new(1.62f, 0.46f, 2.2f));
        Box(scene, root, "Pillar", paint, new(0, 1.14f, -0.1f), new(1.64f, 0.46f, 0.14f));
        Box(scene, root, "Roof", paint, new(0, 1.4f, -0.25f), new(1.66f, 0.07f, 1.96f));
        Box(scene, root, "BumperFront", Palette.Trim, new(0, 0.44f, 2.2f), new(1.84f, 0.2f, 0.1f));
        Box(scene, root, "BumperBack", Palette.Trim, new(0, 0.44f, -2.2f), new(1.84f, 0.2f, 0.1f));
        TrafficModelKit.Lamps(scene, root, 2.18f, 1.22f, 0.74f, 0.86f);
        switch (livery)
        {
            case SedanLivery.Taxi:
                Box(scene, root, "Chequer", Palette.Trim, new(0, 0.8f, -0.1f), new(1.83f, 0.08f, 3.4f));
                Box(scene, root, "TaxiSign", TrafficPalette.SignGlow, new(0, 1.52f, -0.2f), new(0.62f, 0.17f, 0.26f));
                break;
            case SedanLivery.Police:
                Box(scene, root, "DoorBand", Palette.PatrolBlue, new(0, 0.66f, -0.1f), new(1.83f, 0.3f, 2.4f));
                TrafficModelKit.SirenBar(scene, root, new(0, 1.48f, -0.15f), 1.2f);
                break;
        }
        TrafficModelKit.Wheels(scene, root, 1.6f, 1.38f, -1.38f, Shape.WheelRadius, 0.24f);
        return root;
    }
}
