using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions.Wolf;

namespace PizzaRush;

/// <summary>
/// When its hare bolts, lays its escape path afresh away from the wolf: from where the hare sat
/// across its meadow to the side farthest from the wolf (<see cref="WolfLevels.FleeRun"/>). A
/// path laid beforehand ran the same way whichever side the wolf came from, so a hare met from
/// that side dashed past the wolf's flank and doubled back behind it.
/// </summary>
public sealed class HareFlight : Behaviour
{
    public RabitAnimator rabbit = null!;
    public SplinePathFollower path = null!;
    public Transform wolf = null!;
    public HarePlace meadow;

    private bool _laid;

    public override void Update()
    {
        if (_laid || !rabbit.wolfDetected) return;
        _laid = true;
        path.Path = new SplinePath(WolfLevels.FleeRun(meadow, Transform.Position, wolf.Position));
        path.JumpTo(0f);
    }
}
