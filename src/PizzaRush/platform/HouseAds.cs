namespace PizzaRush.Platform;

/// <summary>
/// What the local ad service shows: the game's own missions and levels, nothing fetched. Only ads
/// for a mission the player can start are shown, so no ad sends the player to "Coming soon".
/// </summary>
internal static class HouseAds
{
    public readonly record struct HouseAd(string Title, string Body, Mission Promotes);

    public static readonly HouseAd[] All =
    [
        new("Eight Delivery Levels", "Two pizzas, three, five: can you deliver every order of level 8 before the clock runs out?", Mission.PizzaDelivery),
        new("The Wolf Mission", "Howl, hunt the rabbits and stand up to the bears in the wolf mission.", Mission.Wolf),
        new("Pick-up Party", "Collect a pizza across town and bring it home hot: the pick-up levels wait for you.", Mission.PizzaDelivery),
        new("Garbage Truck Mission", "Pick up every bin in town and mind the traffic: each bump costs time.", Mission.GarbageTruck),
        new("Snow Plough Mission", "The streets are white: clear every snow pile with the plough.", Mission.SnowPlough),
        new("Ride the Pizza Bike", "Lean through traffic on the bike, or take the car. Pizza waits for no one.", Mission.PizzaDelivery),
    ];

    private static int _next;

    /// <summary>The next house ad for a playable mission, in turn.</summary>
    public static HouseAd Next()
    {
        for (var tried = 0; tried < All.Length; tried++)
        {
            var ad = All[_next];
            _next = (_next + 1) % All.Length;
            if (ad.Promotes.IsPlayable()) return ad;
        }
        throw new InvalidOperationException("No house ad promotes a playable mission.");
    }
}
