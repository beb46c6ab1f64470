/*
 * Checks the route planner against the city's road graph and against small graphs built by hand.
 * The table gives a start, heading, stop and the junctions to pass; the theory adds the road
 * points nearest the start and the stop, then the ring itself, and compares that list with what
 * the planner wrote. The other two tests cover failure: a stop on a road that doesn't connect to
 * the start, and a graph whose road names a missing junction.
 */
using System.Numerics;
using PizzaRush.Scenes.City;

namespace PizzaRush.Tests.GamePlayScene;

/// <summary>The way along the city's roads, as a table: start, heading, stop, and the junctions driven through.</summary>
public sealed class RoutePlannerTests
{
    private static readonly RoutePlanner Planner = new(RoadGraph.OfCity());

    private static Vector3 J(int i, int j) => CityGeometry.Junction(i, j);
    private static Vector3 Mid(Vector3 a, Vector3 b) => (a + b) / 2;
    private static readonly Vector3 North = Vector3.UnitZ, East = Vector3.UnitX, South = -Vector3.UnitZ, None = Vector3.Zero;
    /// <summary>A ring in the near lane, 2.5 m east of a north-south road's centre line.</summary>
    private static readonly Vector3 Kerbside = new(2.5f, 0, 0);

    /// <summary>
    /// The last column holds junctions only, because the theory adds the other points itself. An
    /// empty list therefore still means a route of three points: start on the road, road point
    /// beside the ring, ring. The two "equal ways" rows share start and stop and differ only in
    /// heading, so they pin down that heading breaks the tie.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3, (int, int)[]> Cases() => new()
    {
        { "on ahead along the same road, through one junction", Mid(J(1, 1), J(1, 2)), North, Mid(J(1, 2), J(1, 3)) + Kerbside, [(1, 2)] },
        { "a stop on the same road ahead: no junction at all", Mid(J(1, 1), J(1, 2)) - 20 * North, North, Mid(J(1, 1), J(1, 2)) + 20 * North + Kerbside, [] },
        { "a stop on the same road just behind: turn round rather than go round the block", Mid(J(1, 1), J(1, 2)), North, Mid(J(1, 1), J(1, 2)) - 30 * North + Kerbside, [] },
        { "two equal ways: the heading picks the one ahead", Mid(J(1, 1), J(1, 2)), North, Mid(J(3, 1), J(3, 2)) + Kerbside, [(1, 2), (2, 2), (3, 2)] },
        { "two equal ways, facing the other way", Mid(J(1, 1), J(1, 2)), South, Mid(J(3, 1), J(3, 2)) + Kerbside, [(1, 1), (2, 1), (3, 1)] },
        { "across the city with one corner, not a staircase", Mid(J(0, 0), J(0, 1)), North, Mid(J(6, 6), J(7, 6)) + new Vector3(0, 0, -2.5f),
            [(0, 1), (0, 2), (0, 3), (0, 4), (0, 5), (0, 6), (1, 6), (2, 6), (3, 6), (4, 6), (5, 6), (6, 6)] },
        { "start off the road, in a front yard: from the road in front", Mid(J(2, 3), J(3, 3)) + new Vector3(0, 0, 20), None, Mid(J(2, 3), J(2, 4)) + Kerbside, [(2, 3)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_route_runs_from_the_road_in_front_along_centre_lines_to_the_ring(string why, Vector3 from, Vector3 heading, Vector3 ring, (int, int)[] through)
    {
        var points = new List<Vector3>();
        Assert.True(Planner.Plan(from, heading, ring, points), why);

        var roads = Planner.Roads;
        var expected = new List<Vector3> { roads.Nearest(from, heading).Point };
        expected.AddRange(through.Select(j => J(j.Item1, j.Item2)));
        expected.Add(roads.Nearest(ring).Point);
        // The ring follows its nearest road point because it lies off the centre line: with
        // Kerbside the final stretch is a 2.5 m sidestep.
        expected.Add(ring);
        // Counts are compared first because Zip stops at the shorter list and would let a missing
        // or extra point through.
        Assert.True(expected.Count == points.Count && expected.Zip(points).All(p => Vector3.Distance(p.First, p.Second) < 0.05f),
            $"{why}: expected {string.Join(" ", expected)}, got {string.Join(" ", points)}");
        // Every stretch but the last (into the ring) lies along a road's centre line.
        for (var i = 1; i < points.Count - 1; i++)
            Assert.True(roads.Nearest((points[i - 1] + points[i]) / 2).Distance < 0.01f, $"{why}: stretch {i} leaves the roads");
    }

    [Fact]
    public void A_stop_no_road_reaches_has_no_route()
    {
        // Two roads that never meet.
        var roads = new RoadGraph([new(0, 0, 0), new(100, 0, 0), new(0, 0, 50), new(100, 0, 50)], [(0, 1), (2, 3)]);
        // Starts with a leftover point, so the empty list asserted below shows that a failed plan
        // clears what the caller passed in.
        var points = new List<Vector3> { Vector3.One };
        // The start is 1 m from the road at z = 0 and the stop 2 m from the one at z = 50, so both
        // have a road close by and only the missing link between them rules a route out.
        Assert.False(new RoutePlanner(roads).Plan(new Vector3(10, 0, 1), None, new Vector3(60, 0, 48), points));
        Assert.Empty(points);
    }

    [Fact]
    public void A_road_graph_refuses_a_road_to_a_junction_it_does_not_have()
    {
        // Two junctions allow indices 0 and 1, so 2 is the first one out of range.
        var error = Assert.Throws<ArgumentException>(() => new RoadGraph([Vector3.Zero, Vector3.UnitX], [(0, 2)]));
        Assert.Contains("Road 0 joins junctions 0 and 2", error.Message);
    }
}
