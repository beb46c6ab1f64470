using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// Walks its object toward a destination on the ground in a straight line, turning to face where
/// it goes. Stop and resume keep the destination.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private Vector3? _destination;

    public float Speed = 3.5f;
    /// <summary>Degrees a second.</summary>
    public float AngularSpeed = 360f;
    public float StoppingDistance = 0.1f;
    public bool IsStopped;

    public Vector3 Destination
    {
        get => _destination ?? Transform.Position;
        set => _destination = value;
    }

    public bool HasDestination => _destination is not null;
    public bool SetDestination(Vector3 destination)
    {
        _destination = destination;
        return true;
    }

    public float RemainingDistance => _destination is { } d ? Flat(d - Transform.Position).Length() : 0f;
    public bool Arrived => RemainingDistance <= StoppingDistance;
    public Vector3 Velocity { get; private set; }

    public void Stop() => IsStopped = true;
    public void Resume() => IsStopped = false;
    public void ResetPath() => _destination = null;

    public override void Update()
    {
        Velocity = Vector3.Zero;
        if (IsStopped || _destination is not { } target) return;
        var offset = Flat(target - Transform.Position);
        var distance = offset.Length();
        if (distance <= StoppingDistance || Time.deltaTime <= 0) return;
        var direction = offset / distance;
        var step = MathF.Min(distance, Speed * Time.deltaTime);
        Velocity = direction * Speed;
        Transform.Position += direction * step;
        var wanted = Transform.LookRotation(direction, Vector3.UnitY);
        var maxTurn = AngularSpeed * Time.deltaTime * MathF.PI / 180f;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Transform.Rotation, wanted)), 0, 1));
        Transform.Rotation = angle <= maxTurn ? wanted : Quaternion.Slerp(Transform.Rotation, wanted, maxTurn / angle);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
