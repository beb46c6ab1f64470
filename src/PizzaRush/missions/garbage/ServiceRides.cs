using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.Models;
using PizzaRush.Hud;
using PizzaRush.World;

namespace PizzaRush.Scenes.Missions.Garbage;

/// <summary>
/// The garbage truck as a ride: a heavy vehicle (<see cref="HeavyRide"/>) with its arm's clips on
/// the truck's own object, where <see cref="GarbageTruck"/> goes, and a pick-up camera of its own.
/// </summary>
internal static class ServiceRides
{
    public const string TruckName = "GarbageTruck";
    public const string ModelName = HeavyRide.ModelName;
    /// <summary>Up ahead of the truck, looking back at the arm and the front path beside it: it shows while the driving camera is off.</summary>
    public const string PickUpCameraName = "PickUpCamera";
    public const int PickUpCameraPriority = 5;

    public static MissionRide Truck(Scene scene)
    {
        var (root, _) = HeavyRide.Body(scene, TruckName, TruckModel.Size, 9000f, s => TruckModel.Build(s, null, ModelName));
        var model = root.Transform.Find(ModelName)!.SceneObject;
        HeavyRide.Dress(model, root.GetComponent<VehicleController>()!, TruckModel.Wheels, TruckModel.SteeredWheels, TruckModel.WheelRadius, TruckModel.Beacons);
        TruckArmClips.AddTo(root, ModelName);

        var view = scene.Create(PickUpCameraName, root);
        view.Transform.LocalPosition = new Vector3(0.2f, 5.4f, 9.5f);
        view.Transform.LocalEulerAngles = ModelKit.LookEuler(view.Transform.LocalPosition, new Vector3(7f, 1.4f, -0.5f));
        var camera = view.AddComponent<Camera>();
        camera.Priority = PickUpCameraPriority;
        camera.FieldOfView = 64f;
        return HeavyRide.Finish(scene, root, "TruckCamera", 4.4f, 13f, 7f);
    }

}
