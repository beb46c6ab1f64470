using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// The mission choice that the main menu's play button opens. Pizza delivery goes on to the car
/// and bike choice, the wolf straight to its levels, the service vehicles to the garage.
/// </summary>
public sealed class ModeSelection : Behaviour
{
    public AudioSource btnSound = null!;

    public void toPizzaDelivery() => Choose(Mission.PizzaDelivery, "VehicleSelection");

    /// <summary>The wolf is the only "vehicle" of its mission, so its levels come next.</summary>
    public void toWolfMission() => Choose(Mission.Wolf, "LevelSelection", vehicle: 1);

    /// <summary>The garage's carousel then picks the truck or the plough, and with it the mission.</summary>
    public void toServiceMission() => Choose(Mission.GarbageTruck, "CharacterSelection");

    public void toMainMenu()
    {
        btnSound.Play();
        Scenes.Load("MainMenu");
    }

    /// <summary>A level number of another mission means nothing here, so a change of mission starts at level 1.</summary>
    private void Choose(Mission mission, string next, int? vehicle = null)
    {
        if (GameConstants.activeMission != mission) GameConstants.activeLevel = 1;
        GameConstants.activeMission = mission;
        if (vehicle is { } only) GameConstants.activeCharacter = only;
        btnSound.Play();
        Scenes.Load(next);
    }
}
