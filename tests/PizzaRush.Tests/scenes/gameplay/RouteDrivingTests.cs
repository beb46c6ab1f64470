using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.GamePlayScene;

/// <summary>
/// Every level driven for real by car and by bike (physics, colliders, the controller's handling)
/// by a driver who knows nothing of the city but the route the minimap draws: it must finish with
/// time to spare, which also proves the map's route is drivable and no solid blocks it. Level 1,
/// the tutorial, must leave most of its clock.
/// </summary>
public sealed class RouteDrivingTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static TheoryData<int, int> Levels()
    {
        var data = new TheoryData<int, int>();
        for (var level = 1; level <= 8; level++)
        {
            data.Add(level, 1);
            data.Add(level, 2);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_driver_who_follows_the_minimap_finishes_with_time_to_spare(int level, int vehicle)
    {
        using var game = new GameFixture();
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = vehicle;
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Prefs.SetInt(GameConstants.startCheck, 1);
        game.Load("GamePlay");

        var guide = game.Scene.FindComponents<RouteGuide>().Single();
        var driver = game.Scene.Create("Driver").AddComponent<RouteDriver>();
        driver.Vehicle = game.Scene.Find(vehicle == 1 ? "PlayerCar" : "PlayerBike")!.GetComponent<VehicleController>()!;
        driver.Route = () => guide.Points;

        var limit = PizzaRush.Timer.LimitFor(level);
        while (!GameConstants.isLevelComplete && !GameConstants.isLevelFail && game.Time.time < 7f + limit + 5f) game.Frames(1);
        var ride = vehicle == 1 ? "car" : "bike";
        Assert.True(GameConstants.isLevelComplete,
            $"level {level} by {ride}: not complete at {game.Time.time:0.0} s; driver {driver.State} at {driver.Vehicle.Transform.Position}, " +
            $"route of {guide.Points.Count} points to {(guide.Points.Count > 0 ? guide.Points[^1] : default)}; log: " + string.Join(" | ", game.Log.TakeLast(6)));
        var spare = game.Scene.FindComponents<PizzaRush.Timer>().Single().timeLeft / limit;
        output.WriteLine($"level {level} by {ride}: {limit * (1f - spare):0} s of {limit} s, {spare:P0} spare, {driver.Rescues} rescues");
        var needed = level == 1 ? 0.6f : vehicle == 1 ? 0.25f : 0.2f;
        Assert.True(spare >= needed, $"level {level} by {ride} left {spare:P0} of {limit} s; needs {needed:P0}");
    }
}
