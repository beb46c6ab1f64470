/*
 * Loads the garage scene with a mission and level already chosen, then compares the Drive button's
 * label with the mission and level that toGameplay really sets.
 */
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Frontend;

/// <summary>The garage's Drive button says which level it starts, and never one past the mission's last.</summary>
public sealed class ServiceGarageTests
{
    /// <summary>
    /// A level from another mission does not carry over, so delivery level 3 gives 1; garbage level
    /// 2 stays 2, and 5 is held to 4.
    /// </summary>
    [Theory]
    [InlineData(Mission.PizzaDelivery, 3, 1)]
    [InlineData(Mission.GarbageTruck, 2, 2)]
    [InlineData(Mission.GarbageTruck, 5, 4)]
    public void Drive_names_the_level_it_starts_and_starts_it(Mission before, int level, int starts)
    {
        using var game = new GameFixture();
        Program.RegisterScenes(game.Game.Scenes);
        GameConstants.activeMission = before;
        GameConstants.activeLevel = level;
        game.Load("CharacterSelection").Frames(2);

        Assert.Equal($"Drive Level {starts}", game.Scene.Find("DriveButton/Label")!.GetComponent<Text>()!.Value);
        game.Scene.Find("GarageCanvas")!.GetComponent<AmbSelection>()!.toGameplay();
        Assert.Equal((Mission.GarbageTruck, starts), (GameConstants.activeMission, GameConstants.activeLevel));
    }
}
