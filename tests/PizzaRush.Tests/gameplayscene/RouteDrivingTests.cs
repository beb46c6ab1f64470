/*
 * Drives levels 1 to 8 by car and by bike through the GamePlay scene and checks how much of the
 * time limit is left. RouteFor turns a level's plan into waypoints and stops, using a city layout
 * built once and shared by the cases, and a RouteDriver added to the scene follows them. The test
 * steps frames until the level is complete, failed or out of time, then reads the timer.
 */
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Levels;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.GamePlayScene;

/// <summary>
/// Every level driven for real along its route (physics, colliders, the controller's handling),
/// by car and by bike: it must finish with time to spare, which also proves no solid blocks a route.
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
    public void A_driver_who_knows_the_way_finishes_with_time_to_spare(int level, int vehicle)
    {
        using var game = new GameFixture();
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = vehicle;
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Prefs.SetInt(GameConstants.startCheck, 1);
        game.Load("GamePlay");
        game.At(4.3f);

        var plan = LevelPlans.Delivery.Single(p => p.Number == level);
        var driver = game.Scene.Create("Driver").AddComponent<RouteDriver>();
        driver.Vehicle = game.Scene.Find(vehicle == 1 ? "PlayerCar" : "PlayerBike")!.GetComponent<VehicleController>()!;
        (driver.Path, driver.Stops) = RouteFor(game, plan);

        // Bounds the loop below in game time, so a stuck driver ends in the assertion's report:
        // with a limit of 100 s it gives up at 7 + 100 + 5 = 112 s.
        var limit = PizzaRush.Timer.LimitFor(level);
        while (!GameConstants.isLevelComplete && !GameConstants.isLevelFail && game.Time.time < 7f + limit + 5f) game.Frames(1);
        Assert.True(GameConstants.isLevelComplete,
            $"level {level} by {(vehicle == 1 ? "car" : "bike")}: not complete at {game.Time.time:0.0} s, driver at waypoint {driver.Reached} of {driver.Path.Count}, vehicle at {driver.Vehicle.Transform.Position} " + driver.Debug + $" point1 {game.Scene.Find($"Level{level}/Point1")!.ActiveSelf} fill {game.Scene.Find("LoadingBar")!.GetComponent<PizzaRush.Engine.Image>()!.FillAmount} bar {game.Scene.Find("RadialProgressBar")!.ActiveSelf}" + " log: " + string.Join(" | ", game.Log.TakeLast(8)));
        // The clock stands still while a delivery's cut-scene hides the interface.
        var spare = game.Scene.FindComponents<PizzaRush.Timer>().Single().timeLeft / limit;
        // spare is a fraction of the limit: with 30 s left of 100 s it is 0.3, and 70 s were used.
        var used = limit * (1f - spare);
        output.WriteLine($"level {level} by {(vehicle == 1 ? "car" : "bike")}: {used:0} s of {limit} s, {spare:P0} spare");
        Assert.True(spare >= (vehicle == 1 ? 0.25f : 0.12f), $"level {level} by {(vehicle == 1 ? "car" : "bike")} took {used:0} s of {limit} s ({spare:P0} spare)");
    }

    private static (List<System.Numerics.Vector3>, Dictionary<int, PizzaRush.Engine.SceneObject?>) RouteFor(GameFixture game, LevelPlan plan)
    {
        var layout = Layout.Value;
        var path = LevelRoutes.Path(plan, layout);
        var stops = new Dictionary<int, PizzaRush.Engine.SceneObject?>();
        // Keys are positions in the path, found by equality with the doorstep. Point names count
        // from 1, so p = 0 maps to Point2, whose appearance tells the driver that the first
        // delivery is over; the last stop maps to null.
        for (var p = 0; p < plan.Points.Length; p++)
            stops[path.IndexOf(layout.Doorstep(plan.Points[p]).Spot)] = p + 1 < plan.Points.Length ? game.Scene.Find($"Level{plan.Number}/Point{p + 2}") : null;
        // Replaced only after the lookups above. The driver heads for waypoint 1 first and uses
        // this one just for the direction into it.
        path[0] = game.Scene.Find("StartPoint")!.Transform.Position;
        return (path, stops);
    }

    /// <summary>The city's doorsteps, from a city built once on its own.</summary>
    private static readonly Lazy<CityLayout> Layout = new(() =>
    {
        using var fixture = new GameFixture();
        CityLayout? layout = null;
        // Load runs the registered callback, so layout is set by the time it is returned.
        fixture.Register("City", scene => layout = CityBuilder.Build(scene)).Load("City");
        return layout!;
    });
}
