/*
 * Sends walkers along the children of a path object and checks the order in which they reach them.
 * Walk builds the scene and runs one frame; the caller disposes the fixture it returns. Arrivals
 * then steps the game and reads progress from changes in num, the index of the waypoint being
 * headed for. The tests cover a forward walk that ends, a reverse loop and random picks, and also
 * overshooting, a raised waypoint and a stopped clock.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.World;

public sealed class MyWayPointTests
{
    /// <summary>
    /// From the origin each leg is 6 units long, so the whole walk is 18 units, about 6 seconds at
    /// the default speed of 3.
    /// </summary>
    private static readonly Vector3[] Corners = [new(0, 0, 6), new(6, 0, 6), new(6, 0, 0)];

    /// <summary>
    /// Null points stand for Corners and a null start for the origin.
    /// </summary>
    private static (GameFixture Fx, MyWayPoint Walker) Walk(bool reverse = false, bool rand = false, float speed = 3f,
        float minDistance = 0.2f, Vector3[]? points = null, Vector3? start = null)
    {
        var fx = new GameFixture();
        MyWayPoint walker = null!;
        fx.Register("Walk", scene =>
        {
            var path = scene.Create("Path");
            var children = (points ?? Corners).Select((p, i) =>
            {
                var child = scene.Create($"Point{i}", path);
                child.Transform.Position = p;
                return child;
            }).ToArray();
            var obj = scene.Create("Walker");
            obj.Transform.Position = start ?? Vector3.Zero;
            // The fields are set while the scene is being built, before its first frame, because
            // the index a reverse walker begins with depends on them.
            walker = obj.AddComponent<MyWayPoint>();
            (walker.path, walker.waypoints, walker.speed, walker.minDistance, walker.reverse, walker.rand) =
                (path, children, speed, minDistance, reverse, rand);
        });
        fx.Load("Walk").Frames(1);
        return (fx, walker);
    }

    /// <summary>
    /// Runs <paramref name="seconds"/> of game time and lists the waypoints reached: the index the
    /// walker headed for each time it changed its mind, with where it stood then.
    /// </summary>
    private static List<(int Reached, Vector3 At)> Arrivals(GameFixture fx, MyWayPoint walker, float seconds)
    {
        var arrivals = new List<(int, Vector3)>();
        var until = fx.Time.time + seconds;
        while (fx.Time.time < until)
        {
            var before = walker.num;
            fx.Frames(1);
            // A random walker that picks the same waypoint again leaves num unchanged, so that
            // arrival is not listed. A forward walker's last one is, since num drops from 2 to 0
            // as it stops.
            if (walker.num != before) arrivals.Add((before, walker.Transform.Position));
        }
        return arrivals;
    }

    /// <summary>
    /// The default tolerance is a little wider than the arrival radius of 0.2, as a walker turns to
    /// its next waypoint before standing exactly on the last.
    /// </summary>
    private static void At(Vector3 expected, Vector3 actual, float tolerance = 0.25f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected near {expected}, at {actual}");

    [Fact]
    public void A_forward_walker_visits_each_child_in_turn_and_stops_at_the_last_with_num_back_at_zero()
    {
        var (fx, walker) = Walk();
        using var _ = fx;
        var arrivals = Arrivals(fx, walker, 10f);
        Assert.Equal([0, 1, 2], arrivals.Select(static a => a.Reached));
        for (var i = 0; i < 3; i++) At(Corners[i], arrivals[i].At);
        Assert.False(walker.go);
        Assert.Equal(0, walker.num);
        var standing = walker.Transform.Position;
        fx.Seconds(3f);
        Assert.Equal(standing, walker.Transform.Position);
    }

    [Fact]
    public void A_stopped_walker_sent_on_with_reverse_then_go_heads_straight_for_child_zero_then_loops_backwards()
    {
        var (fx, walker) = Walk();
        using var _ = fx;
        // Runs the forward walk to its end, which leaves the walker stopped near child 2 with num
        // at 0; that is why child 0 comes first below.
        Arrivals(fx, walker, 10f);
        walker.reverse = true;
        walker.go = true;
        // The six arrivals take about 41.5 units of walking, some 13.8 seconds at speed 3, so 14
        // leaves little to spare if speed or corners change.
        var arrivals = Arrivals(fx, walker, 14f);
        Assert.Equal([0, 2, 1, 0, 2, 1], arrivals.Take(6).Select(static a => a.Reached));
        At(Corners[0], arrivals[0].At);
        Assert.True(walker.go);
    }

    [Fact]
    public void A_fresh_reverse_walker_begins_at_the_last_child_and_loops_for_ever()
    {
        var (fx, walker) = Walk(reverse: true);
        using var _ = fx;
        Assert.Equal(2, walker.num);
        var arrivals = Arrivals(fx, walker, 20f);
        Assert.Equal([2, 1, 0, 2, 1, 0], arrivals.Take(6).Select(static a => a.Reached));
    }

    [Fact]
    public void A_random_walker_never_stops_and_stands_a_frame_when_it_picks_the_waypoint_it_just_reached()
    {
        var (fx, walker) = Walk(rand: true, points: [new(0, 0, 3), new(0, 0, -3)]);
        using var _ = fx;
        var standingFrames = 0;
        var seen = new HashSet<int>();
        for (var frame = 0; frame < 60 * 30; frame++)
        {
            var before = walker.Transform.Position;
            var headedFor = walker.num;
            fx.Frames(1);
            Assert.True(walker.go);
            seen.Add(walker.num);
            // Judged from the position and target held before the frame. A motionless frame is
            // allowed only if the walker was already within its radius and so spent the frame
            // choosing.
            var reached = Vector3.Distance(before, walker.path.Transform.Children[headedFor].Position) <= walker.minDistance;
            if (walker.Transform.Position == before && !reached) Assert.Fail($"stood still at frame {frame} before reaching its waypoint");
            if (walker.Transform.Position == before) standingFrames++;
        }
        Assert.Equal([0, 1], seen.Order());
        Assert.True(standingFrames > 2, $"it stood still in {standingFrames} frames");
    }

    [Fact]
    public void A_step_longer_than_twice_the_arrival_radius_can_rock_back_and_forth_round_a_waypoint_for_ever()
    {
        // One metre a frame, a 0.2 m radius, and the waypoint half-way between two steps.
        var (fx, walker) = Walk(speed: 60f, minDistance: 0.2f, points: [new(0, 0, 5.5f), new(0, 0, 20)]);
        using var _ = fx;
        fx.Seconds(3f);
        var zs = new List<float>();
        for (var i = 0; i < 6; i++)
        {
            fx.Frames(1);
            zs.Add(walker.Transform.Position.Z);
        }
        // Still zero, so the first waypoint never counted as reached; the distinct positions below
        // show that the walker is moving, not standing.
        Assert.Equal(0, walker.num);
        Assert.All(zs, z => Assert.InRange(MathF.Abs(z - 5.5f), 0.45f, 0.55f));
        Assert.True(zs.Distinct().Count() >= 2, string.Join(", ", zs));
    }

    [Fact]
    public void A_walker_turns_fully_toward_a_waypoint_above_it_and_stands_still_at_time_scale_zero()
    {
        var (fx, walker) = Walk(points: [new(0, 3, 4)]);
        using var _ = fx;
        fx.Frames(1);
        // The waypoint is 3 up and 4 ahead, so forward must be (0, 0.6, 0.8), pitch included. At
        // compares directions here, hence the tighter tolerance.
        At(Vector3.Normalize(new Vector3(0, 3, 4)), walker.Transform.Forward, 1e-3f);
        fx.Game.Time.timeScale = 0f;
        var at = walker.Transform.Position;
        fx.Frames(30);
        Assert.Equal(at, walker.Transform.Position);
    }
}
