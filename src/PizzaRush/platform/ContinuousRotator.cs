using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>Turns its object every frame while enabled (wheels, fans, signs), on game time.</summary>
public sealed class ContinuousRotator : Behaviour
{
    /// <summary>Degrees a second about the object's own x, y and z axes.</summary>
    public Vector3 DegreesPerSecond = new(360, 0, 0);

    public override void Update() => Transform.Rotate(DegreesPerSecond * Time.deltaTime);
}
