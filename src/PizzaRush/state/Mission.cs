using PizzaRush.Scenes.Missions;

namespace PizzaRush;

/// <summary>
/// A mission's id. The shipped missions have names here; everything else about a mission (its
/// command word, progress key, card, levels) is its builder's, in <see cref="MissionBuilders.All"/>.
/// </summary>
public enum Mission
{
    PizzaDelivery,
    Wolf,
    GarbageTruck,
    SnowPlough,
}

/// <summary>The names a mission goes by on the command line, and the preference key that keeps its progress, as its builder gives them.</summary>
public static class Missions
{
    /// <summary>The word for the mission on the command line and in messages: delivery, wolf, garbage, snow, ...</summary>
    public static string CommandName(this Mission mission) => MissionBuilders.Find(mission)?.CommandWord ?? mission.ToString();

    /// <summary>The listed mission a command-line word names, exactly as <see cref="CommandName"/> spells it.</summary>
    public static bool TryParse(string word, out Mission mission)
    {
        var builder = MissionBuilders.FindByWord(word);
        mission = builder?.Mission ?? default;
        return builder is not null;
    }

    /// <summary>The preference key holding the highest level the player may start in the mission; its builder's.</summary>
    public static string ProgressKey(this Mission mission) => MissionBuilders.Find(mission)?.ProgressKey ?? GameConstants.unlockedLevels;

    /// <summary>
    /// The preference key that remembers the player has dismissed the mission's controls card:
    /// "startCheck" for the deliveries, and one of its own for each other mission
    /// ("startCheckWolf", ...), whose keys and goal differ, so its card shows on its first level too.
    /// </summary>
    public static string CardKey(this Mission mission)
    {
        if (mission == Mission.PizzaDelivery) return GameConstants.startCheck;
        var word = mission.CommandName();
        return GameConstants.startCheck + char.ToUpperInvariant(word[0]) + word[1..];
    }
}
