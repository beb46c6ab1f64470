namespace PizzaRush.Scenes.Missions;

/// <summary>
/// One level of a mission as its table describes it: the name on its card, the countdown's limit
/// in seconds, and the objective the level screen and the objective dialog show. A mission's
/// table derives its own row from this to add what only it needs (a delivery level's stops, ...),
/// and says in <see cref="Asks"/> what completes the level, which the <see cref="ObjectiveTracker"/>
/// reads: behaviours only report what happened.
/// </summary>
public record MissionLevel(int Number, string Name, float TimeLimit, string Objective)
{
    /// <summary>What completes the level: every goal met. A level that asks nothing is completed by no event.</summary>
    public virtual IReadOnlyList<LevelGoal> Asks { get; } = [];

    /// <summary>What finishing the level earns besides the next level, if anything.</summary>
    public LevelReward? Reward { get; init; }
}
