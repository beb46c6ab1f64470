namespace PizzaRush.Frontend;

/// <summary>The first two-slot carousel; "ambulance" unlocks its second vehicle.</summary>
public sealed class AmbSelection : TwoSlotCarousel
{
    protected override string UnlockKey => GameConstants.ambulance;
}
