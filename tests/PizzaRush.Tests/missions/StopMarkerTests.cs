/*
 * Loads the "GamePlay" scene once per mission and level, gathers its stops and inspects the
 * "Marker" under each one. Parts walks the marker's rendered pieces, Bounds turns a piece into a
 * world box, and OverRoad compares that box with the city's road strips. Problems are collected
 * across the whole scene and reported together, so one run shows up to twelve of them. The signs
 * found on the way are finally tested as obstacles to the walkers' paths.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Missions.Delivery;
using PizzaRush.Scenes.Missions.Garbage;
using PizzaRush.Scenes.Models;
using PizzaRush.Scenes.Walkers;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// What marks a stop in the street, every delivery ring and bin bay of every level: nothing of it
/// hangs over the lane where the ride stands (only the beam, which steps aside), and its sign
/// stands on the pavement beside the lane, solid, clear of the city's posts and of every walker.
/// </summary>
public sealed class StopMarkerTests
{
    /// <summary>
    /// Pizza delivery needs a single row, because the one scene is expected to hold the points of
    /// every delivery level; garbage levels are loaded one at a time.
    /// </summary>
    public static TheoryData<Mission, int> Missions()
    {
        var data = new TheoryData<Mission, int> { { Mission.PizzaDelivery, 1 } };
        foreach (var level in GarbageLevels.All) data.Add(Mission.GarbageTruck, level.Number);
        return data;
    }

    [Theory]
    [MemberData(nameof(Missions))]
    public void Nothing_of_a_stop_hangs_over_the_lane_and_its_sign_stands_solid_on_the_pavement_clear_of_walkers(Mission mission, int level)
    {
        using var game = new GameFixture();
        GameConstants.activeMission = mission;
        GameConstants.activeLevel = level;
        Program.RegisterScenes(game.Game.Scenes);
        game.Load("GamePlay");
        var stops = mission == Mission.PizzaDelivery
            ? game.Scene.FindComponents<DestinationPoint>().Select(d => d.SceneObject).ToList()
            : game.Scene.FindComponents<GarbageBay>().Select(b => b.SceneObject)
                .Concat(game.Scene.FindComponents<GarbageDump>().Select(d => d.SceneObject)).ToList();
        // Guards against passing on an empty scene: deliveries must supply at least the summed
        // points of all levels, a garbage level at least one stop.
        Assert.True(stops.Count >= (mission == Mission.PizzaDelivery ? DeliveryLevels.All.Sum(l => l.Points.Length) : 1), $"only {stops.Count} stops");

        var city = new WalkwayObstacles(game.Scene.Find("City")!);
        var problems = new List<string>();
        var signs = new List<SceneObject>();
        foreach (var stop in stops)
        {
            var marker = stop.Transform.Find("Marker")!.SceneObject;
            foreach (var part in Parts(marker))
            {
                if (part.Name is "Beam" or "BeamCore") continue;
                var (min, max) = Bounds(part);
                // Both conditions must hold, so paint and low walls may lie on the road, and tall
                // parts may stand beside it.
                if (max.Y > DeliveryMarkerModel.WallHeight + 0.05f && OverRoad(min, max))
                    problems.Add($"{part.Path} stands over the road up to {max.Y:0.0} m");
            }
            // A marker without a sign is skipped here; the count after the loop then fails
            // deliveries, while garbage stops may go without.
            if (marker.Transform.Find("KerbSign") is not { } sign) continue;
            signs.Add(sign.SceneObject);
            var post = sign.Position;
            if (OverRoad(post - new Vector3(0.3f), post + new Vector3(0.3f))) problems.Add($"{sign.SceneObject.Path} stands in the road");
            // Inactive objects are included so that a hidden sign is judged too. Triggers and view
            // volumes stop nothing, so only another circle collider reaching within 0.1 m of the
            // tray's top counts.
            var solid = sign.SceneObject.GetComponentsInChildren<CircleCollider>(includeInactive: true)
                .Any(c => !c.IsTrigger && !c.IsViewVolume && c.Height >= KerbSignModel.TrayTop - 0.1f);
            if (!solid) problems.Add($"{sign.SceneObject.Path} is not solid");
            if (city.Blocking(post, 0.4f) is { } near) problems.Add($"{sign.SceneObject.Path} stands against {near}");
        }
        Assert.True(mission != Mission.PizzaDelivery || signs.Count == stops.Count, $"{signs.Count} signs for {stops.Count} rings");
        Assert.True(problems.Count == 0, string.Join("; ", problems.Take(12)));
        // The walkers' table, checked against the signs alone: a leg passing one fails naming it.
        if (signs.Count > 0) WalkerPlan.Check(WalkerPaths.City, new WalkwayObstacles([.. signs]), "PassersBy");
    }

    private static IEnumerable<SceneObject> Parts(SceneObject root)
    {
        // A node without a renderer yields nothing itself, but its children are still visited.
        if (root.GetComponent<MeshRenderer>() is not null) yield return root;
        foreach (var child in root.Transform.Children)
        foreach (var part in Parts(child.SceneObject))
            yield return part;
    }

    /// <summary>The world bounds of a unit part under its transform.</summary>
    private static (Vector3 Min, Vector3 Max) Bounds(SceneObject part)
    {
        var world = part.Transform.WorldMatrix;
        var (min, max) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        for (var i = 0; i < 8; i++)
        {
            // The three low bits of i choose the corner: i = 5 (binary 101) gives (0.5, -0.5,
            // 0.5). All eight are needed because rotation can make any of them the extreme.
            var corner = Vector3.Transform(new Vector3((i & 1) - 0.5f, (i >> 1 & 1) - 0.5f, (i >> 2 & 1) - 0.5f), world);
            (min, max) = (Vector3.Min(min, corner), Vector3.Max(max, corner));
        }
        return (min, max);
    }

    /// <summary>
    /// A strip packs its minimum X and Z in X and Y, and its maximum X and Z in Z and W. The
    /// comparisons are strict, so merely touching a road's edge is not over it.
    /// </summary>
    private static bool OverRoad(Vector3 min, Vector3 max) =>
        CityGeometry.RoadStrips.Any(s => max.X > s.X && min.X < s.Z && max.Z > s.Y && min.Z < s.W);
}
