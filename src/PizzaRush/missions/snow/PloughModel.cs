using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The snow plough: an orange two-axle truck with a grit spreader behind, amber beacons, and out in
/// front on its push frame a curved yellow blade ("Blade") wider than the truck, whose volume is
/// <see cref="BladeVolume"/>. Origin on the ground under its centre, facing +Z, 7.4 m long with the
/// blade and 2.5 m wide.
/// </summary>
public static class PloughModel
{
    public const string Body = "Body";
    public const string Blade = "Blade";
    public static readonly string[] Wheels = ["WheelFL", "WheelFR", "WheelRL", "WheelRR"];
    public static readonly string[] SteeredWheels = ["WheelFL", "WheelFR"];
    public static readonly string[] Beacons = ["BeaconL", "BeaconR"];
    /// <summary>The truck without its blade, for its body's collider.</summary>
    public static readonly Vector3 Size = new(2.45f, 3.1f, 6.4f);
    public const float WheelRadius = 0.5f;
    /// <summary>Where the blade hangs in front, and the volume in front of it that it clears.</summary>
    public static readonly Vector3 BladeAt = new(0, 0, 3.75f);
    public static readonly Vector3 BladeVolume = new(3.3f, 1.4f, 1.3f);
    public static readonly Vector3 BladeVolumeCentre = new(0, 0.7f, 0.35f);

    public static readonly Material Orange = new("PloughOrange", new Color(240, 116, 24));
    public static readonly Material Yellow = new("PloughYellow", new Color(250, 200, 30));
    public static readonly Material Steel = new("PloughSteel", new Color(110, 116, 124));
    public static readonly Material Grit = new("PloughGrit", new Color(150, 120, 96));

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "SnowPlough")
    {
        var root = scene.Create(name, parent);
        Box(scene, root, "Chassis", TruckModel.Dark, new(0, 0.6f, -0.2f), new(2.0f, 0.32f, 6.2f));
        Box(scene, root, Body, Orange, new(0, 1.65f, 2.15f), new(2.44f, 1.8f, 1.9f));
        Box(scene, root, "CabRoof", Orange, new(0, 2.6f, 2.05f), new(2.3f, 0.12f, 1.6f));
        Box(scene, root, "Windscreen", Palette.Glass, new(0, 1.98f, 3.11f), new(2.2f, 0.86f, 0.04f));
        Box(scene, root, "SideWindowL", Palette.Glass, new(-1.23f, 1.98f, 2.35f), new(0.04f, 0.76f, 1.1f));
        Box(scene, root, "SideWindowR", Palette.Glass, new(1.23f, 1.98f, 2.35f), new(0.04f, 0.76f, 1.1f));
        Box(scene, root, "Grille", TruckModel.Dark, new(0, 1.1f, 3.11f), new(1.6f, 0.46f, 0.05f));
        Box(scene, root, "HeadL", Palette.HeadLamp, new(-0.95f, 0.92f, 3.12f), new(0.3f, 0.18f, 0.05f));
        Box(scene, root, "HeadR", Palette.HeadLamp, new(0.95f, 0.92f, 3.12f), new(0.3f, 0.18f, 0.05f));
        Lamp(scene, root, "BeaconL", TruckModel.Amber, new(-0.8f, 2.74f, 2.3f), new(0.22f, 0.18f, 0.22f), 4f);
        Lamp(scene, root, "BeaconR", TruckModel.Amber, new(0.8f, 2.74f, 2.3f), new(0.22f, 0.18f, 0.22f), 4f);

        // The spreader: a hopper of grit on the back with a spinner under its tail.
        Box(scene, root, "Hopper", Orange, new(0, 1.75f, -1.35f), new(2.4f, 1.6f, 3.5f));
        Box(scene, root, "HopperStripe", TruckModel.White, new(0, 1.3f, -1.35f), new(2.42f, 0.2f, 3.4f));
        Box(scene, root, "GritLoad", Grit, new(0, 2.58f, -1.35f), new(2.2f, 0.1f, 3.3f));
        Part(scene, root, "Spinner", Mesh.Cylinder, Steel, new(0, 0.62f, -3.25f), new(0.7f, 0.08f, 0.7f));
        Lamp(scene, root, "TailL", Palette.TailLamp, new(-1.05f, 0.9f, -3.12f), new(0.22f, 0.18f, 0.05f));
        Lamp(scene, root, "TailR", Palette.TailLamp, new(1.05f, 0.9f, -3.12f), new(0.22f, 0.18f, 0.05f));

        // The push frame and the blade: a mouldboard curling forward at its top, a dark steel edge.
        Box(scene, root, "PushFrame", Steel, new(0, 0.7f, 3.35f), new(1.5f, 0.22f, 0.7f));
        var blade = Group(scene, root, Blade, BladeAt);
        Box(scene, blade, "Edge", TruckModel.Dark, new(0, 0.1f, 0.12f), new(3.3f, 0.2f, 0.1f));
        Box(scene, blade, "Board", Yellow, new(0, 0.5f, 0.04f), new(3.3f, 0.64f, 0.08f), new(-8, 0, 0));
        Box(scene, blade, "Curl", Yellow, new(0, 0.98f, 0.14f), new(3.3f, 0.4f, 0.08f), new(-38, 0, 0));
        Box(scene, blade, "Rib", Steel, new(0, 0.6f, -0.1f), new(0.3f, 0.9f, 0.12f));
        for (var i = 0; i < 4; i++)
            Box(scene, blade, $"Stripe{i}", i % 2 == 0 ? TruckModel.Dark : Yellow, new(-1.35f + i * 0.9f, 0.56f, 0.1f), new(0.45f, 0.16f, 0.02f), new(-8, 0, 0));
        foreach (var x in new[] { -1.6f, 1.6f })
            Part(scene, blade, x < 0 ? "MarkerL" : "MarkerR", Mesh.Cylinder, Palette.SirenRed, new(x, 1.5f, 0), new(0.05f, 0.9f, 0.05f));

        float[] xs = [-1.02f, 1.02f, -1.02f, 1.02f];
        float[] zs = [2.1f, 2.1f, -1.9f, -1.9f];
        for (var i = 0; i < Wheels.Length; i++) CarModel.Wheel(scene, root, Wheels[i], new Vector3(xs[i], WheelRadius, zs[i]), WheelRadius, 0.4f);
        return root;
    }
}
