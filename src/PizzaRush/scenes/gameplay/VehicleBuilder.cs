using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Models;
using PizzaRush.Hud;
using PizzaRush.World;

namespace PizzaRush.Scenes.GamePlay;

/// <summary>A drivable vehicle: its body ("Player" tag, physics, controller), model, guide arrow and follow camera.</summary>
internal sealed record PlayerVehicle(SceneObject Root, VehicleController Controller, SceneObject Arrow, SceneObject Camera);

/// <summary>Builds the player's car and bike, each off until the level loader hands it over.</summary>
internal static class VehicleBuilder
{
    public const int DrivingCameraPriority = 10;

    public const float CarCameraDistance = 9f;
    public const float CarCameraHeight = 5.4f;

    public static PlayerVehicle Car(Scene scene) =>
        Build(scene, "PlayerCar", "MainCamera", VehicleKind.Car, CarModel.Size, s => CarModel.Build(s, null, "Model"), 3.2f, CarCameraDistance, CarCameraHeight);

    public static PlayerVehicle Bike(Scene scene) =>
        Build(scene, "PlayerBike", "BikeCamera", VehicleKind.Bike, BikeModel.Size, s => BikeModel.Build(s, null, "Model"), 2.6f, 7f, 4.4f);

    /// <summary>
    /// A ride's body, tagged "Player": its rigid body, its box, and its controller. A tapered nose
    /// and tail (<paramref name="cornerCut"/>) glance off posts and walls, no friction lets a scrape
    /// slide on, and a little bounce marks a square hit. The body turns by its spin (the controller
    /// sets it), so the solver, not a turned transform, decides how close to a wall it gets.
    /// </summary>
    public static (SceneObject Root, VehicleController Controller) Body(Scene scene, string name, Vector3 size, float mass, Vector2 cornerCut, float bounciness)
    {
        var root = scene.Create(name);
        root.Tag = "Player";
        root.AddComponent<RigidBody>().Mass = mass;
        var box = root.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        box.CornerCut = cornerCut;
        box.Friction = 0f;
        box.Bounciness = bounciness;
        return (root, root.AddComponent<VehicleController>());
    }

    private static PlayerVehicle Build(Scene scene, string name, string cameraName, VehicleKind kind, Vector3 size, Func<Scene, SceneObject> model,
        float arrowHeight, float cameraDistance, float cameraHeight)
    {
        var (root, controller) = Body(scene, name, size, kind == VehicleKind.Car ? 1200f : 250f, new Vector2(size.X * 0.24f, size.Z * 0.21f), 0.2f);
        controller.kind = kind;
        controller.maxSpeed = VehicleController.TopSpeedOf(kind);
        controller.rearAxle = kind == VehicleKind.Car ? 1.3f : 0.6f;

        var built = model(scene);
        built.Transform.SetParent(root.Transform, keepWorldPose: false);
        VehicleDressing.Dress(built, kind == VehicleKind.Bike, controller);

        var arrow = GuideArrow(scene, root, kind == VehicleKind.Car ? 1.5f : 1.2f, new Vector3(0, arrowHeight, 0.2f));
        EngineHum(root, controller);

        var cameraObject = FollowCameraFor(scene, cameraName, root.Transform, cameraDistance, cameraHeight).SceneObject;
        cameraObject.SetActive(false);
        root.SetActive(false);
        return new PlayerVehicle(root, controller, arrow, cameraObject);
    }

    /// <summary>The blinking guide arrow (tag "arrow") every driven vehicle carries over its roof.</summary>
    public static SceneObject GuideArrow(Scene scene, SceneObject root, float scale, Vector3 localPosition)
    {
        var arrow = GuideArrowModel.Build(scene, root, "Arrow", scale);
        arrow.Tag = "arrow";
        arrow.Transform.LocalPosition = localPosition;
        var blink = arrow.AddComponent<DirectionArrowAnim>();
        blink.Arrows = GuideArrowModel.Pieces.Select(p => arrow.Transform.Find(p)!.SceneObject).ToArray();
        blink.interval = 0.25f;
        return arrow;
    }

    /// <summary>The engine's hum, rising with the vehicle's speed.</summary>
    public static void EngineHum(SceneObject root, VehicleController controller)
    {
        var engine = root.AddComponent<AudioSource>();
        engine.Clip = EngineSound.Clip;
        engine.Loop = true;
        engine.PlayOnAwake = true;
        var hum = root.AddComponent<EngineSound>();
        hum.vehicle = controller;
        hum.source = engine;
    }

    /// <summary>The driving camera: behind and above the vehicle, high enough that the guide arrow over it reads from above.</summary>
    public static FollowCamera FollowCameraFor(Scene scene, string name, Transform vehicle, float distance, float height)
    {
        var cameraObject = scene.Create(name);
        var camera = cameraObject.AddComponent<Camera>();
        camera.Priority = DrivingCameraPriority;
        camera.FieldOfView = 62f;
        var follow = cameraObject.AddComponent<FollowCamera>();
        follow.target = vehicle;
        follow.distance = distance;
        follow.height = height;
        follow.lookHeight = 0.8f;
        follow.lookAhead = 6f;
        return follow;
    }
}
