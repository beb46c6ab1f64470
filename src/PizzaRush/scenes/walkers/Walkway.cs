using System.Numerics;
using PizzaRush.Scenes.City;
using PizzaRush.World;

namespace PizzaRush.Scenes.Walkers;

/// <summary>What lies underfoot at a point of the city, for people.</summary>
public enum Ground { Pavement, Crossing, Park, Road, Off }

/// <summary>
/// Where a person may walk in the city of <see cref="CityPlan"/>: the pavements round every
/// block and along the outer edge, the zebra crossings at both ends of every road between
/// junctions, and the inside of parks, whose hedges they pass only at the gaps where the park
/// paths meet the pavement. Pure arithmetic over the plan, like <see cref="CityGeometry"/>.
/// </summary>
public static class Walkway
{
    /// <summary>The top of the pavement slabs; walkers keep this height over crossings too.</summary>
    public const float PavementTop = 0.12f;
    public const float ParkTop = 0.05f;
    /// <summary>How far in from a park's edge its hedges stand, and half the gap they leave at each path.</summary>
    private const float HedgeBand = 1.5f, HedgeGap = 3f;
    private const float CrossingWidth = CityPlan.PavementWidth;

    public static Ground At(Vector3 p)
    {
        var outerRoad = CityGeometry.HalfCity + CityGeometry.HalfRoad;
        var edge = MathF.Max(MathF.Abs(p.X), MathF.Abs(p.Z));
        if (edge > outerRoad + CityPlan.PavementWidth) return Ground.Off;
        if (edge > outerRoad) return Ground.Pavement;

        var column = Math.Clamp((int)MathF.Round(p.X / CityPlan.BlockPitch + (CityPlan.Columns - 1) / 2f), 0, CityPlan.Columns - 1);
        var row = Math.Clamp((int)MathF.Round(p.Z / CityPlan.BlockPitch + (CityPlan.Rows - 1) / 2f), 0, CityPlan.Rows - 1);
        var rel = p - CityGeometry.BlockCentre(column, row);
        var (ax, az) = (MathF.Abs(rel.X), MathF.Abs(rel.Z));
        var ring = MathF.Max(ax, az);
        if (ring > CityGeometry.HalfBlock + CityPlan.PavementWidth) return CrossingAt(p, out _) ? Ground.Crossing : Ground.Road;
        if (ring > CityGeometry.HalfBlock) return Ground.Pavement;
        if (!IsPark(CityPlan.KindAt(column, row))) return Ground.Off;
        return ring > CityGeometry.HalfBlock - HedgeBand && MathF.Min(ax, az) > HedgeGap ? Ground.Off : Ground.Park;
    }

    /// <summary>The crossing <paramref name="p"/> stands on, if any.</summary>
    public static bool CrossingAt(Vector3 p, out Crossing crossing)
    {
        var half = CityGeometry.HalfRoad;
        var i = (int)MathF.Round(p.X / CityPlan.BlockPitch + CityPlan.Columns / 2f);
        var j = (int)MathF.Round(p.Z / CityPlan.BlockPitch + CityPlan.Rows / 2f);
        var junction = CityGeometry.Junction(Math.Clamp(i, 0, CityPlan.Columns), Math.Clamp(j, 0, CityPlan.Rows));
        var (dx, dz) = (p.X - junction.X, p.Z - junction.Z);
        var onNorthSouth = MathF.Abs(dx) <= half;
        var onEastWest = MathF.Abs(dz) <= half;
        crossing = default;
        if (onNorthSouth == onEastWest) return false;
        // Across the north-south road just north or south of the junction, or the east-west one east or west of it.
        var (along, last, index) = onNorthSouth ? (dz, CityPlan.Rows, j) : (dx, CityPlan.Columns, i);
        var from = MathF.Abs(along);
        if (from < half || from > half + CrossingWidth || along > 0 && index >= last || along < 0 && index <= 0) return false;
        var near = MathF.Sign(along) * half;
        var far = MathF.Sign(along) * (half + CrossingWidth);
        crossing = onNorthSouth
            ? new Crossing(junction.X - half, junction.Z + MathF.Min(near, far), junction.X + half, junction.Z + MathF.Max(near, far))
            : new Crossing(junction.X + MathF.Min(near, far), junction.Z - half, junction.X + MathF.Max(near, far), junction.Z + half);
        return true;
    }

    public static bool IsPark(char kind) => kind is 'G' or 'T' or 'L' or 'W';

    /// <summary>The height a walker stands at on this ground.</summary>
    public static float Height(Ground ground) => ground == Ground.Park ? ParkTop : PavementTop;
}
