namespace PizzaRush;

/// <summary>The missions the mode screen offers.</summary>
public enum Mission
{
    PizzaDelivery,
    Wolf,
    GarbageTruck,
    SnowPlough,
}
