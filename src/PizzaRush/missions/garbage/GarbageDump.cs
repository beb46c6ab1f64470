using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions.Garbage;

namespace PizzaRush;

/// <summary>
/// The depot's tipping bay, shown once a level's last bin is emptied on a level whose load goes to
/// the depot: when the truck stops in it, its controls let go and the level completes a moment later.
/// </summary>
public sealed class GarbageDump : Behaviour
{
    public const float CompleteDelay = 1.5f;

    public GamePlayManager gpm = null!;
    public GarbageTruck truck = null!;
    public float stopSpeed = 4f;

    private bool _used;
    private bool _completes;

    public override void OnTriggerStay(Collider other)
    {
        if (_used || other.SceneObject != truck.SceneObject) return;
        if (truck.GetComponent<RigidBody>() is { } body && body.Velocity.Length() > stopSpeed) return;
        _used = true;
        Log.Write("GarbageDump unload");
        _completes = ObjectiveTracker.Of(Game).Report(GarbageLevels.LoadTipped) == GoalProgress.Met;
        if (truck.GetComponent<VehicleController>() is { } controller) controller.Enabled = false;
        PlayerRide.Of(gpm).Chosen?.Arrow.SetActive(false);
        Invoke(nameof(unloaded), CompleteDelay);
    }

    public void unloaded()
    {
        SceneObject.SetActive(false);
        if (_completes) gpm.LevelComplete();
    }
}
