/*
 * Checks the window mode and resolution rows of the settings on a Game built by hand with a given
 * WindowInUse and no scene loaded. Show and Step start from the window in use, while the outcome
 * of a step is read back from game.Settings. DisplayAsks and Version are compared before and after
 * a step to tell whether it asked the window for something or changed a setting.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;

namespace PizzaRush.Tests.Settings;

/// <summary>The display page reads the window as it is, and steps from there.</summary>
public sealed class SettingsDisplayRowsTests
{
    private static readonly SettingOption Mode = SettingsOptions.Find("WindowMode")!;
    private static readonly SettingOption Size = SettingsOptions.Find("Resolution")!;

    [Fact]
    public void A_run_opened_fullscreen_at_its_own_size_shows_that_not_the_saved_window()
    {
        var game = new Game { Window = new WindowInUse(WindowMode.Fullscreen, 1920, 1080) };
        Assert.Equal("Fullscreen", Mode.Show(game));
        Assert.Equal("1920 x 1080", Size.Show(game));
    }

    [Fact]
    public void Choosing_the_saved_mode_again_over_a_run_of_its_own_asks_the_window_for_it()
    {
        var game = new Game { Window = new WindowInUse(WindowMode.Fullscreen, 1280, 720) };
        // The settings hold Windowed before and after the step, so the mode alone could not show
        // that anything happened; the count going up by one does.
        var asks = game.Settings.DisplayAsks;
        Mode.Step(game, 1); // Fullscreen -> Windowed, which the settings already hold
        Assert.Equal(WindowMode.Windowed, game.Settings.WindowMode);
        Assert.Equal(asks + 1, game.Settings.DisplayAsks);
    }

    [Fact]
    public void The_size_steps_from_the_size_in_use()
    {
        var game = new Game { Window = new WindowInUse(WindowMode.Windowed, 1600, 900), DisplayModes = [(1280, 720), (1600, 900), (1920, 1080)] };
        Size.Step(game, 1);
        Assert.Equal((1920, 1080), (game.Settings.Width, game.Settings.Height));
    }

    [Theory]
    [InlineData(WindowMode.Windowed, 3, true)]
    [InlineData(WindowMode.Windowed, 1, false)]   // one size: nothing to step through
    [InlineData(WindowMode.Borderless, 3, false)] // borderless is the monitor's size
    public void The_size_arrows_work_only_when_there_is_another_size_to_take(WindowMode mode, int sizes, bool enabled)
    {
        var modes = new[] { (1280, 720), (1600, 900), (1920, 1080) }.Take(sizes).ToArray();
        var game = new Game { Window = new WindowInUse(mode, 1280, 720), DisplayModes = modes };
        Assert.Equal(enabled, Size.Enabled!(game));
        var before = game.Settings.Version;
        // Stepping a disabled row must leave Version as it was; the enabled case ends with the
        // check above.
        if (!enabled) Size.Step(game, 1);
        if (!enabled) Assert.Equal(before, game.Settings.Version);
    }
}
