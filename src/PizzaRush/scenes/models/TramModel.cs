using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A street tram in teal and cream with a cab at each end (it drives back without turning
/// round), a pantograph on the roof and two bogies of two axles. Origin on the ground under
/// its centre, its length along Z, 16 m long.
/// </summary>
public static class TramModel
{
    public static readonly string[] FourAxles = ["AxleF1", "AxleF2", "AxleB1", "AxleB2"];
    /// <summary>Red lamps at one end, amber ones at the other: whichever way it runs, one end reads as the back.</summary>
    public static readonly string[] EndLamps = ["TailL", "TailR"];
    public static readonly string[] OtherEndLamps = ["BrakeL", "BrakeR"];

    public static readonly TrafficShape Shape = new(new Vector3(2.4f, 3.4f, 16f), 0.36f, FourAxles, EndLamps, OtherEndLamps, []);

    public static SceneObject Build(Scene scene, SceneObject? parent, string name)
    {
        var root = scene.Create(name, parent);
        Box(scene, root, "Body", TrafficPalette.TramTeal, new(0, 1.9f, 0), new(2.4f, 2.4f, 15.2f));
        Box(scene, root, "Skirt", TrafficPalette.TramCream, new(0, 0.9f, 0), new(2.42f, 0.4f, 15.2f));
        Box(scene, root, "Windows", Palette.Glass, new(0, 2.3f, 0), new(2.44f, 0.9f, 13.6f));
        Box(scene, root, "Roof", TrafficPalette.TramCream, new(0, 3.16f, 0), new(2.2f, 0.14f, 14.4f));
        foreach (var end in new[] { 1f, -1f })
        {
            var tag = end > 0 ? "F" : "B";
            Box(scene, root, "Nose" + tag, TrafficPalette.TramTeal, new(0, 1.85f, end * 7.75f), new(2.2f, 2.3f, 0.4f));
            Box(scene, root, "Windscreen" + tag, Palette.Glass, new(0, 2.25f, end * 7.96f), new(1.8f, 1.0f, 0.04f));
            Box(scene, root, "Sign" + tag, TrafficPalette.SignGlow, new(0, 2.92f, end * 7.96f), new(1.3f, 0.22f, 0.04f));
            Box(scene, root, "Bogie" + tag, Palette.Trim, new(0, 0.45f, end * 5f), new(1.9f, 0.4f, 2.6f));
        }
        Lamp(scene, root, "TailL", Palette.TailLamp, new(-0.75f, 1.0f, -7.97f), new(0.3f, 0.14f, 0.04f));
        Lamp(scene, root, "TailR", Palette.TailLamp, new(0.75f, 1.0f, -7.97f), new(0.3f, 0.14f, 0.04f));
        Lamp(scene, root, "BrakeL", Palette.BrakeLamp, new(-0.75f, 1.0f, 7.97f), new(0.3f, 0.14f, 0.04f));
        Lamp(scene, root, "BrakeR", Palette.BrakeLamp, new(0.75f, 1.0f, 7.97f), new(0.3f, 0.14f, 0.04f));

        Box(scene, root, "PantographBase", Palette.Trim, new(0, 3.3f, 1.5f), new(0.9f, 0.12f, 1.2f));
        Box(scene, root, "PantographArm", Palette.Chrome, new(0, 3.75f, 1.25f), new(0.06f, 0.06f, 1.1f), new(-50, 0, 0));
        Box(scene, root, "PantographUpper", Palette.Chrome, new(0, 4.05f, 1.45f), new(0.06f, 0.06f, 0.9f), new(40, 0, 0));
        Box(scene, root, "PantographShoe", Palette.Chrome, new(0, 4.32f, 1.7f), new(1.4f, 0.05f, 0.1f));

        var i = 0;
        foreach (var bogie in new[] { 5f, -5f })
        foreach (var axle in new[] { 0.8f, -0.8f })
            TrafficModelKit.Axle(scene, root, FourAxles[i++], new Vector3(0, Shape.WheelRadius, bogie + axle), 1.6f, Shape.WheelRadius, 0.16f);
        return root;
    }
}
