/*
 * Starts whole games on a temporary folder to check how the player's settings are saved, loaded,
 * defaulted and applied. The settings go to a file named by `SettingsStore.FileName` in the folder
 * of `PrefsFile`, so a test that touches the disk passes a path inside its own `TempFolder`. A
 * changed setting is on disk after `Quit`, and loading is done by the time the `Game` constructor
 * returns. The last two tests leave the disk alone and run frames to see the settings reach the
 * clock and the mixer.
 */
namespace PizzaRush.Engine.Tests.Settings;

public sealed class SettingsStoreTests
{
    [Fact]
    public void Changed_settings_survive_a_restart_in_their_own_file_beside_the_progress()
    {
        using var folder = new TempFolder();
        var prefs = folder.File("prefs.json");
        var game = new Game(new GameOptions { PrefsFile = prefs });
        var s = game.Settings;
        s.MusicVolume = 30;
        s.EffectsMute = true;
        s.WindowMode = WindowMode.Borderless;
        s.GameSpeed = 70;
        // Zero has to come back as zero, not be taken for a missing value. From a file, a value
        // such as 30 is refused further down.
        s.RenderScale = 0;
        s.MapCorner = MapCorner.BottomLeft;
        s.SpeedUnit = SpeedUnit.Mph;
        s.Controls.SetKey(InputAction.Accelerate, 0, Key.I);
        s.Controls.SetPad(InputAction.Handbrake, PadAxis.LeftTrigger);
        s.Controls.DeadZone = 0.3f;
        game.Quit();

        Assert.True(File.Exists(folder.File(SettingsStore.FileName)));
        // Also proves that `Quit` wrote the progress file, since reading a missing one would
        // throw.
        Assert.DoesNotContain("music", File.ReadAllText(prefs));
        var again = new Game(new GameOptions { PrefsFile = prefs }).Settings;
        Assert.Equal((30, true, WindowMode.Borderless, 70, 0, MapCorner.BottomLeft, SpeedUnit.Mph),
            (again.MusicVolume, again.EffectsMute, again.WindowMode, again.GameSpeed, again.RenderScale, again.MapCorner, again.SpeedUnit));
        Assert.Equal(Key.I, again.Controls[InputAction.Accelerate].Key1);
        // Binding an axis leaves the action without a pad button, and that absence has to survive
        // the file too.
        Assert.Equal((PadButton.None, PadAxis.LeftTrigger), (again.Controls[InputAction.Handbrake].Pad, again.Controls[InputAction.Handbrake].PadAxis));
        // Nothing changed this action, so it comes back with both its button and its stick
        // direction.
        Assert.Equal((PadButton.DpadUp, PadAxis.LeftStickUp), (again.Controls[InputAction.MenuUp].Pad, again.Controls[InputAction.MenuUp].PadAxis));
        Assert.Equal(0.3f, again.Controls.DeadZone, 3);
        Assert.True(again.Controls.SameAs(s.Controls));
    }

    [Fact]
    public void Temporary_files_of_killed_settings_saves_are_cleared_at_start_by_the_copy_that_holds_the_folder()
    {
        using var folder = new TempFolder();
        var prefs = folder.File("prefs.json");
        string[] leftovers = [folder.File(".settings.json.4242.tmp"), folder.File(".settings.json.77.tmp")];
        // The text breaks off inside a string, as a write killed halfway leaves it.
        foreach (var leftover in leftovers) File.WriteAllText(leftover, "{\"sound\": {\"mus");

        var first = new Game(new GameOptions { PrefsFile = prefs });
        Assert.All(leftovers, l => Assert.False(File.Exists(l)));

        // A second copy leaves the first one's save under way alone.
        File.WriteAllText(leftovers[0], "");
        // The first game has not quit yet and so still holds the folder. Quitting it before this
        // line would take away what the test is about.
        new Game(new GameOptions { PrefsFile = prefs });
        Assert.True(File.Exists(leftovers[0]));
        first.Quit();
    }

    [Fact]
    public void Unchanged_settings_write_no_file()
    {
        using var folder = new TempFolder();
        new Game(new GameOptions { PrefsFile = folder.File("prefs.json") }).Quit();
        Assert.False(File.Exists(folder.File(SettingsStore.FileName)));
    }

    /// <summary>
    /// A row with `"master": 40` also checks that the sound part of a faulty file is still used.
    /// Where something is written twice, the last value equals the default (music 80, keys W and
    /// Up), so the checks against the defaults hold only if the last one wins.
    /// </summary>
    [Theory]
    [InlineData("{ this is not json", "could not be read (it is not valid JSON); using the defaults")]
    [InlineData("[1, 2]", "could not be read (it does not hold a JSON object); using the defaults")]
    [InlineData("""{"sound": {"music": 250, "master": 40}, "display": {"window": "huge"}}""", "sound.music, display.window not understood")]
    [InlineData("""{"controls": {"bindings": {"Accelerate": {"keys": ["W", "Banana"]}}}}""", "controls.bindings not understood")]
    [InlineData("""{"sound": {"volume": 40}}""", "sound.volume not understood")]
    [InlineData("""{"display": {"renderScale": 30, "uiScale": 100}}""", "display.renderScale not understood")]
    [InlineData("""{"sound": {"music": 10, "master": 40, "music": 80}}""", "sound.music written twice; using the last")]
    [InlineData("""{"sound": {"master": 40}, "display": {}, "sound": {"music": 80}}""", "sound written twice; using the last")]
    [InlineData("""{"controls": {"bindings": {"Accelerate": {"keys": ["I"], "keys": ["W", "Up"], "pad": ["RightTrigger"]}}}, "sound": {"master": 40}}""", "controls.bindings.Accelerate.keys written twice")]
    [InlineData("""{"sound": {"music": "80", "master": 40}}""", "sound.music not understood")]
    public void A_bad_or_hand_edited_file_gives_the_defaults_for_what_is_wrong_with_one_log_line(string text, string logged)
    {
        using var folder = new TempFolder();
        File.WriteAllText(folder.File(SettingsStore.FileName), text);
        var game = new Game(new GameOptions { PrefsFile = folder.File("prefs.json") });

        // One line in the log, however many faults: the row with a bad volume and a bad window
        // mode names both in it.
        Assert.Single(game.Log.Lines, l => l.Contains("Settings in", StringComparison.Ordinal));
        Assert.Contains(game.Log.Lines, l => l.Contains(logged, StringComparison.Ordinal));
        var defaults = new GameSettings();
        Assert.Equal(defaults.MusicVolume, game.Settings.MusicVolume);
        Assert.Equal(defaults.WindowMode, game.Settings.WindowMode);
        Assert.True(game.Settings.Controls.SameAs(defaults.Controls));
        // In the row with two `sound` sections only the first has `master`, so the 40 shows that
        // the sections are merged value by value and the later one does not replace the whole.
        if (text.Contains("\"master\": 40", StringComparison.Ordinal)) Assert.Equal(40, game.Settings.MasterVolume);
    }

    [Fact]
    public void The_game_speed_assist_runs_the_clock_and_a_run_given_one_keeps_it_until_the_player_picks_another()
    {
        var game = new Game(new GameOptions { GameSpeed = 0.5f });
        Assert.Equal(0.5f, game.Time.gameSpeed);
        // Changing an unrelated setting must not push the stored game speed over the 0.5 given at
        // the start.
        game.Settings.MusicVolume = 10;
        game.RunFrame(1 / 60f);
        Assert.Equal(0.5f, game.Time.gameSpeed);
        // The setting counts in percent and the clock in fractions: 80 becomes 0.8.
        game.Settings.GameSpeed = 80;
        game.RunFrame(1 / 60f);
        Assert.Equal(0.8f, game.Time.gameSpeed);
    }

    [Fact]
    public void The_mixer_hears_music_through_the_music_slider_and_the_rest_through_the_effects()
    {
        using var harness = SceneHarness.With(_ => { });
        var s = harness.Game.Settings;
        (s.MasterVolume, s.MusicVolume, s.EffectsVolume) = (50, 60, 100);
        var music = harness.Scene.Create("Music");
        music.Tag = AudioMixer.MusicTag;
        var song = music.AddComponent<AudioSource>();
        song.Volume = 0.3f;
        var click = harness.Scene.Create("Click").AddComponent<AudioSource>();
        harness.Frames(1);
        // Source, master and music multiply: 0.3 * 0.5 * 0.6 = 0.09.
        Assert.Equal(0.3f * 0.5f * 0.6f, harness.Game.Audio.VolumeOf(song), 4);
        // The untagged source takes the effects slider, at 100, so only the master's half is left.
        Assert.Equal(0.5f, harness.Game.Audio.VolumeOf(click), 4);
        s.MusicMute = true;
        harness.Frames(1);
        Assert.Equal(0f, harness.Game.Audio.VolumeOf(song));
    }
}
