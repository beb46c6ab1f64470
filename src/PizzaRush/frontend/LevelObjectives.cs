using PizzaRush.Scenes.Missions;

namespace PizzaRush.Frontend;

/// <summary>The objective of each level of the chosen mission, as its level table words it for the level cards and the objective dialog.</summary>
public static class LevelObjectives
{
    /// <summary>The objective of level <paramref name="level"/> of the chosen mission (1 to <see cref="Count"/>).</summary>
    public static string Of(int level) => MissionBuilders.ActiveLevels[level].Objective;
}
