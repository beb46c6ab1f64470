/*
 * Checks that the 1280 by 720 layout takes the smaller of the two window ratios and is centred:
 * 1920 by 1200 gives 1.5 and 1.67, so 1.5 is used and (1200 - 1080) / 2 = 60 is left above.
 */
using System.Numerics;
using PizzaRush.Desktop.Interface;

namespace PizzaRush.Desktop.Tests.Interface;

public class ScreenFitTests
{
    [Theory]
    [InlineData(1280, 720, 1f, 0f, 0f)]
    [InlineData(1920, 1080, 1.5f, 0f, 0f)]
    [InlineData(1920, 1200, 1.5f, 0f, 60f)]
    [InlineData(2560, 1080, 1.5f, 320f, 0f)]
    public void Keeps_the_16_by_9_layout_centred_with_bars(int width, int height, float scale, float offsetX, float offsetY)
    {
        var fit = ScreenFit.For(width, height);
        Assert.Equal(scale, fit.Scale, 3);
        Assert.Equal(offsetX, fit.OffsetX, 3);
        Assert.Equal(offsetY, fit.OffsetY, 3);
        var point = new Vector2(640, 360);
        Assert.Equal(point, fit.ToReference(fit.ToScreen(point)));
    }
}
