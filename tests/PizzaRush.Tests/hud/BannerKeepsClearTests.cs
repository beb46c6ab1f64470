/*
 * Loads the GamePlay scene at five window sizes, from 4:3 to wider than 16:9, and compares layout
 * boxes 7.6 s in: the objective banner must stay within the frame's width and overlap none of
 * three other interface elements.
 */
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Hud;

public sealed class BannerKeepsClearTests
{
    /// <summary>
    /// The comparisons are strict, so boxes that only share an edge do not overlap: x 0 to 10
    /// beside x 10 to 20 fails on 10 &lt; 10.
    /// </summary>
    private static bool Overlap(UiBox a, UiBox b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(2560, 1080)]
    public void The_objective_banner_covers_neither_the_countdown_nor_the_minimaps_column(int width, int height)
    {
        using var game = new GameFixture();
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Frame.Resize(width, height);
        game.Load("GamePlay").Seconds(7.6f);

        var banner = game.Scene.Find("Dialog")!;
        Assert.True(banner.ActiveInHierarchy, "the objective banner shows as the countdown starts");
        var box = banner.GetComponent<UiRect>()!.LayoutBox();
        var frame = game.Game.Frame.Box;
        Assert.True(box.Width >= 420f, $"the banner is {box.Width:0} wide at {width}x{height}");
        Assert.True(box.X >= frame.X && box.X + box.Width <= frame.X + frame.Width, $"the banner {box} leaves the frame {frame}");
        foreach (var name in new[] { "Countdown", "MinimapFrame", "RescueButton" })
        {
            var other = game.Scene.Find(name)!.GetComponent<UiRect>()!.LayoutBox();
            Assert.False(Overlap(box, other), $"at {width}x{height} the banner {box} covers {name} {other}");
        }
    }
}
