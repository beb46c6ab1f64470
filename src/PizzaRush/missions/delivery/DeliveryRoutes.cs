using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Missions.Delivery;

/// <summary>
/// Turns the level plans into places in the city and checks them against it: every point a
/// doorstep that exists with its ring on a road, a new stop each time, and the right number of
/// points for the level's cut-scene slots. The way between stops is the road graph's to find, as
/// the minimap does. A bad entry fails the scene build naming the level, point and field.
/// </summary>
public static class DeliveryRoutes
{
    /// <summary>Where the player takes over on every delivery level: in the near lane, a little past the head shop.</summary>
    public static (Vector3 Position, float Yaw) Start()
    {
        var (column, row) = CityPlan.HeadShop;
        var (edge, inwardYaw) = ShopFront(column, row);
        return InLane(edge, inwardYaw, DeliveryLevels.StartAlongStreet);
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

    public static void Validate(CityLayout city)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < DeliveryLevels.All.Length; i++)
        {
            var plan = DeliveryLevels.All[i];
            var where = $"DeliveryLevels.All[{i}]";
            if (plan.Number is < 1 or > 8 || !seen.Add(plan.Number))
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{plan.Number}", $"{where}.Number", "must be a level from 1 to 8, each once");
            if (plan.Points.Length != DeliveryLevels.PointsNeeded(plan.Number))
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{plan.Number}", $"{where}.Points",
                    $"has {plan.Points.Length} points; level {plan.Number}'s cut-scene slots need {DeliveryLevels.PointsNeeded(plan.Number)}");
            for (var p = 0; p < plan.Points.Length; p++)
            {
                var (at, field) = ($"Level{plan.Number}/Point{p + 1}", $"{where}.Points[{p}]");
                if (!city.Doorsteps.TryGetValue(plan.Points[p], out var door))
                    throw new SceneBuildException(GameScenes.GamePlay, at, field, $"the city has no doorstep '{plan.Points[p]}'");
                if (p > 0 && plan.Points[p] == plan.Points[p - 1])
                    throw new SceneBuildException(GameScenes.GamePlay, at, field, $"'{plan.Points[p]}' is the stop just delivered to");
                if (!OnRoad(door.Kerb))
                    throw new SceneBuildException(GameScenes.GamePlay, at, field, $"the ring of '{plan.Points[p]}' at ({door.Kerb.X}, {door.Kerb.Z}) is not on a road");
            }
        }
        if (seen.Count != 8)
            throw new SceneBuildException(GameScenes.GamePlay, "Levels", "DeliveryLevels.All", $"plans only levels {string.Join(", ", seen.Order())} of 1 to 8");
        foreach (var level in new[] { 9, 10 })
        {
            var placed = DeliveryLevels.PlacedOnly.Where(p => p.Level == level).ToList();
            if (placed.Count != 1)
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{level}Start", "DeliveryLevels.PlacedOnly", $"needs one start point for level {level}, has {placed.Count}");
            if (!city.Doorsteps.TryGetValue(placed[0].Shop, out var door) || !door.IsShop)
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{level}Start", "DeliveryLevels.PlacedOnly", $"'{placed[0].Shop}' is not a pizza shop of the city");
            var (at, _) = PlacedStart(placed[0].Shop, city);
            if (!OnRoad(at))
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{level}Start", "DeliveryLevels.PlacedOnly", $"({at.X}, {at.Z}) is not on a road");
        }
    }

    private static bool OnRoad(Vector3 p)
    {
        foreach (var strip in CityGeometry.RoadStrips)
            if (p.X >= strip.X - 0.5f && p.X <= strip.Z + 0.5f && p.Z >= strip.Y - 0.5f && p.Z <= strip.W + 0.5f) return true;
        return false;
    }
}
