using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions;
using PizzaRush.World;

namespace PizzaRush.Scenes.GamePlay;

/// <summary>
/// A heavy ride (the garbage truck, the snow plough): slower, slower to pull away and to turn than
/// the car, and turning about its rear axle; its wheels spin and steer, its amber beacons flash in
/// turn, and its arrow and follow camera sit higher and further back.
/// </summary>
internal static class HeavyRide
{
    public const string ModelName = "Model";

    public static (SceneObject Root, VehicleController Controller) Body(Scene scene, string name, Vector3 size, float mass, Func<Scene, SceneObject> model)
    {
        // Tapered corners a little squarer than the car's, and a duller bounce.
        var (root, controller) = VehicleBuilder.Body(scene, name, size, mass, new Vector2(size.X * 0.18f, size.Z * 0.08f), 0.15f);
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

    public static void Dress(SceneObject model, VehicleController controller, string[] wheels, string[] steered, float radius, string[] beacons)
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
    public static MissionRide Finish(Scene scene, SceneObject root, string cameraName, float arrowHeight, float cameraDistance, float cameraHeight)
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
