using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.GamePlayScene;

/// <summary>
/// Drives a level as a player who reads the minimap would: it follows the route the map draws to
/// the next stop, in the right-hand lane, through the same input axes the keyboard feeds. It slows
/// for corners, turns round when the route starts behind it, pulls into each ring and waits there
/// while the bar fills and the delivery plays, then takes the next route the map shows. Stuck
/// (standing still for <see cref="StuckSeconds"/> with somewhere to go) it does what the card
/// tells a player: presses the rescue key.
/// </summary>
internal sealed class RouteDriver : Behaviour
{
    /// <summary>The route the minimap shows: from the vehicle along the roads to the next ring's centre.</summary>
    public Func<IReadOnlyList<Vector3>> Route = null!;
    public VehicleController Vehicle = null!;
    /// <summary>How far right of a road's centre line the driver keeps.</summary>
    public float LaneOffset = 2.5f;

    private const float CornerSpeed = 7.5f;
    private const float Braking = 9f;
    private bool _turningRound;
    private float _turnRoundFor;
    private float _standingFor;
    private const float StuckSeconds = 3f;

    /// <summary>How often it was stuck and pressed the rescue key.</summary>
    public int Rescues { get; private set; }

    public string State { get; private set; } = "";

    public override void Update()
    {
        if (Time.deltaTime <= 0f) return;
        var car = Vehicle.SceneObject;
        var route = Route();
        if (!car.ActiveInHierarchy || route.Count < 2)
        {
            State = car.ActiveInHierarchy ? "no route" : "cut-scene";
            Hold(0f, 0f);
            return;
        }

        var position = car.Transform.Position with { Y = 0 };
        var forward = Vector3.Normalize(car.Transform.Forward with { Y = 0 });
        var right = new Vector3(forward.Z, 0, -forward.X);
        var speed = Vehicle.Speed;
        var ring = route[^1] with { Y = 0 };
        var toRing = Vector3.Distance(position, ring);

        if (toRing < 2.2f)
        {
            State = "in ring";
            Hold(0f, speed > 0.3f ? -1f : speed < -0.3f ? 1f : 0f);
            return;
        }

        var aim = RouteReading.Ahead(route, position, MathF.Max(7f, MathF.Abs(speed) * 0.75f), toRing, LaneOffset);
        var to = aim - position;
        var angle = MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward)) * 180f / MathF.PI;

        // A route that starts behind: slow down, then turn round on full lock across the road,
        // backing up a little whenever the far kerb comes too close.
        if (_turningRound || MathF.Abs(angle) > 100f && toRing > 12f)
        {
            if (!_turningRound) (_turningRound, _turnRoundFor) = (true, 0f);
            _turnRoundFor += Time.deltaTime;
            State = "turning round";
            if (MathF.Abs(angle) < 35f || _turnRoundFor > 12f)
            {
                _turningRound = false;
            }
            else
            {
                var side = angle < 0 ? -1f : 1f;
                Hold(side, speed > 4.5f ? -1f : 0.6f);
                return;
            }
        }

        State = "driving";
        _standingFor = MathF.Abs(speed) < 0.5f ? _standingFor + Time.deltaTime : 0f;
        if (_standingFor > StuckSeconds)
        {
            (_standingFor, Rescues) = (0f, Rescues + 1);
            Input.TapKey(Key.R);
        }
        var steer = Math.Clamp(angle / 25f, -1f, 1f);
        var wanted = MathF.Min(Vehicle.maxSpeed, SpeedFor(route, position, toRing));
        if (MathF.Abs(angle) > 45f) wanted = MathF.Min(wanted, CornerSpeed);
        wanted = MathF.Min(wanted, ClearRoadAhead(position, forward, speed));
        var throttle = speed < wanted - 0.5f ? 1f : speed > wanted + 1f ? -1f : 0f;
        Hold(steer, throttle);
    }

    /// <summary>
    /// As a driver watches the road: a vehicle ahead going the same way holds the speed down to
    /// what stops short of it. The ray starts past the own nose and looks as far as braking needs.
    /// </summary>
    private float ClearRoadAhead(Vector3 position, Vector3 forward, float speed)
    {
        var reach = 8f + speed * speed / (2f * Braking) + speed * 0.5f;
        var from = position + forward * 2.6f + Vector3.UnitY * 0.8f;
        if (!Physics.Raycast(from, forward, reach, out var hit) || hit.Tag is not ("Enemy" or "Pedestrian")) return float.MaxValue;
        // One coming the other way (the driver swung wide into its lane) halts for the driver and
        // would wait for good: drive on, steering back into the own lane past it.
        if (hit.Tag == "Enemy" && Vector3.Dot(hit.Collider.Transform.Forward, forward) < 0f) return float.MaxValue;
        return MathF.Sqrt(2f * Braking * MathF.Max(0f, hit.Distance - 4f));
    }

    /// <summary>The fastest speed from which every corner ahead and the ring can still be met braking hard.</summary>
    private static float SpeedFor(IReadOnlyList<Vector3> route, Vector3 position, float toRing)
    {
        var wanted = MathF.Sqrt(2f * Braking * 0.6f * MathF.Max(0f, toRing - 2f)) + 1f;
        var (segment, _) = RouteReading.Closest(route, position);
        var along = Vector3.Distance(position, route[segment + 1] with { Y = 0 });
        for (var i = segment + 1; i < route.Count - 1 && along < 80f; i++)
        {
            var a = Vector3.Normalize((route[i] - route[i - 1]) with { Y = 0 });
            var b = Vector3.Normalize((route[i + 1] - route[i]) with { Y = 0 });
            var corner = Vector3.Dot(a, b) > 0.9f ? 30f : CornerSpeed;
            wanted = MathF.Min(wanted, MathF.Sqrt(corner * corner + 2f * Braking * MathF.Max(0f, along - 4f)));
            along += Vector3.Distance(route[i], route[i + 1]);
        }
        return wanted;
    }

    private void Hold(float steer, float throttle)
    {
        Input.HoldAxis("Horizontal", steer);
        Input.HoldAxis(VehicleSettings.throttleAxis, throttle);
    }
}
