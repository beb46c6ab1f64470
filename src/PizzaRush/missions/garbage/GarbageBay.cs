using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush;

/// <summary>
/// A marked bay in the street beside a bin put out for collection ("GarbageBay"). When the truck
/// stops in it (its middle inside the bay, slower than <see cref="stopSpeed"/>), the bay sets the
/// truck square in the bay and freezes it, hides the driving camera, the interface, the pedals and
/// the guide arrow (the truck's own pick-up camera shows the arm at work), hands the truck this bay's bin,
/// garbage and civilian, and starts <see cref="GarbageTruck.pickUpGarbage"/> and
/// <see cref="GarbageTruck.CivilianReturn"/>; then it switches itself off. Once the truck is back
/// on the road it hands the controls back and points the arrow at what is left: another bay of
/// the level that is showing, or else <see cref="then"/> (the depot), which it shows.
/// </summary>
public sealed class GarbageBay : Behaviour
{
    public const string BayTag = "GarbageBay";
    public const string PlayerTag = "Player";
    /// <summary>From the pick-up to the truck's return to driving, and a moment more.</summary>
    public const float BackOnTheRoad = GarbageTruck.PickSeconds + GarbageTruck.DropSeconds + GarbageTruck.FadeSeconds + 0.05f;

    public GamePlayManager gpm = null!;
    public GarbageTruck truck = null!;
    public SceneObject bin = null!;
    public SceneObject garbage = null!;
    public SceneObject civilian = null!;
    /// <summary>The level's other bays; the arrow goes on to the first of them still showing.</summary>
    public SceneObject[] others = [];
    /// <summary>Shown when no other bay is left, as where to go next.</summary>
    [Optional] public SceneObject? then;
    public float stopSpeed = 4f;
    /// <summary>
    /// How far the truck's middle may stand from the bay's, along it and across it. Along it: the
    /// painted box is 9.6 m and the truck 8.4 m, so 2.4 m leaves at most 1.8 m of the truck over
    /// one end, which still reads as in the bay; further off, a quarter of the truck and more
    /// stands plainly outside the box, and a truck rolling in slowly would be taken there.
    /// </summary>
    public Vector2 slack = new(2.4f, 1.6f);

    private bool _used;
    // The on-screen pedals that were showing (the car's or the bike's set, by the vehicle number chosen).
    private SceneObject? _pedals;

    public override void OnEnable() => Aim(Transform);

    public override void OnTriggerStay(Collider other)
    {
        if (_used || other.SceneObject != truck.SceneObject) return;
        var local = Transform.InverseTransformPoint(truck.Transform.Position);
        if (MathF.Abs(local.Z) > slack.X || MathF.Abs(local.X) > slack.Y) return;
        if (truck.GetComponent<RigidBody>() is { } body && body.Velocity.Length() > stopSpeed) return;
        PullIn();
    }

    private void PullIn()
    {
        _used = true;
        Log.Write($"GarbageBay {SceneObject.Name}");
        if (truck.GetComponent<VehicleController>() is { } controller) controller.Enabled = false;
        if (truck.GetComponent<RigidBody>() is { } body)
        {
            body.SetAtRest();
            body.IsKinematic = true;
        }
        truck.Transform.Position = Transform.Position;
        truck.Transform.Rotation = Transform.Rotation;
        var ride = PlayerRide.Of(gpm).Chosen;
        ride?.Camera.SetActive(false);
        gpm.mainCanvas.SetActive(false);
        _pedals = ride?.Controls;
        _pedals?.SetActive(false);
        ShowArrows(false);

        truck.trashCan = bin;
        truck.garbage = garbage;
        truck.civilian = civilian;
        bin.Transform.SetParent(truck.Transform);
        truck.pickUpGarbage();
        truck.CivilianReturn();
        Invoke(nameof(backOnTheRoad), BackOnTheRoad);
        SceneObject.SetActive(false);
    }

    /// <summary>The truck drives again: its controls come back and the arrow shows the way on, if there is one.</summary>
    public void backOnTheRoad()
    {
        if (truck.GetComponent<VehicleController>() is { } controller) controller.Enabled = true;
        _pedals?.SetActive(true);
        foreach (var bay in others)
        {
            if (!bay.ActiveInHierarchy) continue;
            Aim(bay.Transform);
            ShowArrows(true);
            return;
        }
        if (then is null) return;
        then.SetActive(true);
        Aim(then.Transform);
        ShowArrows(true);
    }

    private void Aim(Transform target)
    {
        if (PlayerRide.Of(gpm).Chosen?.Arrow.GetComponent<MyLookAt>() is { } look) look.target = target;
    }

    private void ShowArrows(bool shown)
    {
        PlayerRide.Of(gpm).Chosen?.Arrow.SetActive(shown);
    }
}
