using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Tells the player what a hare that is down is for: a note under the countdown, in the
/// player's own eat binding, while any hare lies dead and uneaten. A fallen hare is small and
/// still, and nothing else says the fight is over and the meal is waiting.
/// </summary>
public sealed class PreyDownHint : Behaviour
{
    public RabitAnimator[] rabbits = [];
    public SceneObject note = null!;

    public override void Update()
    {
        var waiting = false;
        foreach (var rabbit in rabbits)
            if (rabbit.rabbitDead && !rabbit.oneTimeLevelCheck) waiting = true;
        if (note.ActiveSelf != waiting) note.SetActive(waiting);
    }
}
