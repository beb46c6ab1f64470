/*
 * Each test makes a SettingsScript with a store of its own, seeded as a returning player, and runs
 * one or two text scripts against it. The player's steps live in those scripts; here Pass asks for
 * exit code 0, and some tests go on to read the settings file left on disk. Runs on the same
 * SettingsScript share that file, so a later run can see what an earlier one saved.
 */
using System.Text.Json.Nodes;

namespace PizzaRush.Tests.Settings;

/// <summary>The settings screen driven as a player drives it, and what its choices do to the game.</summary>
public sealed class SettingsScriptTests
{
    [Fact]
    public void A_rebound_key_drives_the_car_the_old_one_no_longer_does_and_a_shared_key_must_be_settled()
    {
        using var run = new SettingsScript().Returning();
        Pass(run.Run("rebind-accelerate.txt", "GamePlay", 1, 1));
    }

    [Fact]
    public void A_key_another_action_has_is_offered_as_a_swap_and_reset_page_puts_back_only_its_page()
    {
        using var run = new SettingsScript().Returning();
        Pass(run.Run("rebind-swap.txt"));
    }

    [Fact]
    public void Losing_the_window_focus_pauses_the_level_unless_turned_off()
    {
        using var run = new SettingsScript().Returning();
        Pass(run.Run("focus-loss.txt", "GamePlay", 1, 1));
    }

    [Fact]
    public void At_half_game_speed_the_countdown_takes_twice_the_real_time()
    {
        using var run = new SettingsScript().Returning();
        Pass(run.Run("half-speed-countdown.txt", "GamePlay", 4, 1));
    }

    [Fact]
    public void A_volume_set_on_the_settings_screen_survives_a_restart()
    {
        using var run = new SettingsScript().Returning();
        Pass(run.Run("volume-set.txt"));
        Assert.True(File.Exists(run.SettingsFile));
        // A second run on the same store stands for the restart, starting from the file the first
        // one wrote.
        Pass(run.Run("volume-kept.txt"));
    }

    [Fact]
    public void The_render_scale_steps_from_full_through_auto_to_half_and_is_kept()
    {
        using var run = new SettingsScript().Returning();
        Pass(run.Run("render-scale.txt"));
        Assert.Contains("\"renderScale\": 50", File.ReadAllText(run.SettingsFile));
    }

    [Fact]
    public void A_corrupt_settings_file_is_ignored_with_the_defaults_and_replaced_on_the_next_change()
    {
        using var run = new SettingsScript().Returning();
        // The text breaks off inside an object, so it is not valid JSON; the Parse below would
        // throw if the run had not replaced it.
        File.WriteAllText(run.SettingsFile, "{ \"sound\": { \"music\": 30, ");
        Pass(run.Run("corrupt-settings.txt"));
        var saved = JsonNode.Parse(File.ReadAllText(run.SettingsFile))!;
        Assert.Equal(90, saved["sound"]!["master"]!.GetValue<int>());
    }

    private static void Pass((int Code, string? Failure) result) => Assert.True(result.Code == 0, result.Failure);
}
