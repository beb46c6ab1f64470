using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>Keeps a path-following vehicle level: every frame only the heading of its local rotation is kept.</summary>
public sealed class StraightTraffic : Behaviour
{
    public override void Update() => Transform.LocalEulerAngles = new Vector3(0, Transform.LocalEulerAngles.Y, 0);
}
