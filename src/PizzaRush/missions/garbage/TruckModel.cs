using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The city's garbage truck: a white cab, a green compactor body with a hopper on top of its front
/// end, six wheels, amber beacons, and on the right side a lifting arm: a carriage ("Arm") that
/// climbs a mast, carrying a tipper ("Arm/Tipper") whose grab ("Arm/Tipper/Hooks") holds the bin at
/// <see cref="BinSeat"/>. Lifted and tipped, a bin held there hangs upside down over the hopper.
/// Origin on the ground under its centre, facing +Z, about 8.4 m long and 2.5 m wide.
/// </summary>
public static class TruckModel
{
    public const string Body = "Body";
    public const string Arm = "Arm";
    public const string Tipper = Arm + "/Tipper";
    public const string Hooks = Tipper + "/Hooks";
    public const string FingerL = Hooks + "/FingerL", FingerR = Hooks + "/FingerR";
    public static readonly string[] Wheels = ["WheelFL", "WheelFR", "WheelML", "WheelMR", "WheelRL", "WheelRR"];
    public static readonly string[] SteeredWheels = ["WheelFL", "WheelFR"];
    public static readonly string[] Beacons = ["BeaconL", "BeaconR"];
    public static readonly Vector3 Size = new(2.5f, 3.3f, 8.4f);
    public const float WheelRadius = 0.52f;

    /// <summary>Where the arm's carriage rides at rest, and how far it climbs.</summary>
    public static readonly Vector3 ArmBase = new(1.32f, 0f, 1.25f);
    public const float ArmLift = 1.9f;
    /// <summary>The tipper's pivot above the carriage, and the grab below and outside it.</summary>
    public static readonly Vector3 TipperPivot = new(0f, 1.3f, 0f);
    public static readonly Vector3 HooksAt = new(0.36f, -0.6f, 0f);
    /// <summary>How far the tipper turns the bin over the hopper, degrees (it swings out and up).</summary>
    public const float TipAngle = 176f;
    /// <summary>Where the hopper's mouth lies along the truck, and the bags that fall from a tipped bin into it.</summary>
    public const float HopperZ = 1.2f;
    public static readonly string[] Spill = ["Spill/Bag0", "Spill/Bag1", "Spill/Bag2"];

    /// <summary>Where a bin's origin (its foot) stands, in the truck's frame, for the grab to hold it.</summary>
    public static Vector3 BinSeat => ArmBase + TipperPivot + HooksAt + new Vector3(BinModel.Depth / 2f, -BinModel.GrabHeight, 0f);

    public static readonly Material Green = new("TruckGreen", new Color(44, 138, 72));
    public static readonly Material White = new("TruckWhite", new Color(236, 238, 234));
    public static readonly Material Steel = new("TruckSteel", new Color(120, 126, 132));
    public static readonly Material Dark = new("TruckDark", new Color(34, 36, 40));
    public static readonly Material Hazard = new("TruckHazard", new Color(246, 196, 30));
    public static readonly Material Amber = new("TruckAmber", new Color(255, 160, 30), Emissive: true);

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "GarbageTruck")
    {
        var root = scene.Create(name, parent);
        // Chassis, cab and body.
        Box(scene, root, "Chassis", Dark, new(0, 0.62f, -0.2f), new(2.1f, 0.34f, 8.0f));
        Box(scene, root, "Cab", White, new(0, 1.72f, 3.15f), new(2.46f, 1.9f, 1.9f));
        Box(scene, root, "CabRoof", White, new(0, 2.72f, 3.05f), new(2.3f, 0.12f, 1.6f));
        Box(scene, root, "Windscreen", Palette.Glass, new(0, 2.05f, 4.11f), new(2.2f, 0.9f, 0.04f));
        Box(scene, root, "SideWindowL", Palette.Glass, new(-1.24f, 2.05f, 3.35f), new(0.04f, 0.8f, 1.1f));
        Box(scene, root, "SideWindowR", Palette.Glass, new(1.24f, 2.05f, 3.35f), new(0.04f, 0.8f, 1.1f));
        Box(scene, root, "Grille", Dark, new(0, 1.15f, 4.11f), new(1.6f, 0.5f, 0.05f));
        Box(scene, root, "Bumper", Steel, new(0, 0.62f, 4.2f), new(2.5f, 0.3f, 0.2f));
        Box(scene, root, "HeadL", Palette.HeadLamp, new(-0.95f, 0.95f, 4.12f), new(0.32f, 0.2f, 0.05f));
        Box(scene, root, "HeadR", Palette.HeadLamp, new(0.95f, 0.95f, 4.12f), new(0.32f, 0.2f, 0.05f));
        Lamp(scene, root, "BeaconL", Amber, new(-0.8f, 2.86f, 3.3f), new(0.22f, 0.18f, 0.22f), 4f);
        Lamp(scene, root, "BeaconR", Amber, new(0.8f, 2.86f, 3.3f), new(0.22f, 0.18f, 0.22f), 4f);

        Box(scene, root, Body, Green, new(0, 2.0f, -1.05f), new(2.5f, 2.45f, 5.7f));
        Box(scene, root, "BodyStripe", White, new(0, 1.55f, -1.05f), new(2.52f, 0.22f, 5.6f));
        // The hopper's mouth: a dark opening in the roof of the body's front end, framed in steel.
        Box(scene, root, "Hopper", Dark, new(0, 3.24f, HopperZ), new(2.1f, 0.04f, 1.2f));
        Box(scene, root, "HopperFront", Steel, new(0, 3.3f, HopperZ + 0.65f), new(2.4f, 0.16f, 0.1f));
        Box(scene, root, "HopperBack", Steel, new(0, 3.3f, HopperZ - 0.65f), new(2.4f, 0.16f, 0.1f));
        Box(scene, root, "HopperLeft", Steel, new(-1.15f, 3.3f, HopperZ), new(0.1f, 0.16f, 1.3f));
        BuildSpill(scene, root);
        Box(scene, root, "Roof", Green, new(0, 3.28f, -2.05f), new(2.4f, 0.12f, 3.7f));
        Box(scene, root, "Tailgate", Green, new(0, 1.95f, -4.0f), new(2.42f, 2.3f, 0.3f), new(-4, 0, 0));
        for (var i = 0; i < 5; i++)
            Box(scene, root, $"Chevron{i}", i % 2 == 0 ? Hazard : Dark, new(-0.96f + i * 0.48f, 1.1f, -4.17f), new(0.48f, 0.3f, 0.03f));
        Lamp(scene, root, "TailL", Palette.TailLamp, new(-1.05f, 0.9f, -4.18f), new(0.22f, 0.18f, 0.05f));
        Lamp(scene, root, "TailR", Palette.TailLamp, new(1.05f, 0.9f, -4.18f), new(0.22f, 0.18f, 0.05f));

        BuildArm(scene, root);

        float[] xs = [-1.02f, 1.02f, -1.02f, 1.02f, -1.02f, 1.02f];
        float[] zs = [3.0f, 3.0f, -1.7f, -1.7f, -2.95f, -2.95f];
        for (var i = 0; i < Wheels.Length; i++) CarModel.Wheel(scene, root, Wheels[i], new Vector3(xs[i], WheelRadius, zs[i]), WheelRadius, 0.42f);
        return root;
    }

    /// <summary>The bags a tipped bin lets go: hidden (scaled to nothing) until the arm's clip drops them.</summary>
    private static void BuildSpill(Scene scene, SceneObject root)
    {
        var spill = Group(scene, root, "Spill", Vector3.Zero);
        for (var i = 0; i < Spill.Length; i++)
            Part(scene, spill, $"Bag{i}", LowPolyMesh.Crown, BinModel.Bag, new(0.5f, 3.5f, HopperZ), Vector3.Zero, new(0, 50 * i, 0));
    }

    /// <summary>The mast on the body's side, the carriage that climbs it, the tipper and its grab.</summary>
    private static void BuildArm(Scene scene, SceneObject root)
    {
        var mastTop = ArmBase.Y + TipperPivot.Y + ArmLift;
        foreach (var dz in new[] { -0.3f, 0.3f })
            Box(scene, root, $"Mast{(dz < 0 ? "B" : "F")}", Steel, new(ArmBase.X - 0.04f, (0.5f + mastTop) / 2f, ArmBase.Z + dz), new(0.1f, mastTop - 0.5f, 0.1f));

        var carriage = Group(scene, root, Arm, ArmBase);
        Box(scene, carriage, "Plate", Hazard, new(0.04f, TipperPivot.Y - 0.35f, 0), new(0.12f, 0.9f, 0.8f));
        var tipper = Group(scene, carriage, "Tipper", TipperPivot);
        Part(scene, tipper, "Hinge", Mesh.Cylinder, Steel, Vector3.Zero, new(0.2f, 0.86f, 0.2f), new(90, 0, 0));
        Box(scene, tipper, "Boom", Hazard, new(HooksAt.X / 2f + 0.02f, HooksAt.Y / 2f, 0), new(0.14f, 0.78f, 0.5f), new(0, 0, 30));
        var hooks = Group(scene, tipper, "Hooks", HooksAt);
        Box(scene, hooks, "Grab", Dark, new(0.03f, 0, 0), new(0.08f, 0.2f, 0.7f));
        foreach (var (finger, side) in new[] { ("FingerL", -1f), ("FingerR", 1f) })
        {
            var f = Group(scene, hooks, finger, new Vector3(0, 0, side * FingerOpen));
            Box(scene, f, "Claw", Dark, new(0.3f, 0, 0), new(0.6f, 0.12f, 0.06f));
        }
    }

    /// <summary>How far each finger of the grab stands from the middle, open and gripping a bin.</summary>
    public const float FingerOpen = 0.42f;
    public static float FingerShut => BinModel.Width / 2f + 0.03f;
}
