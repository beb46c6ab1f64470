using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>
/// Moves its object along a <see cref="SplinePath"/> at <see cref="Speed"/>, facing the way it goes.
/// It starts, stops, pauses (for a time, or until resumed with a duration of 0) and resumes, all
/// on game time. A kinematic body on the object follows, because bodies track their transform.
/// </summary>
public sealed class SplinePathFollower : Behaviour
{
    private float _distance;
    private float _pausedUntil;
    private bool _pausedIndefinitely;

    [Optional] public SplinePath? Path;
    /// <summary>Metres a second.</summary>
    public float Speed = 8f;
    /// <summary>Start moving as soon as the object starts.</summary>
    public bool MoveOnStart = true;
    /// <summary>Keep the object's height instead of the path's.</summary>
    public bool KeepHeight = true;

    public bool IsMoving { get; private set; }
    public bool IsPaused => _pausedIndefinitely || _pausedUntil > Time.time;
    public float Distance => _distance;
    public bool ReachedEnd => Path is { Closed: false } p && _distance >= p.Length;

    public override void Start()
    {
        if (MoveOnStart) StartMoving();
    }

    /// <summary>Starts or goes on moving from where the follower is.</summary>
    public void StartMoving()
    {
        IsMoving = true;
        _pausedIndefinitely = false;
        _pausedUntil = 0;
        Place();
    }

    /// <summary>Stops until started again.</summary>
    public void StopMoving() => IsMoving = false;

    /// <summary>Holds still for <paramref name="duration"/> seconds, or until <see cref="Resume"/> when it is 0.</summary>
    public void Pause(float duration)
    {
        if (duration <= 0) _pausedIndefinitely = true;
        else _pausedUntil = Time.time + duration;
    }

    public void Resume()
    {
        _pausedIndefinitely = false;
        _pausedUntil = 0;
    }

    /// <summary>Puts the follower at a distance along the path.</summary>
    public void JumpTo(float distance)
    {
        _distance = distance;
        Place();
    }

    public override void Update()
    {
        if (!IsMoving || IsPaused || Path is null || ReachedEnd) return;
        _distance += Speed * Time.deltaTime;
        if (Path.Closed && _distance > Path.Length) _distance -= Path.Length;
        Place();
    }

    private void Place()
    {
        if (Path is null) return;
        var point = Path.PointAt(_distance);
        if (KeepHeight) point.Y = Transform.Position.Y;
        Transform.Position = point;
        var direction = Path.DirectionAt(_distance);
        direction.Y = 0;
        if (direction.LengthSquared() > 1e-8f) Transform.Rotation = Engine.Transform.LookRotation(direction, Vector3.UnitY);
    }
}
