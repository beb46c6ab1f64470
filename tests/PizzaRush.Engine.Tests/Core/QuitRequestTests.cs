/*
 * Checks that AskToQuit only records a request and that HeadlessLoop.Run acts on it later, on the
 * thread that runs the game. A plain run then ends with code 0 and saved preferences, while a
 * script cut short ends with code 1 and a failure naming the line it was on.
 */
namespace PizzaRush.Engine.Tests.Core;

/// <summary>A quit asked from another thread (a signal) is taken on the game's thread at a frame boundary.</summary>
public class QuitRequestTests
{
    [Fact]
    public void A_quit_asked_from_another_thread_ends_the_run_at_the_next_frame_and_saves()
    {
        using var h = new SceneHarness(prefsFile: true);
        h.Register("Test", _ => { }).Load("Test").Frames(1);
        h.Game.Prefs.SetInt("unlockedLevels", 4);
        var asker = new Thread(() => h.Game.AskToQuit("SIGTERM"));
        asker.Start();
        // Join puts the first request in place before SIGHUP is sent, so the single log line
        // proves that the first asker's name is kept.
        asker.Join();
        h.Game.AskToQuit("SIGHUP");

        Assert.False(h.Game.Application.QuitRequested); // nothing happens off the game's thread
        Assert.Equal(0, HeadlessLoop.Run(h.Game, null, frames: null));
        Assert.True(h.Game.HasQuit);
        Assert.Equal(["Quit asked by SIGTERM"], h.Log);
        // A second store reads the file afresh, so the 4 must have reached the disk.
        Assert.Equal(4, new PreferenceStore(h.PrefsPath, new GameLog()).GetInt("unlockedLevels"));
    }

    [Fact]
    public void A_script_stopped_from_outside_fails_on_the_line_it_was_running()
    {
        using var h = ScenarioFixtureMenu();
        h.Game.AskToQuit("SIGTERM");
        var runner = new ScenarioRunner(h.Game, ScenarioScript.Parse("wait 5\nexpect scene Menu"));
        Assert.Equal(1, HeadlessLoop.Run(h.Game, runner, frames: null));
        Assert.Equal("Line 1: wait 5: the game was asked to quit by SIGTERM before the script ended", runner.Failure);
        Assert.Contains("quit moment", h.Log);
    }

    private static SceneHarness ScenarioFixtureMenu() => Scenario.ScenarioFixture.Menu();
}
