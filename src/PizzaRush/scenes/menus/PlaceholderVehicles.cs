/*
 * Builds a car and a bike out of boxes, spheres and cylinders under one root object, which is
 * returned so that moving or scaling it carries the whole vehicle. Both vehicles go through Part
 * for each piece, with Wheel as a shortcut for the round ones. Measurements are local to the root,
 * with the ground at y = 0 and the front towards +Z.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Menus;

/// <summary>Simple car and bike models made of primitives, for the menus until the shared models land.</summary>
internal static class PlaceholderVehicles
{
    /// <summary>
    /// These materials are static and shared by the vehicles built here, so changing one at run
    /// time recolours each piece that uses it.
    /// </summary>
    private static readonly Material Paint = new("menu-car-paint", new Color(220, 64, 44));
    private static readonly Material Glass = new("menu-glass", new Color(150, 200, 230));
    private static readonly Material Tyre = new("menu-tyre", new Color(28, 28, 32));
    private static readonly Material Chrome = new("menu-chrome", new Color(200, 204, 210));
    private static readonly Material BoxMaterial = new("menu-pizza-box", new Color(250, 190, 40), SurfacePattern.Checker) { Accent = new Color(220, 64, 44), PatternScale = 2f };
    private static readonly Material Lamp = new("menu-lamp", new Color(255, 240, 190), Emissive: true);

    /// <summary>Vehicle 1: a small red delivery car with a pizza sign on the roof.</summary>
    public static SceneObject Car(Scene scene, SceneObject parent, string name = "Car")
    {
        var car = scene.Create(name, parent);
        // The pieces are stacked by their heights: the body's top is 0.75 + 0.4 = 1.15, where the
        // cabin's bottom lies (1.5 - 0.35), and the sign starts at the cabin's top, 1.85. Change
        // one height and those above must move.
        Part(scene, car, "Body", Mesh.Box, new Vector3(0, 0.75f, 0), new Vector3(2.0f, 0.8f, 4.2f), Paint);
        Part(scene, car, "Cabin", Mesh.Box, new Vector3(0, 1.5f, -0.3f), new Vector3(1.8f, 0.7f, 2.2f), Glass);
        Part(scene, car, "Sign", Mesh.Box, new Vector3(0, 2.1f, -0.3f), new Vector3(1.0f, 0.5f, 0.3f), BoxMaterial);
        // The lamps are centred on the body's front face, 4.2 / 2 = 2.1, so half of each stands
        // out.
        Part(scene, car, "LampL", Mesh.Sphere, new Vector3(-0.65f, 0.8f, 2.1f), new Vector3(0.3f, 0.3f, 0.15f), Lamp);
        Part(scene, car, "LampR", Mesh.Sphere, new Vector3(0.65f, 0.8f, 2.1f), new Vector3(0.3f, 0.3f, 0.15f), Lamp);
        foreach (var (x, z) in new[] { (-1f, 1.35f), (1f, 1.35f), (-1f, -1.35f), (1f, -1.35f) })
            Wheel(scene, car, new Vector3(x, 0.42f, z), 0.84f, 0.4f);
        return car;
    }

    /// <summary>Vehicle 2: a scooter with a delivery box behind the seat.</summary>
    public static SceneObject Bike(Scene scene, SceneObject parent, string name = "Bike")
    {
        var bike = scene.Create(name, parent);
        Part(scene, bike, "Frame", Mesh.Box, new Vector3(0, 0.7f, 0), new Vector3(0.45f, 0.35f, 1.7f), Paint);
        Part(scene, bike, "Seat", Mesh.Box, new Vector3(0, 1.0f, -0.25f), new Vector3(0.42f, 0.15f, 0.7f), Tyre);
        Part(scene, bike, "Fork", Mesh.Cylinder, new Vector3(0, 1.0f, 0.75f), new Vector3(0.12f, 1.0f, 0.12f), Chrome);
        // A cylinder stands upright along Y like the fork; the quarter turn about Z lays it across
        // the bike as handlebars.
        Part(scene, bike, "Bars", Mesh.Cylinder, new Vector3(0, 1.5f, 0.75f), new Vector3(0.08f, 0.9f, 0.08f), Chrome, new Vector3(0, 0, 90));
        Part(scene, bike, "Lamp", Mesh.Sphere, new Vector3(0, 1.3f, 0.9f), new Vector3(0.22f, 0.22f, 0.12f), Lamp);
        Part(scene, bike, "PizzaBox", Mesh.Box, new Vector3(0, 1.35f, -0.8f), new Vector3(0.8f, 0.55f, 0.8f), BoxMaterial);
        // The centre height is half the diameter, 0.76 / 2 = 0.38, so the tyre rests on the
        // ground.
        Wheel(scene, bike, new Vector3(0, 0.38f, 0.8f), 0.76f, 0.18f);
        Wheel(scene, bike, new Vector3(0, 0.38f, -0.75f), 0.76f, 0.18f);
        return bike;
    }

    /// <summary>
    /// The scale is given for an upright cylinder, with width as its height; the quarter turn about
    /// Z then points the axle sideways.
    /// </summary>
    private static void Wheel(Scene scene, SceneObject parent, Vector3 at, float diameter, float width) =>
        Part(scene, parent, "Wheel", Mesh.Cylinder, at, new Vector3(diameter, width, diameter), Tyre, new Vector3(0, 0, 90));

    private static void Part(Scene scene, SceneObject parent, string name, Mesh mesh, Vector3 at, Vector3 size, Material material, Vector3? euler = null)
    {
        var obj = scene.Create(name, parent);
        obj.Transform.LocalPosition = at;
        obj.Transform.LocalScale = size;
        // Without an angle the piece keeps the rotation it was created with.
        if (euler is { } e) obj.Transform.LocalEulerAngles = e;
        var renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }
}
