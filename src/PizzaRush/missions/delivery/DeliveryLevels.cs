namespace PizzaRush.Scenes.Missions.Delivery;

/// <summary>
/// One delivery level as a designer tunes it. <see cref="Points"/> are doorstep ids of the city
/// (houses "H{column}{row}{N|S}{lot}", pizza shops "Shop{column}{row}" for pick-ups), in the order
/// they are reached; the last one is the level's "End" point. The way from one to the next is
/// whatever the road graph finds, the same route the minimap shows the player.
/// </summary>
public sealed record DeliveryLevel(int Number, string Name, float TimeLimit, string Objective, string[] Points)
    : MissionLevel(Number, Name, TimeLimit, Objective);

/// <summary>
/// The delivery levels: names, limits, objectives and stops, and their start points. Every
/// delivery level starts on the street in front of the head pizza shop (start point 0); levels 9
/// and 10 only place the car at their own start points and take the default limit.
/// </summary>
public static class DeliveryLevels
{
    private const string Two = "Deliver Two Pizza Deliveries";

    public static readonly DeliveryLevel[] All =
    [
        new(1, "First Slice", 200f, Two, ["H51N2", "H62N2"]),
        new(2, "Lunch Rush", 200f, Two, ["H65S2", "H04N3"]),
        new(3, "Triple Topping", 200f, "Deliver Three Pizza Deliveries", ["H61N4", "H64S1", "H04S4"]),
        new(4, "Long Haul", 120f, "Deliver One Pizza Deliveries", ["H06N1"]),
        new(5, "Downtown Loop", 160f, Two, ["H50S1", "H06S1"]),
        new(6, "Pick-up Party", 210f, "Deliver One Pizza Delivery then Pick up One Pizza Delivery and Deliver it", ["H56N2", "Shop05", "H10S3"]),
        new(7, "Double Back", 320f, "Deliver Two Pizza Deliveries then Pick up One Pizza Delivery and Deliver it", ["H66N4", "Shop63", "H00S1", "H56S1"]),
        new(8, "Grand Finale", 320f, "Deliver Two Pizza Deliveries then Pick up Two Pizza Delivery and Deliver it", ["H65N1", "H06N3", "Shop05", "H50N4", "H04N2"]),
    ];

    public static readonly LevelTable Table = new(Mission.PizzaDelivery, All);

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
