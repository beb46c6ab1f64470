using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Tells the plough's driver of the turn at the junction coming up, a few seconds before it: the
/// arrow keeps to the last pile of the street until it is cleared, which at the plough's pace
/// leaves too little time to brake for the corner.
/// </summary>
public sealed class TurnAheadHint : Behaviour
{
    public SnowLaneGuide guide = null!;
    public SceneObject left = null!;
    public SceneObject right = null!;

    public override void Update()
    {
        var turn = guide.vehicle.ActiveInHierarchy ? guide.TurnAhead : 0;
        if (left.ActiveSelf != (turn < 0)) left.SetActive(turn < 0);
        if (right.ActiveSelf != (turn > 0)) right.SetActive(turn > 0);
    }
}
