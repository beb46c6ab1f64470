using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// A yellow school bus about 11 m long, origin on the ground under its middle, facing +Z, the
/// door at the front of its right side ("Door", open), a black stripe and a row of windows.
/// </summary>
public static class SchoolBusModel
{
    public static readonly Vector3 Size = new(2.5f, 2.9f, 11f);
    /// <summary>Where a child stands in the open door, in the bus's frame.</summary>
    public static readonly Vector3 DoorStep = new(Size.X / 2 + 0.5f, 0, Size.Z / 2 - 2.5f);

    private static readonly Material Yellow = new("SchoolBusYellow", new Color(255, 206, 40));
    private static readonly Material Stripe = new("SchoolBusStripe", new Color(30, 30, 32));
    private static readonly Material Window = new("SchoolBusWindow", new Color(90, 120, 150));
    private static readonly Material Roof = new("SchoolBusRoof", new Color(236, 236, 228));

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "SchoolBus")
    {
        var root = scene.Create(name, parent);
        var (w, h, l) = (Size.X, Size.Y, Size.Z);
        Box(scene, root, "Body", Yellow, new(0, 0.45f + (h - 0.45f) / 2, -0.3f), new(w, h - 0.45f, l - 0.6f));
        Box(scene, root, "Bonnet", Yellow, new(0, 1.05f, l / 2 - 0.45f), new(w - 0.2f, 1.2f, 0.9f));
        Box(scene, root, "Roof", Roof, new(0, h + 0.04f, -0.3f), new(w - 0.1f, 0.1f, l - 0.7f));
        foreach (var side in new[] { -1f, 1f })
        {
            Box(scene, root, $"Stripe{side}", Stripe, new(side * (w / 2 + 0.01f), 1.35f, -0.3f), new(0.02f, 0.12f, l - 0.6f));
            Box(scene, root, $"Windows{side}", Window, new(side * (w / 2 + 0.01f), 2.1f, -0.9f), new(0.02f, 0.8f, l - 3.2f));
        }
        Box(scene, root, "Windscreen", Window, new(0, 2.05f, l / 2 - 0.89f), new(w - 0.3f, 1f, 0.02f));
        Box(scene, root, "Door", Window, new(w / 2 + 0.02f, 1.45f, DoorStep.Z), new(0.03f, 1.9f, 0.95f));
        Box(scene, root, "DoorFrame", Stripe, new(w / 2 + 0.01f, 1.45f, DoorStep.Z), new(0.02f, 2.05f, 1.1f));
        Box(scene, root, "Bumper", Stripe, new(0, 0.5f, l / 2 + 0.02f), new(w, 0.25f, 0.12f));
        Box(scene, root, "StopSign", Palette.SirenRed, new(-w / 2 - 0.05f, 1.8f, l / 2 - 2.4f), new(0.04f, 0.5f, 0.5f));
        foreach (var z in new[] { l / 2 - 1.3f, -l / 2 + 2f })
        foreach (var side in new[] { -1f, 1f })
            Part(scene, root, $"Wheel{z}{side}", Mesh.Cylinder, Palette.Tyre, new(side * (w / 2 - 0.15f), 0.5f, z), new(1f, 0.32f, 1f), new(0, 0, 90));
        return root;
    }
}
