namespace PizzaRush.Scenes.Missions.Garbage;

/// <summary>
/// One garbage-truck level as a designer tunes it. <see cref="Bins"/> are the houses (doorstep ids
/// of the city, "H{column}{row}{N|S}{lot}") that put a bin out, each with its bay in the street in
/// front; they all show from the start, or with <see cref="InTurn"/> the second shows once the
/// first is emptied (the truck shows it, so such a level has two). <see cref="ToDepot"/>: the load
/// goes back to the depot to finish the level, and emptying the bins finishes nothing by itself.
/// The level asks for every bin emptied, and the load tipped at the depot when it goes there.
/// </summary>
public sealed record GarbageLevel(int Number, string Name, float TimeLimit, string Objective, string[] Bins, bool ToDepot, bool InTurn = false)
    : MissionLevel(Number, Name, TimeLimit, Objective)
{
    public override IReadOnlyList<LevelGoal> Asks { get; } = ToDepot
        ? [new(GarbageLevels.BinEmptied, Bins.Length), new(GarbageLevels.LoadTipped, 1)]
        : [new(GarbageLevels.BinEmptied, Bins.Length)];
}

/// <summary>The garbage-truck levels and the depot every one of them starts from.</summary>
public static class GarbageLevels
{
    /// <summary>The truck back on the road with a bin emptied; the load tipped in the depot's bay.</summary>
    public static readonly LevelEvent BinEmptied = new("bin emptied"), LoadTipped = new("load tipped");

    public static readonly GarbageLevel[] All =
    [
        // Finishing the first level earns the snow plough: slot 2 of the garage.
        new(1, "Bin Day", 90f, "Empty the Bin Put Out on the Next Street", ["H51N2"], false) { Reward = new(GameConstants.ambulance, "Snow plough earned") },
        new(2, "Back to the Depot", 180f, "Empty the Bin then Take the Load Back to the Depot", ["H10S3"], true),
        new(3, "Two Doors Down", 180f, "Empty Both Bins then Take the Load Back to the Depot", ["H50N2", "H50N4"], true),
        new(4, "Across Town", 210f, "Empty a Bin, then the Next One You Are Sent To", ["H64S1", "H04N2"], false, InTurn: true),
    ];

    public static readonly LevelTable Table = new(Mission.GarbageTruck, All);

    /// <summary>The depot: a block side (column, row from the south, side) whose kerb is the tipping bay.</summary>
    public static readonly (int Column, int Row, char Side) Depot = (4, 1, 'N');

    /// <summary>How far along the depot's street, from its tipping bay, the truck starts.</summary>
    public const float StartAlongStreet = -24f;

    /// <summary>How many bins a level may have: a level's bays hand the arrow on to one another, and two is what the streets were laid out for.</summary>
    public const int MostBins = 2;
}
