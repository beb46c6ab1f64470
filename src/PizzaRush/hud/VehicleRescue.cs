using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Hud;

/// <summary>
/// Gets a stuck player going again (the rescue action: R, the pad's Y; or the rescue button): the vehicle being
/// driven is set down at rest in the nearest lane, facing along the road toward the next stop
/// (where its guide arrow points), and "Rescue" is logged. Nothing happens while the game is
/// paused or no vehicle is being driven (cut-scenes, result screens).
/// </summary>
public sealed class VehicleRescue : Behaviour
{
    public GamePlayManager gpm = null!;

    public override void Update()
    {
        if (Input.GetActionDown(InputAction.Rescue)) rescue();
    }

    /// <summary>The rescue button's operation.</summary>
    public void rescue()
    {
        if (Time.timeScale <= 0f) return;
        if (PlayerRide.Of(gpm).Driven is not { Body: var vehicle, Arrow: var arrow }) return;

        var t = vehicle.Transform;
        var stop = arrow.GetComponent<MyLookAt>()?.target;
        Vector3? goal = stop is not null && !stop.SceneObject.IsDestroyed && stop.SceneObject.ActiveInHierarchy ? stop.Position : null;
        var (spot, yaw) = RoadLanes.Nearest(t.Position, t.Forward, goal);
        t.SetPositionAndRotation(spot, EulerAngles.ToQuaternion(new Vector3(0, yaw, 0)));
        vehicle.GetComponent<RigidBody>()?.SetAtRest();
        vehicle.GetComponent<VehicleController>()?.Halt();
        Log.Write("Rescue");
    }
}
