/*
 * Checks that the GamePlay scene builds for level 3 with vehicle 1 and that, 4.5 s in, the
 * player's car and the level's object are active. Open sets the static level and vehicle before it
 * loads the scene.
 */
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.GamePlayScene;

public sealed class GamePlaySceneTests
{
    private static GameFixture Open(int level, int vehicle)
    {
        var fixture = new GameFixture();
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = vehicle;
        Program.RegisterScenes(fixture.Game.Scenes);
        fixture.Load("GamePlay");
        return fixture;
    }

    [Fact]
    public void The_scene_builds_and_hands_the_car_over_at_the_shop()
    {
        using var game = Open(3, 1);
        game.At(4.5f);
        var car = game.Scene.Find("PlayerCar")!;
        Assert.True(car.ActiveInHierarchy);
        Assert.True(game.Scene.Find("Level3")!.ActiveSelf);
    }
}
