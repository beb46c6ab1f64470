using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// Hunts a wolf level as a player who reads the screen would: it goes where the guide arrow
/// points (or, close by where the arrow hides, to the nearest mark on the minimap), runs when the
/// prey is far and straight ahead, closes on a fleeing hare at its pace and scratches it while the
/// note says it is in reach, eats it when the note says it is down, scratches a bear until it falls, and howls when
/// the howl control shows. It sees the trunk or rock ahead and steers round it as a player
/// watching the screen would. It uses only the keys a player has.
/// </summary>
internal sealed class HunterBot : Behaviour
{
    public SceneObject Wolf = null!;
    public VehicleController Controller = null!;
    public MyLookAt Arrow = null!;
    public MapView Map = null!;
    public SceneObject HowlButton = null!;
    public SceneObject PreyDownNote = null!;
    /// <summary>The note that says when a scratch would land.</summary>
    public Text InReachNote = null!;
    private Transform? _target;
    private Vector3 _lastTargetAt;
    private Vector3 _preyVelocity;
    private int _frame;
    private int _pressFrames;
    private Key _pressing = Key.None;
    private int _releasedOn = -1;
    private float _avoid;
    private float _avoidFor;

    public string State { get; private set; } = "";

    public override void Update()
    {
        _frame++;
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        ReleaseTap();
        if (!Wolf.ActiveInHierarchy)
        {
            State = "intro";
            Hold(0f, 0f, false);
            return;
        }

        var target = PickTarget();
        if (target is null)
        {
            State = "nothing to do";
            Hold(0f, 0f, false);
            return;
        }
        if (target != _target)
        {
            _target = target;
            _lastTargetAt = target.Position;
            _preyVelocity = Vector3.Zero;
        }
        var at = target.Position with { Y = 0 };
        var seen = (at - _lastTargetAt) / dt;
        _preyVelocity += (seen - _preyVelocity) * MathF.Min(1f, 8f * dt);
        _lastTargetAt = at;

        var position = Wolf.Transform.Position with { Y = 0 };
        var distance = Vector3.Distance(position, at);
        switch (target.SceneObject.Tag)
        {
            case "HowlZone": Howl(at, position, distance); break;
            case "Bear": Fight(at, position, distance); break;
            default:
                if (PreyDownNote.ActiveInHierarchy && distance < 20f) Eat(at, position, distance);
                else Chase(at, position, distance);
                break;
        }
    }

    /// <summary>The arrow's target while it shows; close by, where it hides, the nearest mark of the minimap that is not the wolf's own.</summary>
    private Transform? PickTarget()
    {
        if (Arrow.SceneObject.ActiveInHierarchy && Arrow.target is { } shown) return shown;
        if (_target is { } kept && kept.SceneObject.ActiveInHierarchy && Near(kept, 14f)) return kept;
        Transform? nearest = null;
        var best = float.MaxValue;
        foreach (var marker in Map.Markers)
        {
            if (marker.ShowsHeading || !marker.Target.SceneObject.ActiveInHierarchy) continue;
            var d = Vector3.DistanceSquared(marker.Target.Position, Wolf.Transform.Position);
            if (d < best) (best, nearest) = (d, marker.Target);
        }
        return nearest is not null && best < 14f * 14f ? nearest : null;
    }

    private bool InReach => InReachNote.SceneObject.ActiveInHierarchy && InReachNote.Value.StartsWith("In reach!", StringComparison.Ordinal);

    private bool Near(Transform t, float within) => Vector3.Distance(t.Position with { Y = 0 }, Wolf.Transform.Position with { Y = 0 }) < within;

    private void Howl(Vector3 at, Vector3 position, float distance)
    {
        State = "to the howl zone";
        if (HowlButton.ActiveInHierarchy && distance < 5f)
        {
            State = "howling";
            Hold(0f, Stop(), false);
            Tap(Key.H, 4);
            return;
        }
        Go(at, position, distance, distance > 12f ? 20f : 6f, run: distance > 40f);
    }

    private void Fight(Vector3 at, Vector3 position, float distance)
    {
        State = "to the bear";
        if (distance < 5.5f)
        {
            State = "fighting the bear";
            Hold(Steer(at, position), 0f, false);
            if (InReach && _frame % 6 == 0) Tap(Key.J, 3);
            return;
        }
        Go(at, position, distance, 20f, run: distance > 40f);
    }

    private void Eat(Vector3 at, Vector3 position, float distance)
    {
        State = "to the hare, to eat";
        if (distance < 3f)
        {
            State = "eating";
            Hold(0f, Stop(), false);
            if (_frame % 20 == 0) Tap(Key.K, 6);
            return;
        }
        Go(at, position, distance, distance > 8f ? 10f : 3f, run: false);
    }

    private void Chase(Vector3 at, Vector3 position, float distance)
    {
        State = "chasing";
        var preySpeed = _preyVelocity.Length();
        // Aim where the hare will be by the time the wolf gets there, and meet it at its own pace plus a little.
        var lead = at + _preyVelocity * MathF.Min(1f, distance / 20f);
        var wanted = distance > 12f ? 20f : preySpeed + 2f + distance * 0.4f;
        Go(lead, position, distance, wanted, run: distance > 40f);
        if (InReach && _frame % 7 == 0) Tap(Key.J, 3);
    }

    private void Go(Vector3 aim, Vector3 position, float distance, float wanted, bool run)
    {
        var steer = Steer(aim, position);
        var angle = Angle(aim, position);
        if (MathF.Abs(angle) > 70f && distance > 4f) wanted = MathF.Min(wanted, 3f);
        steer = Avoid(steer, position);
        var speed = Controller.Speed;
        var throttle = speed < wanted - 0.5f ? 1f : speed > wanted + 2f ? -1f : 0f;
        Hold(steer, throttle, run && MathF.Abs(angle) < 20f && throttle > 0f);
    }

    /// <summary>
    /// A trunk or rock straight ahead within a few strides: steer to the side with more room for
    /// a moment, as a player does who sees it coming.
    /// </summary>
    private float Avoid(float steer, Vector3 position)
    {
        var dt = Time.deltaTime;
        if (_avoidFor > 0f)
        {
            _avoidFor -= dt;
            return _avoid;
        }
        var forward = Vector3.Normalize(Wolf.Transform.Forward with { Y = 0 });
        var right = new Vector3(forward.Z, 0, -forward.X);
        var reach = 3f + MathF.Max(0f, Controller.Speed) * 0.35f;
        var eye = position + Vector3.UnitY * 1f;
        if (!Blocked(eye, forward, reach, out var hit)) return steer;
        var leftFree = !Blocked(eye, Vector3.Normalize(forward - right * 0.7f), reach, out _);
        var rightFree = !Blocked(eye, Vector3.Normalize(forward + right * 0.7f), reach, out _);
        var side = leftFree == rightFree ? (Vector3.Dot(hit.Point - position, right) > 0f ? -1f : 1f) : rightFree ? 1f : -1f;
        (_avoid, _avoidFor) = (side, 0.25f);
        return side;
    }

    private bool Blocked(Vector3 eye, Vector3 direction, float reach, out RaycastHit hit)
    {
        if (!Physics.Raycast(eye + direction * 1.5f, direction, reach, out hit, RayTargets.Solids)) return false;
        return hit.Tag is not ("Rabbit" or "Bear" or "Player");
    }

    private float Angle(Vector3 aim, Vector3 position)
    {
        var forward = Vector3.Normalize(Wolf.Transform.Forward with { Y = 0 });
        var right = new Vector3(forward.Z, 0, -forward.X);
        var to = aim - position;
        return MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward)) * 180f / MathF.PI;
    }

    private float Steer(Vector3 aim, Vector3 position) => Math.Clamp(Angle(aim, position) / 20f, -1f, 1f);

    private float Stop() => Controller.Speed > 0.5f ? -1f : 0f;

    /// <summary>Presses a key for a few frames, then lets it go, as a tap of a finger does.</summary>
    private void Tap(Key key, int frames)
    {
        if (_pressing != Key.None || _releasedOn == _frame) return;
        Input.HoldKey(key, true);
        (_pressing, _pressFrames) = (key, frames);
    }

    private void ReleaseTap()
    {
        if (_pressing == Key.None || --_pressFrames > 0) return;
        Input.HoldKey(_pressing, false);
        _pressing = Key.None;
        // A frame with the key up, so the next press is a new one.
        _releasedOn = _frame;
    }

    private void Hold(float steer, float throttle, bool run)
    {
        Input.HoldAxis("Horizontal", steer);
        Input.HoldAxis(VehicleSettings.throttleAxis, throttle);
        Input.HoldKey(Key.LeftShift, run);
    }
}
