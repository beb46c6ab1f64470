using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Keeps its camera behind and above a vehicle, looking a little ahead of it, easing after it so
/// turns feel smooth. It jumps straight to place when switched on or when the vehicle is moved
/// far at once (the start of a level, a teleport), so it never swoops across the city; a wall or
/// trunk behind the vehicle pulls it closer rather than hiding the vehicle.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform target = null!;
    public float distance = 8.5f;
    public float height = 3.8f;
    public float lookAhead = 7f;
    public float lookHeight = 1.2f;
    /// <summary>How quickly position and aim catch up, per second.</summary>
    public float positionSharpness = 5f;
    public float rotationSharpness = 8f;
    public float snapDistance = 35f;

    private bool _placed;

    public override void OnEnable() => _placed = false;

    /// <summary>Pulls the camera in front of a wall or trunk that would stand between it and the vehicle.</summary>
    private Vector3 KeepInView(Vector3 desired, Vector3 forward)
    {
        // From just behind the vehicle's tail, so the ray starts outside the vehicle's own body.
        var from = target.Position - forward * 2.6f + new Vector3(0, 2f, 0);
        var toward = desired - from;
        var length = toward.Length();
        if (length < 0.1f) return desired;
        var direction = toward / length;
        if (!Physics.Raycast(from, direction, length, out var hit)) return desired;
        return from + direction * MathF.Max(0f, hit.Distance - 0.4f);
    }

    public override void LateUpdate()
    {
        var forward = target.Forward with { Y = 0 };
        forward = forward.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(forward);
        var desired = KeepInView(target.Position - forward * distance + new Vector3(0, height, 0), forward);
        var look = target.Position + forward * lookAhead + new Vector3(0, lookHeight, 0);
        var dt = Time.deltaTime;
        if (!_placed || Vector3.Distance(Transform.Position, desired) > snapDistance)
        {
            Transform.Position = desired;
            Transform.Rotation = Transform.LookRotation(look - desired, Vector3.UnitY);
            _placed = true;
            return;
        }
        if (dt <= 0f) return;
        Transform.Position = Vector3.Lerp(Transform.Position, desired, 1f - MathF.Exp(-positionSharpness * dt));
        var aim = Transform.LookRotation(look - Transform.Position, Vector3.UnitY);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, aim, 1f - MathF.Exp(-rotationSharpness * dt));
    }
}
