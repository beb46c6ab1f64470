using System.Numerics;
using PizzaRush.Scenes.City;

namespace PizzaRush.Hud;

/// <summary>
/// The lanes of the city's road grid: every road runs the city's whole width with one lane each
/// way, traffic keeping right. Finds the spot on the nearest road in the lane that runs toward a goal.
/// </summary>
public static class RoadLanes
{
    /// <summary>A goal nearer than this along the road counts as straight across it.</summary>
    private const float Across = 1f;
    /// <summary>Roads this much farther than the nearest still count as near (at a junction, both).</summary>
    private const float NearEnough = 1f;

    /// <summary>
    /// The middle of the lane on the road nearest <paramref name="from"/> that runs toward
    /// <paramref name="goal"/>, level with <paramref name="from"/>, and the yaw that faces along it.
    /// Where two roads are about as near (a junction) the one leading more toward the goal wins.
    /// Without a goal, or with one straight across the road, the lane runs the way
    /// <paramref name="heading"/> points along it.
    /// </summary>
    public static (Vector3 Spot, float Yaw) Nearest(Vector3 from, Vector3 heading, Vector3? goal)
    {
        var end = CityGeometry.HalfCity;
        var roadX = CityGeometry.RoadX(0);
        for (var i = 1; i <= CityPlan.Columns; i++)
            if (MathF.Abs(from.X - CityGeometry.RoadX(i)) < MathF.Abs(from.X - roadX)) roadX = CityGeometry.RoadX(i);
        var roadZ = CityGeometry.RoadZ(0);
        for (var j = 1; j <= CityPlan.Rows; j++)
            if (MathF.Abs(from.Z - CityGeometry.RoadZ(j)) < MathF.Abs(from.Z - roadZ)) roadZ = CityGeometry.RoadZ(j);
        // Past the last junction a road's end is farther off than its line.
        var toNorthSouth = MathF.Abs(from.X - roadX) + MathF.Max(0f, MathF.Abs(from.Z) - end);
        var toEastWest = MathF.Abs(from.Z - roadZ) + MathF.Max(0f, MathF.Abs(from.X) - end);
        var lead = goal is { } g ? g - from : Vector3.Zero;
        var northSouth = MathF.Abs(toNorthSouth - toEastWest) <= NearEnough
            ? MathF.Abs(lead.Z) >= MathF.Abs(lead.X)
            : toNorthSouth < toEastWest;

        if (northSouth)
        {
            var z = Math.Clamp(from.Z, -end, end);
            var north = Direction(goal is null ? 0f : goal.Value.Z - z, heading.Z);
            // Facing north the right-hand lane is east of the line (+x), facing south west of it.
            return (new Vector3(roadX + north * CityGeometry.LaneOffset, from.Y, z), north > 0 ? 0f : 180f);
        }
        var atX = Math.Clamp(from.X, -end, end);
        var east = Direction(goal is null ? 0f : goal.Value.X - atX, heading.X);
        // Facing east the right-hand lane is south of the line (-z), facing west north of it.
        return (new Vector3(atX, from.Y, roadZ - east * CityGeometry.LaneOffset), east > 0 ? 90f : 270f);
    }

    private static float Direction(float towardGoal, float heading) =>
        MathF.Abs(towardGoal) > Across ? MathF.Sign(towardGoal) : heading < 0f ? -1f : 1f;
}
