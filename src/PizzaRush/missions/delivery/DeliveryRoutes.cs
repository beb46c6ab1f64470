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
        for (var i = 0; i < DeliveryLevels.All.Length; i++)
        {
            var plan = DeliveryLevels.All[i];
            var where = $"DeliveryLevels.All[{i}]";
            if (plan.Points.Length == 0)
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{plan.Number}", $"{where}.Points", "has no stop: the last one ends the level");
            if (plan.FollowUps.Length != plan.Points.Length - 1)
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{plan.Number}", $"{where}.FollowUps",
                    $"has {plan.FollowUps.Length} messages for {plan.Points.Length - 1} stops before the last");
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
        for (var i = 0; i < DeliveryLevels.PlacedOnly.Length; i++)
        {
            var (level, shop) = DeliveryLevels.PlacedOnly[i];
            if (level != DeliveryLevels.All.Length + i + 1)
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{level}Start", $"DeliveryLevels.PlacedOnly[{i}]",
                    $"is level {level}; the placed-only levels follow the table's {DeliveryLevels.All.Length}, in order");
            if (!city.Doorsteps.TryGetValue(shop, out var door) || !door.IsShop)
                throw new SceneBuildException(GameScenes.GamePlay, $"Level{level}Start", "DeliveryLevels.PlacedOnly", $"'{shop}' is not a pizza shop of the city");
            var (at, _) = PlacedStart(shop, city);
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
