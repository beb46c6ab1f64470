using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Platform;

public enum VehicleKind { Car, Bike, Wolf }

/// <summary>
/// Arcade handling for the car and the bike on a rigid body: throttle, brake then reverse,
/// steering that eases with speed, grip that kills sideways slide and a handbrake drift (Space).
/// Reads the throttle axis of <see cref="VehicleSettings"/> and "Horizontal", or the on-screen
/// steering wheel's axis while its setting is on.
/// It drives with the physics rather than over it: each frame it starts from the speed the last
/// step left (so a hit costs what the hit took), never asks for speed into a surface it touches,
/// lets a scrape slide along the surface while the nose swings in line with it, can swing the
/// nose round at a standstill when pressed against something, and turns the body by its spin so
/// the solver keeps it out of walls. Without a body it moves its transform directly.
/// </summary>
public sealed class VehicleController : Behaviour
{
    public const float CarTopSpeed = 25f;
    public const float BikeTopSpeed = 20f;
    public const float WolfTopSpeed = 20f;
    /// <summary>Share of the full turn rate a wolf keeps standing still: it turns on the spot, as no wheeled thing can.</summary>
    public const float WolfStandingTurn = 0.8f;

    public VehicleKind kind = VehicleKind.Car;
    /// <summary>Top speed forward, in m/s.</summary>
    public float maxSpeed = CarTopSpeed;
    public float acceleration = 10f;
    public float brakeDeceleration = 24f;
    public float reverseMaxSpeed = 7f;
    /// <summary>Turn rate at full lock and low speed, degrees a second.</summary>
    public float turnRate = 95f;
    /// <summary>Share of the turn rate wheels lose at top speed: the rate eases off with speed, so a tap at speed turns less than one when slow.</summary>
    public float steerEasing = 0.55f;
    /// <summary>
    /// The pace a ride slows to while its steering is held at full lock, m/s (none by default): the
    /// wheels scrub, so the throttle held through a corner does not carry a heavy ride wide of it.
    /// Between the middle and full lock the pace eases down with the square of the steering.
    /// </summary>
    public float cornerSpeed = float.PositiveInfinity;
    /// <summary>
    /// Degrees between the headings a ride settles to when rolling forward with its steering
    /// centred (90 for a town of straight streets; 0, the default, for none): a heading within
    /// <see cref="settleWithin"/> of one eases onto it, so a tap nudges the ride over and it runs
    /// on straight rather than drifting off the street.
    /// </summary>
    public float settleHeadings;
    public float settleWithin = 25f;
    /// <summary>The pace above which the heading settles, m/s: below it (a corner taken in presses of the key) it is left as steered.</summary>
    public float settleAbove = 1f;
    /// <summary>How fast the heading settles: the share of the error taken out each second, and the most degrees a second.</summary>
    public float settleRate = 2f, maxSettleTurn = 20f;
    /// <summary>How fast a ride sheds speed above its corner pace, m/s².</summary>
    public float cornerDeceleration = 6f;
    /// <summary>How fast the steering follows a key toward lock, and back to centre when let go: shares of full lock a second.</summary>
    public float steerRampIn = 4.5f, steerRampOut = 7f;
    /// <summary>How fast sideways slide dies away, per second.</summary>
    public float grip = 9f;
    public float driftGrip = 1.6f;
    public float handbrakeDeceleration = 7f;
    public float coastDeceleration = 2f;
    /// <summary>Coasting just after a knock: a bounce off a wall dies within a car's length or so.</summary>
    public float knockDeceleration = 7f;
    /// <summary>Share of the full turn rate steering gives while pushing against something at a standstill.</summary>
    public float pivotShare = 0.9f;
    /// <summary>How fast the nose swings in line with a surface it scrapes: the share of the angle turned each second.</summary>
    public float glanceRate = 7f;
    public float maxGlanceTurn = 220f;
    /// <summary>
    /// Metres a second a ride pushing into something it meets square steps sideways, away from
    /// where it touches off its middle: round a post rather than stopped dead by it. None by default.
    /// </summary>
    public float sidestepSpeed;
    /// <summary>
    /// How far behind the middle the rear wheels are, in metres: the vehicle turns about them, so
    /// its tail follows the nose's line instead of swinging out (into the wall it is leaving).
    /// </summary>
    public float rearAxle = 1.3f;
    /// <summary>
    /// Seconds the brake must be held at rest, after braking from forward, before it reverses. A
    /// wheeled ride never does: braked to rest in a ring it stays there however long the brake is
    /// held, and backs only on a fresh press.
    /// </summary>
    public float reverseDelay = float.PositiveInfinity;

    /// <summary>How far off the middle a touch makes a full sidestep, metres.</summary>
    private const float SidestepReach = 0.5f;

    /// <summary>How long after touching something the brake still counts as backing away from it.</summary>
    private const float KnockMemory = 0.6f;

    private readonly ReverseGate _reverseGate = new();
    private float _sinceContact = float.PositiveInfinity;
    private readonly SurfaceContacts _surfaces = new();
    private RigidBody? _body;

    /// <summary>Signed speed along the vehicle's forward axis, m/s (negative in reverse).</summary>
    public float Speed { get; private set; }
    /// <summary>Steering as applied, -1 (left) to 1 (right), eased toward the input.</summary>
    public float SteerInput { get; private set; }
    public bool Handbrake { get; private set; }

    public static float TopSpeedOf(VehicleKind kind) => kind switch
    {
        VehicleKind.Bike => BikeTopSpeed,
        VehicleKind.Wolf => WolfTopSpeed,
        _ => CarTopSpeed,
    };

    public override void Awake() => _body = SceneObject.GetComponentInParent<RigidBody>();

    public override void OnDisable() => Halt();

    /// <summary>Forgets all motion and what it was up against, as when set down somewhere else at rest.</summary>
    public void Halt()
    {
        Speed = 0f;
        SteerInput = 0f;
        _reverseGate.HoldPressHeldSince();
        _surfaces.Clear();
        _sinceContact = float.PositiveInfinity;
    }

    public override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;

        var pedal = Math.Clamp(Input.GetAxis(VehicleSettings.throttleAxis), -1f, 1f);
        var steer = SteerAxis();
        // Steering follows the input quickly but not instantly, and recentres faster than it turns in.
        var ease = MathF.Abs(steer) < MathF.Abs(SteerInput) ? steerRampOut : steerRampIn;
        SteerInput = MoveTowards(SteerInput, steer, ease * dt);
        Handbrake = Input.GetAction(InputAction.Handbrake);

        var body = _body is { IsKinematic: false } b ? b : null;
        var forward = Flat(Transform.Forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var velocity = body?.Velocity ?? forward * Speed;
        var along = Vector3.Dot(velocity, forward);
        var side = Vector3.Dot(velocity, right);
        _surfaces.Read(body, dt);
        _sinceContact = _surfaces.Touching ? 0f : _sinceContact + dt;

        var knocked = _sinceContact < KnockMemory;
        var throttle = _reverseGate.Filter(pedal, along, knocked, reverseDelay, dt, out var holdAtRest);
        along = holdAtRest ? MoveTowards(along, 0f, brakeDeceleration * dt) : Drive(along, throttle, knocked ? knockDeceleration : coastDeceleration, dt);
        if (Handbrake) along = MoveTowards(along, 0f, handbrakeDeceleration * dt);
        if (along > CornerPace) along = MathF.Max(CornerPace, along - cornerDeceleration * dt);
        along = Math.Clamp(along, -reverseMaxSpeed, MathF.Max(0f, maxSpeed));

        // Which way the vehicle is going: where it rolls, or at a standstill where the pedal sends it.
        var travel = MathF.Abs(along) > 0.5f ? MathF.Sign(along) : throttle < 0f ? -1f : 1f;
        var pressing = _surfaces.Pressing(forward * travel);
        var yawRate = YawRate(along, travel, pressing ? MathF.Abs(throttle) : 0f);
        if (pressing) yawRate += _surfaces.GlanceYaw(forward * travel, velocity, glanceRate, maxGlanceTurn);
        else yawRate += SettleYaw(forward, along, dt);
        // Turning about the rear wheels moves the middle sideways toward the turn; grip holds that,
        // and kills any other slide. Scraping a surface, the slide along it is the glance, not a
        // skid: grip would only turn it back into the surface.
        var pivotSide = yawRate * MathF.PI / 180f * rearAxle;
        if (!pressing) side = pivotSide + (side - pivotSide) * MathF.Exp(-(Handbrake ? driftGrip : grip) * dt);
        else if (sidestepSpeed > 0f && throttle != 0f)
        {
            // Met dead centre, the way the steering asks.
            var share = Math.Clamp(_surfaces.Sidestep(forward * travel, Transform.Position, right, SidestepReach) + SteerInput * travel, -1f, 1f);
            var step = share * sidestepSpeed * MathF.Abs(throttle);
            if (MathF.Abs(step) > MathF.Abs(side)) side = step;
        }
        var newVelocity = _surfaces.KeepOut(forward * along + right * side);
        Speed = Vector3.Dot(newVelocity, forward);
        Move(body, newVelocity, yawRate, dt);
    }

    /// <summary>A body turns by its spin, so the solver keeps it out of what it turns toward; without one (or with its spin frozen) the transform turns.</summary>
    private void Move(RigidBody? body, Vector3 velocity, float yawRate, float dt)
    {
        if (body is not null && !body.FreezeRotation)
        {
            body.Velocity = velocity;
            body.AngularVelocity = yawRate;
            return;
        }
        if (body is not null) body.Velocity = velocity;
        else Transform.Position += velocity * dt;
        // A kinematic body (a standing wolf) is carried along by its transform; it still keeps the
        // speed it is moved at, so it goes on at that speed when it turns dynamic again.
        if (body is null && _body is not null) _body.Velocity = velocity;
        Turn(yawRate * dt);
    }

    private float SteerAxis()
    {
        var keys = Input.GetAxis(InputAxis.Horizontal);
        if (!VehicleSettings.steeringWheelSteers) return Math.Clamp(keys, -1f, 1f);
        var wheel = Input.GetAxis(VehicleSettings.SteeringWheelAxis);
        return Math.Clamp(MathF.Abs(wheel) > 0.01f ? wheel : keys, -1f, 1f);
    }

    /// <summary>Degrees a second that ease a ride rolling forward with its steering centred onto the nearest settling heading.</summary>
    private float SettleYaw(Vector3 forward, float along, float dt)
    {
        if (settleHeadings <= 0f || along < settleAbove || MathF.Abs(SteerInput) > 0.02f) return 0f;
        var heading = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        var error = heading - MathF.Round(heading / settleHeadings) * settleHeadings;
        if (MathF.Abs(error) > settleWithin) return 0f;
        // The share of the error an exact exponential ease takes out this frame, so it settles alike at any frame rate.
        var turn = -error * (1f - MathF.Exp(-settleRate * dt));
        return Math.Clamp(turn, -maxSettleTurn * dt, maxSettleTurn * dt) / dt;
    }

    /// <summary>The most the ride goes forward at its steering now: its top speed, down to its corner pace at full lock.</summary>
    private float CornerPace => float.IsPositiveInfinity(cornerSpeed) ? float.PositiveInfinity
        : maxSpeed + (MathF.Min(cornerSpeed, maxSpeed) - maxSpeed) * SteerInput * SteerInput;

    private float Drive(float along, float throttle, float coast, float dt)
    {
        if (throttle > 0f)
        {
            if (along < -ReverseGate.RestSpeed) return MoveTowards(along, 0f, brakeDeceleration * throttle * dt);
            // Pull fades toward the top speed (the corner pace while steering), so it is reached smoothly rather than hit.
            var top = MathF.Max(0.1f, MathF.Min(maxSpeed, CornerPace));
            if (along > top) return along;
            var pull = acceleration * (1f - 0.7f * MathF.Min(1f, along / top) * MathF.Min(1f, along / top));
            return MoveTowards(along, top, pull * throttle * dt);
        }
        if (throttle < 0f)
        {
            if (along > ReverseGate.RestSpeed) return MoveTowards(along, 0f, brakeDeceleration * -throttle * dt);
            return MoveTowards(along, -reverseMaxSpeed, acceleration * 0.6f * -throttle * dt);
        }
        return MoveTowards(along, 0f, coast * dt);
    }

    /// <summary>
    /// Degrees a second: none at a standstill, full at town speed, easing off toward the top (a wolf
    /// turns standing, and at any speed). Pushing against something (<paramref name="push"/> the
    /// pedal held) turns as if rolling.
    /// </summary>
    private float YawRate(float along, float travel, float push)
    {
        var speed = MathF.Abs(along);
        var top = MathF.Max(1f, maxSpeed);
        var rolling = MathF.Max(MathF.Min(1f, speed / 4f), push * pivotShare);
        if (kind == VehicleKind.Wolf) rolling = MathF.Max(rolling, WolfStandingTurn);
        // Wheels turn less the faster they roll; legs do not, so a wolf can keep after a darting hare.
        var easing = kind == VehicleKind.Wolf ? 1f : 1f - steerEasing * MathF.Min(1f, speed / top);
        var rate = SteerInput * turnRate * rolling * easing * (Handbrake ? 1.4f : 1f);
        if (kind == VehicleKind.Bike) rate *= 1.1f;
        return rate * travel;
    }

    private void Turn(float degrees)
    {
        if (degrees == 0f) return;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f) * Transform.Rotation;
    }

    private static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.UnitZ : Vector3.Normalize(v);
    }

    private static float MoveTowards(float from, float to, float step) =>
        MathF.Abs(to - from) <= step ? to : from + MathF.Sign(to - from) * step;
}
