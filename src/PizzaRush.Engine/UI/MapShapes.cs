using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>The player's arrow on a map: a long arrowhead with a notch in its tail, in map pixels.</summary>
public readonly record struct MapArrow(Vector2 Tip, Vector2 Right, Vector2 Notch, Vector2 Left);

/// <summary>Where a marker off the map is held: <see cref="At"/> inside the edge, pointing along <see cref="Direction"/>.</summary>
public readonly record struct EdgePin(bool Pinned, Vector2 At, Vector2 Direction);

/// <summary>The shapes a map draws, worked out apart from drawing them.</summary>
public static class MapShapes
{
    /// <summary>
    /// The player's marker about <paramref name="centre"/> pointing along <paramref name="direction"/>
    /// (unit, y down): a disc of <see cref="PuckRadius"/> with a broad arrowhead on it, 1.5 times
    /// <paramref name="size"/> from the centre to the tip, its wings out past the disc's rim. The
    /// disc looks the same every way round and the head is the one thing standing out of it, so
    /// the marker reads alike at every heading, where a notched dart seen at a slant was taken
    /// for a chevron pointing back. <see cref="MapArrow.Notch"/> is the middle of the head's base.
    /// </summary>
    public static MapArrow Arrow(Vector2 centre, Vector2 direction, float size)
    {
        var side = new Vector2(-direction.Y, direction.X);
        var baseAt = centre + direction * size * 0.1f;
        return new MapArrow(centre + direction * size * 1.5f, baseAt + side * size * 0.8f, baseAt, baseAt - side * size * 0.8f);
    }

    /// <summary>
    /// The two far corners of the wedge a marker that shows its view casts from
    /// <paramref name="centre"/> along <paramref name="direction"/> (unit, y down): 70 degrees
    /// wide, reaching well past the arrow's tip.
    /// </summary>
    public static (Vector2 Left, Vector2 Right) View(Vector2 centre, Vector2 direction, float size)
    {
        const float Reach = 3.6f, HalfWidth = 0.7f;
        var side = new Vector2(-direction.Y, direction.X);
        var far = centre + direction * size * Reach;
        return (far - side * size * Reach * HalfWidth, far + side * size * Reach * HalfWidth);
    }

    /// <summary>The radius of the player's marker's disc (see <see cref="Arrow"/>).</summary>
    public static float PuckRadius(float size) => size * 0.6f;

    /// <summary>The same arrow grown outward by <paramref name="width"/> on every side (mitred, each corner at most four widths out).</summary>
    public static MapArrow Outline(MapArrow arrow, float width)
    {
        // Which way is out depends on the winding; the notch lies on or inside the triangle tip, wings.
        var clockwise = Cross(arrow.Right - arrow.Tip, arrow.Left - arrow.Tip) > 0;
        var s = clockwise ? width : -width;
        return new MapArrow(
            Grow(arrow.Left, arrow.Tip, arrow.Right, s),
            Grow(arrow.Tip, arrow.Right, arrow.Notch, s),
            Grow(arrow.Right, arrow.Notch, arrow.Left, s),
            Grow(arrow.Notch, arrow.Left, arrow.Tip, s));
    }

    /// <summary>
    /// A spot on the map (0..1, y down) held inside the edge by <paramref name="margin"/>: unchanged
    /// when it is inside, otherwise moved toward the map's centre along the line to it until it is.
    /// </summary>
    public static EdgePin PinToEdge(Vector2 spot, float margin)
    {
        var centre = new Vector2(0.5f);
        var reach = 0.5f - margin;
        var offset = spot - centre;
        var over = MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y));
        if (over <= reach) return new EdgePin(false, spot, offset.LengthSquared() > 1e-12f ? Vector2.Normalize(offset) : new Vector2(0, -1));
        return new EdgePin(true, centre + offset * (reach / over), Vector2.Normalize(offset));
    }

    /// <summary>
    /// Where the label of a pinned marker goes (map shares, y down): beside the pin, across the line
    /// from the map's middle out to it, so it covers neither the pin, its pointer, nor a route
    /// running out that way; kept whole inside the map (<paramref name="halfLabel"/> is half its size).
    /// </summary>
    public static Vector2 EdgeLabelSpot(EdgePin pin, Vector2 halfLabel)
    {
        const float PointerReach = 0.09f;
        const float Gap = 0.045f;
        var across = new Vector2(-pin.Direction.Y, pin.Direction.X);
        var reach = MathF.Abs(across.X) * halfLabel.X + MathF.Abs(across.Y) * halfLabel.Y + Gap;
        var inward = -new Vector2(MathF.Sign(pin.Direction.X), MathF.Sign(pin.Direction.Y));
        // The pointer reaches on past the pin toward the edge.
        var tip = pin.At + pin.Direction * PointerReach;
        var first = Vector2.Zero;
        for (var k = 0; k < 4; k++)
        {
            // Across the line either side first, then straight in from the pin along either edge.
            var offset = k switch
            {
                0 => across * reach,
                1 => -across * reach,
                2 => new Vector2(inward.X * (halfLabel.X + Gap * 2), 0),
                _ => new Vector2(0, inward.Y * (halfLabel.Y + Gap * 2)),
            };
            var spot = Vector2.Clamp(pin.At + offset, halfLabel, Vector2.One - halfLabel);
            if (k == 0) first = spot;
            if (!Covers(spot, halfLabel + new Vector2(Gap / 2), new Vector2(0.5f), tip)) return spot;
        }
        return first;
    }

    /// <summary>Whether the box about <paramref name="centre"/> touches the segment from <paramref name="a"/> to <paramref name="b"/>.</summary>
    private static bool Covers(Vector2 centre, Vector2 half, Vector2 a, Vector2 b)
    {
        float enter = 0f, leave = 1f;
        var d = b - a;
        for (var axis = 0; axis < 2; axis++)
        {
            var (start, step, min, max) = axis == 0
                ? (a.X, d.X, centre.X - half.X, centre.X + half.X)
                : (a.Y, d.Y, centre.Y - half.Y, centre.Y + half.Y);
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < min || start > max) return false;
                continue;
            }
            var t1 = (min - start) / step;
            var t2 = (max - start) / step;
            enter = MathF.Max(enter, MathF.Min(t1, t2));
            leave = MathF.Min(leave, MathF.Max(t1, t2));
        }
        return enter <= leave;
    }

    private static Vector2 Grow(Vector2 previous, Vector2 at, Vector2 next, float width)
    {
        var n1 = Normal(at - previous);
        var n2 = Normal(next - at);
        var miter = (n1 + n2) / MathF.Max(1f + Vector2.Dot(n1, n2), 1e-3f);
        var length = miter.Length();
        return at + miter * (MathF.Min(length, 4f) / MathF.Max(length, 1e-6f)) * width;
    }

    private static Vector2 Normal(Vector2 edge)
    {
        var d = Vector2.Normalize(edge);
        return new Vector2(d.Y, -d.X);
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;
}
