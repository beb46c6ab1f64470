using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.Models;
using PizzaRush.Hud;
using PizzaRush.World;

namespace PizzaRush.Scenes.Missions.Garbage;

/// <summary>
/// The two service vehicles as rides: the garbage truck (with its arm's clips on the truck's own
/// object, where <see cref="GarbageTruck"/> goes, and a pick-up camera of its own) and the snow
/// plough (with its blade's volume). Both are heavy: slower, slower to pull away and to turn than
/// the car, and turning about their rear axles; their amber beacons flash in turn.
/// </summary>
internal static class ServiceRides
{
    public const string TruckName = "GarbageTruck";
    public const string PloughName = "SnowPlough";
    public const string ModelName = "Model";
    /// <summary>Up ahead of the truck, looking back at the arm and the front path beside it: it shows while the driving camera is off.</summary>
    public const string PickUpCameraName = "PickUpCamera";
    public const int PickUpCameraPriority = 5;

    public static MissionRide Truck(Scene scene)
    {
        var (root, _) = Body(scene, TruckName, TruckModel.Size, 9000f, s => TruckModel.Build(s, null, ModelName));
        var model = root.Transform.Find(ModelName)!.SceneObject;
        Dress(model, root.GetComponent<VehicleController>()!, TruckModel.Wheels, TruckModel.SteeredWheels, TruckModel.WheelRadius, TruckModel.Beacons);
        TruckArmClips.AddTo(root, ModelName);

        var view = scene.Create(PickUpCameraName, root);
        view.Transform.LocalPosition = new Vector3(0.2f, 5.4f, 9.5f);
        view.Transform.LocalEulerAngles = ModelKit.LookEuler(view.Transform.LocalPosition, new Vector3(7f, 1.4f, -0.5f));
        var camera = view.AddComponent<Camera>();
        camera.Priority = PickUpCameraPriority;
        camera.FieldOfView = 64f;
        return Finish(scene, root, "TruckCamera", 4.4f, 13f, 7f);
    }

    public static MissionRide Plough(Scene scene)
    {
        var (root, _) = Body(scene, PloughName, PloughModel.Size, 7000f, s => PloughModel.Build(s, null, ModelName));
        var model = root.Transform.Find(ModelName)!.SceneObject;
        Dress(model, root.GetComponent<VehicleController>()!, PloughModel.Wheels, PloughModel.SteeredWheels, PloughModel.WheelRadius, PloughModel.Beacons);
        return Finish(scene, root, "PloughCamera", 4.2f, 12f, 6.5f);
    }

    /// <summary>The plough's blade, for the snow mission to put its behaviour and volume on.</summary>
    public static SceneObject BladeOf(MissionRide plough) => plough.Root.Transform.Find(ModelName + "/" + PloughModel.Blade)!.SceneObject;

    private static (SceneObject Root, VehicleController Controller) Body(Scene scene, string name, Vector3 size, float mass, Func<Scene, SceneObject> model)
    {
        var root = scene.Create(name);
        root.Tag = "Player";
        root.AddComponent<RigidBody>().Mass = mass;
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        // As the car's: tapered corners glance off, no friction so a scrape slides, a little bounce.
        box.CornerCut = new Vector2(size.X * 0.18f, size.Z * 0.08f);
        box.Friction = 0f;
        box.Bounciness = 0.15f;
        var controller = root.AddComponent<VehicleController>();
        HeavyHandling(controller, rearAxle: size.Z * 0.3f);
        model(scene).Transform.SetParent(root.Transform, keepWorldPose: false);
        return (root, controller);
    }

    /// <summary>A heavy vehicle's handling: about 60 km/h flat out, a slow pull, firm brakes, a wide turn.</summary>
    public static void HeavyHandling(VehicleController controller, float rearAxle)
    {
        controller.kind = VehicleKind.Car;
        controller.maxSpeed = 17f;
        controller.acceleration = 5.5f;
        controller.brakeDeceleration = 16f;
        controller.reverseMaxSpeed = 5f;
        controller.turnRate = 78f;
        controller.grip = 10f;
        controller.handbrakeDeceleration = 6f;
        controller.rearAxle = rearAxle;
    }

    private static void Dress(SceneObject model, VehicleController controller, string[] wheels, string[] steered, float radius, string[] beacons)
    {
        var t = model.Transform;
        var spin = model.AddComponent<WheelSpin>();
        spin.controller = controller;
        spin.wheels = wheels.Select(w => t.Find(w)!).ToArray();
        spin.steered = steered.Select(w => t.Find(w)!).ToArray();
        spin.radius = radius;
        spin.maxSteer = 24f;
        var flash = model.AddComponent<BackLightsEffect>();
        flash.firstLights = [t.Find(beacons[0])!.SceneObject.GetComponent<Light>()!];
        flash.secondLights = [t.Find(beacons[1])!.SceneObject.GetComponent<Light>()!];
        flash.frequency = 0.4f;
    }

    /// <summary>The guide arrow over the cab, the engine's hum, and the follow camera, set further back and higher than the car's.</summary>
    private static MissionRide Finish(Scene scene, SceneObject root, string cameraName, float arrowHeight, float cameraDistance, float cameraHeight)
    {
        var controller = root.GetComponent<VehicleController>()!;
        var arrow = VehicleBuilder.GuideArrow(scene, root, 1.7f, new Vector3(0, arrowHeight, 0.6f));
        VehicleBuilder.EngineHum(root, controller);

        var follow = VehicleBuilder.FollowCameraFor(scene, cameraName, root.Transform, cameraDistance, cameraHeight);
        follow.lookHeight = 1.6f;
        follow.SceneObject.SetActive(false);
        root.SetActive(false);
        return new MissionRide(root, follow.SceneObject, arrow);
    }
}
