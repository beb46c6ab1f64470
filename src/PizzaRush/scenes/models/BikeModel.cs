/*
 * Builds the scooter as one upright root with a single "Lean" group below it that holds the
 * bodywork, lamps, wheels and rider. The path constants start at the root and so carry the "Lean/"
 * prefix, while Build names the parts without it; the two must be kept in step. Wheels come from
 * CarModel and the rider from FigureModel.
 */
using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.ModelKit;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The delivery scooter with its rider and a pizza top box. Everything that leans hangs under
/// the "Lean" group, so the root can stay upright for physics. Origin on the ground under its
/// centre, facing +Z, about 1.9 m long.
/// </summary>
public static class BikeModel
{
    public const string Lean = "Lean";
    public const string Body = "Lean/Body";
    public const string FrontWheel = "Lean/WheelF";
    /// <summary>
    /// These name the steering pivots; the rolling part is the "Spin" child that CarModel.Wheel
    /// puts under each.
    /// </summary>
    public static readonly string[] Wheels = ["Lean/WheelF", "Lean/WheelR"];
    public static readonly string[] TailLamps = ["Lean/TailL", "Lean/TailR"];
    public static readonly Vector3 Size = new(0.8f, 1.7f, 1.9f);
    public const float WheelRadius = 0.3f;

    public static SceneObject Build(Scene scene, SceneObject? parent, string name = "Bike")
    {
        var root = scene.Create(name, parent);
        // Its pivot is at ground level, so a roll tips the scooter about the line where the tyres
        // touch the road and doesn't lift them off it.
        var lean = Group(scene, root, Lean, Vector3.Zero);
        Box(scene, lean, "Body", Palette.PizzaOrange, new(0, 0.5f, -0.15f), new(0.5f, 0.34f, 1.1f));
        Box(scene, lean, "Shield", Palette.PizzaOrange, new(0, 0.85f, 0.45f), new(0.52f, 0.72f, 0.12f), new(-14, 0, 0));
        Box(scene, lean, "Floor", Palette.Trim, new(0, 0.36f, 0.2f), new(0.42f, 0.06f, 0.5f));
        Box(scene, lean, "Seat", Palette.Seat, new(0, 0.78f, -0.3f), new(0.38f, 0.12f, 0.62f));
        Box(scene, lean, "Rack", Palette.Chrome, new(0, 0.86f, -0.72f), new(0.44f, 0.04f, 0.4f));
        var topBox = Box(scene, lean, "TopBox", Palette.PizzaRed, new(0, 1.12f, -0.72f), new(0.56f, 0.46f, 0.5f));
        _ = topBox;
        // The box's back face is at -0.72 - 0.25 = -0.97; the label reaches to -0.985, standing
        // just proud so it isn't hidden inside.
        Box(scene, lean, "TopBoxLabel", Palette.PizzaCheese, new(0, 1.14f, -0.975f), new(0.34f, 0.2f, 0.02f));
        Part(scene, lean, "Column", Mesh.Cylinder, Palette.Chrome, new(0, 0.92f, 0.58f), new(0.07f, 0.8f, 0.07f), new(-18, 0, 0));
        Box(scene, lean, "Handlebar", Palette.Trim, new(0, 1.3f, 0.66f), new(0.72f, 0.05f, 0.06f));
        Box(scene, lean, "HeadLamp", Palette.HeadLamp, new(0, 1.12f, 0.7f), new(0.2f, 0.12f, 0.05f));
        Lamp(scene, lean, "TailL", Palette.TailLamp, new(-0.14f, 0.86f, -0.98f), new(0.12f, 0.08f, 0.04f), 2f);
        Lamp(scene, lean, "TailR", Palette.TailLamp, new(0.14f, 0.86f, -0.98f), new(0.12f, 0.08f, 0.04f), 2f);
        Box(scene, lean, "Mudguard", Palette.PizzaOrange, new(0, 0.62f, 0.72f), new(0.2f, 0.06f, 0.5f));
        // Set at a height equal to the radius, so the tyre just touches the ground.
        CarModel.Wheel(scene, lean, "WheelF", new Vector3(0, WheelRadius, 0.7f), WheelRadius, 0.14f);
        CarModel.Wheel(scene, lean, "WheelR", new Vector3(0, WheelRadius, -0.62f), WheelRadius, 0.16f);

        // Parented to the lean group so the rider tips with the scooter; the offset of -0.28
        // brings the figure over the seat, whose middle is at -0.3.
        var rider = FigureModel.Build(scene, lean, Palette.CourierShirt, Palette.Skin, "Rider", cap: true);
        rider.Transform.LocalPosition = new Vector3(0, -0.02f, -0.28f);
        FigureModel.Sit(rider);
        return root;
    }
}
