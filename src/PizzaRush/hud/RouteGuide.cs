using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;

namespace PizzaRush.Hud;

/// <summary>
/// Keeps the way along the roads from the vehicle being driven to the next stop (the point its
/// guide arrow aims at), for the minimap and the distance panel. The way is found again when the
/// stop or the vehicle changes, or when the driver leaves it: drifts more than
/// <see cref="strayMetres"/> off it, or carries on the wrong way past a junction. Between those
/// moments the route stands still; following it costs a few segment tests a frame and no garbage.
/// It also leads the arrows along the way: each faces a point <see cref="leadMetres"/> on along
/// the route, further the faster the vehicle goes (drawn nearer while a house stands between), or the stop itself once it lies close
/// by in plain view, so an arrow never points through a building.
/// </summary>
public sealed class RouteGuide : Behaviour
{
    /// <summary>The vehicles, with their arrows in the same order.</summary>
    public SceneObject[] vehicles = null!;
    public MyLookAt[] arrows = null!;
    /// <summary>The streets; set by the scene (the city's graph, or a small one in a test).</summary>
    public RoadGraph? roads;
    /// <summary>How far the vehicle's road position may lie from the route before the way is found again.</summary>
    public float strayMetres = 12f;
    /// <summary>How far along the route ahead the arrow points, at the least.</summary>
    public float leadMetres = 30f;
    /// <summary>
    /// Faster, it points as far as the vehicle goes in this time (up to <see cref="leadMostMetres"/>):
    /// at 84 km/h a 30 m lead came round a corner only as the car entered the junction, too late to turn.
    /// </summary>
    public float leadSeconds = 2.2f;
    public float leadMostMetres = 60f;
    /// <summary>Nearer than this, with nothing solid between, the arrow points at the stop itself.</summary>
    public float plainViewMetres = 32f;
    /// <summary>
    /// Whether the stop counts as in plain view only while the road runs straight to it: a plough
    /// shown a pile across a corner cuts the corner over the pavement, into its lamp post.
    /// </summary>
    public bool plainViewStraightOnly;
    private const float LeadStep = 4f;
    // A way no longer than this share of the straight line, give or take a move across a lane, runs straight.
    private const float StraightRoute = 1.15f, LaneKink = 4f;

    private readonly List<Vector3> _points = [];
    // Metres from each point to the route's end, for the distance still to go.
    private readonly List<float> _toEnd = [];
    private RoutePlanner _planner = null!;
    private readonly List<RaycastHit> _hits = [];
    private Transform? _target;
    private Vector3 _targetAt;
    private int _vehicle = -1;
    private int _segment;

    /// <summary>From the vehicle's road position along the centre lines, through the junctions, to the stop's ring centre (last).</summary>
    public IReadOnlyList<Vector3> Points => _points;
    public bool HasRoute => _points.Count >= 2;
    /// <summary>The segment of <see cref="Points"/> the vehicle is on: it runs from point <c>Segment</c> to the next.</summary>
    public int Segment => _segment;
    /// <summary>Where the vehicle is on the route's current segment.</summary>
    public Vector3 OnRoute { get; private set; }
    /// <summary>Metres still to drive along the route to the ring's centre.</summary>
    public float RemainingMetres { get; private set; }
    /// <summary>Whether the stop lies close by with nothing solid between it and the arrow: the way there is straight.</summary>
    public bool StopInView { get; private set; }
    /// <summary>Counts the routes found, so a reader can tell a new route from the old one.</summary>
    public int Version { get; private set; }

    public override void Awake()
    {
        if (roads is null) throw new InvalidOperationException($"RouteGuide on \"{SceneObject.Path}\" has no road graph (roads).");
        if (arrows.Length != vehicles.Length) throw new InvalidOperationException($"RouteGuide on \"{SceneObject.Path}\" has {vehicles.Length} vehicles but {arrows.Length} arrows.");
        _planner = new RoutePlanner(roads);
    }

    public override void Update()
    {
        var index = ActiveVehicle();
        var target = index < 0 ? null : arrows[index].target;
        if (target is null || target.SceneObject.IsDestroyed || !target.SceneObject.ActiveInHierarchy)
        {
            Clear();
            return;
        }
        var vehicle = vehicles[index].Transform;
        var at = vehicle.Position with { Y = 0 };
        var goal = target.Position with { Y = 0 };
        var changed = index != _vehicle || target != _target || Vector3.DistanceSquared(goal, _targetAt) > 1f;
        if (changed || !HasRoute || !Follow(at, vehicle.Forward)) Plan(index, target, at, vehicle.Forward, goal);
        Lead(arrows[index], target, vehicles[index].GetComponent<RigidBody>());
    }

    private void Lead(MyLookAt arrow, Transform target, RigidBody? body)
    {
        var eye = arrow.Transform.Position;
        var stop = target.Position;
        var straight = Flat(stop - eye).Length();
        StopInView = straight <= plainViewMetres && InView(eye, stop)
            && (!plainViewStraightOnly || !HasRoute || RemainingMetres <= straight * StraightRoute + LaneKink);
        if (StopInView || !HasRoute)
        {
            arrow.lead = null;
            return;
        }
        var speed = body is null ? 0f : Flat(body.Velocity).Length();
        var ahead = Math.Clamp(speed * leadSeconds, leadMetres, MathF.Max(leadMetres, leadMostMetres));
        var point = RouteLead.PointAhead(_points, _segment, OnRoute, ahead);
        while (ahead > LeadStep && !InView(eye, point))
        {
            ahead -= LeadStep;
            point = RouteLead.PointAhead(_points, _segment, OnRoute, ahead);
        }
        arrow.lead = point with { Y = stop.Y };
    }

    /// <summary>
    /// Whether a level line at the arrow's height reaches over <paramref name="point"/> without
    /// meeting a house, a wall or a fence. Traffic and walkers are looked past, not stopped at: the
    /// first thing met being a walker once let the line through a house behind it.
    /// </summary>
    private bool InView(Vector3 eye, Vector3 point)
    {
        var gap = Flat(point - eye);
        var length = gap.Length();
        if (length < 0.5f) return true;
        Physics.RaycastAll(eye, gap / length, length, _hits, RayTargets.Solids);
        for (var i = 0; i < _hits.Count; i++)
            if (_hits[i].Tag is not ("Enemy" or "Pedestrian" or "Player")) return false;
        return true;
    }

    private static Vector3 Flat(Vector3 v) => v with { Y = 0 };

    private int ActiveVehicle()
    {
        for (var i = 0; i < vehicles.Length; i++)
            if (vehicles[i].ActiveInHierarchy) return i;
        return -1;
    }

    private void Plan(int index, Transform target, Vector3 at, Vector3 heading, Vector3 goal)
    {
        (_vehicle, _target, _targetAt) = (index, target, goal);
        _segment = 0;
        if (!_planner.Plan(at, heading, goal, _points))
        {
            Clear();
            return;
        }
        _toEnd.Clear();
        for (var i = 0; i < _points.Count; i++) _toEnd.Add(0f);
        for (var i = _points.Count - 2; i >= 0; i--) _toEnd[i] = _toEnd[i + 1] + Vector3.Distance(_points[i], _points[i + 1]);
        Version++;
        Follow(at, heading);
    }

    /// <summary>
    /// Moves the vehicle's place along the route, never back past a segment it has left; false
    /// when its road position lies too far from the segments ahead.
    /// </summary>
    private bool Follow(Vector3 at, Vector3 heading)
    {
        var road = _planner.Roads.Nearest(at, Vector3.Normalize(heading with { Y = 0 } + new Vector3(0, 0, 1e-6f)));
        var best = float.MaxValue;
        var found = _segment;
        // Off the route but within reach (cutting a corner, overshooting a turn) the way back counts too.
        var onRoute = OnRoute;
        var last = Math.Min(_segment + 2, _points.Count - 2);
        for (var i = _segment; i <= last; i++)
        {
            var a = _points[i];
            var ab = _points[i + 1] - a;
            var t = ab.LengthSquared() < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(road.Point - a, ab) / ab.LengthSquared(), 0f, 1f);
            var on = a + ab * t;
            var d = Vector3.Distance(road.Point, on);
            if (d >= best - 0.01f) continue;
            (best, found, onRoute) = (d, i, on);
        }
        if (best > strayMetres) return false;
        _segment = found;
        OnRoute = onRoute;
        RemainingMetres = best + Vector3.Distance(onRoute, _points[found + 1]) + _toEnd[found + 1];
        return true;
    }

    private void Clear()
    {
        foreach (var arrow in arrows) arrow.lead = null;
        StopInView = false;
        _points.Clear();
        _toEnd.Clear();
        (_vehicle, _target, _segment) = (-1, null, 0);
        RemainingMetres = 0f;
    }
}
