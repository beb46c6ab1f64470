using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Scenes.City;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Hud;

/// <summary>
/// The route guide on a small town: four roads running north, three running east, 100 m apart
/// (junction (i, j) at x = 100 i, z = 100 j), one car, its arrow and two stops.
/// </summary>
public sealed class RouteGuideTests : IDisposable
{
    private readonly GameFixture _fx = new();
    private SceneObject _car = null!;
    private MyLookAt _arrow = null!;
    private SceneObject _stop1 = null!;
    private SceneObject _stop2 = null!;
    private RouteGuide _guide = null!;

    /// <summary>Beside the northbound road x = 200, half way between z = 0 and z = 100.</summary>
    private static readonly Vector3 Ring1 = new(202.5f, 0, 50);
    private static readonly Vector3 Ring2 = new(50, 0, 202.5f);

    public RouteGuideTests()
    {
        _fx.Register("Town", scene =>
        {
            var junctions = new List<Vector3>();
            var roads = new List<(int, int)>();
            for (var i = 0; i < 4; i++)
            for (var j = 0; j < 3; j++)
            {
                junctions.Add(new Vector3(100 * i, 0, 100 * j));
                if (j > 0) roads.Add((i * 3 + j - 1, i * 3 + j));
                if (i > 0) roads.Add(((i - 1) * 3 + j, i * 3 + j));
            }
            _car = scene.Create("Car");
            _car.Transform.Position = new Vector3(50, 0, -1.5f);
            _car.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            _stop1 = scene.Create("Stop1");
            _stop1.Transform.Position = Ring1;
            _stop2 = scene.Create("Stop2");
            _stop2.Transform.Position = Ring2;
            // The block inside the turn to the first stop, built up close to the roads.
            var house = scene.Create("House");
            var walls = house.AddComponent<BoxCollider>();
            (walls.Center, walls.Size) = (new Vector3(153, 5, 50), new Vector3(86, 10, 92));
            _arrow = scene.Create("Arrow", _car).AddComponent<MyLookAt>();
            _arrow.target = _stop1.Transform;
            _guide = scene.Create("Guide").AddComponent<RouteGuide>();
            (_guide.vehicles, _guide.arrows, _guide.roads) = ([_car], [_arrow], new RoadGraph(junctions, roads));
        });
        _fx.Load("Town").Frames(1);
    }

    public void Dispose() => _fx.Dispose();

    private void DriveTo(Vector3 at)
    {
        _car.Transform.Position = at;
        _fx.Frames(1);
    }

    private static void AssertRoute(IReadOnlyList<Vector3> points, params Vector3[] expected) =>
        Assert.True(points.Count == expected.Length && points.Zip(expected).All(p => Vector3.Distance(p.First, p.Second) < 0.05f),
            $"expected {string.Join(" ", expected)}, got {string.Join(" ", points)}");

    [Fact]
    public void The_route_holds_while_followed_and_is_found_again_when_the_driver_strays_or_goes_on_past_the_turn()
    {
        Assert.True(_guide.HasRoute);
        AssertRoute(_guide.Points, new(50, 0, 0), new(100, 0, 0), new(200, 0, 0), new(200, 0, 50), Ring1);
        var first = _guide.Version;

        // Following it, in the right-hand lane, changes nothing but the distance to go.
        for (var x = 51f; x <= 211f; x += 1f) DriveTo(new Vector3(x, 0, -1.5f));
        Assert.Equal(first, _guide.Version);
        // 11 m past the turn: back to it, then up to the ring.
        Assert.Equal(11f + 50f + 2.5f, _guide.RemainingMetres, 0.1f);

        // On past the turn: more than 12 m on, the way is found again from there, by turning round.
        DriveTo(new Vector3(212, 0, -1.5f));
        Assert.Equal(first, _guide.Version);
        DriveTo(new Vector3(213, 0, -1.5f));
        Assert.Equal(first + 1, _guide.Version);
        AssertRoute(_guide.Points, new(213, 0, 0), new(200, 0, 0), new(200, 0, 50), Ring1);

        // Across the grass onto the next road east-west: from there.
        var second = _guide.Version;
        DriveTo(new Vector3(150, 0, 60));
        DriveTo(new Vector3(150, 0, 98.5f));
        Assert.Equal(second + 1, _guide.Version);
        Assert.Equal(new Vector3(150, 0, 100), _guide.Points[0]);
        Assert.Equal(Ring1, _guide.Points[^1]);
    }

    [Fact]
    public void A_new_stop_gives_a_new_route_and_none_shows_while_the_stop_or_the_vehicle_is_hidden()
    {
        _arrow.target = _stop2.Transform;
        _fx.Frames(1);
        // Facing east, of the two equal ways round the block it takes the one ahead.
        AssertRoute(_guide.Points, new(50, 0, 0), new(100, 0, 0), new(100, 0, 100), new(100, 0, 200), new(50, 0, 200), Ring2);

        _stop2.SetActive(false);
        _fx.Frames(1);
        Assert.False(_guide.HasRoute);
        Assert.Empty(_guide.Points);
        _stop2.SetActive(true);
        _car.SetActive(false);
        _fx.Frames(1);
        Assert.False(_guide.HasRoute);
        _car.SetActive(true);
        _fx.Frames(1);
        Assert.True(_guide.HasRoute);
    }

    [Fact]
    public void Following_a_route_and_finding_a_new_one_make_no_garbage()
    {
        void Round()
        {
            _arrow.target = _stop1.Transform;
            for (var x = 51f; x <= 230f; x += 1f) DriveTo(new Vector3(x, 0, -1.5f));
            _arrow.target = _stop2.Transform;
            _fx.Frames(2);
        }
        // Once through first, so the code on the way (the arrow's sight lines too) has settled in.
        Round();
        var before = GC.GetAllocatedBytesForCurrentThread();
        Round();
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>Where the arrow points on the ground, as seen from the car.</summary>
    private Vector3 Pointing() => _arrow.Aim!.Value with { Y = 0 };

    [Fact]
    public void The_arrow_points_along_the_route_round_the_block_and_at_the_stop_once_it_is_close_in_plain_view()
    {
        // Down the street before the turn: 30 m on along it, not across the block at the stop.
        DriveTo(new Vector3(150, 0, -1.5f));
        _fx.Frames(1);
        Assert.Equal(new Vector3(180, 0, 0), Pointing());
        Assert.True(Vector3.Dot(_arrow.Transform.Forward, Vector3.UnitX) > 0.99f, $"the arrow faces {_arrow.Transform.Forward}");

        // Just before the corner: round it, drawn back toward the corner while the house hides the way on.
        DriveTo(new Vector3(192, 0, -1.5f));
        var lead = Pointing();
        Assert.Equal(200f, lead.X, 0.01f);
        Assert.InRange(lead.Z, 0.5f, 22f);
        Assert.False(_fx.Game.Physics.Raycast(_car.Transform.Position, Vector3.Normalize(lead - _car.Transform.Position), Vector3.Distance(lead, _car.Transform.Position), out _));
        Assert.False(_guide.StopInView);

        // Round it and close by: at the stop itself.
        DriveTo(new Vector3(201.5f, 0, 25));
        Assert.True(_guide.StopInView);
        Assert.Equal(Ring1, Pointing());
    }

    [Fact]
    public void A_walker_before_the_corner_house_neither_hides_the_way_nor_lets_the_arrow_through_the_house()
    {
        // Just before the corner a walker stands on the line to 30 m on, which runs on through the house.
        var walker = _fx.Scene.Create("Walker");
        walker.Tag = "Pedestrian";
        walker.Transform.Position = new Vector3(193.5f, 0, 2.8f);
        var body = walker.AddComponent<BoxCollider>();
        (body.Center, body.Size) = (new Vector3(0, 1, 0), new Vector3(0.6f, 2, 0.6f));
        DriveTo(new Vector3(192, 0, -1.5f));
        _fx.Frames(1);
        var lead = Pointing();
        Assert.Equal(200f, lead.X, 0.01f);
        Assert.InRange(lead.Z, 0.5f, 9.5f);
        // The house is still looked for behind the walker: no line from the car through it.
        var reach = Vector3.Distance(lead, _car.Transform.Position);
        var hits = new List<RaycastHit>();
        _fx.Game.Physics.RaycastAll(_car.Transform.Position, Vector3.Normalize(lead - _car.Transform.Position), reach, hits, RayTargets.Solids);
        Assert.DoesNotContain(hits, h => h.Collider.SceneObject.Name == "House");
    }

    [Fact]
    public void At_speed_the_arrow_comes_round_the_corner_sooner()
    {
        // 35 m short of the turn: at a walk 30 m on is still this street; at 84 km/h, round the corner.
        var body = _car.AddComponent<RigidBody>();
        body.IsKinematic = true;
        DriveTo(new Vector3(165, 0, -1.5f));
        _fx.Frames(1);
        Assert.Equal(new Vector3(195, 0, 0), Pointing());

        body.Velocity = new Vector3(23.3f, 0, 0);
        DriveTo(new Vector3(165, 0, -1.5f));
        _fx.Frames(1);
        var lead = Pointing();
        Assert.Equal(200f, lead.X, 0.01f);
        Assert.InRange(lead.Z, 0.5f, 22f);
        Assert.False(_fx.Game.Physics.Raycast(_car.Transform.Position, Vector3.Normalize(lead - _car.Transform.Position), Vector3.Distance(lead, _car.Transform.Position), out _));
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_stop_in_view_round_a_corner_is_pointed_at_unless_the_guide_keeps_to_the_road(bool straightOnly, bool atStop)
    {
        // Northbound on x = 200, a stop just round the corner east at z = 100, nothing built between.
        var stop = _fx.Scene.Create("Stop3");
        stop.Transform.Position = new Vector3(215, 0, 97.5f);
        _guide.plainViewStraightOnly = straightOnly;
        _arrow.target = stop.Transform;
        _car.Transform.LocalEulerAngles = Vector3.Zero;
        DriveTo(new Vector3(201.5f, 0, 80));
        _fx.Frames(1);
        Assert.Equal(atStop, _guide.StopInView);
        if (!atStop) Assert.Equal(new Vector3(210, 0, 100), Pointing());

        // Round the corner, the road runs straight to it.
        _car.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        DriveTo(new Vector3(203, 0, 98.5f));
        _fx.Frames(1);
        Assert.True(_guide.StopInView);
    }
}
