using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// Holds a tram at one local orientation, facing +x, whichever way its path runs: a tram has a
/// cab at each end and drives back along its line without turning round.
/// </summary>
public sealed class StraightTram : Behaviour
{
    public static readonly Vector3 Orientation = new(0, 90, 0);

    public override void Update() => Transform.LocalEulerAngles = Orientation;
}
