using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>The player's wolf: its body ("Player" tag, physics, controller, clips, health), model and follow camera.</summary>
internal sealed record WolfPlayer(SceneObject Root, SceneObject Model, AnimationLoader Loader, PlayerHealth Health, VehicleController Controller, SceneObject Camera);

/// <summary>
/// Builds the wolf the player drives: the vehicle controller moves it like the car, with a wolf's
/// handling (quick to start and stop, turning on the spot), and its clip and health behaviours
/// are wired to the wolf's interface. It starts switched off, as the vehicles do.
/// </summary>
internal static class WolfPlayerBuilder
{
    /// <summary>
    /// The wolf is drawn half as large again as a real one: at the walking speed of 20 m/s it then
    /// covers about six lengths a second rather than ten, and reads well among the trees.
    /// </summary>
    public const float Scale = 1.5f;
    public const float CameraDistance = 8.5f;
    public const float CameraHeight = 9f;

    public static WolfPlayer Build(Scene scene, GamePlayManager gpm, WolfHudParts hud)
    {
        var root = scene.Create("PlayerWolf");
        root.Tag = "Player";
        var body = root.AddComponent<RigidBody>();
        body.Mass = 70f;
        var box = root.AddComponent<BoxCollider>();
        var size = WolfModel.Size * Scale;
        box.Size = size;
        box.Center = new Vector3(0, size.Y / 2, 0);
        // Nose and tail taper to a point, so a trunk met head-on turns the wolf aside rather than stopping it dead.
        box.CornerCut = new Vector2(size.X * 0.45f, size.Z * 0.3f);
        box.Friction = 0f;

        var controller = root.AddComponent<VehicleController>();
        controller.kind = VehicleKind.Wolf;
        controller.maxSpeed = AnimationLoader.WalkSpeed;
        controller.acceleration = 28f;
        // Legs stop within a few strides of the keys being let go: a wolf does not coast.
        controller.brakeDeceleration = 60f;
        controller.coastDeceleration = 60f;
        controller.knockDeceleration = 60f;
        controller.reverseMaxSpeed = 6f;
        controller.reverseDelay = 0.15f;
        controller.turnRate = 120f;
        // No steering wheel to wind: a tap turns the wolf at once by a small, even amount.
        controller.steerRampIn = 10f;
        controller.steerRampOut = 14f;
        controller.grip = 16f;
        controller.rearAxle = 0.3f;

        var model = WolfModel.Build(scene, root, "Wolf");
        model.Transform.LocalScale = new Vector3(Scale);
        WolfClips.AddTo(model);

        var loader = root.AddComponent<AnimationLoader>();
        loader.wolf = model;
        loader.runbutton = hud.RunButton;
        loader.gpm = gpm;
        loader.joystick = hud.Joystick;
        var health = root.AddComponent<PlayerHealth>();
        health.healthSlider = hud.HealthSlider;
        // The wolf is switched on only when the level hands over to the player, but the bears ask
        // how it is from the start: it is at full health before it first wakes, too.
        health.currentHealth = health.startingHealth;
        hud.Actions.wolf = loader;
        hud.InReach.wolf = controller;

        var follow = VehicleBuilder.FollowCameraFor(scene, "WolfCamera", root.Transform, CameraDistance, CameraHeight);
        // A wolf turns on the spot: the camera swings round behind it quicker than behind a car.
        follow.turnSharpness = 11f;
        follow.subjectHeight = 1.3f;
        // Steeply down from high behind: a hare a stride from the wolf's nose shows above its head
        // rather than behind it, the whole wolf stays in frame and the far side of a meadow shows.
        follow.lookAhead = 10f;
        var camera = follow.SceneObject;
        camera.GetComponent<Camera>()!.FieldOfView = 60f;
        camera.SetActive(false);
        root.SetActive(false);
        return new WolfPlayer(root, model, loader, health, controller, camera);
    }
}
