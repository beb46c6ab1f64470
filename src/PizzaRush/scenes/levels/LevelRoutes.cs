using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Levels;

/// <summary>
/// Turns the level plans into places in the city and checks them against it: every point a
/// doorstep that exists, the right number of points for the level's cut-scene slots, and routes
/// that run along the roads. A bad entry fails the scene build naming the level, point and field.
/// </summary>
public static class LevelRoutes
{
    /// <summary>Seconds a delivery takes once the vehicle is in the ring: the bar, then pulling in and out.</summary>
    public const float SecondsPerPoint = 10f + 5f;
    /// <summary>Seconds lost slowing for each corner.</summary>
    public const float SecondsPerCorner = 2f;
    /// <summary>The share of top speed a driver who knows the way averages on the straights.</summary>
    public const float CruiseShare = 0.88f;

    /// <summary>Where the player takes over on every delivery level: in the near lane, a little past the head shop.</summary>
    public static (Vector3 Position, float Yaw) Start()
    {
        var (column, row) = CityPlan.HeadShop;
        var (edge, inwardYaw) = ShopFront(column, row);
        return InLane(edge, inwardYaw, LevelPlans.StartAlongStreet);
    }

    /// <summary>
    /// Leaving a block's edge at <paramref name="edge"/> and turning right: a place in the near
    /// lane <paramref name="along"/> metres on, and its heading.
    /// </summary>
    public static (Vector3 Position, float Yaw) InLane(Vector3 edge, float inwardYaw, float along)
    {
        var outward = -CityGeometry.Heading(inwardYaw);
        var heading = new Vector3(outward.Z, 0, -outward.X);
        var lane = edge + outward * (CityPlan.PavementWidth + CityGeometry.HalfRoad - CityGeometry.LaneOffset);
        return (lane + heading * along, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI);
    }

    /// <summary>Where the car stands on a level that is only placed (9, 10): in the lane by its branch shop.</summary>
    public static (Vector3 Position, float Yaw) PlacedStart(string shop, CityLayout city)
    {
        var door = city.Doorstep(shop);
        var edge = door.Spot - door.Inward * Doorstep.SpotDepth;
        return InLane(edge, door.Yaw, 6f);
    }

    /// <summary>The middle of a pizza shop's front edge and the heading into the shop.</summary>
    public static (Vector3 Edge, float InwardYaw) ShopFront(int column, int row)
    {
        var side = CityPlan.ShopFronts[(column, row)];
        return (CityGeometry.EdgePoint(column, row, side, 0), CityGeometry.InwardYaw(side));
    }

    /// <summary>The road centre in front of a doorstep, where a vehicle pulls over to the kerb.</summary>
    public static Vector3 RoadPoint(Doorstep door) => door.Spot - door.Inward * (Doorstep.SpotDepth + CityPlan.PavementWidth + CityGeometry.HalfRoad);

    /// <summary>The whole way through a level as a polyline on the ground, from the start to the last ring by the kerb.</summary>
    public static List<Vector3> Path(LevelPlan plan, CityLayout city)
    {
        var path = new List<Vector3> { Start().Position };
        for (var p = 0; p < plan.Points.Length; p++)
        {
            var door = city.Doorstep(plan.Points[p]);
            if (p > 0) path.Add(RoadPoint(city.Doorstep(plan.Points[p - 1])));
            foreach (var (i, j) in plan.Route[p]) path.Add(CityGeometry.Junction(i, j));
            path.Add(RoadPoint(door));
            path.Add(door.Kerb);
        }
        return path;
    }

    /// <summary>How long a player who knows the way needs, counted from when the countdown starts.</summary>
    public static float EstimateSeconds(LevelPlan plan, CityLayout city, float topSpeed)
    {
        var path = Path(plan, city);
        var length = 0f;
        for (var i = 1; i < path.Count; i++) length += Vector3.Distance(path[i - 1], path[i]);
        var corners = path.Count - 2;
        return length / (CruiseShare * topSpeed) + corners * SecondsPerCorner + plan.Points.Length * SecondsPerPoint;
    }

    public static void Validate(CityLayout city)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < LevelPlans.Delivery.Length; i++)
        {
            var plan = LevelPlans.Delivery[i];
            var where = $"LevelPlans.Delivery[{i}]";
            if (plan.Number is < 1 or > 8 || !seen.Add(plan.Number))
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{plan.Number}", $"{where}.Number", "must be a level from 1 to 8, each once");
            if (plan.Points.Length != LevelPlans.PointsNeeded(plan.Number))
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{plan.Number}", $"{where}.Points",
                    $"has {plan.Points.Length} points; level {plan.Number}'s cut-scene slots need {LevelPlans.PointsNeeded(plan.Number)}");
            if (plan.Route.Length != plan.Points.Length)
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{plan.Number}", $"{where}.Route", $"has {plan.Route.Length} legs for {plan.Points.Length} points");
            for (var p = 0; p < plan.Points.Length; p++)
            {
                foreach (var (ji, jj) in plan.Route[p])
                    if (ji < 0 || ji > CityPlan.Columns || jj < 0 || jj > CityPlan.Rows)
                        throw new SceneBuildException(GameScenes.GamePlay, $"Level{plan.Number}/Point{p + 1}", $"{where}.Route[{p}]", $"({ji}, {jj}) is not a junction of the city");
                if (!city.Doorsteps.ContainsKey(plan.Points[p]))
                    throw new SceneBuildException(GameScenes.GamePlay, $"Level{plan.Number}/Point{p + 1}", $"{where}.Points[{p}]", $"the city has no doorstep '{plan.Points[p]}'");
            }
            CheckRoute(plan, city, where);
        }
        if (seen.Count != 8)
            throw new SceneBuildException(GameScenes.GamePlay, "Levels", "LevelPlans.Delivery", $"plans only levels {string.Join(", ", seen.Order())} of 1 to 8");
        foreach (var level in new[] { 9, 10 })
        {
            var placed = LevelPlans.PlacedOnly.Where(p => p.Level == level).ToList();
            if (placed.Count != 1)
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{level}Start", "LevelPlans.PlacedOnly", $"needs one start point for level {level}, has {placed.Count}");
            if (!city.Doorsteps.TryGetValue(placed[0].Shop, out var door) || !door.IsShop)
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{level}Start", "LevelPlans.PlacedOnly", $"'{placed[0].Shop}' is not a pizza shop of the city");
            var (at, _) = PlacedStart(placed[0].Shop, city);
            if (!OnRoad(at))
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{level}Start", "LevelPlans.PlacedOnly", $"({at.X}, {at.Z}) is not on a road");
        }
    }

    private static void CheckRoute(LevelPlan plan, CityLayout city, string where)
    {
        var path = Path(plan, city);
        // Every stretch but the last one over to each ring by the kerb runs straight along a road.
        var leg = 0;
        for (var i = 1; i < path.Count; i++)
        {
            var (a, b) = (path[i - 1], path[i]);
            if (b == city.Doorstep(plan.Points[leg]).Kerb)
            {
                leg++;
                continue;
            }
            var straight = MathF.Abs(a.X - b.X) < 3f || MathF.Abs(a.Z - b.Z) < 3f;
            if (!straight || !OnRoad(b))
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{plan.Number}/Point{leg + 1}", $"{where}.Route[{leg}]",
                    $"the way to ({b.X}, {b.Z}) does not follow a road");
        }
    }

    private static bool OnRoad(Vector3 p)
    {
        foreach (var strip in CityGeometry.RoadStrips)
            if (p.X >= strip.X - 0.5f && p.X <= strip.Z + 0.5f && p.Z >= strip.Y - 0.5f && p.Z <= strip.W + 0.5f) return true;
        return false;
    }
}
