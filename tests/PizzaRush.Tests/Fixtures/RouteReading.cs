using System.Numerics;

namespace PizzaRush.Tests.Fixtures;

/// <summary>
/// What a bot reads off the route the minimap draws: the point nearest to it, and the point some
/// metres further on, kept in the right-hand lane but for the last stretch, which ends on the goal.
/// </summary>
internal static class RouteReading
{
    /// <summary>The point <paramref name="ahead"/> metres on along the route from the nearest point to <paramref name="position"/>.</summary>
    public static Vector3 Ahead(IReadOnlyList<Vector3> route, Vector3 position, float ahead, float toGoal, float laneOffset)
    {
        if (toGoal < ahead + 3f) return route[^1] with { Y = 0 };
        var (segment, t) = Closest(route, position);
        var left = ahead;
        for (var i = segment; i < route.Count - 1; i++)
        {
            var a = route[i] with { Y = 0 };
            var b = route[i + 1] with { Y = 0 };
            var length = Vector3.Distance(a, b);
            var from = i == segment ? t * length : 0f;
            if (length - from >= left || i == route.Count - 2)
            {
                var direction = length > 1e-3f ? (b - a) / length : Vector3.UnitZ;
                var point = a + direction * MathF.Min(length, from + left);
                // The last stretch leads onto the goal, which lies by the kerb already.
                return i == route.Count - 2 ? point : point + new Vector3(direction.Z, 0, -direction.X) * laneOffset;
            }
            left -= length - from;
        }
        return route[^1] with { Y = 0 };
    }

    /// <summary>The route's segment nearest to <paramref name="position"/>, and how far along it (0 to 1).</summary>
    public static (int Segment, float T) Closest(IReadOnlyList<Vector3> route, Vector3 position)
    {
        var best = (0, 0f);
        var bestDistance = float.MaxValue;
        for (var i = 0; i < route.Count - 1; i++)
        {
            var a = route[i] with { Y = 0 };
            var ab = (route[i + 1] with { Y = 0 }) - a;
            var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(position - a, ab) / ab.LengthSquared(), 0f, 1f);
            var d = Vector3.DistanceSquared(position, a + ab * t);
            if (d < bestDistance) (bestDistance, best) = (d, (i, t));
        }
        return best;
    }
}
