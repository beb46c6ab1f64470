/*
 * Checks that traffic stays clear of the places a garbage truck uses in each level. Open loads the
 * real scene for a level; the test turns bays, depots and the start into flat footprints, puts
 * them in a grid and asks it about every hull and sensor of the traffic sweeps.
 */
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Garbage;
using PizzaRush.Scenes.Models;
using PizzaRush.Tests.Fixtures;
using PizzaRush.Tests.GamePlayScene;

namespace PizzaRush.Tests.Missions;

/// <summary>The garbage truck's levels laid in the real city, against its traffic.</summary>
public sealed class GarbageRoundsTests
{
    /// <summary>
    /// Mission and level are static and must be set before the load. The caller disposes the
    /// fixture.
    /// </summary>
    private static GameFixture Open(int level)
    {
        var fixture = new GameFixture();
        GameConstants.activeMission = Mission.GarbageTruck;
        GameConstants.activeLevel = level;
        Program.RegisterScenes(fixture.Game.Scenes);
        fixture.Load("GamePlay");
        return fixture;
    }

    public static TheoryData<int> Levels() => [.. GarbageLevels.All.Select(l => l.Number)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void Traffic_never_comes_near_a_bay_the_truck_standing_in_it_the_depot_or_the_start(int level)
    {
        using var game = Open(level);
        var things = new List<Footprint>();
        foreach (var volume in game.Scene.FindComponents<GarbageBay>().Select(b => b.GetComponent<Collider>()!)
                     .Concat(game.Scene.FindComponents<GarbageDump>().Select(d => d.GetComponent<Collider>()!)))
        {
            // Each volume adds two footprints, its own and that of a truck at its position and
            // heading, since the truck may reach beyond the volume.
            things.Add(Footprint.Of(volume));
            var t = volume.Transform;
            things.Add(Footprint.Rect(t.Position, TruckModel.Size.X, TruckModel.Size.Z, t.EulerAnglesWorld.Y, $"the truck in {volume.SceneObject.Path}"));
        }
        var start = game.Scene.Find(GarbageContentBuilder.StartPointName)!.Transform;
        things.Add(Footprint.Rect(start.Position, TruckModel.Size.X, TruckModel.Size.Z, start.EulerAnglesWorld.Y, "the truck's start"));
        // One volume gives two footprints and the start a third, so fewer than three means no bay
        // or depot was found.
        Assert.True(things.Count >= 3, $"only {things.Count} places");
        var grid = new FootprintGrid(things);
        var touching = new List<string>();
        foreach (var sweep in TrafficSweep.All())
        foreach (var f in sweep.Hulls.Concat(sweep.Sensors))
            touching.AddRange(grid.Overlapping(f).Select(t => $"{f.Name} touches {t.Name}"));
        // The count covers every touching pose, while the examples drop repeated pairs.
        Assert.True(touching.Count == 0, $"{touching.Count} poses, e.g. " + string.Join("; ", touching.Distinct().Take(12)));
    }
}
