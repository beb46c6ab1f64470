using System.Numerics;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Traffic;

/// <summary>
/// The ways traffic drives, as evenly spaced points for a smooth path: a loop in the right-hand
/// lane through a list of corner junctions, turning on arcs; and a tram's run to and fro along a
/// street's centre line. Pure arithmetic over the city's grid.
/// </summary>
public static class LanePath
{
    /// <summary>Metres between the points handed to the path; an arc gets several, so turns stay round.</summary>
    public const float Spacing = 1.5f;
    private const int ArcSteps = 18;

    /// <summary>The unit direction from junction <paramref name="from"/> to <paramref name="to"/> on the ground.</summary>
    public static Vector3 Direction((int I, int J) from, (int I, int J) to) =>
        Vector3.Normalize(CityGeometry.Junction(to.I, to.J) - CityGeometry.Junction(from.I, from.J));

    /// <summary>Right of a heading on the ground (a positive yaw turns forward toward right).</summary>
    public static Vector3 RightOf(Vector3 heading) => new(heading.Z, 0, -heading.X);

    /// <summary>Whether the way through <paramref name="corner"/> from <paramref name="before"/> to <paramref name="after"/> turns right.</summary>
    public static bool TurnsRight((int I, int J) before, (int I, int J) corner, (int I, int J) after) =>
        Vector3.Dot(RightOf(Direction(before, corner)), Direction(corner, after)) > 0.5f;

    /// <summary>
    /// The closed lane loop through <paramref name="corners"/> (each a right-angle turn, checked
    /// by the caller), starting where it leaves the first corner.
    /// </summary>
    public static List<Vector3> Loop(IReadOnlyList<(int I, int J)> corners, float rightRadius, float leftRadius)
    {
        var n = corners.Count;
        var turns = new List<Vector3>[n];
        for (var k = 0; k < n; k++)
        {
            var (before, corner, after) = (corners[(k + n - 1) % n], corners[k], corners[(k + 1) % n]);
            var (din, dout) = (Direction(before, corner), Direction(corner, after));
            var meet = CityGeometry.Junction(corner.I, corner.J) + (RightOf(din) + RightOf(dout)) * CityGeometry.LaneOffset;
            var radius = TurnsRight(before, corner, after) ? rightRadius : leftRadius;
            turns[k] = Arc(meet - din * radius, din, dout, radius);
        }
        // From where the first turn ends round to where it starts; the straights join the arcs.
        var outline = new List<Vector3> { turns[0][^1] };
        for (var k = 1; k < n; k++) outline.AddRange(turns[k]);
        outline.AddRange(turns[0].Take(turns[0].Count - 1));
        return Resample(outline, closed: true);
    }

    /// <summary>A quarter circle from <paramref name="from"/> (heading <paramref name="din"/>) to heading <paramref name="dout"/>.</summary>
    private static List<Vector3> Arc(Vector3 from, Vector3 din, Vector3 dout, float radius)
    {
        var centre = from + dout * radius;
        var points = new List<Vector3>(ArcSteps + 1);
        for (var s = 0; s <= ArcSteps; s++)
        {
            var a = s / (float)ArcSteps * MathF.PI / 2;
            // From the centre, the arc starts at -dout and ends at +din.
            points.Add(centre - dout * (radius * MathF.Cos(a)) + din * (radius * MathF.Sin(a)));
        }
        return points;
    }

    /// <summary>
    /// To and fro between two junctions of one street, on its centre line, each end
    /// <paramref name="endClearance"/> metres short of its junction: out and back as one closed loop.
    /// </summary>
    public static List<Vector3> ToAndFro((int I, int J) from, (int I, int J) to, float endClearance)
    {
        var a = CityGeometry.Junction(from.I, from.J);
        var b = CityGeometry.Junction(to.I, to.J);
        var along = Vector3.Normalize(b - a);
        var there = Resample([a + along * endClearance, b - along * endClearance], closed: false);
        var back = Enumerable.Reverse(there).Skip(1).SkipLast(1);
        return there.Concat(back).ToList();
    }

    /// <summary>Points every <see cref="Spacing"/> metres (or a little less, to fit evenly) along a polyline.</summary>
    private static List<Vector3> Resample(List<Vector3> line, bool closed)
    {
        var points = closed ? line.Append(line[0]).ToList() : line;
        var cumulative = new float[points.Count];
        for (var i = 1; i < points.Count; i++) cumulative[i] = cumulative[i - 1] + Vector3.Distance(points[i - 1], points[i]);
        var length = cumulative[^1];
        var count = Math.Max(2, (int)MathF.Ceiling(length / Spacing));
        var step = length / count;
        var result = new List<Vector3>(count + 1);
        var segment = 1;
        var last = closed ? count - 1 : count;
        for (var k = 0; k <= last; k++)
        {
            var d = k * step;
            while (segment < points.Count - 1 && cumulative[segment] < d) segment++;
            var span = cumulative[segment] - cumulative[segment - 1];
            var f = span > 0 ? (d - cumulative[segment - 1]) / span : 0;
            result.Add(Vector3.Lerp(points[segment - 1], points[segment], Math.Clamp(f, 0, 1)));
        }
        return result;
    }
}
