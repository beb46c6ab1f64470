/*
 * Validates the designer's traffic plan and turns it into lane points for the scene build. Run
 * takes the routes first, then the tram lines, with one set of names shared between them, and
 * compares the resulting points of different ways with each other and with the player's start.
 * Within an entry, the cheap field checks come before the path is built, because the path needs
 * sound corners. The first problem found throws an exception naming the scene object and the plan
 * field, so later problems stay unreported until it is mended.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Missions.Delivery;
using PizzaRush.Scenes.Models;

namespace PizzaRush.Scenes.Traffic;

/// <summary>
/// The checks of <see cref="TrafficPlan"/> when the scene is built: each entry's fields, then
/// that the routes' lanes keep apart from each other, from the tram lines and from the player's
/// start. Returns the lane points it worked out on the way.
/// </summary>
internal static class TrafficCheck
{
    /// <summary>
    /// Metres a second, for routes and trams alike; the limit itself is accepted, zero is not.
    /// </summary>
    private const float MaxSpeed = 20f;
    /// <summary>Half the widest traffic vehicle, and a margin on top of two of them.</summary>
    private const float HalfWidth = 1.3f;

    /// <summary>
    /// Both arrays keep the plan's order, so index r or t here is the same entry in
    /// TrafficPlan.Routes or TrafficPlan.Trams.
    /// </summary>
    public static (List<Vector3>[] Loops, List<Vector3>[] Lines) Run()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var loops = new List<Vector3>[TrafficPlan.Routes.Length];
        for (var r = 0; r < loops.Length; r++) loops[r] = Route(r, names);
        var lines = new List<Vector3>[TrafficPlan.Trams.Length];
        for (var t = 0; t < lines.Length; t++) lines[t] = Tram(t, names);
        KeepApart(loops, lines);
        return (loops, lines);
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers write throw themselves and the
    /// compiler knows the path ends there.
    /// </summary>
    private static SceneBuildException Fail(string name, string field, string problem) =>
        new(GameScenes.GamePlay, $"{TrafficBuilder.RootName}/{name}", field, problem);

    private static List<Vector3> Route(int r, HashSet<string> names)
    {
        var route = TrafficPlan.Routes[r];
        var where = $"TrafficPlan.Routes[{r}]";
        Name(route.Name, where, names);
        var corners = route.Corners;
        if (corners.Length < 4) throw Fail(route.Name, $"{where}.Corners", $"has {corners.Length} corners; a loop turns at least 4 times");
        for (var k = 0; k < corners.Length; k++)
            if (!IsJunction(corners[k])) throw Fail(route.Name, $"{where}.Corners[{k}]", $"{corners[k]} is not a junction of the city");
        for (var k = 0; k < corners.Length; k++)
        {
            var (a, b) = (corners[k], corners[(k + 1) % corners.Length]);
            if (a == b || (a.I != b.I && a.J != b.J))
                throw Fail(route.Name, $"{where}.Corners[{(k + 1) % corners.Length}]", $"{b} is not along one road from {a}");
        }
        for (var k = 0; k < corners.Length; k++)
        {
            // Adding the length before taking the remainder makes corner 0 look back to the last
            // corner instead of to index -1.
            var (before, corner, after) = (corners[(k + corners.Length - 1) % corners.Length], corners[k], corners[(k + 1) % corners.Length]);
            var turn = Vector3.Dot(LanePath.Direction(before, corner), LanePath.Direction(corner, after));
            if (turn > 0.5f) throw Fail(route.Name, $"{where}.Corners[{k}]", $"{corner} is straight on, not a corner: leave it out");
            if (turn < -0.5f) throw Fail(route.Name, $"{where}.Corners[{k}]", $"the loop turns back on itself at {corner}");
        }
        for (var k = 0; k < corners.Length; k++)
        {
            var (a, b) = (corners[k], corners[(k + 1) % corners.Length]);
            // Both turns eat into the road, and 2 m of straight must remain: two right turns need
            // 5 + 5 + 2 = 12 m, two left turns 7 + 7 + 2 = 16 m.
            var need = Radius(corners, k) + Radius(corners, (k + 1) % corners.Length) + 2f;
            var length = Vector3.Distance(CityGeometry.Junction(a.I, a.J), CityGeometry.Junction(b.I, b.J));
            if (length < need) throw Fail(route.Name, $"{where}.Corners[{(k + 1) % corners.Length}]", $"the road from {a} is {length:0} m, too short for its two turns");
        }
        if (route.Speed is <= 0 or > MaxSpeed) throw Fail(route.Name, $"{where}.Speed", $"{route.Speed} m/s is not between 0 and {MaxSpeed}");
        if (route.Vehicles.Length == 0) throw Fail(route.Name, $"{where}.Vehicles", "is empty");
        for (var v = 0; v < route.Vehicles.Length; v++)
        {
            var vehicle = route.Vehicles[v];
            // 1 is refused because on a closed loop it is the same spot as 0.
            if (vehicle.Start is < 0 or >= 1) throw Fail(route.Name, $"{where}.Vehicles[{v}].Start", $"{vehicle.Start} is not from 0 up to 1");
            var paints = TrafficBuilder.Paints(vehicle.Kind);
            if (vehicle.Paint < 0 || vehicle.Paint >= paints)
                throw Fail(route.Name, $"{where}.Vehicles[{v}].Paint", $"{vehicle.Paint} is not a paint of the {vehicle.Kind} (0 to {paints - 1})");
        }
        var loop = LanePath.Loop(corners, TrafficPlan.RightTurnRadius, TrafficPlan.LeftTurnRadius);
        Spacing(route, where, Length(loop));
        return loop;
    }

    /// <summary>Vehicles of a route move together, so they must start clear of each other's sensors.</summary>
    private static void Spacing(TrafficRoute route, string where, float length)
    {
        // Sorts indices, not vehicles, so that a failure can still name the vehicle's place in the
        // plan.
        var order = Enumerable.Range(0, route.Vehicles.Length).OrderBy(v => route.Vehicles[v].Start).ToArray();
        // A lone vehicle is skipped: it would be its own neighbour, with a gap of 0, and fail.
        for (var k = 0; order.Length > 1 && k < order.Length; k++)
        {
            var (behind, ahead) = (order[k], order[(k + 1) % order.Length]);
            // Adding 1 and taking the remainder carries the gap past the loop's start: from 0.75
            // to 0 it is (0 - 0.75 + 1) % 1 = 0.25 of the length. Equal starts give 0 and fail.
            var gap = (route.Vehicles[ahead].Start - route.Vehicles[behind].Start + 1f) % 1f * length;
            var need = TrafficBuilder.ShapeOf(route.Vehicles[behind].Kind).HalfLength + TrafficBuilder.SensorGap
                + TrafficBuilder.ShapeOf(route.Vehicles[ahead].Kind).HalfLength + 2f;
            if (gap < need)
                throw Fail(route.Name, $"{where}.Vehicles[{ahead}].Start", $"starts {gap:0.0} m ahead of Vehicles[{behind}], which needs {need:0.0} m");
        }
    }

    private static List<Vector3> Tram(int t, HashSet<string> names)
    {
        var line = TrafficPlan.Trams[t];
        var where = $"TrafficPlan.Trams[{t}]";
        Name(line.Name, where, names);
        if (!IsJunction(line.From)) throw Fail(line.Name, $"{where}.From", $"{line.From} is not a junction of the city");
        if (!IsJunction(line.To)) throw Fail(line.Name, $"{where}.To", $"{line.To} is not a junction of the city");
        if (line.From.J != line.To.J || line.From.I == line.To.I)
            throw Fail(line.Name, $"{where}.To", $"{line.To} is not along the east-west street of {line.From}");
        var length = Vector3.Distance(CityGeometry.Junction(line.From.I, line.From.J), CityGeometry.Junction(line.To.I, line.To.J));
        // Room for the clearance at both ends plus one whole tram.
        if (length < 2 * TrafficBuilder.TramEndClearance + TramModel.Shape.Size.Z)
            throw Fail(line.Name, $"{where}.To", $"the line is {length:0} m, too short for a tram between its stops");
        if (line.Speed is <= 0 or > MaxSpeed) throw Fail(line.Name, $"{where}.Speed", $"{line.Speed} m/s is not between 0 and {MaxSpeed}");
        return LanePath.ToAndFro(line.From, line.To, TrafficBuilder.TramEndClearance);
    }

    private static void Name(string name, string where, HashSet<string> names)
    {
        // The null test must come first, as All would throw on a null name.
        if (string.IsNullOrEmpty(name) || !name.All(char.IsAsciiLetterOrDigit))
            throw Fail(name, $"{where}.Name", $"'{name}' is not a name of letters and digits");
        // Add both tests and records the name, so call this once per entry. Case counts: the set
        // compares ordinally.
        if (!names.Add(name)) throw Fail(name, $"{where}.Name", $"'{name}' is used twice");
    }

    /// <summary>
    /// No two ways come closer than their vehicles' half widths and a margin (a tram counts its
    /// half length, as its ends stop near the lanes across), nor any near the player's start.
    /// </summary>
    private static void KeepApart(List<Vector3>[] loops, List<Vector3>[] lines)
    {
        var ways = loops.Select((p, r) => (Points: p, Reach: HalfWidth, Name: TrafficPlan.Routes[r].Name, Field: $"TrafficPlan.Routes[{r}].Corners"))
            .Concat(lines.Select((p, t) => (Points: p, Reach: TramModel.Shape.HalfLength, Name: TrafficPlan.Trams[t].Name, Field: $"TrafficPlan.Trams[{t}].From")))
            .ToList();
        // Points are looked up in their own cell and the eight around it, which surely covers 12 m
        // each way. Keep the cell no smaller than the largest distance demanded below, or close
        // pairs could be missed.
        const float cell = 12f;
        var grid = new Dictionary<(int, int), List<(int Way, Vector3 Point)>>();
        for (var w = 0; w < ways.Count; w++)
            foreach (var p in ways[w].Points)
            {
                // Floor, not a bare cast, which would round towards zero and put -5 and 5 in the
                // same cell; here they fall in cells -1 and 0.
                var key = ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Z / cell));
                if (!grid.TryGetValue(key, out var list)) grid[key] = list = [];
                list.Add((w, p));
            }
        var start = DeliveryRoutes.Start().Position;
        for (var w = 0; w < ways.Count; w++)
        {
            foreach (var p in ways[w].Points)
            {
                if (Flat(p - start) < StartClearance(ways[w].Reach))
                    throw Fail(ways[w].Name, ways[w].Field, $"passes {Flat(p - start):0.0} m from the player's start by the head shop; keep {StartClearance(ways[w].Reach):0} m clear");
                var (cx, cz) = ((int)MathF.Floor(p.X / cell), (int)MathF.Floor(p.Z / cell));
                for (var dx = -1; dx <= 1; dx++)
                for (var dz = -1; dz <= 1; dz++)
                {
                    if (!grid.TryGetValue((cx + dx, cz + dz), out var near)) continue;
                    foreach (var (other, q) in near)
                    {
                        // Skips the way's own points and pairs already compared from the other
                        // side, so the later way of a pair is the one blamed.
                        if (other <= w) continue;
                        // RoutesApart is meant for two vehicle lanes: 1.3 + 1.3 - 2.6 cancels and
                        // leaves it unchanged. A tram adds its half length less 1.3.
                        var apart = ways[w].Reach + ways[other].Reach + TrafficBuilder.RoutesApart - 2 * HalfWidth;
                        if (Flat(p - q) < apart)
                            throw Fail(ways[other].Name, ways[other].Field,
                                $"comes within {Flat(p - q):0.0} m of '{ways[w].Name}' near ({q.X:0}, {q.Z:0}); their lanes must keep {apart:0.0} m apart");
                    }
                }
            }
        }
    }

    /// <summary>
    /// The same adjustment for one way: a route gets the plain clearance, a tram its extra reach on
    /// top.
    /// </summary>
    private static float StartClearance(float reach) => TrafficBuilder.StartClearance + reach - HalfWidth;

    /// <summary>
    /// Which way the loop turns at corner k depends on the corners either side, wrapping at both
    /// ends.
    /// </summary>
    private static float Radius((int I, int J)[] corners, int k) =>
        LanePath.TurnsRight(corners[(k + corners.Length - 1) % corners.Length], corners[k], corners[(k + 1) % corners.Length])
            ? TrafficPlan.RightTurnRadius : TrafficPlan.LeftTurnRadius;

    /// <summary>
    /// Both upper bounds are inclusive, as junctions lie on the edges of the blocks: one more than
    /// the blocks each way.
    /// </summary>
    private static bool IsJunction((int I, int J) j) => j.I >= 0 && j.I <= CityPlan.Columns && j.J >= 0 && j.J <= CityPlan.Rows;

    /// <summary>
    /// Distance on the ground; height is ignored.
    /// </summary>
    private static float Flat(Vector3 d) => MathF.Sqrt(d.X * d.X + d.Z * d.Z);

    private static float Length(List<Vector3> loop)
    {
        // Starts with the closing stretch from the last point to the first, which the loop below
        // leaves out. An empty list would throw here.
        var length = Vector3.Distance(loop[^1], loop[0]);
        for (var i = 1; i < loop.Count; i++) length += Vector3.Distance(loop[i - 1], loop[i]);
        return length;
    }
}
