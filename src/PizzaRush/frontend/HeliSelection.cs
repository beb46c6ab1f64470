namespace PizzaRush.Frontend;

/// <summary>The other two-slot carousel; "heli" unlocks its second vehicle.</summary>
public sealed class HeliSelection : TwoSlotCarousel
{
    protected override string UnlockKey => GameConstants.heli;
}
