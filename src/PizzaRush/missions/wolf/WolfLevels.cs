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
        var angle = hare.Heading * MathF.PI / 180f;
        var ahead = new Vector3(MathF.Sin(angle), 0, MathF.Cos(angle));
        return Run(hare.Centre - ahead * hare.Reach, hare.Centre + ahead * hare.Reach, hare);
    }

    /// <summary>
    /// Where a hare bolts to once the wolf at <paramref name="wolf"/> attacks it at
    /// <paramref name="from"/>: of the points round the edge of its meadow's open middle (within
    /// its reach of the centre) at least half its reach away and the way to which leads away from
    /// the wolf from the first stride, the one that ends farthest from the wolf. Cornered at the
    /// edge by a wolf on the inside, it runs round the edge instead. So it runs away from the
    /// wolf, never past it, and stays in the open.
    /// </summary>
    public static Vector3[] FleeRun(HarePlace hare, Vector3 from, Vector3 wolf)
    {
        const int bearings = 24;
        from.Y = 0f;
        wolf.Y = 0f;
        var fromWolf = from - wolf;
        Vector3? end = null;
        var best = float.MinValue;
        for (var i = 0; i < bearings; i++)
        {
            var a = i * MathF.Tau / bearings;
            var rim = hare.Centre + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * hare.Reach;
            if (Vector3.Distance(rim, from) < hare.Reach / 2 || Vector3.Dot(rim - from, fromWolf) < 0f) continue;
            var away = Vector3.Distance(rim, wolf);
            if (away > best) (best, end) = (away, rim);
        }
        return end is { } to ? Run(from, to, hare) : RoundTheEdge(hare, from, wolf);
    }

    /// <summary>A quarter of the way round the open middle from <paramref name="from"/>, on the side away from the wolf.</summary>
    private static Vector3[] RoundTheEdge(HarePlace hare, Vector3 from, Vector3 wolf)
    {
        const int points = 6;
        var outward = from - hare.Centre;
        var radius = MathF.Max(outward.Length(), 1f);
        var start = MathF.Atan2(outward.X, outward.Z);
        // Turning so as to leave the wolf's side of the line from the centre through the hare.
        var side = outward.X * (wolf - hare.Centre).Z - outward.Z * (wolf - hare.Centre).X >= 0f ? -1f : 1f;
        var run = new Vector3[points];
        for (var k = 0; k < points; k++)
        {
            var a = start + side * MathF.PI / 2f * k / (points - 1);
            run[k] = k == 0 ? from : hare.Centre + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * radius;
        }
        return run;
    }

    /// <summary>Six points from <paramref name="from"/> to <paramref name="to"/>, swerving left and right, kept within the meadow's open middle.</summary>
    private static Vector3[] Run(Vector3 from, Vector3 to, HarePlace hare)
    {
        const int points = 6;
        var line = to - from;
        var ahead = line.LengthSquared() > 1e-6f ? Vector3.Normalize(line) : Vector3.UnitZ;
        var side = new Vector3(ahead.Z, 0, -ahead.X);
        var run = new Vector3[points];
        for (var k = 0; k < points; k++)
        {
            var swerve = k % 2 == 0 ? 0f : (k % 4 == 1 ? Swerve : -Swerve);
            var point = from + line * k / (points - 1) + side * swerve;
            var outward = point - hare.Centre;
            // The swerves near the edge of the open middle turn back inside it.
            if (outward.Length() > hare.Reach + 1f) point = hare.Centre + Vector3.Normalize(outward) * (hare.Reach + 1f);
            run[k] = point;
        }
        return run;
    }
}
