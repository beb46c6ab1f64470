using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Turns a guide arrow every frame to face its target; without one it holds still. While a route
/// guide gives it a <see cref="lead"/> (a point on the way there, round the corners the straight
/// line would cut through the houses) it faces that point in the target's place.
/// </summary>
public sealed class MyLookAt : Behaviour
{
    [Optional] public Transform? target;
    /// <summary>Where on the way to <see cref="target"/> the arrow points for now; none: at the target itself.</summary>
    public Vector3? lead;

    /// <summary>The point the arrow faces, or none without a target.</summary>
    public Vector3? Aim => target is null || target.SceneObject.IsDestroyed ? null : lead ?? target.Position;

    public override void Update()
    {
        if (Aim is not { } aim) return;
        Transform.LookAt(aim, Vector3.UnitY);
    }
}
