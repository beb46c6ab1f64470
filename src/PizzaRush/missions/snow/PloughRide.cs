using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.Missions.Snow;

/// <summary>The snow plough as a ride: a heavy vehicle (<see cref="HeavyRide"/>) with its blade up front.</summary>
internal static class PloughRide
{
    public const string PloughName = "SnowPlough";

    /// <summary>The plough's top speed, m/s (about 43 km/h).</summary>
    public const float ClearingSpeed = 12f;

    public static MissionRide Plough(Scene scene)
    {
        var (root, _) = HeavyRide.Body(scene, PloughName, PloughModel.Size, 7000f, s => PloughModel.Build(s, null, HeavyRide.ModelName));
        var model = root.Transform.Find(HeavyRide.ModelName)!.SceneObject;
        // A plough works its lanes at a clearing pace, not the truck's 60 km/h: at that speed a
        // newcomer's lane change off one pile ends on the verge before the next.
        root.GetComponent<VehicleController>()!.maxSpeed = ClearingSpeed;
        HeavyRide.Dress(model, root.GetComponent<VehicleController>()!, PloughModel.Wheels, PloughModel.SteeredWheels, PloughModel.WheelRadius, PloughModel.Beacons);
        return HeavyRide.Finish(scene, root, "PloughCamera", 4.2f, 12f, 6.5f);
    }

    /// <summary>The plough's blade, for the snow mission to put its behaviour and volume on.</summary>
    public static SceneObject BladeOf(MissionRide plough) => plough.Root.Transform.Find(HeavyRide.ModelName + "/" + PloughModel.Blade)!.SceneObject;
}
