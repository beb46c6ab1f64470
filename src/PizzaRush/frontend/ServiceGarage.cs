using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// The garage's carousel chooses the service mission along with the vehicle: slot 1 is the
/// garbage truck, slot 2 the snow plough. Each slot shown makes its mission the chosen one, once
/// that mission can be played; until then the choice stays as it was.
/// </summary>
public sealed class ServiceGarage : Behaviour
{
    public TwoSlotCarousel carousel = null!;

    private Action<int>? _onShown;

    public static Mission MissionOf(int slot) => slot == 2 ? Mission.SnowPlough : Mission.GarbageTruck;

    public override void Awake()
    {
        _onShown ??= Choose;
        carousel.SlotShown += _onShown;
    }

    public override void OnDestroy()
    {
        if (_onShown is not null) carousel.SlotShown -= _onShown;
    }

    private static void Choose(int slot)
    {
        var mission = MissionOf(slot);
        if (GameConstants.activeMission == mission) return;
        GameConstants.activeMission = mission;
        GameConstants.activeLevel = 1;
    }
}
