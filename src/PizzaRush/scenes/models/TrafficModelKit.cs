using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>Parts the traffic models share: a set of wheels, back lamps in two groups, a roof siren bar.</summary>
internal static class TrafficModelKit
{
    /// <summary>A front and a rear axle, each a pair of wheels that roll together.</summary>
    public static readonly string[] TwoAxles = ["AxleF", "AxleR"];
    public static readonly string[] LowLamps = ["TailL", "TailR"];
    public static readonly string[] HighLamps = ["BrakeL", "BrakeR"];
    public static readonly string[] SirenLamps = ["Siren0", "Siren1", "Siren2", "Siren3"];

    /// <summary>Two axles, the front one at <paramref name="front"/> and the rear one at <paramref name="rear"/> (z), their wheels <paramref name="track"/> apart.</summary>
    public static void Wheels(Scene scene, SceneObject root, float track, float front, float rear, float radius, float width)
    {
        Axle(scene, root, TwoAxles[0], new Vector3(0, radius, front), track, radius, width);
        Axle(scene, root, TwoAxles[1], new Vector3(0, radius, rear), track, radius, width);
    }

    /// <summary>
    /// An axle: a pivot with a "Spin" child that rolls (pitch). The tyre, the hub cap and the
    /// spoke that shows the roll each run the axle's width, so its two wheels are three parts,
    /// not six; the body hides their middles.
    /// </summary>
    public static SceneObject Axle(Scene scene, SceneObject parent, string name, Vector3 at, float track, float radius, float width)
    {
        var pivot = Group(scene, parent, name, at);
        var spin = Group(scene, pivot, "Spin", Vector3.Zero);
        var d = radius * 2;
        var span = track + width;
        Part(scene, spin, "Tyres", Mesh.Cylinder, Palette.Tyre, Vector3.Zero, new(d, span, d), new(0, 0, 90));
        Part(scene, spin, "Caps", Mesh.Cylinder, Palette.Hub, Vector3.Zero, new(d * 0.55f, span + 0.02f, d * 0.55f), new(0, 0, 90));
        Box(scene, spin, "Spokes", Palette.Trim, Vector3.Zero, new(span + 0.04f, d * 0.85f, d * 0.14f));
        return pivot;
    }

    /// <summary>Head lamps at the front, tail and brake lamps at the back, <paramref name="apart"/> between the pairs.</summary>
    public static void Lamps(Scene scene, SceneObject root, float halfLength, float apart, float low, float high)
    {
        var x = apart / 2;
        Box(scene, root, "HeadL", Palette.HeadLamp, new(-x, low, halfLength + 0.01f), new(0.34f, 0.14f, 0.04f));
        Box(scene, root, "HeadR", Palette.HeadLamp, new(x, low, halfLength + 0.01f), new(0.34f, 0.14f, 0.04f));
        Lamp(scene, root, "TailL", Palette.TailLamp, new(-x, low, -halfLength - 0.01f), new(0.32f, 0.14f, 0.04f));
        Lamp(scene, root, "TailR", Palette.TailLamp, new(x, low, -halfLength - 0.01f), new(0.32f, 0.14f, 0.04f));
        Lamp(scene, root, "BrakeL", Palette.BrakeLamp, new(-x, high, -halfLength - 0.01f), new(0.28f, 0.08f, 0.04f));
        Lamp(scene, root, "BrakeR", Palette.BrakeLamp, new(x, high, -halfLength - 0.01f), new(0.28f, 0.08f, 0.04f));
    }

    /// <summary>A roof bar with four lamps in red and blue, centred at <paramref name="at"/>.</summary>
    public static void SirenBar(Scene scene, SceneObject root, Vector3 at, float width)
    {
        Box(scene, root, "SirenBar", Palette.Trim, at, new(width, 0.1f, 0.3f));
        Material[] colours = [Palette.SirenRed, Palette.SirenBlue, Palette.SirenRed, Palette.SirenBlue];
        var step = width / 4;
        for (var i = 0; i < 4; i++)
            Lamp(scene, root, SirenLamps[i], colours[i], at + new Vector3(-width / 2 + step * (i + 0.5f), 0.1f, 0), new(step * 0.86f, 0.14f, 0.26f), 4f);
    }
}
