using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// A walker about to be run into hops sideways off the vehicle's line instead of standing in it.
/// It looks out for vehicles coming at it (a pedestrian jumps before the bumper arrives, not at
/// it) and hops when the player's vehicle touches it all the same (reversing onto it, say). The
/// walker is a trigger, so a vehicle never stops on it either way; its walk then takes it back to
/// its path.
/// </summary>
public sealed class StepAside : Behaviour
{
    public const float HopDistance = 2f;
    public const float HopTime = 0.35f;
    /// <summary>How far ahead in time a walker sees a vehicle coming, seconds.</summary>
    public const float Warning = 0.6f;
    /// <summary>A vehicle's way passing this near counts as coming at the walker: half a car and a person.</summary>
    public const float Reach = 1.7f;
    /// <summary>Slower than this a vehicle is easy to walk round, metres a second.</summary>
    public const float MinSpeed = 2f;

    [Optional] public VehicleWatch? watch;

    private Vector3 _hop;
    private float _left;

    public bool IsHopping => _left > 0f;

    public override void OnTriggerEnter(Collider other)
    {
        var vehicle = other.AttachedBody?.SceneObject ?? other.SceneObject;
        if (vehicle.Tag != "Player" || IsHopping) return;
        Hop(vehicle.Transform.Position, vehicle.Transform.Forward);
    }

    public override void Update()
    {
        if (_left <= 0f)
        {
            if (watch is not null && watch.Oncoming(Transform.Position, Reach, Warning, MinSpeed, out var at, out var velocity)) Hop(at, velocity);
            return;
        }
        var dt = MathF.Min(Time.deltaTime, _left);
        _left -= dt;
        Transform.Position += _hop * dt;
    }

    /// <summary>Hops across the line a vehicle at <paramref name="from"/> takes along <paramref name="heading"/>, away from it.</summary>
    private void Hop(Vector3 from, Vector3 heading)
    {
        var across = new Vector3(heading.Z, 0, -heading.X);
        if (across.LengthSquared() < 1e-6f) return;
        across = Vector3.Normalize(across);
        var side = Vector3.Dot(Transform.Position - from, across) >= 0 ? 1f : -1f;
        _hop = across * (side * HopDistance / HopTime);
        _left = HopTime;
    }
}
