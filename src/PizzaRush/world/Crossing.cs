using System.Numerics;

namespace PizzaRush.World;

/// <summary>
/// The part of a road a zebra crossing spans, as a rectangle on the ground (x and z, axis-aligned
/// as the city's streets are). Heights are ignored.
/// </summary>
public readonly record struct Crossing(float MinX, float MinZ, float MaxX, float MaxZ)
{
    public Vector3 Centre => new((MinX + MaxX) / 2, 0, (MinZ + MaxZ) / 2);

    public Crossing Grown(float margin) => new(MinX - margin, MinZ - margin, MaxX + margin, MaxZ + margin);

    public bool Contains(Vector3 p) => p.X >= MinX && p.X <= MaxX && p.Z >= MinZ && p.Z <= MaxZ;

    /// <summary>
    /// Where the segment from <paramref name="from"/> to <paramref name="to"/> enters and leaves the
    /// rectangle, as distances along it on the ground; false when it misses.
    /// </summary>
    public bool Span(Vector3 from, Vector3 to, out float enter, out float exit)
    {
        var dx = to.X - from.X;
        var dz = to.Z - from.Z;
        var length = MathF.Sqrt(dx * dx + dz * dz);
        enter = 0f;
        exit = length;
        if (length < 1e-6f) return Contains(from);
        var (lo, hi) = (0f, 1f);
        if (!Slab(from.X, dx, MinX, MaxX, ref lo, ref hi) || !Slab(from.Z, dz, MinZ, MaxZ, ref lo, ref hi)) return false;
        enter = lo * length;
        exit = hi * length;
        return true;
    }

    private static bool Slab(float start, float delta, float min, float max, ref float lo, ref float hi)
    {
        if (MathF.Abs(delta) < 1e-9f) return start >= min && start <= max;
        var a = (min - start) / delta;
        var b = (max - start) / delta;
        if (a > b) (a, b) = (b, a);
        lo = MathF.Max(lo, a);
        hi = MathF.Min(hi, b);
        return lo <= hi;
    }
}
