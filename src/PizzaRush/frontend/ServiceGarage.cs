using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// The garage's carousel chooses the service mission along with the vehicle: slot 1 is the
/// garbage truck, slot 2 the snow plough. Only taking a slot ("Drive" or "Choose level") chooses,
/// and only an unlocked one: stepping through the slots, or opening the garage and leaving it,
/// keeps the mission and the level as they were.
/// </summary>
public sealed class ServiceGarage : Behaviour
{
    public TwoSlotCarousel carousel = null!;

    private Action<int>? _onTaken;

    public static Mission MissionOf(int slot) => slot == 2 ? Mission.SnowPlough : Mission.GarbageTruck;

    public override void Awake()
    {
        _onTaken ??= Choose;
        carousel.SlotTaken += _onTaken;
    }

    public override void OnDestroy()
    {
        if (_onTaken is not null) carousel.SlotTaken -= _onTaken;
    }

    private void Choose(int slot)
    {
        if (!carousel.IsUnlocked(slot)) return;
        var mission = MissionOf(slot);
        if (GameConstants.activeMission == mission) return;
        GameConstants.activeMission = mission;
        GameConstants.activeLevel = 1;
    }
}
