using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// Keeps a walker at the kerb while a vehicle is on or coming for the crossing ahead of it, by
/// holding its <see cref="MyWayPoint.go"/>, and lets it go once the way is clear. A walker
/// already on a crossing carries on. It only ever releases a walker it held itself.
/// </summary>
public sealed class KerbWait : Behaviour
{
    /// <summary>How near the crossing a walker waits, metres: the corner waypoints lie 1.5 m from the kerb.</summary>
    public const float KerbReach = 2.2f;
    /// <summary>Seconds added to the time it takes to cross, for the walker to clear the far lane.</summary>
    public const float Slack = 1.5f;

    public MyWayPoint walker = null!;
    public VehicleWatch watch = null!;
    /// <summary>The crossings on this walker's path.</summary>
    public Crossing[] crossings = [];

    private int _held = -1;
    private float _heldFor;

    public bool IsHolding => _held >= 0;

    public override void Update()
    {
        if (_held >= 0)
        {
            if (!watch.IsClear(crossings[_held], _heldFor)) return;
            _held = -1;
            walker.go = true;
            return;
        }
        if (!walker.go) return;
        var children = walker.path.Transform.Children;
        if ((uint)walker.num >= (uint)children.Count) return;
        var from = Transform.Position;
        var to = children[walker.num].Position;
        for (var i = 0; i < crossings.Length; i++)
        {
            var crossing = crossings[i];
            if (crossing.Contains(from) || !crossing.Span(from, to, out var enter, out var exit) || enter > KerbReach) continue;
            var seconds = (exit - enter + KerbReach) / walker.speed + Slack;
            if (watch.IsClear(crossing, seconds)) return;
            _held = i;
            _heldFor = seconds;
            walker.go = false;
            return;
        }
    }
}
