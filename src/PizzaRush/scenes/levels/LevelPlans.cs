namespace PizzaRush.Scenes.Levels;

/// <summary>
/// One delivery level as a designer tunes it. <see cref="Points"/> are doorstep ids of the city
/// (houses "H{column}{row}{N|S}{lot}", pizza shops "Shop{column}{row}" for pick-ups), in the order
/// they are reached; the last one is the level's "End" point. <see cref="Route"/> holds, for each
/// point, the corners (x, z) of the way a player who knows the city drives to it, from the road in
/// front of the previous point (or the start), as junctions (i, j): road i counted from the west,
/// road j from the south. The time estimate and the driving test follow it.
/// </summary>
public sealed record LevelPlan(int Number, string[] Points, (int I, int J)[][] Route);

/// <summary>
/// The levels and their start points. Every delivery level starts on the street in front of the
/// head pizza shop (start point 0); levels 9 and 10 only place the car at their own start points.
/// </summary>
public static class LevelPlans
{
    private static (int I, int J) J(int i, int j) => (i, j);

    public static readonly LevelPlan[] Delivery =
    [
        new(1, ["H51N2", "H62N2"],
        [
            [],
            [J(6, 2), J(6, 3)],
        ]),
        new(2, ["H65S2", "H04N3"],
        [
            [J(6, 2), J(6, 5)],
            [],
        ]),
        new(3, ["H61N4", "H64S1", "H04S4"],
        [
            [],
            [J(6, 2), J(6, 4)],
            [],
        ]),
        new(4, ["H06N1"],
        [
            [J(1, 2), J(1, 7)],
        ]),
        new(5, ["H50S1", "H06S1"],
        [
            [J(5, 2), J(5, 0)],
            [J(1, 0), J(1, 6)],
        ]),
        new(6, ["H56N2", "Shop05", "H10S3"],
        [
            [J(5, 2), J(5, 7)],
            [J(1, 7)],
            [J(1, 0)],
        ]),
        new(7, ["H66N4", "Shop63", "H00S1", "H56S1"],
        [
            [J(6, 2), J(6, 7)],
            [J(6, 7)],
            [J(6, 0)],
            [J(5, 0), J(5, 6)],
        ]),
        new(8, ["H65N1", "H06N3", "Shop05", "H50N4", "H04N2"],
        [
            [J(6, 2), J(6, 6)],
            [J(1, 6), J(1, 7)],
            [J(1, 7)],
            [J(1, 1)],
            [J(1, 1), J(1, 5)],
        ]),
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
