using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

public sealed class DeliveryLevelsTests
{
    [Theory]
    [InlineData(1, 200f, "Deliver Two Pizza Deliveries")]
    [InlineData(2, 200f, "Deliver Two Pizza Deliveries")]
    [InlineData(3, 200f, "Deliver Three Pizza Deliveries")]
    [InlineData(4, 120f, "Deliver One Pizza Deliveries")]
    [InlineData(5, 160f, "Deliver Two Pizza Deliveries")]
    [InlineData(6, 210f, "Deliver One Pizza Delivery then Pick up One Pizza Delivery and Deliver it")]
    [InlineData(7, 320f, "Deliver Two Pizza Deliveries then Pick up One Pizza Delivery and Deliver it")]
    [InlineData(8, 320f, "Deliver Two Pizza Deliveries then Pick up Two Pizza Delivery and Deliver it")]
    [InlineData(9, 300f, null)]
    [InlineData(10, 300f, null)]
    [InlineData(0, 300f, null)]
    public void Each_delivery_level_keeps_its_limit_and_objective(int level, float limit, string? objective)
    {
        using var _ = new GameFixture();
        Assert.Equal(limit, Timer.LimitFor(level));
        Assert.Equal(objective, DialogScript.ObjectiveFor(level));
    }
}
