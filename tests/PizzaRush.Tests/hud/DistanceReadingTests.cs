using System.Numerics;
using PizzaRush.Hud;

namespace PizzaRush.Tests.Hud;

public sealed class DistanceReadingTests
{
    [Theory]
    [InlineData(-3f, "0 m")]
    [InlineData(0.4f, "0 m")]
    [InlineData(3.6f, "4 m")]
    [InlineData(19.4f, "19 m")]
    [InlineData(19.6f, "20 m")]
    [InlineData(22.4f, "20 m")]
    [InlineData(23f, "25 m")]
    [InlineData(723f, "725 m")]
    [InlineData(99999f, "2000 m")]
    public void Near_a_stop_the_reading_counts_metres_and_farther_out_steps_of_five(float metres, string shown) =>
        Assert.Equal(shown, DistanceReading.Text(DistanceReading.Step(metres)));

    [Fact]
    public void Without_a_route_or_close_by_the_distance_is_the_straight_line_on_the_ground()
    {
        var from = new Vector3(0, 5, 0);
        Assert.Equal(5f, TargetDistance.Metres(null, from, new Vector3(3, 0, 4)), 3);
        Assert.Equal(50f, TargetDistance.Metres(null, from, new Vector3(30, 0, 40)), 3);
    }
}
