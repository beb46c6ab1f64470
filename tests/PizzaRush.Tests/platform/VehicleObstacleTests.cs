using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Platform;

/// <summary>
/// The player's car driven at full throttle into one of the city's own obstacles, built by the
/// city's builders: a stretch of the edge wall, a street lamp, a tree, a house's corner and a
/// parked car. The angle is between the line of travel and the surface hit (90 is square on);
/// for a post, how squarely the car's middle meets it. The obstacle always lies to the car's
/// left, so getting away is steering right going forward, and steering left in reverse (the
/// nose swings right as the tail backs left).
/// </summary>
public sealed class VehicleObstacleTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public enum Obstacle { EdgeWall, LampPost, Tree, HouseCorner, ParkedCar }

    private const float CarHalfWidth = 0.95f;
    private const float CarHalfLength = 2.1f;

    /// <summary>What happened: the slowest the hit left the car, and how long steering away took to get it free.</summary>
    private sealed record Crash(float SpeedAfter, float SecondsToFree, string Trace);

    public static TheoryData<Obstacle, float, float> Cases()
    {
        var data = new TheoryData<Obstacle, float, float>();
        foreach (var obstacle in Enum.GetValues<Obstacle>())
        foreach (var angle in new[] { 10f, 30f, 50f, 80f })
        foreach (var speed in new[] { 5f, 15f, 25f })
            data.Add(obstacle, angle, speed);
        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_hit_glances_off_when_shallow_and_steering_away_frees_the_car_within_a_second(Obstacle obstacle, float angle, float speed)
    {
        foreach (var pedal in new[] { 1f, -1f })
        {
            var crash = Drive(obstacle, angle, speed, pedal);
            var what = $"{obstacle} at {angle} degrees and {speed} m/s, {(pedal > 0 ? "throttle" : "reverse")}: slowest {crash.SpeedAfter:0.0} m/s, free after {crash.SecondsToFree:0.00} s;{crash.Trace}";
            output.WriteLine(what);
            Assert.True(crash.SecondsToFree <= 1f, what);
            // A shallow hit keeps most of the speed: at least three quarters of what runs along the surface.
            if (angle <= 30f) Assert.True(crash.SpeedAfter >= 0.75f * speed * MathF.Cos(angle * MathF.PI / 180f), what);
        }
    }

    [Fact]
    public void A_square_hit_on_the_wall_stops_the_car_with_a_small_bounce()
    {
        using var run = new Approach(Obstacle.EdgeWall, 90f);
        run.CruiseIn(20f, 0f);
        var back = 0f;
        for (var t = run.Fx.Time.time; run.Fx.Time.time < t + 0.3f; run.Fx.Frames(1)) back = MathF.Max(back, -Vector3.Dot(run.Body.Velocity, run.Heading));
        run.Fx.Seconds(3f);
        var gap = -0.6f - (run.Root.Transform.Position.Z + CarHalfLength);

        Assert.InRange(back, 1f, 5f);
        Assert.InRange(run.Body.Velocity.Length(), 0f, 0.05f);
        Assert.InRange(gap, 0.3f, 2f);
    }

    /// <summary>Drives the car in, holds the throttle 0.3 s against the obstacle, then steers away with <paramref name="pedal"/>.</summary>
    private static Crash Drive(Obstacle obstacle, float angle, float speed, float pedal)
    {
        using var run = new Approach(obstacle, angle);
        var fx = run.Fx;
        var body = run.Body;
        run.CruiseIn(speed, 1f);
        // The slowest the hit leaves it over the next 0.3 s, still on the throttle.
        var after = speed;
        for (var t = fx.Time.time; fx.Time.time < t + 0.3f; fx.Frames(1)) after = MathF.Min(after, body.Velocity.Length());

        // Free: out of touch and moving at a walking pace or more, and still out of touch half a
        // second later (a car that bounces back in was not free).
        fx.Game.Input.HoldAxis("Horizontal", pedal);
        fx.Game.Input.HoldAxis("Vertical", pedal);
        var began = fx.Time.time;
        var free = float.PositiveInfinity;
        var trace = "";
        for (var frame = 0; fx.Time.time - began < 1.5f; frame++)
        {
            fx.Frames(1);
            var touching = run.Touching();
            if (touching) free = float.PositiveInfinity;
            else if (float.IsPositiveInfinity(free) && body.Velocity.Length() > 1.5f) free = fx.Time.time - began;
            if (frame % 6 == 0) trace += $" {(touching ? "T" : "-")}{body.Velocity.Length():0.0}";
            if (!float.IsPositiveInfinity(free) && fx.Time.time - began > free + 0.5f) break;
        }
        return new Crash(after, free, trace);
    }

    /// <summary>The car lined up to hit an obstacle at an angle, in a scene of the two alone.</summary>
    private sealed class Approach : IDisposable
    {
        private readonly BodyContact[] _contacts = new BodyContact[8];

        public Approach(Obstacle obstacle, float angle)
        {
            PlayerVehicle car = null!;
            Vector3 impact = default;
            Fx.Register("Crash", scene =>
            {
                impact = Build(new CityKit(scene, scene.Create("Obstacle")), obstacle);
                car = VehicleBuilder.Car(scene);
            }).Load("Crash");
            var radians = angle * MathF.PI / 180f;
            Heading = new Vector3(MathF.Cos(radians), 0, MathF.Sin(radians));
            var right = new Vector3(Heading.Z, 0, -Heading.X);
            // A post is met by the car's middle, off centre as the angle grows shallow; a flat side by the front left corner.
            Root = car.Root;
            Root.Transform.Position = obstacle is Obstacle.LampPost or Obstacle.Tree
                ? impact + right * ((PostRadius(obstacle) + CarHalfWidth) * MathF.Cos(radians)) - Heading * 6f
                : impact + right * CarHalfWidth - Heading * (CarHalfLength + 2.5f);
            Root.Transform.LocalEulerAngles = new Vector3(0, MathF.Atan2(Heading.X, Heading.Z) * 180f / MathF.PI, 0);
            Root.SetActive(true);
            Body = Root.GetComponent<RigidBody>()!;
            Obstacle = obstacle;
        }

        public GameFixture Fx { get; } = new();
        public SceneObject Root { get; }
        public RigidBody Body { get; }
        public Vector3 Heading { get; }
        public Obstacle Obstacle { get; }

        public bool Touching() => Body.GetContacts(_contacts) > 0;

        /// <summary>Cruises in at <paramref name="speed"/> and puts the pedal at <paramref name="pedalAtHit"/> as the hit comes.</summary>
        public void CruiseIn(float speed, float pedalAtHit)
        {
            var input = Fx.Game.Input;
            input.HoldAxis("Horizontal", 0f);
            for (var frames = 0; !Touching(); frames++)
            {
                if (frames > 300) throw new Xunit.Sdk.XunitException($"the car never reached the {Obstacle}; at {Root.Transform.Position}");
                input.HoldAxis("Vertical", frames == 0 ? 0f : pedalAtHit);
                Body.Velocity = Heading * speed;
                Fx.Frames(1);
            }
        }

        public void Dispose() => Fx.Dispose();
    }

    private static float PostRadius(Obstacle obstacle) => obstacle == Obstacle.Tree ? 0.3f : 0.18f;

    /// <summary>Builds the obstacle near the origin; returns the point of its surface the car aims at.</summary>
    private static Vector3 Build(CityKit kit, Obstacle obstacle)
    {
        switch (obstacle)
        {
            case Obstacle.EdgeWall:
                // The city's wall: 1.2 m thick, its near face at z = -0.6.
                kit.Block("WallN", CityMaterials.CityWall, Vector3.Zero, new Vector3(120f, 3.2f, 1.2f));
                return new Vector3(0, 0, -0.6f);
            case Obstacle.LampPost:
                kit.StreetLamp("Lamp", Vector3.Zero, Vector3.UnitX);
                return Vector3.Zero;
            case Obstacle.Tree:
                kit.Tree("StreetTree", Vector3.Zero, 7f, false);
                return Vector3.Zero;
            case Obstacle.HouseCorner:
                // A house's body, 10 by 9 m: aimed half a metre short of its south-east corner.
                kit.Block("House", CityMaterials.Wall, Vector3.Zero, new Vector3(10f, 5.4f, 9f));
                return new Vector3(4.5f, 0, -4.5f);
            default:
                BlockBuilder.ParkedCar(kit, "Parked", Vector3.Zero, 90f, new Color(200, 60, 50));
                return new Vector3(0, 0, -0.9f);
        }
    }
}
