using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Delivery;
using PizzaRush.Scenes.Missions.Wolf;

namespace PizzaRush.Scenes.Missions;

/// <summary>Every mission that has a builder, and the way from a mission to its builder and its level table.</summary>
internal static class MissionBuilders
{
    /// <summary>One builder per mission; a mission that gets its content adds its builder here.</summary>
    public static readonly IReadOnlyList<IMissionBuilder> All =
    [
        new DeliveryMission(),
        new WolfMission(),
        new Garbage.GarbageMission(),
        new Snow.SnowMission(),
    ];

    public static IMissionBuilder? Find(Mission mission)
    {
        foreach (var builder in All)
            if (builder.Mission == mission) return builder;
        return null;
    }

    /// <summary>The builder the gameplay scene asks; a mission without one fails the scene build naming it.</summary>
    public static IMissionBuilder For(Mission mission) => Find(mission)
        ?? throw new SceneBuildException(GameScenes.GamePlay, GameScenes.GamePlay, nameof(GameConstants.activeMission),
            $"the {mission.CommandName()} mission has no builder yet (MissionBuilders.All lists {Listed()})");

    /// <summary>The level table of a mission; one without a builder has no levels to show or play.</summary>
    public static LevelTable Levels(Mission mission) => Find(mission)?.Levels
        ?? throw new InvalidOperationException($"The {mission.CommandName()} mission has no level table yet (MissionBuilders.All lists {Listed()}).");

    /// <summary>The level table of <see cref="GameConstants.activeMission"/>.</summary>
    public static LevelTable ActiveLevels => Levels(GameConstants.activeMission);

    private static string Listed() => string.Join(", ", All.Select(b => b.Mission.CommandName()));
}
