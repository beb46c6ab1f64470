using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The pizza delivery car: a two-tone hatchback with a roof light bar and a pizza topper, four
/// wheels that can steer and spin, head and tail lamps. Origin on the ground under its centre,
/// facing +Z, about 4.2 m long and 1.9 m wide.
/// </summary>
public static class CarModel
{
    public const string Body = "Body";
    public const string SirenBar = "SirenBar";
    public static readonly string[] Wheels = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];
    public static readonly string[] SteeredWheels = ["WheelFL", "WheelFR"];
    /// <summary>The low tail lamps and the high brake lamps, the two groups the back lights alternate.</summary>
    public static readonly string[] LowLamps = ["TailL", "TailR"];
    public static readonly string[] HighLamps = ["BrakeL", "BrakeR"];
    public static readonly string[] SirenLamps = ["Siren0", "Siren1", "Siren2", "Siren3"];
    public static readonly Vector3 Size = new(1.9f, 1.6f, 4.2f);
    public const float WheelRadius = 0.36f;

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "Car")
    {
        var root = scene.Create(name, parent);
        Box(scene, root, Body, Palette.PizzaRed, new(0, 0.68f, 0), new(1.86f, 0.62f, 4.1f));
        Box(scene, root, "Stripe", Palette.Cream, new(0, 0.74f, 0.1f), new(1.9f, 0.12f, 3.2f));
        Box(scene, root, "Hood", Palette.PizzaRed, new(0, 1.0f, 1.35f), new(1.76f, 0.08f, 1.2f), new(-6, 0, 0));
        Box(scene, root, "Cabin", Palette.Glass, new(0, 1.27f, -0.3f), new(1.66f, 0.56f, 2.1f));
        Box(scene, root, "Roof", Palette.Cream, new(0, 1.58f, -0.32f), new(1.72f, 0.08f, 2.0f));
        Box(scene, root, "BumperFront", Palette.Trim, new(0, 0.45f, 2.08f), new(1.9f, 0.24f, 0.16f));
        Box(scene, root, "BumperBack", Palette.Trim, new(0, 0.45f, -2.08f), new(1.9f, 0.24f, 0.16f));
        Box(scene, root, "Grille", Palette.Trim, new(0, 0.72f, 2.06f), new(0.8f, 0.14f, 0.04f));
        Box(scene, root, "HeadL", Palette.HeadLamp, new(-0.62f, 0.8f, 2.06f), new(0.36f, 0.15f, 0.05f));
        Box(scene, root, "HeadR", Palette.HeadLamp, new(0.62f, 0.8f, 2.06f), new(0.36f, 0.15f, 0.05f));
        Lamp(scene, root, "TailL", Palette.TailLamp, new(-0.66f, 0.78f, -2.07f), new(0.34f, 0.15f, 0.05f));
        Lamp(scene, root, "TailR", Palette.TailLamp, new(0.66f, 0.78f, -2.07f), new(0.34f, 0.15f, 0.05f));
        Lamp(scene, root, "BrakeL", Palette.BrakeLamp, new(-0.45f, 1.2f, -1.36f), new(0.3f, 0.08f, 0.05f));
        Lamp(scene, root, "BrakeR", Palette.BrakeLamp, new(0.45f, 1.2f, -1.36f), new(0.3f, 0.08f, 0.05f));
        Box(scene, root, "MirrorL", Palette.Trim, new(-1.0f, 1.12f, 0.55f), new(0.16f, 0.12f, 0.1f));
        Box(scene, root, "MirrorR", Palette.Trim, new(1.0f, 1.12f, 0.55f), new(0.16f, 0.12f, 0.1f));

        var bar = Box(scene, root, SirenBar, Palette.Trim, new(0, 1.67f, 0.1f), new(1.3f, 0.1f, 0.3f));
        _ = bar;
        Material[] sirenColours = [Palette.SirenRed, Palette.SirenBlue, Palette.SirenRed, Palette.SirenBlue];
        for (var i = 0; i < 4; i++)
            Lamp(scene, root, SirenLamps[i], sirenColours[i], new(-0.48f + i * 0.32f, 1.78f, 0.1f), new(0.28f, 0.14f, 0.26f), 4f);
        PizzaTopper(scene, root, new Vector3(0, 2.0f, -0.75f), 0.75f);

        float[] xs = [-0.86f, 0.86f, -0.86f, 0.86f];
        float[] zs = [1.32f, 1.32f, -1.32f, -1.32f];
        for (var i = 0; i < 4; i++) Wheel(scene, root, Wheels[i], new Vector3(xs[i], WheelRadius, zs[i]), WheelRadius, 0.28f);
        return root;
    }

    /// <summary>A wheel: a pivot that steers (yaw), a "Spin" child that rolls (pitch), tyre, cap and a spoke that shows the roll.</summary>
    internal static SceneObject Wheel(Scene scene, SceneObject parent, string name, Vector3 at, float radius, float width)
    {
        var pivot = Group(scene, parent, name, at);
        var spin = Group(scene, pivot, "Spin", Vector3.Zero);
        var d = radius * 2;
        Part(scene, spin, "Tyre", Mesh.Cylinder, Palette.Tyre, Vector3.Zero, new(d, width, d), new(0, 0, 90));
        Part(scene, spin, "Cap", Mesh.Cylinder, Palette.Hub, Vector3.Zero, new(d * 0.55f, width + 0.02f, d * 0.55f), new(0, 0, 90));
        Box(scene, spin, "Spoke", Palette.Trim, Vector3.Zero, new(width + 0.04f, d * 0.85f, d * 0.14f));
        return pivot;
    }

    /// <summary>A pizza standing on edge (a disk facing forward and back) with a few slices of pepperoni.</summary>
    internal static SceneObject PizzaTopper(Scene scene, SceneObject parent, Vector3 at, float diameter)
    {
        var sign = Group(scene, parent, "PizzaSign", at);
        Part(scene, sign, "Crust", Mesh.Cylinder, Palette.PizzaCrust, Vector3.Zero, new(diameter, 0.08f, diameter), new(90, 0, 0));
        Part(scene, sign, "Cheese", Mesh.Cylinder, Palette.PizzaCheese, Vector3.Zero, new(diameter * 0.84f, 0.1f, diameter * 0.84f), new(90, 0, 0));
        Vector2[] spots = [new(0.2f, 0.15f), new(-0.22f, 0.1f), new(0.02f, -0.22f), new(-0.05f, 0.3f), new(0.25f, -0.18f)];
        var k = 0;
        foreach (var s in spots)
            Part(scene, sign, $"Pepperoni{k++}", Mesh.Cylinder, Palette.Pepperoni, new(s.X * diameter, s.Y * diameter, 0),
                new(diameter * 0.16f, 0.12f, diameter * 0.16f), new(90, 0, 0));
        return sign;
    }
}
