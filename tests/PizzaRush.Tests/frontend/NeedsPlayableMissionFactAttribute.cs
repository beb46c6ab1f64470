using PizzaRush.Scenes.Missions;

namespace PizzaRush.Tests.Frontend;

/// <summary>A test of missions' screens: skipped, saying so, until each mission is playable and has its level table.</summary>
public sealed class NeedsPlayableMissionFactAttribute : FactAttribute
{
    public NeedsPlayableMissionFactAttribute(params Mission[] missions)
    {
        foreach (var mission in missions)
            if (!mission.IsPlayable() || MissionBuilders.Find(mission) is null)
                Skip = $"the {mission.CommandName()} mission is not playable yet";
    }
}
