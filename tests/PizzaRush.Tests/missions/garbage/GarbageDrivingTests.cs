using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions.Garbage;
using PizzaRush.Tests.Fixtures;
using PizzaRush.Tests.GamePlayScene;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// Each garbage level driven for real by the delivery's route driver at the wheel of the truck:
/// it knows only the route the minimap draws to wherever the arrow points (a bin's bay, then the
/// depot) and drives with the input axes. Level 1 must leave half its clock, every level a fifth.
/// </summary>
public sealed class GarbageDrivingTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public static TheoryData<int> Levels() => [.. GarbageLevels.All.Select(l => l.Number)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_driver_who_follows_the_minimap_empties_every_bin_with_time_to_spare(int level)
    {
        using var game = new GameFixture();
        GameConstants.activeMission = Mission.GarbageTruck;
        GameConstants.activeLevel = level;
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Prefs.SetInt(GameConstants.activeMission.CardKey(), 1);
        game.Load("GamePlay");

        var guide = game.Scene.FindComponents<RouteGuide>().Single();
        var driver = game.Scene.Create("Driver").AddComponent<RouteDriver>();
        driver.Vehicle = game.Scene.Find(ServiceRides.TruckName)!.GetComponent<VehicleController>()!;
        driver.Route = () => guide.Points;

        var limit = GarbageLevels.All[level - 1].TimeLimit;
        while (!GameConstants.isLevelComplete && !GameConstants.isLevelFail && game.Time.time < 10f + limit) game.Frames(1);
        Assert.True(GameConstants.isLevelComplete,
            $"garbage level {level}: not complete at {game.Time.time:0.0} s; driver {driver.State} at {driver.Vehicle.Transform.Position}, " +
            $"route of {guide.Points.Count} points to {(guide.Points.Count > 0 ? guide.Points[^1] : default)}; log: " + string.Join(" | ", game.Log.TakeLast(6)));
        var spare = game.Scene.FindComponents<PizzaRush.Timer>().Single().timeLeft / limit;
        output.WriteLine($"garbage level {level} by truck: {limit * (1f - spare):0} s of {limit} s, {spare:P0} spare, {driver.Rescues} rescues");
        var needed = level == 1 ? 0.5f : 0.2f;
        Assert.True(spare >= needed, $"garbage level {level} left {spare:P0} of {limit} s; needs {needed:P0}");
    }
}
