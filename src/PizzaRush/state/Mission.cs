namespace PizzaRush;

/// <summary>The missions the mode screen offers.</summary>
public enum Mission
{
    PizzaDelivery,
    Wolf,
    GarbageTruck,
    SnowPlough,
}

/// <summary>The names a mission goes by on the command line, and the preference key that keeps its progress.</summary>
public static class Missions
{
    /// <summary>The word for the mission on the command line and in messages: delivery, wolf, garbage, snow.</summary>
    public static string CommandName(this Mission mission) => mission switch
    {
        Mission.PizzaDelivery => "delivery",
        Mission.Wolf => "wolf",
        Mission.GarbageTruck => "garbage",
        Mission.SnowPlough => "snow",
        _ => mission.ToString(),
    };

    /// <summary>The mission a command-line word names, exactly as <see cref="CommandName"/> spells it.</summary>
    public static bool TryParse(string word, out Mission mission)
    {
        foreach (var candidate in Enum.GetValues<Mission>())
        {
            if (candidate.CommandName() != word) continue;
            mission = candidate;
            return true;
        }
        mission = default;
        return false;
    }

    /// <summary>
    /// The preference key holding the highest level the player may start in the mission. The
    /// delivery mission keeps the original "unlockedLevels", which saved stores already hold;
    /// each other mission counts in a key of its own, so its progress opens only its own levels.
    /// </summary>
    public static string ProgressKey(this Mission mission) => mission switch
    {
        Mission.Wolf => GameConstants.unlockedLevelsWolf,
        Mission.GarbageTruck => GameConstants.unlockedLevelsGarbage,
        Mission.SnowPlough => GameConstants.unlockedLevelsSnow,
        _ => GameConstants.unlockedLevels,
    };
}
