/*
 * Each test prepares a FrontendScript, runs one named script from a chosen scene and requires exit
 * code 0 through Pass. Prefs has to come before Run, since it writes the store that the run starts
 * from; a test without it starts as a fresh install. Where the script's own expectations are not
 * enough, the test then looks at the game's log, its scene or the static GameConstants. Those
 * checks on run.Game come while the run is still in scope, before using disposes of it.
 */
namespace PizzaRush.Tests.Frontend;

/// <summary>The menus driven as a player drives them, through the scenario scripts in scripts/.</summary>
public sealed class FrontendScriptTests
{
    [Fact]
    public void A_fresh_install_asks_for_consent_before_the_back_key_works_and_accepting_saves_it()
    {
        using var run = new FrontendScript();
        Pass(run.Run("fresh-install-accept.txt"));
    }

    [Fact]
    public void Declining_saves_nothing_keeps_the_back_key_asleep_and_holds_for_the_rest_of_the_run()
    {
        using var run = new FrontendScript();
        Pass(run.Run("fresh-install-decline.txt"));
    }

    [Fact]
    public void Every_menu_screen_answers_enter_tab_and_esc_one_step_at_a_time_down_to_the_quit_prompt()
    {
        using var run = new FrontendScript().Prefs(ints: new { privacy = 1, unlockedLevels = 3 });
        Pass(run.Run("keys-through-the-menus.txt"));
        // Code 0 says that the script's expectations held; that the last step really ended the
        // game is checked separately.
        Assert.True(run.Game!.HasQuit);
    }

    [Fact]
    public void Under_an_ad_esc_asks_for_no_second_ad_then_closes_the_ad_then_the_quit_prompt()
    {
        using var run = new FrontendScript().Prefs(ints: new { privacy = 1 });
        Pass(run.Run("back-key-under-an-ad.txt", adsFill: true));
        // Exactly one such line shows that Esc pressed under the open ad did not request another.
        Assert.Single(run.Game!.Log.Lines, static l => l == "Ad interstitial 6");
    }

    [Fact]
    public void A_returning_player_skips_the_question_and_keeps_saved_currency_and_fuel()
    {
        using var run = new FrontendScript().Prefs(ints: new { privacy = 1 }, floats: new { currency = 25f, fuel = 40f });
        Pass(run.Run("returning-player.txt"));
        Assert.True(run.Game!.HasQuit);
    }

    [Fact]
    public void Level_locks_follow_unlocked_levels_and_the_carousel_wraps()
    {
        using var run = new FrontendScript().Prefs(ints: new { unlockedLevels = 4 });
        Pass(run.Run("level-locks.txt", scene: "LevelSelection"));
    }

    [Fact]
    public void Play_pressed_twice_asks_for_the_native_ad_twice_and_starts_the_level_once_three_seconds_after_the_first()
    {
        using var run = new FrontendScript().Prefs(ints: new { unlockedLevels = 3 });
        Pass(run.Run("level-play.txt", scene: "LevelSelection", level: 3));
        // Both presses reach the ad request, so two lines are expected, while the script itself
        // checks that the level starts once.
        Assert.Equal(2, run.Game!.Log.Lines.Count(static l => l == "Ad native 8"));
        Assert.Equal(3, GameConstants.activeLevel);
    }

    [Fact]
    public void The_garage_keeps_its_second_ride_locked_until_earned()
    {
        // No store is written, so the ambulance key is missing and the second ride counts as
        // locked; the next test sets it to 1 to open that ride.
        using var run = new FrontendScript();
        Pass(run.Run("garage-lock.txt", scene: "CharacterSelection"));
    }

    [Fact]
    public void An_unlocked_second_ride_can_be_taken()
    {
        using var run = new FrontendScript().Prefs(ints: new { ambulance = 1 });
        Pass(run.Run("garage-unlocked.txt", scene: "CharacterSelection"));
        Assert.Equal(2, GameConstants.activeCharacter);
    }

    [Fact]
    public void Pizza_delivery_goes_on_to_the_vehicles()
    {
        using var run = new FrontendScript();
        Pass(run.Run("mode-choice.txt", scene: "ModeSelection"));
        Assert.Equal(Mission.PizzaDelivery, GameConstants.activeMission);
    }

    [Fact]
    public void The_vehicle_screen_opens_on_the_chosen_vehicle_and_carries_the_new_choice_on()
    {
        using var run = new FrontendScript();
        Pass(run.Run("vehicle-choice.txt", scene: "VehicleSelection", vehicle: 2));
        Assert.Equal(2, GameConstants.activeCharacter);
    }

    [Fact]
    public void Every_menu_reaches_the_next_by_its_buttons_with_one_music_object_throughout()
    {
        using var run = new FrontendScript();
        Pass(run.Run("menu-flow.txt"));
        // Looked up after the whole tour, so a second music object left behind by returning to a
        // menu would fail here.
        Assert.Single(run.Game!.Scene.FindAllWithTag("Music"));
    }

    [Fact]
    public void A_fresh_install_plays_level_one_through_the_menus_and_finds_level_two_open()
    {
        using var run = new FrontendScript();
        Pass(run.Run("first-level-through-the-menus.txt"));
        // The run starts with no level given, so the 2 comes from playing: finishing level one
        // opens level two and the script goes on to it.
        Assert.Equal(2, GameConstants.activeLevel);
    }

    [Fact]
    public void The_wolf_leads_from_the_mission_choice_to_its_own_levels_and_locks_and_back()
    {
        // The same script must pass with no store and with five delivery levels open, which shows
        // that the wolf's locks do not follow the delivery progress in unlockedLevels.
        foreach (var deliveryProgress in new int?[] { null, 5 })
        {
            // A null skips Prefs altogether, so the first round runs without a store and not with
            // one that holds a zero.
            using var run = deliveryProgress is { } p ? new FrontendScript().Prefs(ints: new { unlockedLevels = p }) : new FrontendScript();
            Pass(run.Run("wolf-levels-through-the-menus.txt"));
            Assert.Equal((Mission.Wolf, 1, 1), (GameConstants.activeMission, GameConstants.activeLevel, GameConstants.activeCharacter));
        }
    }

    [Fact]
    public void A_fresh_install_plays_wolf_level_one_from_the_mission_choice_and_comes_back_to_the_main_menu()
    {
        using var run = new FrontendScript();
        Pass(run.Run("wolf-level-through-the-menus.txt"));
        Assert.Equal((Mission.Wolf, 2), (GameConstants.activeMission, GameConstants.activeLevel));
    }

    [Fact]
    public void The_service_vehicles_lead_to_the_garage_where_the_slot_taken_chooses_the_mission()
    {
        // With ambulance at 1 the second slot is open, so the script can take it and end on the
        // snow plough with vehicle 2.
        using var run = new FrontendScript().Prefs(ints: new { ambulance = 1 });
        Pass(run.Run("garage-missions.txt", scene: "ModeSelection"));
        Assert.Equal((Mission.SnowPlough, 2), (GameConstants.activeMission, GameConstants.activeCharacter));
    }

    [Fact]
    public void Showing_a_slot_or_a_locked_plough_chooses_neither_a_mission_nor_a_level()
    {
        using var run = new FrontendScript();
        Pass(run.Run("garage-choice.txt", level: 3));
        // Level 3 is what the run was given, so finding it again with the delivery mission shows
        // that looking through the slots changed neither.
        Assert.Equal((Mission.PizzaDelivery, 3), (GameConstants.activeMission, GameConstants.activeLevel));
    }

    /// <summary>
    /// The script's failure text becomes the assertion message, so a failed test shows what the
    /// script reported and not just a wrong code.
    /// </summary>
    private static void Pass((int Code, string? Failure) result) => Assert.True(result.Code == 0, result.Failure);
}
