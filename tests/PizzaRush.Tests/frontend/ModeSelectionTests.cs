/*
 * Presses each mission card on the real screen and checks the scene it opens together with the
 * mission and level it leaves in the static GameConstants.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Frontend;

public sealed class ModeSelectionTests
{
    [Theory]
    [InlineData(nameof(ModeSelection.toPizzaDelivery), Mission.PizzaDelivery, "VehicleSelection")]
    [InlineData(nameof(ModeSelection.toWolfMission), Mission.Wolf, "LevelSelection")]
    [InlineData(nameof(ModeSelection.toServiceMission), Mission.GarbageTruck, "CharacterSelection")]
    public void Each_mission_card_chooses_its_mission_from_level_one_and_opens_its_next_screen(string operation, Mission mission, string next)
    {
        using var fixture = new GameFixture(adsFill: false);
        GameScenes.RegisterAll(fixture.Game.Scenes);
        // Both values start out different from the expected ones, so a card that changes nothing
        // cannot pass: the wolf starts from pizza delivery, the others from the wolf, and level 5
        // must become 1.
        GameConstants.activeMission = mission == Mission.Wolf ? Mission.PizzaDelivery : Mission.Wolf;
        GameConstants.activeLevel = 5;
        fixture.Load("ModeSelection").Frames(1);

        // Single also fails if two buttons share the operation.
        fixture.Game.ComponentsOf<Button>().Single(b => b.Target is ModeSelection && b.Operation == operation).Press();
        fixture.Frames(2);

        Assert.Equal((next, mission, 1), (fixture.Scene.Name, GameConstants.activeMission, GameConstants.activeLevel));
    }
}
