using System.Numerics;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>
/// A hare's meadow: it sits <see cref="Reach"/> metres from <see cref="Centre"/>, on the side the
/// wolf comes from, and once attacked dashes across the meadow the way <see cref="Heading"/> says
/// (degrees from north), zigzagging, to as far beyond the middle, where it goes to ground.
/// </summary>
public readonly record struct HarePlace(Vector3 Centre, float Reach, float Heading);

/// <summary>Where a bear waits, which way it faces, and how near the wolf must come before it gives chase.</summary>
public readonly record struct BearPlace(Vector3 At, float Yaw, float Range);

/// <summary>
/// One wolf level as a designer tunes it: beside the card's name, the countdown's limit and the
/// objective, the hares, bears and howl zones placed for it, all in the wild district of
/// <see cref="WildPlan"/>. The level asks for what it places: every hare eaten, every bear killed,
/// a howl in every zone.
/// </summary>
public sealed record WolfLevel(int Number, string Name, float TimeLimit, string Objective,
    HarePlace[] Hares, BearPlace[] Bears, Vector3[] HowlZones)
    : MissionLevel(Number, Name, TimeLimit, Objective)
{
    public override IReadOnlyList<LevelGoal> Asks { get; } =
    [
        .. Hares.Length > 0 ? [new LevelGoal(WolfLevels.HareEaten, Hares.Length)] : Array.Empty<LevelGoal>(),
        .. Bears.Length > 0 ? [new LevelGoal(WolfLevels.BearKilled, Bears.Length)] : Array.Empty<LevelGoal>(),
        .. HowlZones.Length > 0 ? [new LevelGoal(WolfLevels.ZoneHowled, HowlZones.Length)] : Array.Empty<LevelGoal>(),
    ];
}

/// <summary>
/// The wolf levels: every one starts at the mouth of the den in the middle of the wild district,
/// facing north. Hares graze in the meadows (their dashes keep clear of the trees, so their
/// watchers see only the wolf), bears wait in the woods, howl zones stand on the rocks.
/// </summary>
public static class WolfLevels
{
    public static readonly LevelEvent HareEaten = new("hare eaten"), BearKilled = new("bear killed"), ZoneHowled = new("zone howled");

    private static readonly Vector3 NorthWestMeadow = new(-100, 0, 100), NorthEastMeadow = new(100, 0, 100);
    private static readonly Vector3 SouthWestMeadow = new(-100, 0, -100), SouthEastMeadow = new(100, 0, -100);
    private static readonly Vector3 NorthRocks = new(0, 0, 120), EastRocks = new(120, 0, 40), WestRocks = new(-120, 0, 0);
    private static readonly Vector3 SouthRocks = new(0, 0, -120), SouthEastRocks = new(40, 0, -80);

    public static readonly WolfLevel[] All =
    [
        new(1, "First Hunt", 240f, "Catch the hare in the north-west meadow and eat it",
            [new(NorthWestMeadow, 22f, -45f)], [], []),
        new(2, "Bear Country", 240f, "Hunt down the bear in the woods to the north-west and kill it",
            [], [new(new Vector3(-40, 0, 80), 200f, 30f)], []),
        new(3, "Moonsong", 180f, "Howl inside the ring of stones on the northern rocks",
            [], [], [NorthRocks]),
        new(4, "Far Rocks", 180f, "Howl inside the ring of stones on the eastern rocks",
            [], [], [EastRocks]),
        new(5, "Double Dinner", 300f, "Catch and eat two hares: one in each eastern meadow",
            [new(NorthEastMeadow, 22f, 45f), new(SouthEastMeadow, 22f, 135f)], [], []),
        new(6, "Two Voices", 300f, "Howl inside two rings of stones: on the western and the southern rocks",
            [], [], [WestRocks, SouthRocks]),
        new(7, "Across the Valley", 300f, "Howl inside two rings of stones: on the south-eastern and the eastern rocks",
            [], [], [SouthEastRocks, EastRocks]),
        new(8, "King of the Woods", 360f, "Kill the two bears that roam the woods",
            [], [new(new Vector3(-80, 0, 40), 90f, 30f), new(new Vector3(80, 0, -40), 270f, 30f)], []),
    ];

    public static readonly LevelTable Table = new(Mission.Wolf, All);

    /// <summary>How far a hare's dash swerves to either side of its line.</summary>
    public const float Swerve = 4f;

    /// <summary>A hare's escape: from where it sits, across its meadow in six points, swerving left and right.</summary>
    public static Vector3[] EscapeRun(HarePlace hare)
    {
        const int points = 6;
        var angle = hare.Heading * MathF.PI / 180f;
        var ahead = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        var side = new Vector3(ahead.Z, 0, -ahead.X);
        var run = new Vector3[points];
        for (var k = 0; k < points; k++)
        {
            var along = -hare.Reach + 2f * hare.Reach * k / (points - 1);
            var swerve = k % 2 == 0 ? 0f : (k % 4 == 1 ? Swerve : -Swerve);
            run[k] = hare.Centre + ahead * along + side * swerve;
        }
        return run;
    }
}
