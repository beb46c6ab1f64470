using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Shrinks a guide arrow's body as its stop comes close. Full size it stands over the vehicle
/// where the road ahead is, and on the last stretch it would hide the very ring it points at;
/// from <see cref="farMetres"/> in to <see cref="nearMetres"/> it eases down to
/// <see cref="nearScale"/>, so the ring shows over it while the arrow still says which way.
/// </summary>
public sealed class ArrowShrinksNearStop : Behaviour
{
    public MyLookAt look = null!;
    public Transform body = null!;
    public float farMetres = 45f;
    public float nearMetres = 12f;
    public float nearScale = 0.45f;

    public override void LateUpdate()
    {
        var target = look.target;
        var scale = target is null || target.SceneObject.IsDestroyed ? 1f : ScaleAt(Distance(target.Position));
        if (body.LocalScale.X != scale) body.LocalScale = new Vector3(scale);
    }

    /// <summary>The body's scale with the stop <paramref name="metres"/> away on the ground.</summary>
    public float ScaleAt(float metres)
    {
        var t = Math.Clamp((metres - nearMetres) / (farMetres - nearMetres), 0f, 1f);
        // Smoothstep, so the arrow neither pops at the far edge nor shrinks to its size at once.
        t = t * t * (3f - 2f * t);
        return nearScale + (1f - nearScale) * t;
    }

    private float Distance(Vector3 stop)
    {
        var at = Transform.Position;
        return new Vector2(stop.X - at.X, stop.Z - at.Z).Length();
    }
}
