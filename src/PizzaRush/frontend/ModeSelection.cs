using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;

namespace PizzaRush.Frontend;

/// <summary>
/// The mission choice that the main menu's play button opens. Each mission's card says where its
/// button leads: pizza delivery on to the car and bike choice, the wolf straight to its levels,
/// the service vehicles to the garage.
/// </summary>
public sealed class ModeSelection : Behaviour
{
    public AudioSource btnSound = null!;

    public void toPizzaDelivery() => toMission("delivery");

    public void toWolfMission() => toMission("wolf");

    public void toServiceMission() => toMission("garbage");

    /// <summary>The card of the mission the word names; a word no listed mission has does nothing.</summary>
    public void toMission(string word)
    {
        if (MissionBuilders.FindByWord(word) is not { Card: { } card } builder)
        {
            Log.Write($"ModeSelection: no mission card for \"{word}\"");
            return;
        }
        Choose(builder.Mission, card.FirstScreen, card.OnlyVehicle);
    }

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
