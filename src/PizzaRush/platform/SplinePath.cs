/*
 * Turns a distance along a curve into a point or a direction. The constructor samples the curve at
 * even parameter steps and stores the running length at each sample; ParameterAt searches that
 * table for a distance, and Evaluate computes the curve at the parameter found. In a parameter the
 * whole part is the segment and the fraction the place within it.
 */
using System.Numerics;

namespace PizzaRush.Platform;

/// <summary>
/// A smooth path through control points (Catmull-Rom), measured by arc length so that a follower
/// moves at an even speed. Closed paths join the last point back to the first.
/// </summary>
public sealed class SplinePath
{
    private const int SamplesPerSegment = 16;
    private readonly Vector3[] _points;
    private readonly float[] _lengths;
    private readonly Vector3[] _samples;

    public SplinePath(IReadOnlyList<Vector3> points, bool closed = false)
    {
        if (points.Count < 2) throw new ArgumentException($"A path needs at least two points, got {points.Count}.", nameof(points));
        _points = points.ToArray();
        // Closed and _points must be set before the sampling loop, because Evaluate reads both.
        Closed = closed;
        var segments = closed ? _points.Length : _points.Length - 1;
        // One extra sample holds the end: four points give 3 × 16 + 1 = 49 samples when open, 65
        // when closed.
        _samples = new Vector3[segments * SamplesPerSegment + 1];
        _lengths = new float[_samples.Length];
        for (var i = 0; i < _samples.Length; i++)
        {
            _samples[i] = Evaluate(i / (float)SamplesPerSegment);
            if (i > 0) _lengths[i] = _lengths[i - 1] + Vector3.Distance(_samples[i - 1], _samples[i]);
        }
    }

    public bool Closed { get; }
    public IReadOnlyList<Vector3> Points => _points;
    public float Length => _lengths[^1];

    /// <summary>The point at <paramref name="distance"/> along the path, clamped (or wrapped when closed).</summary>
    public Vector3 PointAt(float distance) => Evaluate(ParameterAt(distance));

    /// <summary>The direction of travel at <paramref name="distance"/> along the path.</summary>
    public Vector3 DirectionAt(float distance)
    {
        var a = PointAt(distance - 0.25f);
        var b = PointAt(distance + 0.25f);
        var d = b - a;
        // The two points coincide when, for example, the distance is over 0.25 past an open path's
        // end; +Z is then returned, since a zero vector cannot be normalized.
        return d.LengthSquared() < 1e-10f ? Vector3.UnitZ : Vector3.Normalize(d);
    }

    private float ParameterAt(float distance)
    {
        // Adding Length handles negative distances: -0.25 on a path of 10 becomes 9.75.
        if (Closed) distance = ((distance % Length) + Length) % Length;
        else distance = Math.Clamp(distance, 0, Length);
        var index = Array.BinarySearch(_lengths, distance);
        if (index >= 0) return index / (float)SamplesPerSegment;
        // A missed search gives the complement of the first larger entry. With lengths 0, 2, 4 and
        // distance 3 that is index 2, so the result lies halfway between samples 1 and 2.
        index = ~index;
        if (index <= 0) return 0;
        if (index >= _lengths.Length) return (_lengths.Length - 1) / (float)SamplesPerSegment;
        var span = _lengths[index] - _lengths[index - 1];
        var f = span > 0 ? (distance - _lengths[index - 1]) / span : 0;
        return (index - 1 + f) / SamplesPerSegment;
    }

    private Vector3 Evaluate(float t)
    {
        var segments = Closed ? _points.Length : _points.Length - 1;
        t = Math.Clamp(t, 0, segments);
        // At t equal to segments this stays on the last segment with f = 1, which yields its end
        // point.
        var i = Math.Min((int)t, segments - 1);
        var f = t - i;
        var p0 = Point(i - 1);
        var p1 = Point(i);
        var p2 = Point(i + 1);
        var p3 = Point(i + 2);
        var f2 = f * f;
        var f3 = f2 * f;
        return 0.5f * (2f * p1 + (p2 - p0) * f + (2f * p0 - 5f * p1 + 4f * p2 - p3) * f2 + (3f * p1 - p0 - 3f * p2 + p3) * f3);
    }

    /// <summary>
    /// Supplies the neighbours beyond the ends: a closed path wraps, so -1 is the last point, and
    /// an open one repeats its end point.
    /// </summary>
    private Vector3 Point(int i)
    {
        if (Closed) return _points[((i % _points.Length) + _points.Length) % _points.Length];
        return _points[Math.Clamp(i, 0, _points.Length - 1)];
    }
}
