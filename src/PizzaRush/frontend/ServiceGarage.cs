using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;

namespace PizzaRush.Frontend;

/// <summary>
/// The garage's carousel chooses the service mission along with the vehicle: slot 1 is the
/// garbage truck, slot 2 the snow plough. Only taking a slot ("Drive" or "Choose level") chooses,
/// and only an unlocked one: stepping through the slots, or opening the garage and leaving it,
/// keeps the mission and the level as they were. The Drive button names the level it starts
/// (a newcomer could not tell), and with every level of a mission done it starts the last one,
/// not the empty street past the end of its table.
/// </summary>
public sealed class ServiceGarage : Behaviour
{
    public TwoSlotCarousel carousel = null!;
    /// <summary>The Drive button's words.</summary>
    [Optional] public Text? driveLabel;

    private Action<int>? _onTaken;
    private int _shownLevel;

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

    public override void Update()
    {
        if (driveLabel is null) return;
        var level = LevelFor(carousel.currentCharacter);
        if (level == _shownLevel) return;
        _shownLevel = level;
        driveLabel.Value = $"Drive Level {level}";
    }

    /// <summary>The level taking the slot opens: the mission's own where it stands, level 1 for another mission.</summary>
    private static int LevelFor(int slot)
    {
        var mission = MissionOf(slot);
        if (GameConstants.activeMission != mission) return 1;
        return Math.Clamp(GameConstants.activeLevel, 1, Math.Max(1, MissionBuilders.Levels(mission).Count));
    }

    private void Choose(int slot)
    {
        if (!carousel.IsUnlocked(slot)) return;
        GameConstants.activeLevel = LevelFor(slot);
        GameConstants.activeMission = MissionOf(slot);
    }
}
