using System.Numerics;

namespace PizzaRush.Engine.Tests.UI;

public sealed class InterfaceFrameTests
{
    [Theory]
    // window, asked interface size -> pixels a unit, frame, size in use
    [InlineData(1280, 720, 100, 1f, 1280f, 720f, 1f)]
    [InlineData(1920, 1080, 100, 1.5f, 1280f, 720f, 1f)]
    [InlineData(2560, 1080, 100, 1.5f, 1706.67f, 720f, 1f)]     // wider: the frame widens, no bars
    [InlineData(800, 600, 100, 1f, 800f, 600f, 1f)]             // smaller: a unit stays a pixel, text as large as at 1280x720
    [InlineData(1280, 1024, 125, 1.25f, 1024f, 819.2f, 1.25f)]  // a 5:4 window has the height to spare
    [InlineData(1280, 720, 200, 1.2f, 1066.67f, 600f, 1.2f)]  // only as much as keeps the smallest frame the screens hold
    [InlineData(1280, 720, 75, 0.75f, 1706.67f, 960f, 0.75f)]
    [InlineData(3840, 2160, 200, 3.6f, 1066.67f, 600f, 1.2f)]
    [InlineData(640, 480, 100, 0.8f, 800f, 600f, 0.8f)]          // below the smallest frame: the only way left is smaller
    public void Fills_the_window_at_its_own_shape(int width, int height, int percent, float perUnit, float frameWidth, float frameHeight, float inUse)
    {
        var frame = new InterfaceFrame(() => percent / 100f);
        frame.Resize(width, height);
        Assert.Equal(perUnit, frame.PixelsPerUnit, 3);
        Assert.Equal(frameWidth, frame.Width, 1);
        Assert.Equal(frameHeight, frame.Height, 1);
        Assert.Equal(inUse, frame.ScaleInUse, 3);
    }

    [Fact]
    public void What_is_anchored_to_a_corner_stays_in_it_as_the_window_changes_shape()
    {
        var game = new Game();
        var canvas = game.Create("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<UiRect>().Stretched();
        var corner = game.Create("Map", canvas).AddComponent<UiRect>().Anchored(Vector2.One, new Vector2(-16, -16), new Vector2(240, 240));
        game.Frame.Resize(800, 600);
        Assert.Equal(new UiBox(544, 344, 240, 240), corner.ScreenBox());
        game.Frame.Resize(1280, 1024);
        game.Settings.UiScale = 125;
        var box = corner.ScreenBox();
        Assert.Equal(1024 - 256, box.X, 2);
        Assert.Equal(819.2f - 256, box.Y, 2);
    }
}
