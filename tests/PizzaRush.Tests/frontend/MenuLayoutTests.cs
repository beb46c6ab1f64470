/*
 * Checks the menus' layout by geometry and by icon name, without drawing anything. Each test loads
 * a real scene, runs one frame and asks for its buttons or images. The button test takes each
 * pressable button's screen box and compares it with the frame, the banner's zone and the boxes
 * gathered before it. Inside and Overlap treat touching edges as acceptable.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Frontend;

/// <summary>What a player sees on each menu: every button worded, on screen, apart from the others and clear of the banner.</summary>
public sealed class MenuLayoutTests
{
    // Where the ad banner sits: centred along the foot of the frame.
    private static readonly UiBox BannerZone = new(276, 640, 728, 80);

    /// <summary>
    /// The main menu appears twice because a fresh store shows the privacy question and a consented
    /// one does not, which changes the buttons that can be pressed.
    /// </summary>
    public static TheoryData<string, bool> Screens => new()
    {
        { "MainMenu", false },
        { "MainMenu", true },
        { "ModeSelection", false },
        { "VehicleSelection", false },
        { "CharacterSelection", false },
        { "LevelSelection", false },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_pressable_button_is_worded_on_screen_apart_from_the_others_and_clear_of_the_banner(string scene, bool consented)
    {
        using var fixture = new GameFixture(adsFill: false);
        GameScenes.RegisterAll(fixture.Game.Scenes);
        if (consented) fixture.Game.Prefs.SetInt("privacy", 1);
        fixture.Load(scene).Frames(1);

        var buttons = UiQuery.PressableButtons(fixture.Game).ToList();
        // Guards against an empty pass: with no buttons found, the loop below would check nothing.
        Assert.True(buttons.Count >= 2, $"{scene} offers {buttons.Count} buttons");
        var frame = new UiBox(0, 0, UiRect.ReferenceWidth, UiRect.ReferenceHeight);
        var boxes = new List<(string Name, UiBox Box)>();
        foreach (var button in buttons)
        {
            var name = button.SceneObject.Path;
            var label = button.SceneObject.GetComponentInChildren<Text>();
            // At least one letter is required, so a label made of digits or symbols alone fails.
            Assert.True(label is not null && label.Value.Any(char.IsLetter), $"{name} has no words on it");
            var box = button.SceneObject.GetComponent<UiRect>()!.ScreenBox();
            Assert.True(Inside(box, frame), $"{name} reaches off screen: {box}");
            // Canvases with a sort order of 50 or more are exempt from the banner check, though
            // not from the others.
            if (UiQuery.CanvasOf(button)!.SortOrder < 50) Assert.False(Overlap(box, BannerZone), $"{name} sits under the banner: {box}");
            foreach (var (other, otherBox) in boxes)
                Assert.False(Overlap(box, otherBox), $"{name} overlaps {other}");
            // Added after the comparison, so a button is not measured against itself and each pair
            // is compared once.
            boxes.Add((name, box));
        }
    }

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

        // Images without an icon are skipped. A name missing from IconPainter.Known would be drawn
        // as a blank tile, which a player would see but no exception would report.
        foreach (var image in fixture.Game.ComponentsOf<Image>())
            if (image.Icon is { } icon)
                Assert.True(Desktop.Interface.IconPainter.Known.Contains(icon), $"{image.SceneObject.Path} asks for an icon \"{icon}\" that draws as a blank tile");
    }

    /// <summary>
    /// Edges may coincide: a box ending exactly at the frame's right or bottom edge is still
    /// inside.
    /// </summary>
    private static bool Inside(UiBox inner, UiBox outer) =>
        inner.X >= outer.X && inner.Y >= outer.Y && inner.X + inner.Width <= outer.X + outer.Width && inner.Y + inner.Height <= outer.Y + outer.Height;

    /// <summary>
    /// Strict comparisons, so boxes that merely touch do not overlap. A button with Y 560 and
    /// height 80 ends at 640, where the banner begins, and passes.
    /// </summary>
    private static bool Overlap(UiBox a, UiBox b) =>
        a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;
}
