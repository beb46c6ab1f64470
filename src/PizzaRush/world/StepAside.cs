using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// A walker about to be run into hops sideways off the vehicle's line instead of standing in it,
/// the way a startled pedestrian jumps before the bumper arrives. A vehicle counts as coming at
/// it when its way over the next <see cref="Warning"/> seconds, plus the length of its bonnet,
/// passes within <see cref="Reach"/>. The walker's walk then takes it back to its path.
/// </summary>
public sealed class StepAside : Behaviour
{
    public const float HopDistance = 2f;
    public const float HopTime = 0.35f;
    public const float Warning = 0.6f;
    /// <summary>From a vehicle's middle to its front bumper, and a little: a slow one is seen before its nose arrives.</summary>
    public const float Bonnet = 3f;
    /// <summary>Half a car and a person: a vehicle's way passing this near is coming at the walker.</summary>
    public const float Reach = 1.7f;
    public const float MinSpeed = 0.4f;

    public VehicleWatch watch = null!;

    private Vector3 _hop;
    private float _left;

    public bool IsHopping => _left > 0f;

    public override void Update()
    {
        if (_left <= 0f)
        {
            if (watch.Oncoming(Transform.Position, Reach, Warning, Bonnet, MinSpeed, out var at, out var velocity)) Hop(at, velocity);
            return;
        }
        var dt = MathF.Min(Time.deltaTime, _left);
        _left -= dt;
        Transform.Position += _hop * dt;
    }

    /// <summary>Hops across the line a vehicle at <paramref name="from"/> takes along <paramref name="heading"/>, away from it.</summary>
    private void Hop(Vector3 from, Vector3 heading)
    {
        var across = Vector3.Normalize(new Vector3(heading.Z, 0, -heading.X));
        var side = Vector3.Dot(Transform.Position - from, across) >= 0 ? 1f : -1f;
        _hop = across * (side * HopDistance / HopTime);
        _left = HopTime;
    }
}
