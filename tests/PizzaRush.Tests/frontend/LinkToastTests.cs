/*
 * Checks that pressing a link puts a message on screen, whether the browser opens, is missing,
 * fails or is not wanted. Menu builds the real main menu with an opener that returns a fixed
 * outcome, Press works a button as a player could, and Showing searches the visible texts. The
 * messages run on real time, so they must also appear and go while game time stands still.
 */
using PizzaRush.Engine;
using PizzaRush.Scenes;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Frontend;

/// <summary>Every link button answers on screen, whatever becomes of the link.</summary>
public sealed class LinkToastTests
{
    private static GameFixture Menu(bool headless, LinkOutcome opener)
    {
        var fixture = new GameFixture(adsFill: false, headless);
        GameScenes.RegisterAll(fixture.Game.Scenes);
        // Replaces the real opener, so the outcome is the test's choice and no browser is started.
        fixture.Game.Application.LinkOpener = _ => opener;
        fixture.Load("MainMenu").Frames(1);
        return fixture;
    }

    private static bool Showing(GameFixture fixture, string text) =>
        UiQuery.VisibleTexts(fixture.Game).Any(t => t.Value.Contains(text, StringComparison.Ordinal));

    private static void Press(GameFixture fixture, string binding, string? argument = null)
    {
        // A button counts only if UiQuery finds it pressable given what blocks the screen. First
        // throws when none qualifies, so a covered or hidden button fails the test instead of
        // being pressed anyway.
        var blocking = UiQuery.BlockingOrder(fixture.Game);
        var button = fixture.Game.ComponentsOf<Button>().First(b => b.Matches(binding, argument) && UiQuery.IsPressable(b, blocking));
        button.Press();
        fixture.Frames(1);
    }

    /// <summary>
    /// In the last row the opener would report Opening, yet the headless message is expected: a
    /// headless run takes precedence over the opener.
    /// </summary>
    [Theory]
    [InlineData(false, LinkOutcome.Opening, "Opening your browser...")]
    [InlineData(false, LinkOutcome.NoOpener, "No browser opener found on this computer")]
    [InlineData(false, LinkOutcome.Failed, "The browser would not start")]
    [InlineData(true, LinkOutcome.Opening, "No browser in a headless run")]
    public void The_privacy_policy_link_says_what_became_of_it(bool headless, LinkOutcome opener, string message)
    {
        using var fixture = Menu(headless, opener);

        Press(fixture, "PrivacyPolicy.visitWebsite");

        Assert.True(Showing(fixture, message));
        fixture.RealSeconds(3f);
        Assert.False(Showing(fixture, message));
    }

    [Fact]
    public void Each_menu_link_answers_even_over_a_frozen_screen()
    {
        using var fixture = Menu(headless: false, LinkOutcome.Opening);
        // A fresh store still has the privacy question open. It is answered first so that the
        // menu's own links can be pressed.
        Press(fixture, "PrivacyPolicy.acceptPolicy");
        // With the time scale at 0, a message timed by game time would stay up for good.
        fixture.Time.timeScale = 0f;

        foreach (var link in new[] { "MainMenu.RateUs", "MainMenu.MoreApps", "MainMenu.Marketing" })
        {
            // Waits out the previous message before each press. Since all three links give the
            // same text, a leftover could otherwise pass for the next link's answer.
            fixture.RealSeconds(3f);
            Assert.False(Showing(fixture, "Opening your browser..."));
            Press(fixture, link);
            Assert.True(Showing(fixture, "Opening your browser..."), link);
        }
    }

    [Fact]
    public void A_refused_address_says_so_and_a_link_from_an_earlier_screen_is_not_answered_again()
    {
        using var fixture = Menu(headless: false, LinkOutcome.Opening);
        fixture.Game.Application.OpenUrl("javascript:alert(1)");
        fixture.Frames(1);
        Assert.True(Showing(fixture, "That link can't be opened here"));

        // Loads the same menu afresh. The refusal belongs to the earlier screen and must not be
        // shown a second time by the new one.
        fixture.Game.Scenes.Load("MainMenu");
        fixture.Frames(2);
        Assert.False(Showing(fixture, "That link can't be opened here"));
    }
}
