using System.Numerics;
using PizzaRush.Scenes.City;

namespace PizzaRush.Scenes.Missions.Snow;

/// <summary>
/// The runs of road a snow level heaped with piles, as a small network: each run from one
/// junction to the next, the shortest way between any two of its junctions over the runs, and
/// where on which run the plough is.
/// </summary>
public sealed class SnowRuns
{
    /// <summary>Beyond this far from a run's middle line the plough is on none of it.</summary>
    private const float Reach = CityGeometry.HalfRoad + 4f;

    private readonly Vector3[] _from, _to, _heading;
    private readonly int[] _fromJunction, _toJunction;
    private readonly float[,] _between;

    public SnowRuns(IReadOnlyList<((int I, int J) From, (int I, int J) To)> runs)
    {
        var junctions = new List<(int, int)>();
        int JunctionOf((int, int) at)
        {
            var index = junctions.IndexOf(at);
            if (index >= 0) return index;
            junctions.Add(at);
            return junctions.Count - 1;
        }
        Count = runs.Count;
        (_from, _to, _heading) = (new Vector3[Count], new Vector3[Count], new Vector3[Count]);
        (_fromJunction, _toJunction) = (new int[Count], new int[Count]);
        Lengths = new float[Count];
        for (var r = 0; r < Count; r++)
        {
            _from[r] = CityGeometry.Junction(runs[r].From.I, runs[r].From.J);
            _to[r] = CityGeometry.Junction(runs[r].To.I, runs[r].To.J);
            Lengths[r] = Vector3.Distance(_from[r], _to[r]);
            _heading[r] = Vector3.Normalize(_to[r] - _from[r]);
            (_fromJunction[r], _toJunction[r]) = (JunctionOf(runs[r].From), JunctionOf(runs[r].To));
        }
        // Floyd–Warshall over a handful of junctions.
        var n = junctions.Count;
        _between = new float[n, n];
        for (var i = 0; i < n; i++)
            for (var j = 0; j < n; j++) _between[i, j] = i == j ? 0f : float.PositiveInfinity;
        for (var r = 0; r < Count; r++)
        {
            var (a, b) = (_fromJunction[r], _toJunction[r]);
            _between[a, b] = _between[b, a] = MathF.Min(_between[a, b], Lengths[r]);
        }
        for (var k = 0; k < n; k++)
            for (var i = 0; i < n; i++)
                for (var j = 0; j < n; j++)
                    if (_between[i, k] + _between[k, j] < _between[i, j]) _between[i, j] = _between[i, k] + _between[k, j];
    }

    public int Count { get; }
    public float[] Lengths { get; }

    public Vector3 Heading(int run) => _heading[run];

    /// <summary>The junction a run begins at (<paramref name="way"/> 1, from its first junction) or ends at, travelling that way.</summary>
    public int Start(int run, int way) => way > 0 ? _fromJunction[run] : _toJunction[run];
    public int End(int run, int way) => way > 0 ? _toJunction[run] : _fromJunction[run];

    /// <summary>Metres over the runs from one junction to another (infinite if the runs do not join them).</summary>
    public float Between(int from, int to) => _between[from, to];

    /// <summary>
    /// The run the plough is on (its nearest, the one it is most in line with where two meet at a
    /// junction), how far along it, how far right of its middle line and which way along it the
    /// plough faces (1 from its first junction to its second); false off every run.
    /// </summary>
    public bool Locate(Vector3 at, Vector3 forward, out (int Run, float Along, float Right, int Way) place)
    {
        place = default;
        var best = float.MaxValue;
        for (var r = 0; r < Count; r++)
        {
            var offset = (at - _from[r]) with { Y = 0 };
            var along = Vector3.Dot(offset, _heading[r]);
            if (along < -CityGeometry.HalfRoad || along > Lengths[r] + CityGeometry.HalfRoad) continue;
            var right = Vector3.Dot(offset, new Vector3(_heading[r].Z, 0, -_heading[r].X));
            if (MathF.Abs(right) > Reach) continue;
            var inLine = Vector3.Dot(forward with { Y = 0 }, _heading[r]);
            // Off the line by metres, and out of line with the run: a plough crossing a junction belongs to the run it drives along.
            var score = MathF.Abs(right) + (1f - MathF.Abs(inLine)) * 20f;
            if (score >= best) continue;
            best = score;
            place = (r, along, right, inLine >= 0f ? 1 : -1);
        }
        return best < float.MaxValue;
    }
}
