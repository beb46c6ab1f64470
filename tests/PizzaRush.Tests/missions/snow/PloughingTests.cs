using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions.Snow;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// The snow level ploughed for real (the city, its traffic, the plough's handling and blade) by a
/// driver who knows the guide arrow, the minimap's route to the arrow's pile and the piles it sees ahead: it must
/// finish with at least half the clock left, as the first level of a mission should.
/// </summary>
public sealed class PloughingTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static TheoryData<int> Levels() => [.. SnowLevels.All.Select(l => l.Number)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_driver_who_reads_the_minimap_clears_the_streets_with_time_to_spare(int level)
    {
        using var game = new GameFixture();
        GameConstants.activeMission = Mission.SnowPlough;
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = 2;
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Prefs.SetInt(GameConstants.activeMission.CardKey(), 1);
        game.Load("GamePlay");

        var guide = game.Scene.FindComponents<RouteGuide>().Single();
        var driver = game.Scene.Create("Driver").AddComponent<PloughDriver>();
        driver.Vehicle = game.Scene.Find("SnowPlough")!.GetComponent<VehicleController>()!;
        driver.Route = () => guide.Points;
        driver.Arrow = driver.Vehicle.SceneObject.GetComponentInChildren<MyLookAt>(includeInactive: true)!;
        driver.Piles = game.Scene.FindComponents<SnowLaneGuide>().Single().piles;

        var limit = PizzaRush.Timer.LimitFor(level);
        while (!GameConstants.isLevelComplete && !GameConstants.isLevelFail && game.Time.time < 7f + limit + 5f) game.Frames(1);
        Assert.True(GameConstants.isLevelComplete,
            $"snow level {level}: {GameConstants.hitCount} piles at {game.Time.time:0.0} s; driver {driver.State} at {driver.Vehicle.Transform.Position}");
        var spare = game.Scene.FindComponents<PizzaRush.Timer>().Single().timeLeft / limit;
        output.WriteLine($"snow level {level}: {limit * (1f - spare):0} s of {limit} s, {spare:P0} left");
        Assert.True(spare >= (level == 1 ? 0.5f : 0.2f), $"snow level {level} left {spare:P0} of {limit} s");
    }
}
