using System.Numerics;
using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Dynamics;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>
/// Rays and point tests through the world. A ray casts its ground-plane shadow through Aether,
/// which reports the fixtures it crosses in no order (triggers and view volumes too); each
/// report is checked against the collider's vertical extent. A footprint the shadow starts in
/// (something overhead or underfoot) Aether does not report, so those are asked for at the
/// origin; a ray straight up or down has no shadow and needs only them. The nearest hit clips
/// the rest of a single cast; a cast for all hits keeps one entry per collider.
/// </summary>
internal sealed class RaycastQuery
{
    /// <summary>Longest ray worth casting; "infinite" rays are cut here.</summary>
    private const float FarthestRay = 100_000f;

    private readonly World _world;
    private readonly RayCastReportFixtureDelegate _report;
    private readonly QueryReportFixtureDelegate _underReport;
    private readonly QueryReportFixtureDelegate _pointReport;
    private Vector3 _origin;
    private Vector3 _castOrigin;
    private Vector3 _direction;
    private float _length;
    private RayTargets _targets;
    private PlaneVector _from;
    private PlaneVector _to;
    private bool _noShadow;
    private List<RaycastHit>? _all;
    private Collider? _best;
    private float _bestFraction;
    private float _bestExit;
    private Vector3 _point;
    private Collider? _found;

    public RaycastQuery(World world)
    {
        _world = world;
        _report = Report;
        _underReport = ReportUnder;
        _pointReport = ReportPoint;
    }

    public bool Cast(Vector3 origin, Vector3 direction, float maxDistance, RayTargets targets, out RaycastHit hit)
    {
        hit = default;
        if (!Begin(origin, direction, maxDistance, targets)) return false;
        _all = null;
        _best = null;
        _bestFraction = float.MaxValue;
        CastFrom(origin);
        var best = _best;
        _best = null;
        if (best is null) return false;
        var distance = _bestFraction * _length;
        hit = new RaycastHit(best, origin + _direction * distance, distance) { ExitDistance = _bestExit * _length };
        return true;
    }

    /// <summary>
    /// Every collider the cast meets into <paramref name="hits"/> (cleared first), unordered. With
    /// a <paramref name="radius"/> four more rays run parallel at that distance, to either side
    /// and above and below; a collider any of them meets is reported once, with the nearest entry
    /// and the farthest exit, measured along the cast from <paramref name="origin"/>.
    /// </summary>
    public int CastAll(Vector3 origin, Vector3 direction, float maxDistance, float radius, RayTargets targets, List<RaycastHit> hits)
    {
        hits.Clear();
        if (!Begin(origin, direction, maxDistance, targets)) return 0;
        _all = hits;
        CastFrom(origin);
        if (radius > 0)
        {
            var side = Vector3.Cross(_direction, Vector3.UnitY);
            side = side.LengthSquared() < 1e-8f ? Vector3.UnitX : Vector3.Normalize(side);
            var lift = Vector3.Cross(side, _direction);
            CastFrom(origin + side * radius);
            CastFrom(origin - side * radius);
            CastFrom(origin + lift * radius);
            CastFrom(origin - lift * radius);
        }
        _all = null;
        return hits.Count;
    }

    /// <summary>Whether <paramref name="point"/> lies inside a collider of the given kinds (the first found, if so).</summary>
    public bool Contains(Vector3 point, RayTargets targets, out Collider? inside)
    {
        _targets = targets;
        _point = point;
        _from = GroundPlane.ToPlane(point);
        _found = null;
        var bounds = new AABB(_from, 1e-3f, 1e-3f);
        _world.QueryAABB(_pointReport, ref bounds);
        inside = _found;
        _found = null;
        return inside is not null;
    }

    private bool Begin(Vector3 origin, Vector3 direction, float maxDistance, RayTargets targets)
    {
        if (!(maxDistance > 0) || !float.IsFinite(direction.LengthSquared()) || direction.LengthSquared() < 1e-12f) return false;
        _castOrigin = origin;
        _direction = Vector3.Normalize(direction);
        _length = MathF.Min(maxDistance, FarthestRay);
        _targets = targets;
        return true;
    }

    private void CastFrom(Vector3 origin)
    {
        _origin = origin;
        _from = GroundPlane.ToPlane(origin);
        _to = GroundPlane.ToPlane(origin + _direction * _length);
        _noShadow = (_to - _from).LengthSquared() < 1e-10f;
        var bounds = new AABB(_from, 1e-3f, 1e-3f);
        _world.QueryAABB(_underReport, ref bounds);
        if (!_noShadow) _world.RayCast(_report, _from, _to);
    }

    private bool Wanted(Fixture fixture, out Collider collider)
    {
        collider = (fixture.Tag as Collider)!;
        if (collider is null) return false;
        var kind = collider.IsViewVolume ? RayTargets.ViewVolumes : collider.IsTrigger ? RayTargets.Triggers : RayTargets.Solids;
        return (_targets & kind) != 0;
    }

    private float Report(Fixture fixture, PlaneVector point, PlaneVector normal, float entry)
    {
        if (!Wanted(fixture, out var collider)) return -1;
        Consider(collider, entry, ExitFraction(fixture), startsInFootprint: false);
        // Clip at the true hit: nothing entering farther can be nearer.
        return _all is null && _best is not null ? _bestFraction : 1;
    }

    /// <summary>A footprint the ray starts in: it may still enter it from below or above.</summary>
    private bool ReportUnder(Fixture fixture)
    {
        if (!Wanted(fixture, out var collider) || !fixture.TestPoint(ref _from)) return true;
        Consider(collider, 0, _noShadow ? 1 : ExitFraction(fixture), startsInFootprint: true);
        return true;
    }

    private bool ReportPoint(Fixture fixture)
    {
        if (!Wanted(fixture, out var collider) || !fixture.TestPoint(ref _from)) return true;
        collider.VerticalExtent(out var bottom, out var top);
        if (_point.Y < bottom || _point.Y > top) return true;
        _found = collider;
        return false;
    }

    /// <summary>Where the shadow leaves the footprint: the same fixture cast from the far end back.</summary>
    private float ExitFraction(Fixture fixture)
    {
        var back = new RayCastInput { Point1 = _to, Point2 = _from, MaxFraction = 1 };
        return fixture.RayCast(out var output, ref back, 0) ? 1 - output.Fraction : 1;
    }

    private void Consider(Collider collider, float entry, float exit, bool startsInFootprint)
    {
        if (!InHeight(collider, entry, exit, out var low, out var high)) return;
        // Inside in plan and in height: a ray does not see what it starts in.
        if (startsInFootprint && low <= 0) return;
        if (_all is null)
        {
            if (low >= _bestFraction) return;
            _bestFraction = low;
            _bestExit = high;
            _best = collider;
            return;
        }
        var distance = low * _length;
        var exitDistance = high * _length;
        for (var i = 0; i < _all.Count; i++)
        {
            var known = _all[i];
            if (!ReferenceEquals(known.Collider, collider)) continue;
            if (distance >= known.Distance && exitDistance <= known.ExitDistance) return;
            var nearest = MathF.Min(distance, known.Distance);
            _all[i] = new RaycastHit(collider, _castOrigin + _direction * nearest, nearest) { ExitDistance = MathF.Max(exitDistance, known.ExitDistance) };
            return;
        }
        _all.Add(new RaycastHit(collider, _castOrigin + _direction * distance, distance) { ExitDistance = exitDistance });
    }

    /// <summary>
    /// The fractions of the ray within [<paramref name="entry"/>, <paramref name="exit"/>] (where
    /// its shadow crosses the footprint) at which it is also within the collider's height.
    /// </summary>
    private bool InHeight(Collider collider, float entry, float exit, out float low, out float high)
    {
        collider.VerticalExtent(out var bottom, out var top);
        var rise = _direction.Y * _length;
        if (MathF.Abs(rise) < 1e-9f)
        {
            low = entry;
            high = exit;
            return _origin.Y >= bottom && _origin.Y <= top;
        }
        var atBottom = (bottom - _origin.Y) / rise;
        var atTop = (top - _origin.Y) / rise;
        low = MathF.Max(entry, MathF.Min(atBottom, atTop));
        high = MathF.Min(exit, MathF.Max(atBottom, atTop));
        return low <= high && low >= 0 && low <= 1;
    }
}
