using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// Keeps a figure's hands on what it carries only while it carries it: the hand goals' weight
/// follows the load's size, so a box the cut-scene hands over (shrinking it away on one figure and
/// growing it on the other) is let go of and taken hold of with it.
/// </summary>
public sealed class CarryGrip : Behaviour
{
    public IKHandling hands = null!;
    public Transform load = null!;

    public override void LateUpdate() => hands.IKWeight = System.Math.Clamp(load.LocalScale.X, 0f, 1f);
}
