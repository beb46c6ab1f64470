namespace PizzaRush.Platform;

/// <summary>
/// What the local ad service shows: the game's own missions and levels, nothing fetched.
/// </summary>
internal static class HouseAds
{
    public readonly record struct HouseAd(string Title, string Body);

    public static readonly HouseAd[] All =
    [
        new("Eight Delivery Levels", "Two pizzas, three, five: can you deliver every order of level 8 before the clock runs out?"),
        new("The Wolf Mission", "Howl, hunt the rabbits and stand up to the bears in the wolf mission."),
        new("Pick-up Party", "Collect a pizza across town and bring it home hot: the pick-up levels wait for you."),
        new("Garbage Truck Mission", "Pick up every bin in town and mind the traffic: each bump costs time."),
        new("Snow Plough Mission", "The streets are white: clear every snow pile with the plough."),
        new("Ride the Pizza Bike", "Lean through traffic on the bike, or take the car. Pizza waits for no one."),
    ];

    private static int _next;

    /// <summary>The next house ad, in turn.</summary>
    public static HouseAd Next()
    {
        var ad = All[_next];
        _next = (_next + 1) % All.Length;
        return ad;
    }
}
