/*
 * Runs the registered game scenes and looks at what the main menu does to time scale, prompts,
 * music and saved prefs. Menus gives four of the tests a fixture with those scenes in it, while
 * the consent test builds its own Game because it needs a prefs file on disk. GameConstants,
 * VeskAdHandler.Service and BgSoundController.Instance are static and outlive a single game, so a
 * test has to mind what an earlier one may have left in them.
 */
using System.Text.Json.Nodes;
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Platform;
using PizzaRush.Scenes;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Frontend;

/// <summary>The main menu scene itself: back key, time scale, music, and saving the consent.</summary>
public sealed class MainMenuTests
{
    private static GameFixture Menus()
    {
        var fixture = new GameFixture(adsFill: false);
        GameScenes.RegisterAll(fixture.Game.Scenes);
        // The stub goes in only when RegisterAll has not supplied GamePlay, so a real level scene
        // is kept.
        if (!fixture.Game.Scenes.Contains("GamePlay")) fixture.Stub("GamePlay");
        return fixture;
    }

    [Fact]
    public void After_consent_the_back_key_opens_the_exit_prompt_with_its_interstitial_and_on_the_prompt_answers_no()
    {
        using var fixture = Menus();
        fixture.Load("MainMenu").Frames(1);
        fixture.Scene.FindComponents<PrivacyPolicy>().Single().acceptPolicy();
        var mark = fixture.Mark;
        var exit = fixture.Scene.Find("exitPanel")!;
        foreach (var open in new[] { true, false, true })
        {
            fixture.Game.Input.TapKey(Key.Escape);
            fixture.Frames(2);
            Assert.Equal(open, exit.ActiveSelf);
        }
        // Three taps open, close and reopen the prompt, so two lines mean one ad per opening and
        // none for closing.
        Assert.Equal(["Ad interstitial 6", "Ad interstitial 6"], fixture.AdLinesSince(mark));
        Assert.Equal("NoResumePlay", fixture.Game.Navigator.Focused?.Operation);
    }

    [Fact]
    public void The_main_menu_sets_time_running_again()
    {
        using var fixture = Menus();
        fixture.Time.timeScale = 0f;
        fixture.Load("MainMenu").Frames(1);
        Assert.Equal(1f, fixture.Time.timeScale);
    }

    [Fact]
    public void Reloading_menus_keeps_the_first_music_playing_and_never_starts_a_copy()
    {
        using var fixture = Menus();
        fixture.Load("MainMenu").Frames(1);
        var music = fixture.Scene.FindWithTag("Music")!;
        var source = music.GetComponent<AudioSource>()!;
        Assert.True(source.IsPlaying);
        Assert.Same(music.GetComponent<BgSoundController>(), BgSoundController.Instance);

        foreach (var scene in new[] { "LevelSelection", "MainMenu", "VehicleSelection", "MainMenu" })
        {
            fixture.Game.Scenes.Load(scene);
            fixture.Frames(2);
            Assert.Same(music, Assert.Single(fixture.Scene.FindAllWithTag("Music")));
        }
        // IsPlaying would also be true after a restart; a count of 1 shows that the track ran on
        // through all four loads.
        Assert.Equal(1, source.PlayCount);
        Assert.True(source.IsPlaying);
        // Assert.All passes on an empty list, so having no other music source is fine too.
        Assert.All(fixture.Game.ComponentsOf<AudioSource>().Where(s => s.Clip?.Name == "music" && s != source), s => Assert.Equal(0, s.PlayCount));
    }

    [Fact]
    public void Music_left_over_from_an_earlier_game_does_not_silence_a_new_one()
    {
        // The first game is disposed before the second is made, so a static Instance left behind
        // would still point at the first.
        using (var first = Menus()) first.Load("MainMenu").Frames(1);
        using var second = Menus();
        second.Load("MainMenu").Frames(1);
        Assert.NotNull(second.Scene.FindWithTag("Music"));
        Assert.Same(second.Game, BgSoundController.Instance!.Game);
    }

    [Fact]
    public void Accepting_writes_the_consent_to_disk_at_once()
    {
        var folder = Directory.CreateTempSubdirectory("pizzarush-consent-").FullName;
        try
        {
            GameConstants.ResetToProcessStart();
            var file = Path.Combine(folder, "prefs.json");
            var game = new Game(new GameOptions { PrefsFile = file, Headless = true });
            VeskAdHandler.Service = new LocalAdService(game, fill: false);
            GameScenes.RegisterAll(game.Scenes);
            game.LoadSceneNow("MainMenu");
            game.RunFrame(1f / 60f);
            // With no file before acceptance, the one read below must come from acceptPolicy.
            Assert.False(File.Exists(file)); // the starting currency and fuel wait for a save

            game.Scene.FindComponents<PrivacyPolicy>().Single().acceptPolicy();
            var saved = JsonNode.Parse(File.ReadAllText(file))!;
            Assert.Equal(1, saved["int"]!["privacy"]!.GetValue<int>());
            Assert.Equal(10f, saved["float"]!["currency"]!.GetValue<float>());
        }
        finally
        {
            // The statics are put back even when an assert fails, or later tests would go on using
            // this game's ad service.
            VeskAdHandler.Service = new NoAdService();
            GameConstants.ResetToProcessStart();
            Directory.Delete(folder, recursive: true);
        }
    }
}
