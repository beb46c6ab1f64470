namespace PizzaRush.Scenes.Traffic;

public enum TrafficKind { Sedan, Taxi, Police, Van, Ambulance, Bus }

/// <summary>One vehicle of a route: what it is, its paint (a number into its kind's paints), and where it starts, as a share of the loop.</summary>
public sealed record TrafficVehicle(TrafficKind Kind, float Start, int Paint = 0);

/// <summary>A loop round the city's streets; see <see cref="TrafficPlan"/> for the keys.</summary>
public sealed record TrafficRoute(string Name, (int I, int J)[] Corners, float Speed, TrafficVehicle[] Vehicles);

/// <summary>A tram running to and fro along the middle of one east-west street; see <see cref="TrafficPlan"/>.</summary>
public sealed record TramLine(string Name, (int I, int J) From, (int I, int J) To, float Speed);

/// <summary>
/// The city's traffic as a designer tunes it. Keys:
/// - <see cref="Routes"/>: loops that vehicles drive for ever, in the right-hand lane.
///   Name: unique, names the vehicles (Name1, Name2 ...). Corners: the junctions (i west to east,
///   j south to north, as <see cref="City.CityGeometry.Junction"/>) where the loop turns, in driving
///   order, each along one road from the one before and back to the first; straight on at every
///   junction between. Speed: metres a second, shared by the route's vehicles so they keep
///   their spacing. Vehicles: kind, start (0 to 1, the share of the loop from leaving the first
///   corner; far enough apart that none starts in another's way) and paint.
/// - <see cref="Trams"/>: From and To, two junctions of one east-west street; the tram runs to and
///   fro on the street's centre line between them, stopping short of both junctions, facing east
///   all the way (it has a cab at each end). Speed in metres a second.
/// Routes keep apart: a loop round a block (or a rectangle of blocks) turning right at each corner
/// keeps to the lane beside its blocks, so neighbouring loops use the two lanes of a street and
/// never cross; the ring uses the lanes by the city wall, turning left at the city's corners. No
/// route may come near another, a tram line, or the player's start by the head shop: the scene
/// build checks it, and fails naming the route and field. Delivery rings lie in the lane in front
/// of their door, so a street with one is inside a loop's rectangle, and a block with one on the
/// city's edge has no loop (the ring passes by in the other lane).
/// </summary>
public static class TrafficPlan
{
    /// <summary>Radius of a right turn, on the middle of the lane: tight, as the kerb's corner is square.</summary>
    public const float RightTurnRadius = 5f;
    /// <summary>A left turn sweeps across the junction, wider.</summary>
    public const float LeftTurnRadius = 7f;

    public static readonly TrafficRoute[] Routes =
    [
        // Round the three-by-two blocks of towers downtown; the tram runs along the middle street.
        new("Downtown", [(2, 4), (2, 6), (5, 6), (5, 4)], 8f,
            [new(TrafficKind.Sedan, 0f, 2), new(TrafficKind.Van, 0.25f, 1), new(TrafficKind.Taxi, 0.5f), new(TrafficKind.Sedan, 0.75f, 0)]),
        // Round the head pizza shop and the flats behind it, leaving the street in front of the shop free.
        new("ShopLoop", [(3, 1), (3, 3), (4, 3), (4, 1)], 9f,
            [new(TrafficKind.Sedan, 0.2f, 0), new(TrafficKind.Taxi, 0.53f), new(TrafficKind.Van, 0.86f, 3)]),
        // Round the east side, whose house fronts on the streets between its blocks take deliveries.
        new("EastSide", [(5, 1), (5, 5), (7, 5), (7, 1)], 10f,
            [new(TrafficKind.Ambulance, 0.1f), new(TrafficKind.Sedan, 0.35f, 5), new(TrafficKind.Van, 0.6f, 3), new(TrafficKind.Sedan, 0.85f, 6)]),
        // And the west side, round the branch pizza shop.
        new("WestSide", [(0, 3), (0, 6), (2, 6), (2, 3)], 10f,
            [new(TrafficKind.Sedan, 0.05f, 3), new(TrafficKind.Taxi, 0.3f), new(TrafficKind.Sedan, 0.55f, 7), new(TrafficKind.Van, 0.8f, 2)]),
        new("NorthWest", [(1, 6), (1, 7), (3, 7), (3, 6)], 10f,
            [new(TrafficKind.Sedan, 0.1f, 1), new(TrafficKind.Van, 0.43f, 2), new(TrafficKind.Sedan, 0.76f, 4)]),
        new("NorthEast", [(3, 6), (3, 7), (5, 7), (5, 6)], 10f,
            [new(TrafficKind.Taxi, 0.15f), new(TrafficKind.Sedan, 0.48f, 6), new(TrafficKind.Sedan, 0.81f, 2)]),
        new("Plaza", [(5, 5), (5, 6), (6, 6), (6, 5)], 8f, [new(TrafficKind.Police, 0.4f)]),
        new("Parks", [(2, 3), (2, 4), (5, 4), (5, 3)], 10f,
            [new(TrafficKind.Sedan, 0.1f, 4), new(TrafficKind.Van, 0.43f, 0), new(TrafficKind.Sedan, 0.76f, 1)]),
        new("SouthWest", [(0, 1), (0, 3), (2, 3), (2, 1)], 10f,
            [new(TrafficKind.Sedan, 0.15f, 2), new(TrafficKind.Van, 0.48f, 3), new(TrafficKind.Taxi, 0.81f)]),
        new("ShopWest", [(2, 1), (2, 3), (3, 3), (3, 1)], 9f, [new(TrafficKind.Sedan, 0.45f, 7)]),
        new("ShopEast", [(4, 1), (4, 3), (5, 3), (5, 1)], 9f,
            [new(TrafficKind.Sedan, 0.02f, 5), new(TrafficKind.Sedan, 0.35f, 1), new(TrafficKind.Taxi, 0.68f)]),
        new("SouthHouses", [(2, 0), (2, 1), (3, 1), (3, 0)], 8f, [new(TrafficKind.Sedan, 0.7f, 6)]),
        new("SouthPark", [(3, 0), (3, 1), (4, 1), (4, 0)], 8f, [new(TrafficKind.Van, 0.3f, 2)]),
        new("SouthEast", [(4, 0), (4, 1), (5, 1), (5, 0)], 9f, [new(TrafficKind.Sedan, 0.1f, 3)]),
        new("Wheel", [(6, 0), (6, 1), (7, 1), (7, 0)], 9f, [new(TrafficKind.Sedan, 0.55f, 0)]),
        // Round the whole city by the wall, the other way round, turning left at the city's corners: the
        // bus's long straights, where it has the corners to itself.
        new("Ring", [(7, 7), (0, 7), (0, 0), (7, 0)], 11f,
        [
            new(TrafficKind.Sedan, 0f, 1), new(TrafficKind.Van, 0.125f, 0), new(TrafficKind.Taxi, 0.25f), new(TrafficKind.Sedan, 0.375f, 5),
            new(TrafficKind.Bus, 0.5f), new(TrafficKind.Sedan, 0.625f, 6), new(TrafficKind.Van, 0.75f, 1), new(TrafficKind.Sedan, 0.875f, 4),
        ]),
    ];

    public static readonly TramLine[] Trams =
    [
        new("Tram", (2, 5), (5, 5), 6f),
    ];
}
