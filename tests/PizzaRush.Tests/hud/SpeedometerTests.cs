/*
 * Checks the speedometer's text for speeds in metres per second.
 */
using PizzaRush.Hud;

namespace PizzaRush.Tests.Hud;

public sealed class SpeedometerTests
{
    /// <summary>
    /// Slow creeping back shows no R: -0.2 gives 0.72, read as 1. 900 stops at 200.
    /// </summary>
    [Theory]
    [InlineData(0f, false, "0 km/h")]
    [InlineData(-0.2f, false, "1 km/h")]
    [InlineData(10f, false, "36 km/h")]
    [InlineData(-2f, false, "R 7 km/h")]
    [InlineData(-2f, true, "R 4 mph")]
    [InlineData(25f, true, "56 mph")]
    [InlineData(900f, false, "200 km/h")]
    public void The_dial_reads_the_speed_in_the_chosen_unit_and_marks_backing_up(float speed, bool mph, string shown) =>
        Assert.Equal(shown, Speedometer.TextFor(speed, mph));
}
