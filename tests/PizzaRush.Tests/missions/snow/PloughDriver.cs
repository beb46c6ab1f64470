using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// Ploughs the snow level as a player would who reads the minimap and watches the street: while
/// piles lie ahead in the lane it is in (as the windscreen shows them) it sweeps along the lane
/// through them; when the lane is clear it heads where the guide arrow points once the arrow shows
/// its pile in plain view (moving over to the other lane when the arrow asks), and otherwise
/// follows the minimap's route to that pile, turning round across the road when that route starts
/// behind. It drives with the throttle and steering axes only.
/// </summary>
internal sealed class PloughDriver : Behaviour
{
    /// <summary>The route the minimap shows: from the plough along the roads to the arrow's pile.</summary>
    public Func<IReadOnlyList<Vector3>> Route = null!;
    public VehicleController Vehicle = null!;
    /// <summary>The guide arrow over the cab: the pile it shows, or the way along the route to it.</summary>
    public MyLookAt Arrow = null!;
    /// <summary>The piles of the level; the driver heeds only those the view ahead shows.</summary>
    public SceneObject[] Piles = [];

    private const float SweepSpeed = 12f;
    private const float CornerSpeed = 6.5f;
    /// <summary>How far ahead, and how far to either side of its line, the driver reads piles as in its lane.</summary>
    private const float SeeAhead = 40f, LaneHalfWidth = 1.6f;
    private bool _turningRound;
    private float _turnRoundFor;

    public string State { get; private set; } = "";

    public override void Update()
    {
        if (Time.deltaTime <= 0f) return;
        var plough = Vehicle.SceneObject;
        if (!plough.ActiveInHierarchy)
        {
            State = "cut-scene";
            Hold(0f, 0f);
            return;
        }
        var position = plough.Transform.Position with { Y = 0 };
        var forward = Vector3.Normalize(plough.Transform.Forward with { Y = 0 });
        var right = new Vector3(forward.Z, 0, -forward.X);
        var speed = Vehicle.Speed;

        if (!_turningRound && PileInLane(position, forward, right) is { } pile)
        {
            State = "sweeping the lane";
            Drive(AngleTo(pile, position, forward, right), SweepSpeed, speed);
            return;
        }

        // The arrow on the pile itself (not leading along the route): head for it, as a player following the arrow would.
        if (!_turningRound && Arrow.lead is null && Arrow.Aim is { } shown)
        {
            var toPile = AngleTo(shown with { Y = 0 }, position, forward, right);
            if (MathF.Abs(toPile) < 60f)
            {
                State = "to the arrow's pile";
                Drive(toPile, MathF.Abs(toPile) > 25f ? CornerSpeed : SweepSpeed, speed);
                return;
            }
        }

        var route = Route();
        if (route.Count < 2)
        {
            State = "no route";
            Hold(0f, speed > 0.3f ? -1f : 0f);
            return;
        }
        var goal = route[^1] with { Y = 0 };
        var toGoal = Vector3.Distance(position, goal);
        var aim = RouteReading.Ahead(route, position, MathF.Max(8f, MathF.Abs(speed) * 0.8f), toGoal, CityGeometry.LaneOffset);
        var angle = AngleTo(aim, position, forward, right);
        if (_turningRound || MathF.Abs(angle) > 100f && toGoal > 10f)
        {
            if (!_turningRound) (_turningRound, _turnRoundFor) = (true, 0f);
            _turnRoundFor += Time.deltaTime;
            State = "turning round";
            if (MathF.Abs(angle) < 35f || _turnRoundFor > 14f) _turningRound = false;
            else
            {
                // Full lock across the road, backing a little when the far kerb comes close.
                Hold(angle < 0 ? -1f : 1f, speed > 4f ? -1f : 0.55f);
                return;
            }
        }
        State = "to the next pile";
        Drive(angle, MathF.Abs(angle) > 40f || NextCornerNear(route, position) ? CornerSpeed : SweepSpeed, speed);
    }

    /// <summary>The nearest pile the driver sees ahead within its own lane, if any.</summary>
    private Vector3? PileInLane(Vector3 position, Vector3 forward, Vector3 right)
    {
        Vector3? nearest = null;
        var best = SeeAhead;
        foreach (var pile in Piles)
        {
            if (pile.IsDestroyed || !pile.ActiveInHierarchy) continue;
            var to = (pile.Transform.Position with { Y = 0 }) - position;
            var ahead = Vector3.Dot(to, forward);
            if (ahead < 2f || ahead >= best || MathF.Abs(Vector3.Dot(to, right)) > LaneHalfWidth) continue;
            (best, nearest) = (ahead, position + to);
        }
        return nearest;
    }

    private static float AngleTo(Vector3 aim, Vector3 position, Vector3 forward, Vector3 right)
    {
        var to = aim - position;
        return MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward)) * 180f / MathF.PI;
    }

    private void Drive(float angle, float wanted, float speed)
    {
        var throttle = speed < wanted - 0.5f ? 1f : speed > wanted + 1.5f ? -1f : 0f;
        Hold(Math.Clamp(angle / 20f, -1f, 1f), throttle);
    }

    /// <summary>Whether the route turns a corner within braking distance.</summary>
    private static bool NextCornerNear(IReadOnlyList<Vector3> route, Vector3 position)
    {
        var (segment, _) = RouteReading.Closest(route, position);
        if (segment + 2 >= route.Count) return false;
        var a = Vector3.Normalize((route[segment + 1] - route[segment]) with { Y = 0 });
        var b = Vector3.Normalize((route[segment + 2] - route[segment + 1]) with { Y = 0 });
        return Vector3.Dot(a, b) < 0.9f && Vector3.Distance(position, route[segment + 1] with { Y = 0 }) < 18f;
    }

    private void Hold(float steer, float throttle)
    {
        Input.HoldAxis("Horizontal", steer);
        Input.HoldAxis(VehicleSettings.throttleAxis, throttle);
    }
}
