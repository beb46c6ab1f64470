/*
 * Drives the Traffic component along a straight road and checks when it halts, when it drives on
 * and what it logs, with two small tests of the tilt-correcting components beside it. Road loads
 * an empty scene and builds the car into it; a test then puts boxes in the way, moves the clock
 * with Fx.At and reads the follower's pause and the wheels' Enabled flags. ExitClock sits on the
 * same object as Traffic and notes each trigger exit, so the 6 s delay is measured from the exit
 * itself. TakeAway relies on that clock and returns once the exit has been noted.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.World;

/// <summary>
/// A traffic car on a straight road, as the city's are made: a kinematic body following its path,
/// a sensor from its middle to a little past its nose, a hull that keeps its meetings to itself,
/// and two wheels on rotators. What it meets are plain solid boxes, placed and taken away by hand.
/// </summary>
public sealed class TrafficTests
{
    [Theory]
    [InlineData("Player", true)]
    [InlineData("Enemy", true)]
    [InlineData("Untagged", false)]
    [InlineData("Start", false)]
    public void A_car_halts_for_a_player_or_traffic_in_its_way_and_drives_on_6_s_after_it_leaves(string tag, bool halts)
    {
        using var road = new Road();
        var thing = road.Put("Thing", tag, 20f);
        road.Fx.At(3f);

        Assert.Contains($"Traffic Other: {tag}", road.Fx.Log);
        Assert.Equal(halts, road.Follower.IsPaused);
        Assert.Equal(!halts, road.WheelsTurning);
        if (!halts) return;
        // The box at 20 m is 4 m deep, so its near face is at 18 m and the 4.7 m sensor touches it
        // with the car at 13.3 m. The range leaves room for the step in which contact is found; a
        // car that had not halted would be at about 24 m by now.
        Assert.InRange(road.Car.Transform.Position.Z, 12f, 14.5f);

        road.TakeAway(thing);
        // Looks 0.1 s either side of the delay, so both an early and a late start would fail.
        road.Fx.At(road.LastExit + Traffic.ResumeDelay - 0.1f);
        Assert.True(road.Follower.IsPaused);
        Assert.False(road.WheelsTurning);
        road.Fx.At(road.LastExit + Traffic.ResumeDelay + 0.1f);
        Assert.False(road.Follower.IsPaused);
        Assert.True(road.WheelsTurning);
    }

    [Fact]
    public void Coming_back_within_6_s_halts_it_again_but_the_first_leaving_still_resumes_it_with_the_player_in_front()
    {
        using var road = new Road();
        var player = road.Put("Player", "Player", 20f);
        road.Fx.At(3f);
        road.TakeAway(player);
        // Copied now because any later exit would overwrite LastExit, and the countdown under test
        // belongs to this first leaving.
        var left = road.LastExit;
        road.Fx.At(5f);
        player.Transform.Position = new Vector3(0, 0, 20f);
        road.Fx.At(5.5f);
        Assert.Equal(2, road.Fx.Log.Count(l => l == "Traffic Other: Player"));
        Assert.True(road.Follower.IsPaused);

        road.Fx.At(left + Traffic.ResumeDelay + 0.1f);
        Assert.False(road.Follower.IsPaused);
        // Shows that the car resumed with the box still in its sensor, not because the way had
        // cleared.
        Assert.True(road.InSensor(player));
    }

    [Fact]
    public void Something_that_never_halted_it_leaving_resumes_it_6_s_later_though_the_player_stands_in_front()
    {
        using var road = new Road();
        var player = road.Put("Player", "Player", 20f);
        road.Fx.At(3f);
        // Set 3 m ahead of the car, the box spans 1 to 5 m in front of its middle and so overlaps
        // the sensor at once.
        var walker = road.Put("Walker", "Untagged", road.Car.Transform.Position.Z + 3f, x: 0.5f);
        road.Fx.At(4f);
        Assert.Contains("Traffic Other: Untagged", road.Fx.Log);
        Assert.True(road.Follower.IsPaused);
        road.TakeAway(walker);

        // The player has not left, so LastExit is the walker's exit.
        road.Fx.At(road.LastExit + Traffic.ResumeDelay + 0.1f);
        Assert.False(road.Follower.IsPaused);
        Assert.True(road.InSensor(player));
    }

    [Theory]
    [InlineData("Untagged", true)]
    [InlineData("Enemy", false)]
    public void A_car_not_tagged_Enemy_or_without_a_path_follower_only_logs_what_enters(string ownTag, bool follows)
    {
        using var road = new Road(ownTag, follows);
        // Without a follower the car stays at 0 m, so the box must start inside the sensor,
        // spanning 1 to 5 m; with one, the car drives up to it.
        road.Put("Player", "Player", follows ? 20f : 3f);
        road.Fx.At(3f);

        Assert.Contains("Traffic Other: Player", road.Fx.Log);
        Assert.True(road.WheelsTurning);
        if (follows) Assert.False(road.Follower.IsPaused);
    }

    [Fact]
    public void A_player_switched_off_in_front_counts_as_leaving_so_the_car_drives_on_6_s_later()
    {
        // The player's car goes off during a delivery's cut-scene, and the physics ends its pairs without an exit.
        using var road = new Road();
        var player = road.Put("Player", "Player", 20f);
        road.Fx.At(3f);
        player.SetActive(false);
        // Counted from the switch-off at 3 s, since no exit reaches the clock here and LastExit
        // would still be -1.
        road.Fx.At(3f + Traffic.ResumeDelay - 0.1f);
        Assert.True(road.Follower.IsPaused);
        road.Fx.At(3f + Traffic.ResumeDelay + 0.1f);
        Assert.False(road.Follower.IsPaused);
        Assert.True(road.WheelsTurning);
    }

    [Fact]
    public void A_car_catching_up_halts_behind_a_halted_one_and_follows_it_off_6_s_after_it_pulls_away()
    {
        using var road = new Road();
        var ahead = road.AddCar("Ahead", 14f);
        var player = road.Put("Player", "Player", 34f);
        road.Fx.At(5f);
        var gap = ahead.Car.Transform.Position.Z - road.Car.Transform.Position.Z;
        Assert.True(ahead.Follower.IsPaused);
        Assert.True(road.Follower.IsPaused);
        // At first contact the gap is the sensor's 4.7 m plus the 2.2 m from the front car's
        // middle to its tail, 6.9 m in all. The lower bound, 4.5 m, keeps the two hulls 0.1 m
        // apart.
        Assert.InRange(gap, Road.HalfLength * 2 + 0.1f, Road.HalfLength + Road.SensorLength);
        // The car ahead hears only its own sensor: the one behind reaching its hull is none of its business.
        Assert.Equal(["Traffic Other: Player", "Traffic Other: Enemy"], road.Fx.Log.Where(l => l.StartsWith("Traffic Other", StringComparison.Ordinal)));

        // The player stands in the front car's sensor, so the wait must use that car's clock; the
        // rear car's would not count this exit.
        road.TakeAway(player, ahead.Exits);
        road.Fx.At(ahead.Exits.Last + Traffic.ResumeDelay + 0.5f);
        Assert.False(ahead.Follower.IsPaused);
        Assert.True(road.Follower.IsPaused);
        // The rear car's own delay begins only when the front hull leaves its sensor, so the two
        // waits follow one another, about 12 s in all.
        road.Fx.At(road.LastExit + Traffic.ResumeDelay + 0.1f);
        Assert.False(road.Follower.IsPaused);
    }

    [Theory]
    [InlineData(10f, 35f, -20f)]
    [InlineData(-5f, 200f, 0f)]
    [InlineData(0f, -90f, 45f)]
    public void StraightTraffic_keeps_only_the_heading_and_StraightTram_always_shows_0_90_0(float x, float y, float z)
    {
        using var fx = new GameFixture();
        Transform level = null!, tram = null!;
        fx.Register("Stabilisers", s =>
        {
            level = s.Create("Car").Transform;
            level.SceneObject.AddComponent<StraightTraffic>();
            tram = s.Create("Tram").Transform;
            tram.SceneObject.AddComponent<StraightTram>();
        }).Load("Stabilisers");
        fx.Frames(1);
        level.LocalEulerAngles = tram.LocalEulerAngles = new Vector3(x, y, z);
        // Read back from the transform rather than taken from y, so that the comparison uses the
        // angles the transform itself reports.
        var heading = level.LocalEulerAngles.Y;
        fx.Frames(1);

        AssertEuler(new Vector3(0, heading, 0), level.LocalEulerAngles);
        AssertEuler(new Vector3(0, 90, 0), tram.LocalEulerAngles);
    }

    private static void AssertEuler(Vector3 expected, Vector3 actual)
    {
        for (var i = 0; i < 3; i++)
            Assert.InRange(EulerAngles.Signed(actual[i] - expected[i]), -0.01f, 0.01f);
    }

    /// <summary>A straight road north with a traffic car on it at 8 m/s; what it meets is put in by the test.</summary>
    private sealed class Road : IDisposable
    {
        public const float HalfLength = 2.2f;
        /// <summary>
        /// Measured from the car's middle, so it reaches 2.5 m past the nose.
        /// </summary>
        public const float SensorLength = HalfLength + 2.5f;
        private static readonly SplinePath Path = new([Vector3.Zero, new Vector3(0, 0, 400)]);
        private readonly ExitClock _exits;
        private readonly BoxCollider _sensor;

        public Road(string ownTag = "Enemy", bool follows = true)
        {
            // The scene has to be loaded before Build, which creates its objects in Fx.Scene.
            Fx.Register("Road", _ => { }).Load("Road");
            (Car, Follower, Wheels, _exits, _sensor) = Build("Car", 0f, ownTag, follows);
        }

        public GameFixture Fx { get; } = new();
        public SceneObject Car { get; }
        /// <summary>
        /// Null when the road was made with follows false, so such a test must not read it.
        /// </summary>
        public SplinePathFollower Follower { get; }
        public ContinuousRotator[] Wheels { get; }
        public float LastExit => _exits.Last;
        public bool WheelsTurning => Wheels.All(w => w.Enabled);

        /// <summary>Another car on the same road, <paramref name="start"/> metres along it.</summary>
        public (SceneObject Car, SplinePathFollower Follower, ExitClock Exits) AddCar(string name, float start)
        {
            var (car, follower, _, exits, _) = Build(name, start, "Enemy", true);
            return (car, follower, exits);
        }

        private (SceneObject, SplinePathFollower, ContinuousRotator[], ExitClock, BoxCollider) Build(string name, float start, string ownTag, bool follows)
        {
            var scene = Fx.Scene;
            var car = scene.Create(name);
            car.Tag = ownTag;
            // Kinematic, so the path alone moves the car and the boxes it meets cannot push it.
            car.AddComponent<RigidBody>().IsKinematic = true;
            var follower = follows ? car.AddComponent<SplinePathFollower>() : null;
            if (follower is not null)
            {
                follower.Path = Path;
                follower.Speed = 8f;
                follower.JumpTo(start);
            }
            car.AddComponent<Traffic>();
            var clock = car.AddComponent<ExitClock>();
            var hull = scene.Create("Hull", car);
            // Stays Enemy whatever ownTag is, as this is the collider that another car's sensor
            // meets.
            hull.Tag = "Enemy";
            var box = hull.AddComponent<BoxCollider>();
            box.Size = new Vector3(1.8f, 1.5f, HalfLength * 2);
            // Keeps the hull's contacts from the body, so Traffic and ExitClock on the root hear
            // the sensor only.
            box.ReportsToBody = false;
            var sensor = scene.Create("Sensor", car).AddComponent<BoxCollider>();
            sensor.IsTrigger = true;
            sensor.Size = new Vector3(1.8f, 1.5f, SensorLength);
            // Shifted forward by half its length, the box spans from the car's middle to 4.7 m
            // ahead.
            sensor.Center = new Vector3(0, 0, SensorLength / 2);
            var wheels = new[] { -0.8f, 0.8f }.Select(x =>
            {
                var wheel = scene.Create("Wheel", car);
                wheel.Transform.LocalPosition = new Vector3(x, 0.3f, 1.3f);
                return wheel.AddComponent<ContinuousRotator>();
            }).ToArray();
            return (car, follower!, wheels, clock, sensor);
        }

        /// <summary>A solid box, 1.8 m by 4 m, across the road at <paramref name="z"/>.</summary>
        public SceneObject Put(string name, string tag, float z, float x = 0f)
        {
            var thing = Fx.Scene.Create(name);
            thing.Tag = tag;
            thing.Transform.Position = new Vector3(x, 0, z);
            thing.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.5f, 4f);
            return thing;
        }

        /// <summary>Moves it far off the road; the exit comes with the next physics step.</summary>
        public void TakeAway(SceneObject thing, ExitClock? exits = null)
        {
            exits ??= _exits;
            // Read before the move, so that only a new exit ends the wait. The frames run here
            // also advance the clock.
            var before = exits.Count;
            thing.Transform.Position = new Vector3(100, 0, 0);
            Fx.FramesUntil(() => exits.Count > before, 10);
        }

        /// <summary>
        /// Works from positions, not physics events: the boxes overlap when their centres are
        /// closer than the sum of their half sizes, 2.35 + 2 m along the road and 0.9 + 0.9 m
        /// across. The 2 m and 0.9 m hold only for boxes made by Put.
        /// </summary>
        public bool InSensor(SceneObject thing)
        {
            var reach = _sensor.Transform.TransformPoint(_sensor.Center);
            return MathF.Abs(thing.Transform.Position.Z - reach.Z) < SensorLength / 2 + 2f && MathF.Abs(thing.Transform.Position.X) < 1.8f;
        }

        public void Dispose() => Fx.Dispose();
    }

    /// <summary>Notes when something last left the car's sensor.</summary>
    internal sealed class ExitClock : Behaviour
    {
        /// <summary>
        /// Stays -1 until the first exit, and then holds the time of the latest one, whatever the
        /// tag of what left.
        /// </summary>
        public float Last = -1f;
        public int Count;

        public override void OnTriggerExit(Collider other)
        {
            Last = Time.time;
            Count++;
        }
    }
}
