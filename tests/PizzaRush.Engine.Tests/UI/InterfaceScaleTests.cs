/*
 * Checks how the UiScale setting, a percentage, enlarges or shrinks the pieces placed directly on
 * a canvas. Screen builds a canvas with a corner button, an icon inside it and a centred panel;
 * each test changes the setting and reads the resulting boxes without running a frame.
 */
using System.Numerics;

namespace PizzaRush.Engine.Tests.UI;

public sealed class InterfaceScaleTests
{
    private static (Game Game, UiRect Corner, UiRect Child, UiRect Panel) Screen()
    {
        var game = new Game();
        var canvas = game.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretched();
        var corner = game.Create("Pause", canvas).AddComponent<UiRect>().Anchored(Vector2.Zero, new Vector2(16, 16), new Vector2(68, 64));
        var child = game.Create("Icon", corner.SceneObject).AddComponent<UiRect>().Anchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(20, 20));
        var panel = game.Create("Box", canvas).AddComponent<UiRect>().Anchored(new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1000, 600));
        return (game, corner, child, panel);
    }

    [Fact]
    public void A_corner_piece_grows_from_its_corner_with_all_it_holds()
    {
        var (game, corner, child, _) = Screen();
        game.Settings.UiScale = 150;
        // Offset and size both grow by 1.5: 16 becomes 24, 68 becomes 102 and 64 becomes 96.
        Assert.Equal(new UiBox(24, 24, 102, 96), corner.ScreenBox());
        // Stays centred in its parent at (75, 72), with its size of 20 grown to 30.
        Assert.Equal(new UiBox(60, 57, 30, 30), child.ScreenBox());
        Assert.Equal(1.5f, child.WorldScale());
    }

    [Fact]
    public void A_panel_grows_only_as_far_as_the_frame_and_shrinks_freely()
    {
        var (game, _, _, panel) = Screen();
        game.Settings.UiScale = 200;
        // The frame is 1280 by 720, so a panel of 1000 by 600 fits 1.28 times across but 1.2 times
        // down, and the smaller limit wins over the requested 2.
        Assert.Equal(1.2f, panel.WorldScale(), 3);
        Assert.Equal(new UiBox(40, 0, 1200, 720), panel.ScreenBox());
        game.Settings.UiScale = 75;
        Assert.Equal(0.75f, panel.WorldScale(), 3);
    }
}
