/*
 * Runs the whole game scene for ten minutes of game time with the player's level kept idle, and
 * measures how far each traffic vehicle travels in every one of those minutes. Open loads the
 * scene; the test then steps it a frame at a time, adds up each vehicle's movement, and fails by
 * vehicle name when a minute brings 100 m or less.
 */
using System.Diagnostics;
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Traffic;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.GamePlayScene;

public sealed class TrafficInCityTests(Xunit.Abstractions.ITestOutputHelper output)
{
    private static GameFixture Open(int level)
    {
        var fixture = new GameFixture();
        // These settings are static and outlive the fixture, so each opening sets them again,
        // before Load builds the scene.
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = 1;
        Program.RegisterScenes(fixture.Game.Scenes);
        fixture.Load("GamePlay");
        return fixture;
    }

    [Fact]
    public void Ten_minutes_of_all_the_traffic_and_no_player_leave_every_vehicle_moving_every_minute()
    {
        // Level 9 only places the car, and switches on no vehicle: the streets have the traffic to
        // themselves. Its countdown is stopped, so the level never fails and freezes the clock.
        using var game = Open(9);
        game.Frames(1);
        game.Scene.FindComponents<Timer>().Single().stop = true;
        var vehicles = game.Scene.Find(TrafficBuilder.RootName)!.Transform.Children
            .Where(c => c.SceneObject.GetComponent<SplinePathFollower>() is not null).Select(c => c.SceneObject).ToList();
        Assert.True(vehicles.Count >= 31, $"only {vehicles.Count} vehicles");
        var last = vehicles.Select(v => v.Transform.Position).ToArray();
        var clock = Stopwatch.StartNew();
        var slowest = float.MaxValue;
        for (var minute = 1; minute <= 10; minute++)
        {
            var covered = new float[vehicles.Count];
            var end = minute * 60f;
            while (game.Time.time < end)
            {
                game.Frames(1);
                for (var i = 0; i < vehicles.Count; i++)
                {
                    var p = vehicles[i].Transform.Position;
                    // Adding up frame steps, not the gap between a minute's two ends, gives full
                    // credit to a vehicle whose loop brings it back near where it began. The last
                    // positions carry over from minute to minute, so no frame's movement is
                    // dropped.
                    covered[i] += Vector3.Distance(p, last[i]);
                    last[i] = p;
                }
            }
            for (var i = 0; i < vehicles.Count; i++)
                Assert.True(covered[i] > 100f, $"{vehicles[i].Name} covered {covered[i]:0} m in minute {minute}");
            slowest = MathF.Min(slowest, covered.Min());
        }
        output.WriteLine($"{vehicles.Count} vehicles, the slowest minute {slowest:0} m; {clock.Elapsed.TotalSeconds:0.0} s of wall time");
        Assert.DoesNotContain("Traffic Other: Enemy", game.Log);
    }
}
