/*
 * Plays scenario scripts against the gameplay scene and passes when a run ends with code 0, using
 * the run's failure text as the assertion message. Tests that call Returning first store the
 * controls card as already dismissed; those that leave it out start as a fresh install. That
 * preference has to be written before Run.
 */
namespace PizzaRush.Tests.GamePlayScene;

/// <summary>Whole levels played through the real scene by scenario scripts (teleporting to the points).</summary>
public sealed class GamePlayScriptTests
{
    /// <summary>
    /// Each row pairs a script with its level and vehicle, where 1 is the car and 2 the bike; the
    /// numbers must agree with what the script expects.
    /// </summary>
    [Theory]
    [InlineData("level1-car.txt", 1, 1)]
    [InlineData("level3-car.txt", 3, 1)]
    [InlineData("level4-car.txt", 4, 1)]
    [InlineData("level8-car.txt", 8, 1)]
    [InlineData("level2-bike.txt", 2, 2)]
    [InlineData("level7-bike.txt", 7, 2)]
    [InlineData("level4-fail-by-time.txt", 4, 1)]
    [InlineData("level6-pause-in-delivery.txt", 6, 1)]
    [InlineData("traffic-halts-for-the-player.txt", 1, 1)]
    [InlineData("photo-mode.txt", 1, 1)]
    [InlineData("rescue-car.txt", 1, 1)]
    public void A_returning_player_plays_the_level_through(string script, int level, int vehicle)
    {
        // Returning hands back the same instance, so this using disposes the run that was created
        // here.
        using var run = new GamePlayScript().Returning();
        var (code, failure) = run.Run(script, level, vehicle);
        Assert.True(code == 0, failure);
    }

    [Fact]
    public void The_pause_keys_wait_while_an_interstitial_covers_the_screen()
    {
        using var run = new GamePlayScript().Returning();
        // Needs adsFill, which is off by default: with no ad filled there would be no interstitial
        // to cover the screen.
        var (code, failure) = run.Run("pause-keys-under-an-ad.txt", 1, 1, adsFill: true);
        Assert.True(code == 0, failure);
    }

    [Fact]
    public void The_pause_screen_answers_the_keys_and_asks_before_it_leaves_the_level()
    {
        using var run = new GamePlayScript().Returning();
        var (code, failure) = run.Run("pause-way-out-by-keys.txt", 1, 1);
        Assert.True(code == 0, failure);
    }

    [Fact]
    public void A_fresh_install_sees_the_controls_card_and_dismisses_it_with_Enter()
    {
        using var run = new GamePlayScript();
        var (code, failure) = run.Run("controls-card.txt", 1, 1);
        Assert.True(code == 0, failure);
    }

    [Fact]
    public void The_controls_card_stays_until_closed_comes_back_on_F1_and_from_the_pause_screen_and_never_holds_the_clock()
    {
        // Returning is left out on purpose, as a stored dismissal would keep the card from showing
        // at the start.
        using var run = new GamePlayScript();
        var (code, failure) = run.Run("controls-card-stays.txt", 1, 1);
        Assert.True(code == 0, failure);
    }

    [Fact]
    public void A_returning_player_calls_the_controls_card_back_with_F1()
    {
        using var run = new GamePlayScript().Returning();
        var (code, failure) = run.Run("controls-card-recall.txt", 2, 2);
        Assert.True(code == 0, failure);
    }
}
