namespace PizzaRush.Scenes.Missions.Garbage;

/// <summary>
/// One garbage-truck level as a designer tunes it. <see cref="Bins"/> are the houses (doorstep ids
/// of the city, "H{column}{row}{N|S}{lot}") that put a bin out, each with its bay in the street in
/// front; on levels 1 to 3 they all show from the start, on level 4 and above the second shows once
/// the first is emptied (the truck's own rule, which allows two). <see cref="ToDepot"/>: the load goes
/// back to the depot to finish the level, as on levels 2 and 3, where emptying a bin finishes nothing.
/// </summary>
public sealed record GarbageLevel(int Number, string Name, float TimeLimit, string Objective, string[] Bins, bool ToDepot)
    : MissionLevel(Number, Name, TimeLimit, Objective);

/// <summary>The garbage-truck levels and the depot every one of them starts from.</summary>
public static class GarbageLevels
{
    public static readonly GarbageLevel[] All =
    [
        new(1, "Bin Day", 90f, "Empty the Bin Put Out on the Next Street", ["H51N2"], false),
        new(2, "Back to the Depot", 180f, "Empty the Bin then Take the Load Back to the Depot", ["H10S3"], true),
        new(3, "Two Doors Down", 180f, "Empty Both Bins then Take the Load Back to the Depot", ["H50N2", "H50N4"], true),
        new(4, "Across Town", 210f, "Empty a Bin, then the Next One You Are Sent To", ["H64S1", "H04N2"], false),
    ];

    public static readonly LevelTable Table = new(Mission.GarbageTruck, All);

    /// <summary>The depot: a block side (column, row from the south, side) whose kerb is the tipping bay.</summary>
    public static readonly (int Column, int Row, char Side) Depot = (4, 1, 'N');

    /// <summary>How far along the depot's street, from its tipping bay, the truck starts.</summary>
    public const float StartAlongStreet = -24f;

    /// <summary>How many bins a level may have: the truck's return completes on the second at the latest.</summary>
    public const int MostBins = 2;
}
