namespace PizzaRush.Platform;

/// <summary>
/// What the local ad service shows: the game's own missions and levels, nothing fetched. Each
/// ad belongs to a mission, so a mission's own screens (its loading cover) can show its own.
/// </summary>
internal static class HouseAds
{
    public readonly record struct HouseAd(string Title, string Body, Mission Mission);

    public static readonly HouseAd[] All =
    [
        new("Eight Delivery Levels", "Two pizzas, three, five: can you deliver every order of level 8 before the clock runs out?", Mission.PizzaDelivery),
        new("The Wolf Mission", "Howl, hunt the rabbits and stand up to the bears in the wolf mission.", Mission.Wolf),
        new("Pick-up Party", "Collect a pizza across town and bring it home hot: the pick-up levels wait for you.", Mission.PizzaDelivery),
        new("Garbage Truck Mission", "Pick up every bin in town and mind the traffic: each bump costs time.", Mission.GarbageTruck),
        new("Snow Plough Mission", "The streets are white: clear every snow pile with the plough.", Mission.SnowPlough),
        new("Ride the Pizza Bike", "Lean through traffic on the bike, or take the car. Pizza waits for no one.", Mission.PizzaDelivery),
        new("Bear Country", "Track the bear through the woods and stand your ground: the wolf's second hunt.", Mission.Wolf),
    ];

    private static int _next;

    /// <summary>The next house ad, in turn.</summary>
    public static HouseAd Next()
    {
        var ad = All[_next];
        _next = (_next + 1) % All.Length;
        return ad;
    }

    /// <summary>The next house ad of <paramref name="mission"/>, in turn among the whole round.</summary>
    public static HouseAd NextFor(Mission mission)
    {
        for (var i = 0; i < All.Length; i++)
        {
            var ad = Next();
            if (ad.Mission == mission) return ad;
        }
        return Next();
    }
}
