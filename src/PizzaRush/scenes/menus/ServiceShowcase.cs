using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.Menus;

/// <summary>
/// The garage's two service vehicles on the turntable: slot 1 the garbage truck, slot 2 the snow
/// plough, each with the caption of <see cref="MenuContent.ServiceVehicles"/>.
/// </summary>
internal static class ServiceShowcase
{
    /// <summary>The length the turntable shows well (the car's); longer vehicles are shown smaller.</summary>
    private const float ShownLength = 4.8f;

    public static SceneObject Slot(Scene scene, SceneObject turntable, int slot, string name)
    {
        var root = scene.Create(name, turntable);
        var (model, length) = slot == 2
            ? (PloughModel.Build(scene, root, "Model"), PloughModel.Size.Z)
            : (TruckModel.Build(scene, root, "Model"), TruckModel.Size.Z);
        model.Transform.LocalScale = new Vector3(MathF.Min(1f, ShownLength / length));
        VehicleShowcase.Caption(scene, root, MenuContent.ServiceVehicles[slot - 1], "truck");
        return root;
    }
}
