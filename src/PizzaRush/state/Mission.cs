namespace PizzaRush;

/// <summary>The missions the mode screen offers.</summary>
public enum Mission
{
    PizzaDelivery,
    Wolf,
    GarbageTruck,
    SnowPlough,
}

/// <summary>
/// Which missions a player can start in this build: the one list the mode screen (which says
/// "Coming soon" for the rest) and the house ads (which promote only what can be played) read.
/// A mission that arrives is added here and both follow.
/// </summary>
public static class Missions
{
    private static readonly Mission[] Playable = [Mission.PizzaDelivery];

    public static bool IsPlayable(this Mission mission) => Array.IndexOf(Playable, mission) >= 0;
}
