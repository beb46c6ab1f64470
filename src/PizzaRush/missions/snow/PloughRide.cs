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
    /// <summary>The pace it slows to with the steering held at full lock, m/s (14 km/h): the throttle held through a corner turns it within the junction.</summary>
    public const float CornerSpeed = 4f;

    /// <summary>
    /// What the plough changes of a heavy ride's handling. It works its lanes at a clearing pace,
    /// not the truck's 60 km/h: at that speed a newcomer's lane change off one pile ends on the
    /// verge before the next. Its steering winds in slower and eases off more with speed, so a tap
    /// in a lane at full pace nudges the blade over rather than swinging it out of the lane, while
    /// a key held at a corner's pace turns it tighter than the truck; held at full lock it slows to
    /// a corner's pace. Let go, it settles straight along the street it is nearly in line with, so
    /// a sloppy straightening after a corner does not drift it onto the pavement. Its blade
    /// reaches past the cab, so a lamp post by the kerb meets its front: it slides round one met
    /// off its middle.
    /// </summary>
    public static void Handling(VehicleController controller)
    {
        controller.maxSpeed = ClearingSpeed;
        controller.turnRate = 60f;
        controller.steerEasing = 0.75f;
        controller.steerRampIn = 3.2f;
        controller.sidestepSpeed = 3f;
        controller.cornerSpeed = CornerSpeed;
        controller.settleHeadings = 90f;
        // Wide enough to catch a corner turned too far, which a newcomer steering in bursts nearly
        // always does; only once it pulls away from the corner, so a corner taken in presses is not
        // pulled back between them.
        controller.settleWithin = 40f;
        controller.settleAbove = CornerSpeed + 2f;
    }

    public static MissionRide Plough(Scene scene)
    {
        var (root, controller) = HeavyRide.Body(scene, PloughName, PloughModel.Size, 7000f, s => PloughModel.Build(s, null, HeavyRide.ModelName));
        var model = root.Transform.Find(HeavyRide.ModelName)!.SceneObject;
        Handling(controller);
        HeavyRide.Dress(model, controller, PloughModel.Wheels, PloughModel.SteeredWheels, PloughModel.WheelRadius, PloughModel.Beacons);
        return HeavyRide.Finish(scene, root, "PloughCamera", 4.2f, 12f, 6.5f);
    }

    /// <summary>The plough's blade, for the snow mission to put its behaviour and volume on.</summary>
    public static SceneObject BladeOf(MissionRide plough) => plough.Root.Transform.Find(HeavyRide.ModelName + "/" + PloughModel.Blade)!.SceneObject;
}
