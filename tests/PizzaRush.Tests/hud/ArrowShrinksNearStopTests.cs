/*
 * Pins the guide arrow's scale: 1 at 45 m and beyond, 0.45 at 12 m and nearer, and never growing
 * on the way in.
 */
using PizzaRush.Hud;

namespace PizzaRush.Tests.Hud;

public sealed class ArrowShrinksNearStopTests
{
    [Theory]
    [InlineData(400f, 1f)]
    [InlineData(45f, 1f)]
    [InlineData(12f, 0.45f)]
    [InlineData(0f, 0.45f)]
    public void The_arrow_is_full_size_far_off_and_small_over_the_ring(float metres, float scale) =>
        Assert.Equal(scale, new ArrowShrinksNearStop().ScaleAt(metres), 3);

    [Fact]
    public void The_arrow_shrinks_steadily_as_the_stop_comes_closer()
    {
        var arrow = new ArrowShrinksNearStop();
        // Equal neighbours pass, as the scale is flat at both ends.
        for (var metres = 60f; metres > 0f; metres -= 0.5f)
            Assert.True(arrow.ScaleAt(metres - 0.5f) <= arrow.ScaleAt(metres), $"grows again at {metres - 0.5f} m");
    }
}
