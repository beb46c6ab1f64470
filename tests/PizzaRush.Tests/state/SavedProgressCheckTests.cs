/*
 * Writes damaged values into a preference store, applies SavedProgressCheck and checks the
 * corrected values and the log lines. Store gives the preferences and the check one log, so its
 * line count covers both.
 */
using PizzaRush.Engine;

namespace PizzaRush.Tests.State;

public class SavedProgressCheckTests
{
    /// <summary>
    /// Values below 1 become 1 and values above 9 become 9; the integer extremes guard against
    /// overflow in the comparison.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-5, 1)]
    [InlineData(int.MinValue, 1)]
    [InlineData(10, 9)]
    [InlineData(int.MaxValue, 9)]
    public void Unlocked_levels_never_lock_the_first_level_nor_open_more_than_there_are(int stored, int used)
    {
        var (prefs, log) = Store();
        prefs.SetInt("unlockedLevels", stored);
        SavedProgressCheck.Apply(prefs, log);
        Assert.Equal(used, prefs.GetInt("unlockedLevels"));
        Assert.Equal([$"Saved unlockedLevels {stored} is out of range (1 to 9); using {used}"], log.Lines);
    }

    [Fact]
    public void Flags_and_amounts_out_of_range_are_put_back_and_sensible_values_are_left_alone()
    {
        var (prefs, log) = Store();
        prefs.SetInt("unlockedLevels", 9);
        prefs.SetInt("privacy", 1);
        prefs.SetInt("ambulance", 7);
        prefs.SetInt("heli", -1);
        prefs.SetFloat("currency", -40f);
        prefs.SetFloat("fuel", 1e30f);
        prefs.SetInt("somethingElse", -99);
        SavedProgressCheck.Apply(prefs, log);

        // 7 is cut to 1 and -1 raised to 0, while the valid 9 and 1 stay.
        Assert.Equal((9, 1, 1, 0), (prefs.GetInt("unlockedLevels"), prefs.GetInt("privacy"), prefs.GetInt("ambulance"), prefs.GetInt("heli")));
        Assert.Equal((0f, SavedProgressCheck.MaxAmount), (prefs.GetFloat("currency"), prefs.GetFloat("fuel")));
        Assert.Equal(-99, prefs.GetInt("somethingElse"));
        // One line for each of the four corrections, none for the unknown key.
        Assert.Equal(4, log.Lines.Count);
        // A key that was never saved must not be created by the check.
        Assert.False(prefs.HasKey("rateUs"));
    }

    private static (PreferenceStore, GameLog) Store()
    {
        var log = new GameLog();
        return (new PreferenceStore(null, log), log);
    }
}
