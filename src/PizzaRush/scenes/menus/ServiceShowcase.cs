using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.Menus;

/// <summary>
/// The garage's two service vehicles on the turntable: slot 1 the garbage truck, slot 2 the snow
/// plough, each a plain box-built stand-in (cab, body, wheels; the plough with its blade) with the
/// caption of <see cref="MenuContent.ServiceVehicles"/>.
/// </summary>
internal static class ServiceShowcase
{
    private static readonly Material TruckGreen = new("ShowcaseTruckGreen", new Color(52, 128, 70));
    private static readonly Material PloughOrange = new("ShowcasePloughOrange", new Color(236, 128, 28));
    private static readonly Material BladeSteel = new("ShowcaseBladeSteel", new Color(170, 176, 186));

    public static SceneObject Slot(Scene scene, SceneObject turntable, int slot, string name)
    {
        var root = scene.Create(name, turntable);
        var model = ModelKit.Group(scene, root, "Model", Vector3.Zero);
        // A truck is half as long again as the car: shown smaller so both fit the turntable.
        model.Transform.LocalScale = new Vector3(0.62f);
        StandIn(scene, model, slot == 2);
        VehicleShowcase.Caption(scene, root, MenuContent.ServiceVehicles[slot - 1], "truck");
        return root;
    }

    private static void StandIn(Scene scene, SceneObject model, bool plough)
    {
        var paint = plough ? PloughOrange : TruckGreen;
        ModelKit.Box(scene, model, "Chassis", Palette.Trim, new Vector3(0, 0.7f, 0), new Vector3(2.3f, 0.4f, 6.4f));
        ModelKit.Box(scene, model, "Cab", paint, new Vector3(0, 1.75f, 2.2f), new Vector3(2.3f, 1.7f, 1.8f));
        ModelKit.Box(scene, model, "Windscreen", Palette.Glass, new Vector3(0, 2.05f, 3.11f), new Vector3(2.0f, 0.8f, 0.05f));
        if (plough)
        {
            ModelKit.Box(scene, model, "Bed", paint, new Vector3(0, 1.35f, -1.1f), new Vector3(2.3f, 0.9f, 4.0f));
            ModelKit.Box(scene, model, "Blade", BladeSteel, new Vector3(0, 0.75f, 3.9f), new Vector3(3.0f, 1.0f, 0.2f), new Vector3(-15f, 0, 0));
            ModelKit.Box(scene, model, "Beacon", Palette.BrakeLamp, new Vector3(0, 2.7f, 2.2f), new Vector3(0.4f, 0.2f, 0.4f));
        }
        else
        {
            ModelKit.Box(scene, model, "Body", paint, new Vector3(0, 2.0f, -1.1f), new Vector3(2.4f, 2.2f, 4.0f));
            ModelKit.Box(scene, model, "Arm", Palette.Chrome, new Vector3(1.35f, 1.6f, -0.6f), new Vector3(0.2f, 1.6f, 0.3f));
        }
        foreach (var (x, z) in new[] { (-1.05f, 2.1f), (1.05f, 2.1f), (-1.05f, -2.2f), (1.05f, -2.2f) })
            ModelKit.Part(scene, model, "Wheel", Mesh.Cylinder, Palette.Tyre, new Vector3(x, 0.55f, z), new Vector3(1.1f, 0.4f, 1.1f), new Vector3(0, 0, 90f));
    }
}
