using System.Numerics;

namespace PizzaRush.Hud;

/// <summary>Where a route goes on from a traveller's place on it.</summary>
public static class RouteLead
{
    /// <summary>
    /// The point <paramref name="metres"/> on along <paramref name="points"/> from
    /// <paramref name="from"/>, which lies on segment <paramref name="segment"/>; the route's end
    /// when it is nearer than that.
    /// </summary>
    public static Vector3 PointAhead(IReadOnlyList<Vector3> points, int segment, Vector3 from, float metres)
    {
        var at = from;
        var left = metres;
        for (var i = segment + 1; i < points.Count; i++)
        {
            var step = Vector3.Distance(at, points[i]);
            if (step >= left) return at + (points[i] - at) * (left / step);
            left -= step;
            at = points[i];
        }
        return points[^1];
    }
}
