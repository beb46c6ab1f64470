/*
 * Adds components to a model that is already built and hands them the child objects they work on,
 * found by the path constants of CarModel or BikeModel. Dress does this in one pass and keeps no
 * state of its own, with LightAt resolving the lamps. The model's children must exist before the
 * call, because the lookups run at once.
 */
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Models;
using PizzaRush.Hud;
using PizzaRush.World;

namespace PizzaRush.Scenes.GamePlay;

/// <summary>
/// Brings a car or bike model to life wherever it is used (driven or in a cut-scene): the skin of
/// the chosen vehicle, the blinking back lights, the car's roof light bar, rolling and steering
/// wheels, and the scooter's lean.
/// </summary>
internal static class VehicleDressing
{
    /// <summary>
    /// The bike flag must match the model passed in, since it selects which set of child paths is
    /// looked up. A null controller is accepted and reaches WheelSpin unchanged.
    /// </summary>
    public static void Dress(SceneObject model, bool bike, VehicleController? controller)
    {
        var t = model.Transform;
        var body = t.Find(bike ? BikeModel.Body : CarModel.Body)!.SceneObject;
        var skin = body.AddComponent<LoadPlayer>();
        skin.firstSkin = Palette.PizzaRed;
        skin.secondSkin = Palette.PizzaOrange;
        skin.thirdSkin = Palette.PatrolBlue;
        skin.fourthSkin = Palette.TaxiYellow;
        skin.MaterialLayerNumber = 0;

        var lights = model.AddComponent<BackLightsEffect>();
        var spin = model.AddComponent<WheelSpin>();
        spin.controller = controller;
        if (bike)
        {
            // Each bike group holds a single lamp, so TailLamps needs at least two entries.
            lights.firstLights = [LightAt(t, BikeModel.TailLamps[0])];
            lights.secondLights = [LightAt(t, BikeModel.TailLamps[1])];
            spin.wheels = BikeModel.Wheels.Select(w => t.Find(w)!).ToArray();
            spin.steered = [t.Find(BikeModel.FrontWheel)!];
            spin.radius = BikeModel.WheelRadius;
            spin.maxSteer = 18f;
            model.AddComponent<BikeLean>().lean = t.Find(BikeModel.Lean)!;
        }
        else
        {
            lights.firstLights = CarModel.LowLamps.Select(n => LightAt(t, n)).ToArray();
            lights.secondLights = CarModel.HighLamps.Select(n => LightAt(t, n)).ToArray();
            spin.wheels = CarModel.Wheels.Select(w => t.Find(w)!).ToArray();
            spin.steered = CarModel.SteeredWheels.Select(w => t.Find(w)!).ToArray();
            spin.radius = CarModel.WheelRadius;
            model.AddComponent<sirenLights>().siren = CarModel.SirenLamps.Select(n => t.Find(n)!.SceneObject).ToArray();
        }
    }

    /// <summary>
    /// A missing child and a child without a Light both come out as null here, so either one raises
    /// the same exception, naming the model and the lamp path.
    /// </summary>
    private static Light LightAt(Transform model, string path) =>
        model.Find(path)?.SceneObject.GetComponent<Light>() ?? throw new InvalidOperationException($"{model.SceneObject.Path} has no lamp '{path}'.");
}
