/*
 * Pins the time limit and objective text of each delivery level, and checks that the message after
 * a stop agrees with the kind of stop that follows. Levels 9, 10 and 0 cover numbers that get 300
 * s and no objective.
 */
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

public sealed class DeliveryLevelsTests
{
    [Theory]
    [InlineData(1, 200f, "Deliver Two Pizzas")]
    [InlineData(2, 200f, "Deliver Two Pizzas")]
    [InlineData(3, 200f, "Deliver Three Pizzas")]
    [InlineData(4, 120f, "Deliver One Pizza")]
    [InlineData(5, 160f, "Deliver Two Pizzas")]
    [InlineData(6, 210f, "Deliver One Pizza then Pick up One Pizza and Deliver It")]
    [InlineData(7, 320f, "Deliver One Pizza then Pick up Two Pizzas and Deliver Them")]
    [InlineData(8, 320f, "Deliver Two Pizzas then Pick up Two Pizzas and Deliver Them")]
    [InlineData(9, 300f, null)]
    [InlineData(10, 300f, null)]
    [InlineData(0, 300f, null)]
    public void Each_delivery_level_keeps_its_limit_and_objective(int level, float limit, string? objective)
    {
        using var _ = new GameFixture();
        Assert.Equal(limit, Timer.LimitFor(level));
        Assert.Equal(objective, DialogScript.ObjectiveFor(level));
    }

    [Fact]
    public void Each_follow_up_message_names_what_the_next_stop_is_for()
    {
        // FollowUpAfter counts stops from one while Points is indexed from zero, so stop = 1 pairs
        // the message after the first stop with Points[1], the second. The last stop has no
        // successor and is left out.
        foreach (var level in Scenes.Missions.Delivery.DeliveryLevels.All)
            for (var stop = 1; stop < level.Points.Length; stop++)
            {
                var message = level.FollowUpAfter(stop)!;
                var pickUp = level.Points[stop].StartsWith("Shop", StringComparison.Ordinal);
                // Comparing the two booleans fails both ways: a shop without "Pick up", or a
                // delivery with it.
                Assert.True(message.Contains("Pick up") == pickUp, $"level {level.Number}, after stop {stop}: \"{message}\" before {level.Points[stop]}");
            }
    }
}
