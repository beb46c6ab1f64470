using System.Numerics;

namespace PizzaRush.Scenes.Levels;

/// <summary>
/// One delivery level as a designer tunes it. <see cref="Points"/> are doorstep ids of the city
/// (houses "H{column}{row}{N|S}{lot}", pizza shops "Shop{column}{row}" for pick-ups), in the order
/// they are reached; the last one is the level's "End" point. <see cref="Route"/> holds, for each
/// point, the corners (x, z) of the way a player who knows the city drives to it, from the road in
/// front of the previous point (or the start); the time estimate and the autopilot test use it.
/// </summary>
public sealed record LevelPlan(int Number, string[] Points, Vector2[][] Route);

/// <summary>
/// The levels and their start points. Every delivery level starts on the street in front of the
/// head pizza shop (start point 0); levels 9 and 10 only place the car at their own start points.
/// </summary>
public static class LevelPlans
{
    private static Vector2 P(float x, float z) => new(x, z);

    public static readonly LevelPlan[] Delivery =
    [
        new(1, ["H66N3", "H00S2"],
        [
            [P(200, -120), P(200, 280)],
            [P(-200, 280), P(-200, -280)],
        ]),
        new(2, ["H06N1", "H61S3"],
        [
            [P(40, -120), P(40, 280)],
            [P(200, 280), P(200, -200)],
        ]),
        new(3, ["H51N1", "H66S1", "H00N1"],
        [
            [],
            [P(200, -120), P(200, 200)],
            [P(-200, 200), P(-200, -200)],
        ]),
        new(4, ["H06N1"],
        [
            [P(40, -120), P(40, 280)],
        ]),
        new(5, ["H10N4", "H65N2"],
        [
            [P(40, -120), P(40, -200)],
            [P(200, -200), P(200, 200)],
        ]),
        new(6, ["H54N1", "Shop05", "H10S2"],
        [
            [P(40, -120), P(40, 120)],
            [P(-200, 120)],
            [P(-200, -280)],
        ]),
        new(7, ["H04N1", "H51S4", "Shop05", "H65S1"],
        [
            [P(40, -120), P(40, 120)],
            [P(-200, 120), P(-200, -200)],
            [P(200, -200), P(200, 120), P(-200, 120)],
            [P(-200, 120)],
        ]),
        new(8, ["H51N1", "H65N4", "Shop63", "H06S4", "H00S3"],
        [
            [],
            [P(200, -120), P(200, 200)],
            [P(200, 200)],
            [P(200, 200)],
            [P(-200, 200), P(-200, -280)],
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

    /// <summary>Where the car stands on levels 9 and 10: in front of the branch shops, in the near lane.</summary>
    public static readonly (int Level, Vector2 At, float Yaw)[] PlacedOnly =
    [
        (9, P(-202.5f, 140f), 180f),
        (10, P(202.5f, 20f), 0f),
    ];

    /// <summary>How far along the street from the head shop's exit the player takes over.</summary>
    public const float StartAlongStreet = 22f;
}
