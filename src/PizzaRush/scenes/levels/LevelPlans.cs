namespace PizzaRush.Scenes.Levels;

/// <summary>
/// One delivery level as a designer tunes it. <see cref="Points"/> are doorstep ids of the city
/// (houses "H{column}{row}{N|S}{lot}", pizza shops "Shop{column}{row}" for pick-ups), in the order
/// they are reached; the last one is the level's "End" point. The way from one to the next is
/// whatever the road graph finds, the same route the minimap shows the player.
/// </summary>
public sealed record LevelPlan(int Number, string[] Points);

/// <summary>
/// The levels and their start points. Every delivery level starts on the street in front of the
/// head pizza shop (start point 0); levels 9 and 10 only place the car at their own start points.
/// </summary>
public static class LevelPlans
{
    public static readonly LevelPlan[] Delivery =
    [
        new(1, ["H51N2", "H62N2"]),
        new(2, ["H65S2", "H04N3"]),
        new(3, ["H61N4", "H64S1", "H04S4"]),
        new(4, ["H06N1"]),
        new(5, ["H50S1", "H06S1"]),
        new(6, ["H56N2", "Shop05", "H10S3"]),
        new(7, ["H66N4", "Shop63", "H00S1", "H56S1"]),
        new(8, ["H65N1", "H06N3", "Shop05", "H50N4", "H04N2"]),
    ];

    /// <summary>How many delivery points each level's chain must have (the cut-scene slots allow no other count).</summary>
    public static int PointsNeeded(int level) => level switch
    {
        1 or 2 or 5 => 2,
        3 or 6 => 3,
        4 => 1,
        7 => 4,
        8 => 5,
        _ => 0,
    };

    /// <summary>Where the car stands on levels 9 and 10: in the near lane in front of a branch shop.</summary>
    public static readonly (int Level, string Shop)[] PlacedOnly =
    [
        (9, "Shop05"),
        (10, "Shop63"),
    ];

    /// <summary>How far along the street from the head shop's exit the player takes over.</summary>
    public const float StartAlongStreet = 22f;
}
