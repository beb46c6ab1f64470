namespace PizzaRush.Scenes.Missions.Delivery;

/// <summary>
/// One delivery level as a designer tunes it. <see cref="Points"/> are doorstep ids of the city
/// (houses "H{column}{row}{N|S}{lot}", pizza shops "Shop{column}{row}" for pick-ups), in the order
/// they are reached; the last one is the level's "End" point. The way from one to the next is
/// whatever the road graph finds, the same route the minimap shows the player.
/// <see cref="FollowUps"/> are the messages shown as play resumes after each stop but the last, in
/// order. The level asks for a delivery at every point.
/// </summary>
public sealed record DeliveryLevel(int Number, string Name, float TimeLimit, string Objective, string[] Points, string[] FollowUps)
    : MissionLevel(Number, Name, TimeLimit, Objective)
{
    public override IReadOnlyList<LevelGoal> Asks { get; } = [new(DeliveryLevels.Delivered, Points.Length)];

    /// <summary>The message after the <paramref name="delivery"/>-th stop (from 1), or null where none shows.</summary>
    public string? FollowUpAfter(int delivery) => delivery >= 1 && delivery <= FollowUps.Length ? FollowUps[delivery - 1] : null;
}

/// <summary>
/// The delivery levels: names, limits, objectives, stops and follow-up messages, and their start
/// points. Every delivery level starts on the street in front of the head pizza shop (start point
/// 0); the placed-only levels after the table (9 and 10) only place the car at their own start
/// points and take the default limit.
/// </summary>
public static class DeliveryLevels
{
    /// <summary>A stop reached and its bar filled: a delivery, a pick-up or the level's last drop.</summary>
    public static readonly LevelEvent Delivered = new("delivered");

    private const string Two = "Deliver Two Pizzas";
    // The messages as play resumes after a stop: each names what the next stop is for.
    private const string Second = "Now Deliver the Second Pizza", Third = "Now Deliver the Third Pizza";
    private const string PickUpOne = "Now Pick up a Pizza at the Pizza Shop", PickUpTwo = "Now Pick up Two Pizzas at the Pizza Shop";
    private const string DeliverIt = "Now Deliver the Pizza You Picked up", FirstOfThem = "Now Deliver the First of Them", Last = "Now Deliver the Last Pizza";

    public static readonly DeliveryLevel[] All =
    [
        new(1, "First Slice", 200f, Two, ["H51N2", "H62N2"], [Second]),
        new(2, "Lunch Rush", 200f, Two, ["H65S2", "H04N3"], [Second]),
        new(3, "Triple Topping", 200f, "Deliver Three Pizzas", ["H61N4", "H64S1", "H04S4"], [Second, Third]),
        new(4, "Long Haul", 120f, "Deliver One Pizza", ["H06N1"], []),
        new(5, "Downtown Loop", 160f, Two, ["H50S1", "H06S1"], [Second]),
        new(6, "Pick-up Party", 210f, "Deliver One Pizza then Pick up One Pizza and Deliver It", ["H56N2", "Shop05", "H10S3"], [PickUpOne, DeliverIt]),
        new(7, "Double Back", 320f, "Deliver One Pizza then Pick up Two Pizzas and Deliver Them", ["H66N4", "Shop63", "H00S1", "H56S1"],
            [PickUpTwo, FirstOfThem, Last]),
        new(8, "Grand Finale", 320f, "Deliver Two Pizzas then Pick up Two Pizzas and Deliver Them", ["H65N1", "H06N3", "Shop05", "H50N4", "H04N2"],
            [Second, PickUpTwo, FirstOfThem, Last]),
    ];

    public static readonly LevelTable Table = new(Mission.PizzaDelivery, All);

    /// <summary>Where the car stands on levels 9 and 10: in the near lane in front of a branch shop.</summary>
    public static readonly (int Level, string Shop)[] PlacedOnly =
    [
        (9, "Shop05"),
        (10, "Shop63"),
    ];

    /// <summary>How far along the street from the head shop's exit the player takes over.</summary>
    public const float StartAlongStreet = 22f;
}
