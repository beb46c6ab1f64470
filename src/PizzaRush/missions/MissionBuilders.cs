using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Delivery;
using PizzaRush.Scenes.Missions.Wolf;

namespace PizzaRush.Scenes.Missions;

/// <summary>Every mission that has a builder, and the way from a mission to its builder and its level table.</summary>
internal static class MissionBuilders
{
    private static readonly List<IMissionBuilder> Listed =
    [
        new DeliveryMission(),
        new WolfMission(),
        new Garbage.GarbageMission(),
        new Snow.SnowMission(),
    ];

    /// <summary>One builder per mission, in the order the mode screen shows their cards.</summary>
    public static IReadOnlyList<IMissionBuilder> All => Listed;

    /// <summary>
    /// Lists a mission that does not ship with the game (a test's), until the returned handle is
    /// disposed. Its id and command word must be new.
    /// </summary>
    public static IDisposable Register(IMissionBuilder builder)
    {
        if (Find(builder.Mission) is not null || FindByWord(builder.CommandWord) is not null)
            throw new InvalidOperationException($"The {builder.CommandWord} mission is listed already (MissionBuilders.All lists {ListedWords()}).");
        Listed.Add(builder);
        return new Unlisting(builder);
    }

    public static IMissionBuilder? FindByWord(string word)
    {
        foreach (var builder in Listed)
            if (builder.CommandWord == word) return builder;
        return null;
    }

    public static IMissionBuilder? Find(Mission mission)
    {
        foreach (var builder in Listed)
            if (builder.Mission == mission) return builder;
        return null;
    }

    /// <summary>The builder the gameplay scene asks; a mission without one fails the scene build naming it.</summary>
    public static IMissionBuilder For(Mission mission) => Find(mission)
        ?? throw new SceneBuildException(GameScenes.GamePlay, GameScenes.GamePlay, nameof(GameConstants.activeMission),
            $"the {mission.CommandName()} mission has no builder yet (MissionBuilders.All lists {ListedWords()})");

    /// <summary>The level table of a mission; one without a builder has no levels to show or play.</summary>
    public static LevelTable Levels(Mission mission) => Find(mission)?.Levels
        ?? throw new InvalidOperationException($"The {mission.CommandName()} mission has no level table yet (MissionBuilders.All lists {ListedWords()}).");

    /// <summary>The level table of <see cref="GameConstants.activeMission"/>.</summary>
    public static LevelTable ActiveLevels => Levels(GameConstants.activeMission);

    /// <summary>Whether the level being played is its mission's last: there is no next one to offer.</summary>
    public static bool PlayingLastLevel => GameConstants.activeLevel == ActiveLevels.Count;

    private static string ListedWords() => string.Join(", ", Listed.Select(b => b.CommandWord));

    private sealed class Unlisting(IMissionBuilder builder) : IDisposable
    {
        public void Dispose() => Listed.Remove(builder);
    }
}
