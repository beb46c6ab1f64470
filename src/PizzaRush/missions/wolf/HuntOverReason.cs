using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;

namespace PizzaRush;

/// <summary>
/// Says on the failed hunt's panel which of its two ends it met: the wolf worn down by the bears,
/// or the clock run out. "Out of time, or out of strength" left a player with full health
/// wondering whether the hare had somehow hurt it.
/// </summary>
public sealed class HuntOverReason : Behaviour
{
    public const string OutOfStrength = "Out of strength: the bear's bites wore you down.";
    public const string OutOfTime = "Out of time: the clock ran out before the hunt was done.";

    public PlayerHealth health = null!;
    public Text message = null!;

    public override void OnEnable() =>
        message.Value = (health.currentHealth <= 1 ? OutOfStrength : OutOfTime) + "\n" + MissionWords.TryAgain;
}
