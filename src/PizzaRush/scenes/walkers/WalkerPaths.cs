namespace PizzaRush.Scenes.Walkers;

/// <summary>What a passer-by holds in both hands.</summary>
public enum Carry { Nothing, Bag }

/// <summary>One path of passers-by: see <see cref="WalkerPaths"/> for the keys.</summary>
public sealed record WalkerPath(string Name, WalkMode Mode, float Speed, int Figures, string Spots, Carry Carry = Carry.Nothing);

/// <summary>
/// The city's passers-by, as a designer tunes them. Keys of each path:
/// - Name: unique; its walkers are "{Name}1", "{Name}2", ... and a bad entry is reported by it.
/// - Mode: Forward walks the spots first to last and stands there (one figure only: a second one
///   would end up inside the first); Reverse walks them last to first and round again, so the
///   last spot back to the first is walked too; Random goes from any spot to any other, so every
///   spot must be in plain sight of every other along the walkway.
/// - Speed: metres a second (0.5 to 2.5); figures on one path vary a little around it.
/// - Figures: how many walk the path; on a loop they set off spread round it.
/// - Spots: where the path turns, separated by spaces, in the forms of <see cref="WalkerSpot"/>.
///   A leg may cross a road only on a zebra crossing, where the walker waits at the kerb for the
///   traffic; no leg may run into a wall, a tree, a post, a hedge or a bench.
/// - Carry: what the figures hold in front of them with both hands.
/// Every entry is checked when "GamePlay" is built; a bad one fails the build naming path and key.
/// </summary>
public static class WalkerPaths
{
    public static readonly WalkerPath[] City =
    [
        // Round the junctions beside the head shop and up the middle of town, over every crossing.
        new("HeadShopWestCorner", WalkMode.Reverse, 1.35f, 3, "J32NE J32NW J32SW J32SE"),
        new("HeadShopEastCorner", WalkMode.Reverse, 1.25f, 2, "J42NE J42NW J42SW J42SE"),
        new("TowerParkSouthWest", WalkMode.Reverse, 1.3f, 2, "J33NE J33NW J33SW J33SE"),
        new("TowerParkSouthEast", WalkMode.Reverse, 1.4f, 2, "J43NE J43NW J43SW J43SE"),
        new("TowerParkNorthWest", WalkMode.Reverse, 1.2f, 2, "J34NE J34NW J34SW J34SE"),
        new("TowerParkNorthEast", WalkMode.Reverse, 1.3f, 2, "J44NE J44NW J44SW J44SE"),

        // Round the blocks on their pavements.
        new("FlatsRound", WalkMode.Reverse, 1.3f, 3, "J32NE J42NW J43SW J33SE"),
        new("TowerParkRound", WalkMode.Reverse, 1.25f, 3, "J33NE J43NW J44SW J34SE"),
        new("WestShopsRound", WalkMode.Reverse, 1.35f, 2, "J22NE J32NW J33SW J23SE"),
        new("EastShopsRound", WalkMode.Reverse, 1.2f, 2, "J42NE J52NW J53SW J43SE"),
        new("EastParkRound", WalkMode.Reverse, 1.3f, 2, "J43NE J53NW J54SW J44SE"),
        new("MarketRound", WalkMode.Reverse, 1.4f, 2, "J21NE J31NW J32SW J22SE"),
        new("Shoppers", WalkMode.Reverse, 1.1f, 2, "J41NE J51NW J52SW J42SE", Carry.Bag),

        // In the parks: a stroll round the lawn, and up and down the paths.
        new("EastParkLawn", WalkMode.Reverse, 1.0f, 2, "P43:-13,-13 P43:13,-13 P43:13,13 P43:-13,13"),
        new("WestParkPath", WalkMode.Random, 1.1f, 3, "P23:0,-34 P23:0,-18 P23:0,-4 P23:0,12 P23:0,30"),
        new("SouthParkPath", WalkMode.Random, 1.15f, 2, "P30:-34,0 P30:-15,0 P30:5,0 P30:25,0"),
        new("ClockPlaza", WalkMode.Random, 1.0f, 2, "P55:-36,0 P55:-24,0 P55:-10,0"),

        // Window shopping along the shop fronts.
        new("ShopWindows", WalkMode.Random, 0.9f, 2, "B22S-30/1.2 B22S-10/1.2 B22S10/1.2 B22S30/1.2"),

        // On their way somewhere, where they stay.
        new("ToTheBench", WalkMode.Forward, 1.2f, 1, "B43S8 B43S0 P43:0,-30 P43:-2.4,-11.5"),
        new("WindowGazer", WalkMode.Forward, 1.1f, 1, "B41N-36 B41N-2 B41N-2/0.4"),
        new("ParkVisitor", WalkMode.Forward, 1.2f, 1, "B23E10 B23E0 P23:30,0 P23:10,-2.6"),
        new("WaitingForTheBus", WalkMode.Forward, 1.3f, 1, "J43NW B33S21/1.1"),
    ];
}
