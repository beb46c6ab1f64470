using System.Numerics;

namespace PizzaRush.Scenes.City;

/// <summary>
/// The streets as a graph: junctions joined by straight roads along their centre lines. The
/// city's graph comes from its grid (<see cref="OfCity"/>); a test can lay any small one.
/// Everything is on the ground plane (y = 0).
/// </summary>
public sealed class RoadGraph
{
    private readonly Vector3[] _junctions;
    private readonly (int A, int B)[] _roads;
    private readonly float[] _lengths;
    private readonly int[][] _roadsAt;

    public RoadGraph(IReadOnlyList<Vector3> junctions, IReadOnlyList<(int A, int B)> roads)
    {
        if (junctions.Count == 0 || roads.Count == 0) throw new ArgumentException("A road graph needs at least one road between two junctions.");
        _junctions = new Vector3[junctions.Count];
        for (var i = 0; i < junctions.Count; i++) _junctions[i] = junctions[i] with { Y = 0 };
        _roads = new (int, int)[roads.Count];
        _lengths = new float[roads.Count];
        var touching = new List<int>[junctions.Count];
        for (var i = 0; i < touching.Length; i++) touching[i] = [];
        for (var r = 0; r < roads.Count; r++)
        {
            var (a, b) = roads[r];
            if (a < 0 || a >= junctions.Count || b < 0 || b >= junctions.Count || a == b)
                throw new ArgumentException($"Road {r} joins junctions {a} and {b}; there are {junctions.Count} junctions and a road joins two different ones.");
            _roads[r] = (a, b);
            _lengths[r] = Vector3.Distance(_junctions[a], _junctions[b]);
            touching[a].Add(r);
            touching[b].Add(r);
        }
        _roadsAt = new int[junctions.Count][];
        for (var i = 0; i < touching.Length; i++) _roadsAt[i] = touching[i].ToArray();
    }

    public int JunctionCount => _junctions.Length;
    public int RoadCount => _roads.Length;
    public Vector3 Junction(int index) => _junctions[index];
    public (int A, int B) Road(int index) => _roads[index];
    public float Length(int road) => _lengths[road];
    public IReadOnlyList<int> RoadsAt(int junction) => _roadsAt[junction];

    /// <summary>
    /// The point on the road network nearest to <paramref name="point"/>. Inside a junction, where
    /// several roads are about as near, the one most in line with <paramref name="heading"/> (unit
    /// or zero) wins: it counts up to <see cref="HeadingBonus"/> metres nearer.
    /// </summary>
    public RoadPosition Nearest(Vector3 point, Vector3 heading = default)
    {
        point = point with { Y = 0 };
        var best = new RoadPosition(-1, 0, default, float.MaxValue);
        var bestScore = float.MaxValue;
        for (var r = 0; r < _roads.Length; r++)
        {
            var a = _junctions[_roads[r].A];
            var ab = _junctions[_roads[r].B] - a;
            var t = Math.Clamp(Vector3.Dot(point - a, ab) / ab.LengthSquared(), 0f, 1f);
            var on = a + ab * t;
            var d = Vector3.Distance(point, on);
            var score = d - HeadingBonus * MathF.Abs(Vector3.Dot(ab, heading)) / _lengths[r];
            if (score >= bestScore - 1e-4f) continue;
            best = new RoadPosition(r, t, on, d);
            bestScore = score;
        }
        return best;
    }

    /// <summary>How much nearer a road in line with the heading counts: about half a junction.</summary>
    public const float HeadingBonus = 3f;

    /// <summary>The city's grid: a junction where every road line crosses another, a road between neighbours.</summary>
    public static RoadGraph OfCity()
    {
        int columns = CityPlan.Columns, rows = CityPlan.Rows;
        var junctions = new List<Vector3>();
        var roads = new List<(int, int)>();
        int At(int i, int j) => i * (rows + 1) + j;
        for (var i = 0; i <= columns; i++)
        for (var j = 0; j <= rows; j++)
        {
            junctions.Add(CityGeometry.Junction(i, j));
            if (j > 0) roads.Add((At(i, j - 1), At(i, j)));
            if (i > 0) roads.Add((At(i - 1, j), At(i, j)));
        }
        return new RoadGraph(junctions, roads);
    }
}
