using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.Models;
using PizzaRush.Scenes.Traffic;
using PizzaRush.Tests.Fixtures;
using PizzaRush.Tests.GamePlayScene;

namespace PizzaRush.Tests.World;

/// <summary>
/// The player's car, as the scene builds it, driven into a saloon of the traffic as the traffic
/// builder makes it, on open ground: the saloon runs north at 9 m/s through the origin at 0 s.
/// </summary>
public sealed class TrafficCrashTests(Xunit.Abstractions.ITestOutputHelper output)
{
    public enum Hit { RearEnd, HeadOn, Side, Glancing }

    [Theory]
    [InlineData(Hit.RearEnd, 22f)]
    [InlineData(Hit.HeadOn, 20f)]
    [InlineData(Hit.HeadOn, 8f)]
    [InlineData(Hit.Side, 15f)]
    [InlineData(Hit.Glancing, 20f)]
    public void Driving_into_traffic_stops_or_glances_off_it_never_through_it_and_the_car_gets_away(Hit hit, float speed)
    {
        using var run = new Crash(hit, speed);
        var touched = run.DriveIn();
        var deepest = 0f;
        var slowest = speed;
        for (var t = run.Fx.Time.time; run.Fx.Time.time < t + 1f; run.Fx.Frames(1))
        {
            deepest = MathF.Max(deepest, run.Depth());
            slowest = MathF.Min(slowest, Vector3.Dot(run.Body.Velocity, run.Heading));
        }
        var free = run.GetAway();
        var what = $"{hit} at {speed} m/s: touched at {touched:0.00} s, {deepest:0.00} m deep, slowest {slowest:0.0} m/s along, free after {free:0.00} s";
        output.WriteLine(what);

        Assert.True(deepest < 0.25f, what);
        Assert.True(free < 1.5f, what);
        // Straight into it, the car loses its speed into the saloon; a glancing blow keeps most of it.
        if (hit == Hit.Glancing) Assert.True(slowest > 0.6f * speed, what);
        else Assert.True(slowest < 9.5f, what);
        if (hit == Hit.HeadOn) Assert.True(run.Traffic.GetComponent<SplinePathFollower>()!.IsPaused, what);
    }

    [Theory]
    [InlineData(90f)]
    [InlineData(-90f)]
    [InlineData(0f)]
    public void A_car_that_drives_on_with_the_player_in_front_shoves_it_aside_never_into_a_wall_or_deep_into_itself(float turn)
    {
        // The rule drives a halted car on 6 s after the first leaving, though the player came back
        // meanwhile: here 2 s after a right turn (a corner lamp stands by the kerb round it), the
        // player's car across the lane (nose to the kerb, to the middle) or along it.
        using var game = new GameFixture();
        GameConstants.activeLevel = 1;
        Program.RegisterScenes(game.Game.Scenes);
        game.Load("GamePlay");
        var player = game.Scene.Find("PlayerCar")!;
        var body = player.GetComponent<RigidBody>()!;
        var box = player.GetComponent<BoxCollider>()!;
        var traffic = game.Scene.Find("Traffic/ShopLoop1")!;
        var hull = traffic.Transform.Find("Hull")!.SceneObject.GetComponent<BoxCollider>()!;
        var solids = game.Scene.FindComponents<Collider>().Where(c => !c.IsTrigger && !c.IsViewVolume && c.AttachedBody is null).Select(Footprint.Of).ToList();
        void Put(Transform at, float yaw)
        {
            player.Transform.Position = at.Position;
            player.Transform.LocalEulerAngles = new Vector3(0, at.EulerAnglesWorld.Y + yaw, 0);
            body.SetAtRest();
        }
        var ahead = traffic.Transform.Find(TrafficBuilder.AheadName)!;
        game.At(15f);
        Put(ahead, turn);
        game.At(16f);
        Put(game.Scene.Find("StartPoint")!.Transform, 0f);
        game.At(18f);
        Put(ahead, turn);
        game.At(21f);
        Assert.True(traffic.GetComponent<SplinePathFollower>()!.IsPaused);

        var deepest = 0f;
        var intoSolid = new List<string>();
        while (game.Time.time < 30f)
        {
            game.Frames(1);
            deepest = MathF.Max(deepest, Outline.Depth(Outline.Of(box), Outline.Of(hull)));
            var inner = Footprint.Rect(player.Transform.Position, CarModel.Size.X - 0.5f, CarModel.Size.Z - 0.5f, player.Transform.EulerAnglesWorld.Y, "car");
            intoSolid.AddRange(solids.Where(s => Vector2.Distance(s.Centre, inner.Centre) < 15f && s.Overlaps(inner)).Select(s => $"{s.Name} at {game.Time.time:0.00} s"));
        }
        var clear = Vector3.Distance(player.Transform.Position, traffic.Transform.Position);
        output.WriteLine($"turned {turn}: {deepest:0.00} m deep at most, ends {clear:0} m from the car, at {player.Transform.Position}");
        // The parked car holds itself still, so the hull sinks in a little as it shoves it: a fifth of a
        // metre a step, more in a frame between two steps, where the car has moved and the body not yet.
        Assert.True(deepest < 0.45f, $"{deepest:0.00} m into the car's hull");
        Assert.True(intoSolid.Count == 0, "pressed into " + string.Join(", ", intoSolid.Distinct().Take(5)));
        Assert.True(clear > 20f, $"still {clear:0.0} m from the car");
    }

    private sealed class Crash : IDisposable
    {
        private readonly BodyContact[] _contacts = new BodyContact[8];
        private readonly float _speed;

        public Crash(Hit hit, float speed)
        {
            _speed = speed;
            PlayerVehicle car = null!;
            Fx.Register("Crash", scene =>
            {
                var path = new SplinePath([new Vector3(0, 0, -100), new Vector3(0, 0, 400)]);
                Traffic = TrafficBuilder.Vehicle(scene, null, "Saloon", TrafficBuilder.Model(scene, TrafficKind.Sedan, 0), path, 9f, 100f);
                car = VehicleBuilder.Car(scene);
            }).Load("Crash");
            var (at, yaw) = hit switch
            {
                Hit.RearEnd => (new Vector3(0, 0, -24f), 0f),
                Hit.HeadOn => (new Vector3(0, 0, 45f), 180f),
                // Meets the saloon's flank behind its middle, outside its sensor.
                Hit.Side => (new Vector3(-22f, 0, 9f), 90f),
                _ => (new Vector3(-6f, 0, -6f), 20f),
            };
            Heading = CityHeading(yaw);
            Player = car.Root;
            Player.Transform.Position = at;
            Player.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            Player.SetActive(true);
            Body = Player.GetComponent<RigidBody>()!;
        }

        public GameFixture Fx { get; } = new();
        public SceneObject Player { get; }
        public SceneObject Traffic { get; private set; } = null!;
        public RigidBody Body { get; }
        public Vector3 Heading { get; }

        private static Vector3 CityHeading(float yaw) => new(MathF.Sin(yaw * MathF.PI / 180f), 0, MathF.Cos(yaw * MathF.PI / 180f));

        public bool Touching() => Body.GetContacts(_contacts) > 0;

        /// <summary>Full throttle at the speed asked for until the car touches the saloon; returns when.</summary>
        public float DriveIn()
        {
            var input = Fx.Game.Input;
            input.HoldAxis("Horizontal", 0f);
            input.HoldAxis("Vertical", 1f);
            for (var frames = 0; !Touching(); frames++)
            {
                if (frames > 400) throw new Xunit.Sdk.XunitException($"never met the saloon; the car at {Player.Transform.Position}, the saloon at {Traffic.Transform.Position}");
                Body.Velocity = Heading * _speed;
                Fx.Frames(1);
            }
            return Fx.Time.time;
        }

        /// <summary>How far the car's outline reaches into the saloon's hull (both bevelled boxes, as the physics has them).</summary>
        public float Depth() => Outline.Depth(Outline.Of(Player.GetComponent<BoxCollider>()!), Outline.Of(Traffic.Transform.Find("Hull")!.SceneObject.GetComponent<BoxCollider>()!));

        /// <summary>Backs off with the wheel turned away; seconds until out of touch and clear for half a second.</summary>
        public float GetAway()
        {
            var input = Fx.Game.Input;
            input.HoldAxis("Vertical", -1f);
            input.HoldAxis("Horizontal", 1f);
            var began = Fx.Time.time;
            var free = float.PositiveInfinity;
            while (Fx.Time.time - began < 3f)
            {
                Fx.Frames(1);
                if (Touching() || Depth() > 0f) free = float.PositiveInfinity;
                else if (float.IsPositiveInfinity(free)) free = Fx.Time.time - began;
                if (!float.IsPositiveInfinity(free) && Fx.Time.time - began > free + 0.5f) break;
            }
            return free;
        }

        public void Dispose() => Fx.Dispose();
    }

    /// <summary>A box collider's ground outline with its bevelled corners, as points counter-clockwise.</summary>
    private static class Outline
    {
        public static Vector2[] Of(BoxCollider box)
        {
            var t = box.Transform;
            var centre = t.TransformPoint(box.Center);
            var yaw = t.EulerAnglesWorld.Y * MathF.PI / 180f;
            var (w, d) = (box.Size.X / 2, box.Size.Z / 2);
            var (a, l) = (MathF.Min(box.CornerCut.X, 0.9f * w), MathF.Min(box.CornerCut.Y, 0.9f * d));
            Vector2[] local = [new(w, -d + l), new(w, d - l), new(w - a, d), new(-w + a, d), new(-w, d - l), new(-w, -d + l), new(-w + a, -d), new(w - a, -d)];
            // Local x is right and z forward; a yaw turns forward toward +x.
            var (right, forward) = (new Vector2(MathF.Cos(yaw), -MathF.Sin(yaw)), new Vector2(MathF.Sin(yaw), MathF.Cos(yaw)));
            return local.Select(p => new Vector2(centre.X, centre.Z) + right * p.X + forward * p.Y).ToArray();
        }

        /// <summary>How deep the deepest corner of either outline lies inside the other (both convex).</summary>
        public static float Depth(Vector2[] a, Vector2[] b) => MathF.Max(a.Max(p => Inside(b, p)), b.Max(p => Inside(a, p)));

        private static float Inside(Vector2[] polygon, Vector2 p)
        {
            var depth = float.MaxValue;
            var centre = polygon.Aggregate(Vector2.Zero, (s, q) => s + q) / polygon.Length;
            for (var i = 0; i < polygon.Length; i++)
            {
                var (u, v) = (polygon[i], polygon[(i + 1) % polygon.Length]);
                var normal = Vector2.Normalize(new Vector2(v.Y - u.Y, u.X - v.X));
                if (Vector2.Dot(normal, centre - u) > 0) normal = -normal;
                var outside = Vector2.Dot(p - u, normal);
                if (outside >= 0) return 0;
                depth = MathF.Min(depth, -outside);
            }
            return depth;
        }
    }
}
