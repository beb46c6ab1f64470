using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>
/// A ray through the world: Aether casts its ground-plane shadow and reports the fixtures it
/// crosses in no order (triggers too); each report is checked against the collider's vertical
/// extent and the nearest real hit clips the rest of the cast. A ray straight up or down has no
/// shadow and tests the point instead.
/// </summary>
internal sealed class RaycastQuery
{
    /// <summary>Longest ray worth casting; "infinite" rays are cut here.</summary>
    private const float FarthestRay = 100_000f;

    private readonly World _world;
    private readonly RayCastReportFixtureDelegate _report;
    private readonly QueryReportFixtureDelegate _pointReport;
    private Vector3 _origin;
    private Vector3 _direction;
    private float _length;
    private bool _hitTriggers;
    private PlaneVector _from;
    private PlaneVector _to;
    private Collider? _best;
    private float _bestFraction;

    public RaycastQuery(World world)
    {
        _world = world;
        _report = Report;
        _pointReport = ReportPoint;
    }

    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, bool hitTriggers, out RaycastHit hit)
    {
        hit = default;
        if (!(maxDistance > 0) || !float.IsFinite(direction.LengthSquared()) || direction.LengthSquared() < 1e-12f) return false;
        _origin = origin;
        _direction = Vector3.Normalize(direction);
        _length = MathF.Min(maxDistance, FarthestRay);
        _hitTriggers = hitTriggers;
        _best = null;
        _bestFraction = float.MaxValue;
        _from = GroundPlane.ToPlane(origin);
        _to = GroundPlane.ToPlane(origin + _direction * _length);
        if ((_to - _from).LengthSquared() < 1e-10f)
        {
            var bounds = new AABB(_from, 1e-3f, 1e-3f);
            _world.QueryAABB(_pointReport, ref bounds);
        }
        else
        {
            _world.RayCast(_report, _from, _to);
        }
        var best = _best;
        _best = null;
        if (best is null) return false;
        var distance = _bestFraction * _length;
        hit = new RaycastHit(best, origin + _direction * distance, distance);
        return true;
    }

    private float Report(Fixture fixture, PlaneVector point, PlaneVector normal, float entry)
    {
        if (fixture.Tag is not Collider collider || (collider.IsTrigger && !_hitTriggers)) return -1;
        // Where the shadow leaves the footprint: the same fixture cast from the far end back.
        var back = new RayCastInput { Point1 = _to, Point2 = _from, MaxFraction = 1 };
        var exit = fixture.RayCast(out var output, ref back, 0) ? 1 - output.Fraction : 1;
        if (!InHeight(collider, entry, exit, out var fraction)) return -1;
        if (fraction < _bestFraction)
        {
            _bestFraction = fraction;
            _best = collider;
        }
        // Clip at the true hit: nothing entering farther can be nearer.
        return _bestFraction;
    }

    private bool ReportPoint(Fixture fixture)
    {
        if (fixture.Tag is not Collider collider || (collider.IsTrigger && !_hitTriggers)) return true;
        if (!fixture.TestPoint(ref _from)) return true;
        if (InHeight(collider, 0, 1, out var fraction) && fraction > 0 && fraction < _bestFraction)
        {
            _bestFraction = fraction;
            _best = collider;
        }
        return true;
    }

    /// <summary>
    /// The first fraction of the ray within [<paramref name="entry"/>, <paramref name="exit"/>]
    /// (where its shadow crosses the footprint) at which it is also within the collider's height.
    /// </summary>
    private bool InHeight(Collider collider, float entry, float exit, out float fraction)
    {
        collider.VerticalExtent(out var bottom, out var top);
        var rise = _direction.Y * _length;
        float low, high;
        if (MathF.Abs(rise) < 1e-9f)
        {
            fraction = entry;
            return _origin.Y >= bottom && _origin.Y <= top;
        }
        var atBottom = (bottom - _origin.Y) / rise;
        var atTop = (top - _origin.Y) / rise;
        low = MathF.Max(entry, MathF.Min(atBottom, atTop));
        high = MathF.Min(exit, MathF.Max(atBottom, atTop));
        fraction = low;
        return low <= high && low >= 0 && low <= 1;
    }
}
