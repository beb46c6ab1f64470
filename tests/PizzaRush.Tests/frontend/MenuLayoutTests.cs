/*
 * Loads the game's scenes at four combinations of window and interface size and measures the
 * buttons a player could press. Screens and SettingsPages build the rows of cases, and the two
 * layout theories set size and scale before loading and end in AssertButtonsLaidOut. That helper
 * takes each button's box from its UiRect and uses Inside and Overlap to compare it with the
 * frame, the banner strip and the other buttons. A separate theory checks icon names against those
 * the painter knows.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Frontend;

/// <summary>What a player sees on each screen, at every window size: every button worded, on screen, apart from the others and clear of the banner.</summary>
public sealed class MenuLayoutTests
{

    /// <summary>A 1280x720 window, a 4:3 one smaller than it, the largest interface on 1280x720, an ultrawide one.</summary>
    private static readonly (int Width, int Height, int UiScale)[] Windows = [(1280, 720, 100), (800, 600, 100), (1280, 720, 200), (2560, 1080, 100)];

    /// <summary>
    /// Four windows times seven scene entries give 28 cases; MainMenu appears twice, before and
    /// after consent.
    /// </summary>
    public static TheoryData<string, bool, int, int, int> Screens()
    {
        var data = new TheoryData<string, bool, int, int, int>();
        foreach (var (w, h, ui) in Windows)
            foreach (var (scene, consented) in new[] { ("MainMenu", false), ("MainMenu", true), ("ModeSelection", false), ("VehicleSelection", false), ("CharacterSelection", false), ("LevelSelection", false), ("GamePlay", true) })
                data.Add(scene, consented, w, h, ui);
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_pressable_button_is_worded_on_screen_apart_from_the_others_and_clear_of_the_banner(string scene, bool consented, int width, int height, int uiScale)
    {
        using var fixture = new GameFixture(adsFill: false);
        GameScenes.RegisterAll(fixture.Game.Scenes);
        if (consented) fixture.Game.Prefs.SetInt("privacy", 1);
        // Size and scale are set before the load, so the first frame is already laid out with
        // them.
        fixture.Game.Frame.Resize(width, height);
        fixture.Game.Settings.UiScale = uiScale;
        fixture.Load(scene).Frames(1);
        // A level's interface is up once its intro is over.
        if (scene == "GamePlay") fixture.Seconds(8f);

        AssertButtonsLaidOut(fixture.Game, scene, worded: scene != "GamePlay");
    }

    public static TheoryData<string, int, int, int, int> SettingsPages()
    {
        var data = new TheoryData<string, int, int, int, int>();
        foreach (var (w, h, ui) in Windows)
        {
            foreach (var tab in Enum.GetNames<SettingsTab>()) data.Add(tab, 0, w, h, ui);
            // Page 0 of Controls is covered by the tab loop above, so this starts at 1 to avoid a
            // duplicate case.
            for (var page = 1; page < SettingsBindingPages.Pages.Length; page++) data.Add(nameof(SettingsTab.Controls), page, w, h, ui);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(SettingsPages))]
    public void Every_settings_page_keeps_its_buttons_on_screen_and_apart(string tab, int controlsPage, int width, int height, int uiScale)
    {
        using var fixture = new GameFixture(adsFill: false);
        GameScenes.RegisterAll(fixture.Game.Scenes);
        fixture.Game.Prefs.SetInt("privacy", 1);
        fixture.Game.Frame.Resize(width, height);
        fixture.Game.Settings.UiScale = uiScale;
        fixture.Load("MainMenu").Frames(1);
        var settings = fixture.Game.ComponentsOf<SettingsScreen>().Single();
        settings.open();
        settings.showTab(tab);
        // Each call turns one page on from page 0, so page 2 takes two calls.
        for (var p = 0; p < controlsPage; p++) settings.more("ControlsPage");
        fixture.Frames(2);
        // The arrows wear only their icons.
        AssertButtonsLaidOut(fixture.Game, $"Settings {tab} {controlsPage}", worded: false);
    }

    private static void AssertButtonsLaidOut(Game game, string scene, bool worded)
    {
        var buttons = UiQuery.PressableButtons(game).ToList();
        // Without a minimum, a screen with no buttons would pass, as the loop below would have
        // nothing to check.
        Assert.True(buttons.Count >= 2, $"{scene} offers {buttons.Count} buttons");
        var frame = game.Frame.Box;
        // Where the ad banner sits: centred along the foot of the frame.
        var banner = PizzaRush.Platform.HouseAdScreens.BannerSize(frame.Width);
        // A 320 by 50 banner on a 1280 by 720 box would cover x 480 to 800 and y 670 to 720.
        var bannerZone = new UiBox((frame.Width - banner.X) / 2, frame.Height - banner.Y, banner.X, banner.Y);
        var boxes = new List<(string Name, UiBox Box)>();
        foreach (var button in buttons)
        {
            var name = button.SceneObject.Path;
            var label = button.SceneObject.GetComponentInChildren<Text>();
            if (worded) Assert.True(label is not null && label.Value.Any(char.IsLetter), $"{name} has no words on it");
            var box = button.SceneObject.GetComponent<UiRect>()!.ScreenBox();
            Assert.True(box.Width >= 40 && box.Height >= 28, $"{name} is too small to press: {box}");
            Assert.True(Inside(box, frame), $"{name} reaches off screen: {box}");
            // Buttons on a canvas with a sort order of 50 or more skip the banner check, but must
            // still meet the other rules.
            if (UiQuery.CanvasOf(button)!.SortOrder < 50) Assert.False(Overlap(box, bannerZone), $"{name} sits under the banner: {box}");
            foreach (var (other, otherBox) in boxes)
                Assert.False(Overlap(box, otherBox), $"{name} overlaps {other}");
            // Added after the comparison, so a button is never compared with itself and each pair
            // is tested once.
            boxes.Add((name, box));
        }
    }

    /// <summary>
    /// Images without an icon are passed over; a name the painter does not know fails with the path
    /// of the image that asks for it.
    /// </summary>
    [Theory]
    [InlineData("MainMenu")]
    [InlineData("ModeSelection")]
    [InlineData("VehicleSelection")]
    [InlineData("CharacterSelection")]
    [InlineData("LevelSelection")]
    [InlineData("GamePlay")]
    public void Every_icon_is_one_the_backend_draws(string scene)
    {
        using var fixture = new GameFixture(adsFill: false);
        GameScenes.RegisterAll(fixture.Game.Scenes);
        fixture.Load(scene).Frames(1);

        foreach (var image in fixture.Game.ComponentsOf<Image>())
            if (image.Icon is { } icon)
                Assert.True(Desktop.Interface.IconPainter.Known.Contains(icon), $"{image.SceneObject.Path} asks for an icon \"{icon}\" that draws as a blank tile");
    }

    /// <summary>
    /// Touching edges count as inside: a box at x 1240 and 40 wide ends at 1280 and fits a frame of
    /// that width.
    /// </summary>
    private static bool Inside(UiBox inner, UiBox outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>
    /// The strict comparisons let neighbours share an edge: a box ending at x 100 and one starting
    /// at 100 do not overlap.
    /// </summary>
    private static bool Overlap(UiBox a, UiBox b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
