using System.Numerics;

namespace PizzaRush.Scenes.City;

/// <summary>
/// The shortest way along a <see cref="RoadGraph"/> from any point to any other: from the
/// start's nearest road position along the centre lines, through the junctions, to the goal's
/// road position and on to the goal itself. A turn at a junction costs <see cref="TurnMetres"/>,
/// so of the many equally short ways through a grid the one with fewest corners wins; turning
/// round (against the given heading, or back the way one came) costs <see cref="TurnRoundMetres"/>.
/// Works in arrays sized once for its graph: planning makes no garbage.
/// </summary>
public sealed class RoutePlanner
{
    public float TurnMetres { get; init; } = 15f;
    public float TurnRoundMetres { get; init; } = 60f;

    private readonly RoadGraph _roads;
    // Arc 2r runs along road r from its first junction to its second, arc 2r + 1 back.
    private readonly float[] _cost;
    private readonly int[] _previous;
    private readonly bool[] _settled;
    private readonly List<int> _arcs = [];

    public RoutePlanner(RoadGraph roads)
    {
        _roads = roads;
        _cost = new float[roads.RoadCount * 2];
        _previous = new int[_cost.Length];
        _settled = new bool[_cost.Length];
    }

    public RoadGraph Roads => _roads;

    /// <summary>
    /// Fills <paramref name="into"/> with the way from <paramref name="from"/> to <paramref name="to"/>:
    /// the start's road position first, <paramref name="to"/> last. <paramref name="heading"/> (may be
    /// zero) is the way the traveller faces. False, with <paramref name="into"/> empty, when no road leads there.
    /// </summary>
    public bool Plan(Vector3 from, Vector3 heading, Vector3 to, List<Vector3> into)
    {
        into.Clear();
        heading = heading with { Y = 0 };
        var faces = heading.LengthSquared() > 1e-4f ? Vector3.Normalize(heading) : Vector3.Zero;
        var start = _roads.Nearest(from, faces);
        var goal = _roads.Nearest(to);

        Array.Fill(_cost, float.PositiveInfinity);
        Array.Fill(_previous, -1);
        Array.Fill(_settled, false);
        var length = _roads.Length(start.Road);
        Seed(2 * start.Road, (1 - start.T) * length, faces);
        Seed(2 * start.Road + 1, start.T * length, faces);
        Settle();

        // The best of: straight along the start's own road, or in at either end of the goal's road.
        var best = float.PositiveInfinity;
        var last = -1;
        if (start.Road == goal.Road)
        {
            var along = goal.T >= start.T ? 2 * start.Road : 2 * start.Road + 1;
            best = MathF.Abs(goal.T - start.T) * length + Against(along, faces);
        }
        var goalLength = _roads.Length(goal.Road);
        TryEnd(2 * goal.Road, goal.T * goalLength, ref best, ref last);
        TryEnd(2 * goal.Road + 1, (1 - goal.T) * goalLength, ref best, ref last);
        if (float.IsPositiveInfinity(best)) return false;

        Add(into, start.Point);
        if (last >= 0)
        {
            _arcs.Clear();
            for (var arc = last; arc >= 0; arc = _previous[arc]) _arcs.Add(arc);
            for (var k = _arcs.Count - 1; k >= 0; k--) Add(into, _roads.Junction(Head(_arcs[k])));
        }
        Add(into, goal.Point);
        Add(into, to with { Y = 0 });
        if (into.Count == 1) into.Add(into[0]);
        return true;
    }

    private void Seed(int arc, float metres, Vector3 faces) => _cost[arc] = metres + Against(arc, faces);

    /// <summary>The cost of setting off along an arc that points against the heading.</summary>
    private float Against(int arc, Vector3 faces) => Vector3.Dot(Direction(arc), faces) < -0.5f ? TurnRoundMetres : 0f;

    /// <summary>Ending <paramref name="metres"/> along arc <paramref name="along"/>, entered from its tail junction by any arc that reaches it.</summary>
    private void TryEnd(int along, float metres, ref float best, ref int last)
    {
        var tail = Tail(along);
        var roads = _roads.RoadsAt(tail);
        for (var k = 0; k < roads.Count; k++)
        {
            var road = roads[k];
            var arrive = Head(2 * road) == tail ? 2 * road : 2 * road + 1;
            if (float.IsPositiveInfinity(_cost[arrive])) continue;
            var total = _cost[arrive] + Turn(arrive, along) + metres;
            if (total < best - 1e-3f) (best, last) = (total, arrive);
        }
    }

    private void Settle()
    {
        while (true)
        {
            var arc = -1;
            for (var a = 0; a < _cost.Length; a++)
                if (!_settled[a] && _cost[a] < float.PositiveInfinity && (arc < 0 || _cost[a] < _cost[arc])) arc = a;
            if (arc < 0) return;
            _settled[arc] = true;
            var at = Head(arc);
            var roads = _roads.RoadsAt(at);
            for (var k = 0; k < roads.Count; k++)
            {
                var road = roads[k];
                var next = Tail(2 * road) == at ? 2 * road : 2 * road + 1;
                var cost = _cost[arc] + Turn(arc, next) + _roads.Length(road);
                if (cost < _cost[next])
                {
                    _cost[next] = cost;
                    _previous[next] = arc;
                }
            }
        }
    }

    private float Turn(int arrive, int leave)
    {
        if (leave == (arrive ^ 1)) return TurnRoundMetres;
        return Vector3.Dot(Direction(arrive), Direction(leave)) > 0.7f ? 0f : TurnMetres;
    }

    private int Tail(int arc) => arc % 2 == 0 ? _roads.Road(arc / 2).A : _roads.Road(arc / 2).B;
    private int Head(int arc) => arc % 2 == 0 ? _roads.Road(arc / 2).B : _roads.Road(arc / 2).A;
    private Vector3 Direction(int arc) => Vector3.Normalize(_roads.Junction(Head(arc)) - _roads.Junction(Tail(arc)));

    private static void Add(List<Vector3> into, Vector3 point)
    {
        if (into.Count > 0 && Vector3.DistanceSquared(into[^1], point) < 0.01f) return;
        into.Add(point);
    }
}
