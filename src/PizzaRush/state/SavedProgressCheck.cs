using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;

namespace PizzaRush;

/// <summary>
/// Brings a hand-edited store back within what the game can mean, before any screen reads it: a
/// mission's unlocked levels ("unlockedLevels" for the deliveries, "unlockedLevelsWolf", ...) of 0
/// or less would lock level 1 and leave nothing to play, beyond one past its last level would open
/// levels that do not exist, and flags or amounts far out of range say nothing
/// the game can show. Each value put back is logged once; values within range are left alone.
/// </summary>
public static class SavedProgressCheck
{
    /// <summary>More than any player can earn; a larger amount is an edit, not progress.</summary>
    public const float MaxAmount = 1_000_000f;

    /// <summary>The highest unlocked level of a mission: completing its last level stores one past it.</summary>
    public static int MaxUnlockedLevels(LevelTable levels) => levels.Count + 1;

    public static void Apply(PreferenceStore prefs, GameLog log)
    {
        // A mission still without its levels has no bounds to hold its key to yet; the key is left as it is.
        foreach (var mission in MissionBuilders.All)
        {
            ClampInt(prefs, log, mission.Levels.ProgressKey, 1, MaxUnlockedLevels(mission.Levels));
            ClampInt(prefs, log, mission.Mission.CardKey(), 0, 1);
        }
        ClampInt(prefs, log, GameConstants.privacy, 0, 1);
        ClampInt(prefs, log, GameConstants.rateUs, 0, 1);
        ClampInt(prefs, log, GameConstants.ambulance, 0, 1);
        ClampInt(prefs, log, GameConstants.heli, 0, 1);
        ClampInt(prefs, log, GameConstants.startCheck, 0, 1);
        ClampFloat(prefs, log, GameConstants.currency, 0f, MaxAmount);
        ClampFloat(prefs, log, GameConstants.fuel, 0f, MaxAmount);
    }

    private static void ClampInt(PreferenceStore prefs, GameLog log, string key, int min, int max)
    {
        if (!prefs.IsInt(key)) return;
        var value = prefs.GetInt(key);
        var clamped = Math.Clamp(value, min, max);
        if (clamped == value) return;
        prefs.SetInt(key, clamped);
        log.Write($"Saved {key} {value} is out of range ({min} to {max}); using {clamped}");
    }

    private static void ClampFloat(PreferenceStore prefs, GameLog log, string key, float min, float max)
    {
        if (!prefs.IsFloat(key)) return;
        var value = prefs.GetFloat(key);
        var clamped = Math.Clamp(value, min, max);
        if (clamped == value) return;
        prefs.SetFloat(key, clamped);
        log.Write($"Saved {key} {value.ToString(System.Globalization.CultureInfo.InvariantCulture)} is out of range ({min} to {max.ToString(System.Globalization.CultureInfo.InvariantCulture)}); using {clamped.ToString(System.Globalization.CultureInfo.InvariantCulture)}");
    }
}
