/*
 * Checks the notice shown when the store cannot be written, and its absence otherwise. MainMenu
 * starts a headless Game on the given store path and runs one frame of the real menu. The ad
 * service and GameConstants are static, so they are reset around each test.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Platform;
using PizzaRush.Scenes;

namespace PizzaRush.Tests.Frontend;

/// <summary>A store that cannot be kept: the menu says so, and the game plays on through the first save.</summary>
public sealed class SavingNoticeTests : IDisposable
{
    public SavingNoticeTests() => GameConstants.ResetToProcessStart();

    public void Dispose()
    {
        VeskAdHandler.Service = new NoAdService();
        GameConstants.ResetToProcessStart();
    }

    private static Game MainMenu(string? prefsFile)
    {
        var game = new Game(new GameOptions { PrefsFile = prefsFile, Headless = true });
        VeskAdHandler.Service = new LocalAdService(game, fill: false);
        GameScenes.RegisterAll(game.Scenes);
        game.LoadSceneNow("MainMenu");
        game.RunFrame(1f / 60f);
        return game;
    }

    private static bool Showing(Game game, string text) => UiQuery.VisibleTexts(game).Any(t => t.Value.Contains(text, StringComparison.Ordinal));

    [Fact]
    public void A_folder_that_cannot_be_made_shows_a_notice_and_accepting_the_privacy_terms_plays_on()
    {
        // The test runner's own executable stands where the folder should be.
        var game = MainMenu(Path.Combine(Environment.ProcessPath!, "pizzarush", "prefs.json"));
        // Accepting asks for a save, which must not throw although the folder cannot exist: its
        // path runs through a file.
        game.Scene.FindComponents<PrivacyPolicy>().Single().acceptPolicy();
        for (var i = 0; i < 10; i++) game.RunFrame(1f / 60f);
        game.Quit();

        Assert.True(Showing(game, SavingNotice.Heading));
        Assert.True(Showing(game, "The folder "));
        // One log line, even though both the acceptance and the quit come after the failure. The
        // consent still holds in memory.
        Assert.Single(game.Log.Lines, l => l.StartsWith("Saving is off: the folder ", StringComparison.Ordinal));
        Assert.Equal(1, game.Prefs.GetInt(GameConstants.privacy));
    }

    [Fact]
    public void While_saving_works_there_is_no_notice()
    {
        // A null path gives no store file, and that must not count as a failure to save.
        Assert.False(Showing(MainMenu(null), SavingNotice.Heading));
    }
}
