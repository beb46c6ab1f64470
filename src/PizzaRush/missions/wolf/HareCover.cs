using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush;

/// <summary>
/// Where a hare's escape path runs out it goes to ground: its rabbit is told it is idle once
/// (the animator's "isIdle"), so it crouches there instead of running on the spot. A watcher that
/// sees the wolf again still sets it running.
/// </summary>
public sealed class HareCover : Behaviour
{
    public RabitAnimator rabbit = null!;
    public SplinePathFollower path = null!;

    private bool _hidden;

    public override void Update()
    {
        if (_hidden || !path.IsMoving || !path.ReachedEnd) return;
        _hidden = true;
        rabbit.isidle();
    }
}
