namespace PizzaRush.Frontend;

/// <summary>The objective of each delivery level, as the level cards and the objective dialog word it.</summary>
public static class LevelObjectives
{
    public const int Count = 8;

    private static readonly string[] Texts =
    [
        "Deliver Two Pizza Deliveries",
        "Deliver Two Pizza Deliveries",
        "Deliver Three Pizza Deliveries",
        "Deliver One Pizza Deliveries",
        "Deliver Two Pizza Deliveries",
        "Deliver One Pizza Delivery then Pick up One Pizza Delivery and Deliver it",
        "Deliver Two Pizza Deliveries then Pick up One Pizza Delivery and Deliver it",
        "Deliver Two Pizza Deliveries then Pick up Two Pizza Delivery and Deliver it",
    ];

    /// <summary>The objective of level <paramref name="level"/> (1 to 8).</summary>
    public static string Of(int level) =>
        level is >= 1 and <= Count ? Texts[level - 1] : throw new ArgumentOutOfRangeException(nameof(level), level, "Delivery levels run from 1 to 8.");
}
