using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Platform;

public enum VehicleKind { Car, Bike }

/// <summary>
/// Arcade handling for the car and the bike on a rigid body: throttle, brake, reverse, steering
/// that eases with speed, grip that kills sideways slide and a handbrake drift (Space). Reads the
/// throttle axis of <see cref="VehicleSettings"/> and "Horizontal", or the on-screen steering
/// wheel's axis while its setting is on. Without a body it moves its transform directly.
/// </summary>
public sealed class VehicleController : Behaviour
{
    public const float CarTopSpeed = 25f;
    public const float BikeTopSpeed = 20f;

    public VehicleKind kind = VehicleKind.Car;
    /// <summary>Top speed forward, in m/s.</summary>
    public float maxSpeed = CarTopSpeed;
    public float acceleration = 10f;
    public float brakeDeceleration = 24f;
    public float reverseMaxSpeed = 7f;
    /// <summary>Turn rate at full lock and low speed, degrees a second.</summary>
    public float turnRate = 95f;
    /// <summary>How fast sideways slide dies away, per second.</summary>
    public float grip = 9f;
    public float driftGrip = 1.6f;
    public float handbrakeDeceleration = 7f;
    public float coastDeceleration = 2f;

    private RigidBody? _body;

    /// <summary>Signed speed along the vehicle's forward axis, m/s (negative in reverse).</summary>
    public float Speed { get; private set; }
    /// <summary>Steering as applied, -1 (left) to 1 (right), eased toward the input.</summary>
    public float SteerInput { get; private set; }
    public bool Handbrake { get; private set; }

    public static float TopSpeedOf(VehicleKind kind) => kind == VehicleKind.Bike ? BikeTopSpeed : CarTopSpeed;

    public override void Awake() => _body = SceneObject.GetComponentInParent<RigidBody>();

    public override void OnDisable()
    {
        Speed = 0f;
        SteerInput = 0f;
    }

    public override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;

        var throttle = Math.Clamp(Input.GetAxis(VehicleSettings.throttleAxis), -1f, 1f);
        var steer = SteerAxis();
        // Steering follows the input quickly but not instantly, and recentres faster than it turns in.
        var ease = MathF.Abs(steer) < MathF.Abs(SteerInput) ? 7f : 4.5f;
        SteerInput = MoveTowards(SteerInput, steer, ease * dt);
        Handbrake = Input.GetKey(Key.Space);

        var forward = Flat(Transform.Forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        var velocity = _body?.Velocity ?? forward * Speed;
        var along = Vector3.Dot(velocity, forward);
        var side = Vector3.Dot(velocity, right);

        along = Drive(along, throttle, dt);
        if (Handbrake) along = MoveTowards(along, 0f, handbrakeDeceleration * dt);
        along = Math.Clamp(along, -reverseMaxSpeed, MathF.Max(0f, maxSpeed));
        side *= MathF.Exp(-(Handbrake ? driftGrip : grip) * dt);

        var yawRate = YawRate(along);
        Speed = along;
        var newVelocity = forward * along + right * side;
        if (_body is { IsKinematic: false } body)
        {
            body.Velocity = newVelocity;
            if (body.FreezeRotation) Turn(yawRate * dt);
            else body.AngularVelocity = yawRate;
        }
        else
        {
            Transform.Position += newVelocity * dt;
            Turn(yawRate * dt);
        }
    }

    private float SteerAxis()
    {
        var keys = Input.GetAxis("Horizontal");
        if (!VehicleSettings.steeringWheelSteers) return Math.Clamp(keys, -1f, 1f);
        var wheel = Input.GetAxis(VehicleSettings.SteeringWheelAxis);
        return Math.Clamp(MathF.Abs(wheel) > 0.01f ? wheel : keys, -1f, 1f);
    }

    private float Drive(float along, float throttle, float dt)
    {
        if (throttle > 0f)
        {
            if (along < -0.2f) return MoveTowards(along, 0f, brakeDeceleration * throttle * dt);
            // Pull fades toward the top speed, so it is reached smoothly rather than hit.
            var top = MathF.Max(0.1f, maxSpeed);
            var pull = acceleration * (1f - 0.7f * MathF.Min(1f, along / top) * MathF.Min(1f, along / top));
            return MoveTowards(along, top, pull * throttle * dt);
        }
        if (throttle < 0f)
        {
            if (along > 0.2f) return MoveTowards(along, 0f, brakeDeceleration * -throttle * dt);
            return MoveTowards(along, -reverseMaxSpeed, acceleration * 0.6f * -throttle * dt);
        }
        return MoveTowards(along, 0f, coastDeceleration * dt);
    }

    /// <summary>Degrees a second: none at a standstill, full at town speed, easing off toward the top.</summary>
    private float YawRate(float along)
    {
        var speed = MathF.Abs(along);
        var top = MathF.Max(1f, maxSpeed);
        var rolling = MathF.Min(1f, speed / 4f);
        var easing = 1f - 0.55f * MathF.Min(1f, speed / top);
        var rate = SteerInput * turnRate * rolling * easing * (Handbrake ? 1.4f : 1f);
        if (kind == VehicleKind.Bike) rate *= 1.1f;
        return along < 0f ? -rate : rate;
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
