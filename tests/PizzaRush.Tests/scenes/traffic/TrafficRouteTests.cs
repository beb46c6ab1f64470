/*
 * Checks the geometry of the traffic plan and the validation that guards it. The route tests take
 * the loops that TrafficBuilder.Check lays from the plan, then either walk them in half-metre
 * steps or compare the footprints TrafficSweep makes of them with each other and with the loaded
 * scene's colliders. The plan tests put a bad entry into the shared static TrafficPlan arrays and
 * expect a SceneBuildException that names it. They restore the arrays in a finally block, because
 * the other tests read the same ones.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Missions.Delivery;
using PizzaRush.Scenes.Traffic;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.GamePlayScene;

public sealed class TrafficRouteTests
{
    [Fact]
    public void Every_route_keeps_to_the_right_hand_lane_and_turns_on_round_corners()
    {
        var (loops, _) = TrafficBuilder.Check();
        for (var r = 0; r < loops.Length; r++)
        {
            var name = TrafficPlan.Routes[r].Name;
            var path = new SplinePath(loops[r], closed: true);
            var heading = path.DirectionAt(0);
            for (var d = 0.5f; d <= path.Length; d += 0.5f)
            {
                var p = path.PointAt(d);
                var next = path.DirectionAt(d);
                // The clamp keeps rounding from pushing the dot product past 1, where Acos returns
                // NaN. Half a metre along an arc of radius R turns 0.5 / R radians: a 5 m radius
                // would give 5.7 degrees, and a limit of about 7.2 with the slack below.
                var turn = MathF.Acos(Math.Clamp(Vector3.Dot(heading, next), -1f, 1f)) * 180f / MathF.PI;
                // A right turn's radius, with a little slack for the spline: no kinks anywhere.
                Assert.True(turn < 0.5f * 180f / MathF.PI / TrafficPlan.RightTurnRadius * 1.25f, $"{name} turns {turn:0.0} degrees in half a metre at ({p.X:0.0}, {p.Z:0.0})");
                heading = next;
                Assert.True(OnRoad(p, 0.5f), $"{name} leaves the road at ({p.X:0.0}, {p.Z:0.0})");
                // Inside a junction the path is passing from one road's lane to another's, so an
                // offset from a single centre line means nothing there. The turn and road checks
                // above still apply.
                if (InJunction(p)) continue;
                // Between junctions: the middle of the lane right of the centre line.
                var alongX = MathF.Abs(next.X) > MathF.Abs(next.Z);
                var line = alongX ? Nearest(p.Z, CityGeometry.RoadZ) : Nearest(p.X, CityGeometry.RoadX);
                var offset = alongX ? p.Z - line : p.X - line;
                var right = LanePath.RightOf(next);
                Assert.InRange(MathF.Abs(offset), CityGeometry.LaneOffset - 0.05f, CityGeometry.LaneOffset + 0.05f);
                // The product is positive only when the offset and the right-hand direction point
                // to the same side of the centre line. The range check above takes the absolute
                // offset, so it would accept the wrong lane.
                Assert.True(offset * (alongX ? right.Z : right.X) > 0, $"{name} drives on the left at ({p.X:0.0}, {p.Z:0.0})");
            }
        }
    }

    private static float Nearest(float v, Func<int, float> line) =>
        Enumerable.Range(0, CityPlan.Columns + 1).Select(line).MinBy(l => MathF.Abs(l - v));

    /// <summary>Near enough a junction to be turning.</summary>
    private static bool InJunction(Vector3 p)
    {
        const float reach = CityGeometry.LaneOffset + TrafficPlan.LeftTurnRadius + 0.5f;
        // Both coordinates must be near a road line. Being near just one is true of any point on a
        // road between junctions.
        return MathF.Abs(p.X - Nearest(p.X, CityGeometry.RoadX)) < reach && MathF.Abs(p.Z - Nearest(p.Z, CityGeometry.RoadZ)) < reach;
    }

    /// <summary>
    /// A strip holds its lowest x and z in X and Y and its highest in Z and W. The point must lie
    /// at least the inset inside one single strip.
    /// </summary>
    private static bool OnRoad(Vector3 p, float inset) =>
        CityGeometry.RoadStrips.Any(s => p.X >= s.X + inset && p.X <= s.Z - inset && p.Y >= 0 && p.Z >= s.Y + inset && p.Z <= s.W - inset);

    [Fact]
    public void No_vehicle_ever_senses_one_of_another_route_so_none_can_hold_another_up()
    {
        // The sweeps hold a pose for every metre of each way, whatever the time, so an empty
        // result does not depend on where the vehicles happen to be at any moment.
        var sweeps = TrafficSweep.All();
        var found = new List<string>();
        foreach (var a in sweeps)
        {
            // A way's own hulls are left out, since its sensors reach over hull poses further
            // along the same way. One hit per sensor pose is enough to report.
            var others = new FootprintGrid(sweeps.Where(b => b != a).SelectMany(b => b.Hulls));
            foreach (var sensor in a.Sensors)
                found.AddRange(others.Overlapping(sensor).Take(1).Select(h => $"{sensor.Name} senses {h.Name}"));
        }
        Assert.True(found.Count == 0, $"{found.Count} poses, e.g. " + string.Join("; ", found.DistinctBy(f => f[..f.IndexOf(" senses", StringComparison.Ordinal)].TrimEnd()).Take(12)));
    }

    [Fact]
    public void Traffic_keeps_clear_of_every_delivery_volume_building_parked_car_and_the_players_start()
    {
        using var game = new GameFixture();
        Program.RegisterScenes(game.Game.Scenes);
        game.Load("GamePlay");
        var colliders = game.Scene.FindComponents<Collider>().Where(c => !c.IsViewVolume && c.AttachedBody is null).ToList();
        var deliveries = colliders.Where(c => c.SceneObject.GetComponent<DestinationPoint>() is not null).ToList();
        // This count and the one for the solids below keep the test from passing because the
        // search found too little to touch.
        Assert.True(deliveries.Count >= DeliveryLevels.All.Sum(p => p.Points.Length), $"only {deliveries.Count} delivery volumes");
        var solids = colliders.Where(c => !c.IsTrigger).ToList();
        Assert.True(solids.Count > 500, $"only {solids.Count} solids");
        // The player's car has a rigid body, so the filter on attached bodies leaves its collider
        // out. Its place at the start is added by hand as a rectangle 1.9 m wide and 4.2 m long.
        var (start, yaw) = DeliveryRoutes.Start();
        var things = new FootprintGrid(deliveries.Concat(solids).Select(Footprint.Of)
            .Append(Footprint.Rect(start, 1.9f, 4.2f, yaw, "the player's start")));

        var touching = new List<string>();
        foreach (var sweep in TrafficSweep.All())
        foreach (var f in sweep.Hulls.Concat(sweep.Sensors))
            touching.AddRange(things.Overlapping(f).Select(t => $"{f.Name} touches {t.Name}"));
        Assert.True(touching.Count == 0, $"{touching.Count} poses, e.g. " + string.Join("; ", touching.Distinct().Take(12)));
    }
}

public sealed class TrafficPlanCheckTests
{
    /// <summary>
    /// Each row gives the case the switch below applies, the route or tram blamed, the field and a
    /// piece of the message. The one blamed need not be the one edited: the shared lane is made by
    /// changing ShopLoop, route 1, but is reported on ShopEast, route 10.
    /// </summary>
    public static TheoryData<string, string, string, string> BadEntries() => new()
    {
        { "corner off the grid", "ShopLoop", "TrafficPlan.Routes[1].Corners[2]", "(9, 3) is not a junction" },
        { "corner off the road", "ShopLoop", "TrafficPlan.Routes[1].Corners[2]", "is not along one road" },
        { "straight corner", "ShopLoop", "TrafficPlan.Routes[1].Corners[1]", "straight on, not a corner" },
        { "vehicles on top of each other", "ShopLoop", "TrafficPlan.Routes[1].Vehicles[1].Start", "m ahead of Vehicles[0], which needs" },
        { "unknown paint", "ShopLoop", "TrafficPlan.Routes[1].Vehicles[0].Paint", "not a paint of the Sedan (0 to 7)" },
        { "sharing a lane", "ShopEast", "TrafficPlan.Routes[10].Corners", "of 'ShopLoop'" },
        { "past the start", "ShopLoop", "TrafficPlan.Routes[1].Corners", "from the player's start" },
        { "tram across the grid", "Tram", "TrafficPlan.Trams[0].To", "not along the east-west street" },
    };

    [Theory]
    [MemberData(nameof(BadEntries))]
    public void A_bad_entry_fails_the_build_naming_the_route_and_field(string change, string name, string field, string problem)
    {
        // Shallow copies are enough: the cases below replace whole array elements with changed
        // copies and leave the saved entries as they were.
        var (routes, trams) = ((TrafficRoute[])TrafficPlan.Routes.Clone(), (TramLine[])TrafficPlan.Trams.Clone());
        var shop = TrafficPlan.Routes[1];
        // The expected field names contain index 1, so a reordered plan fails here, before the
        // switch edits the wrong route.
        Assert.Equal("ShopLoop", shop.Name);
        try
        {
            switch (change)
            {
                case "corner off the grid": TrafficPlan.Routes[1] = shop with { Corners = [(3, 1), (3, 3), (9, 3), (4, 1)] }; break;
                // From (3, 3) to (4, 2) both numbers change, so no one road joins the two corners.
                case "corner off the road": TrafficPlan.Routes[1] = shop with { Corners = [(3, 1), (3, 3), (4, 2), (4, 1)] }; break;
                case "straight corner": TrafficPlan.Routes[1] = shop with { Corners = [(3, 1), (3, 2), (3, 3), (4, 3), (4, 1)] }; break;
                case "vehicles on top of each other": TrafficPlan.Routes[1] = shop with { Vehicles = [new(TrafficKind.Sedan, 0.2f), new(TrafficKind.Van, 0.21f)] }; break;
                // Paints run from 0 to 7, so 8 is the first value out of range.
                case "unknown paint": TrafficPlan.Routes[1] = shop with { Vehicles = [new(TrafficKind.Sedan, 0.2f, 8)] }; break;
                case "sharing a lane": TrafficPlan.Routes[1] = shop with { Corners = [(3, 1), (3, 3), (5, 3), (5, 1)] }; break;
                case "past the start": TrafficPlan.Routes[1] = shop with { Corners = [(3, 1), (3, 2), (4, 2), (4, 1)] }; break;
                // The tram row lands here, and so would a new row whose text matches no case
                // above.
                default: TrafficPlan.Trams[0] = TrafficPlan.Trams[0] with { To = (2, 6) }; break;
            }
            var e = Assert.Throws<SceneBuildException>(() => TrafficBuilder.Check());
            Assert.Contains($"Traffic/{name}", e.Message);
            Assert.Contains(field, e.Message);
            Assert.Contains(problem, e.Message);
        }
        finally
        {
            // Copying back into the same arrays undoes whichever entry was changed, also when an
            // assertion failed.
            routes.CopyTo(TrafficPlan.Routes, 0);
            trams.CopyTo(TrafficPlan.Trams, 0);
        }
    }

    [Fact]
    public void The_scene_build_runs_the_check()
    {
        var saved = TrafficPlan.Routes[1];
        try
        {
            // A speed of zero is refused by the check. Loading the real scene must raise the same
            // exception, which shows that the build itself runs the check and not only the tests.
            TrafficPlan.Routes[1] = saved with { Speed = 0f };
            using var game = new GameFixture();
            Program.RegisterScenes(game.Game.Scenes);
            var e = Assert.Throws<SceneBuildException>(() => game.Load("GamePlay"));
            Assert.Contains("TrafficPlan.Routes[1].Speed", e.Message);
        }
        finally
        {
            TrafficPlan.Routes[1] = saved;
        }
    }
}
