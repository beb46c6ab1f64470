using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Models;
using PizzaRush.Scenes.Walkers;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.World;

public sealed class KerbWaitTests
{
    /// <summary>A vehicle that drives itself straight on at a fixed velocity, as a path follower would.</summary>
    private sealed class FakeDrive : Behaviour
    {
        public Vector3 velocity;
        public override void Update() => Transform.Position += velocity * Time.deltaTime;
    }

    /// <summary>
    /// A north-south road ten metres wide (x from -5 to 5) with a crossing from z 0 to 3; a walker
    /// at the east kerb about to cross to the west one; one vehicle placed and driven as asked.
    /// </summary>
    private sealed class Street : IDisposable
    {
        public static readonly Crossing Zebra = new(-5, 0, 5, 3);
        public static readonly Vector3 EastKerb = new(6.5f, 0, 1.5f), WestKerb = new(-6.5f, 0, 1.5f);

        public Street(string tag, Vector3 at, Vector3 velocity)
        {
            Fx.Register("Street", scene =>
            {
                var watch = scene.Create("Watch").AddComponent<VehicleWatch>();
                Walker = PedestrianBuilder.Build(scene, scene.Create("Figures"), scene.Create("Paths"), "Walker", [EastKerb, WestKerb],
                    WalkMode.Forward, 1.3f, PedestrianLook.Pick(0), EastKerb + new Vector3(0, 0, 6), watch, [Zebra]);
                Vehicle = scene.Create("Vehicle");
                Vehicle.Tag = tag;
                Vehicle.Transform.Position = at;
                Vehicle.AddComponent<FakeDrive>().velocity = velocity;
            }).Load("Street");
        }

        public GameFixture Fx { get; } = new();
        public MyWayPoint Walker { get; private set; } = null!;
        public SceneObject Vehicle { get; private set; } = null!;
        public Vector3 WalkerAt => Walker.Transform.Position;
        public bool OnRoad => MathF.Abs(WalkerAt.X) < 5f;

        /// <summary>Runs until the walker has crossed, failing if it stepped onto the road near the vehicle; the seconds it took.</summary>
        public float Cross(float within = 60f)
        {
            var start = Fx.Time.time;
            Fx.Frames(1);
            while (WalkerAt.X > WestKerb.X + 0.4f)
            {
                if (Fx.Time.time - start > within) Assert.Fail($"the walker is still at {WalkerAt} after {within} s");
                if (OnRoad && Vehicle.ActiveInHierarchy)
                    Assert.True(Vector3.Distance(WalkerAt, Vehicle.Transform.Position) > 4f, $"walker at {WalkerAt}, vehicle at {Vehicle.Transform.Position}");
                Fx.Frames(1);
            }
            return Fx.Time.time - start;
        }

        public void Dispose() => Fx.Dispose();
    }

    [Fact]
    public void A_walker_waits_at_the_kerb_for_a_car_coming_down_the_road_and_crosses_once_it_has_passed()
    {
        using var street = new Street("Enemy", new Vector3(2.5f, 0, -90f), new Vector3(0, 0, 12f));
        street.Fx.Seconds(5f);
        Assert.True(street.WalkerAt.X > 5f, $"walker at {street.WalkerAt}");
        Assert.True(street.Walker.GetComponent<KerbWait>()!.IsHolding);
        Assert.False(street.Walker.go);
        var took = street.Cross();
        // It set off only after the car went by the crossing (about 7.5 s in) and then took some 10 s over.
        Assert.InRange(street.Vehicle.Transform.Position.Z, 3f + 12f * 9f, 600f);
        Assert.InRange(took, 10f, 25f);
    }

    [Fact]
    public void A_car_driving_away_from_the_crossing_does_not_hold_anyone_up()
    {
        using var street = new Street("Enemy", new Vector3(-2.5f, 0, 12f), new Vector3(0, 0, 12f));
        var took = street.Cross();
        Assert.InRange(took, 10f, 16f);
    }

    [Fact]
    public void The_player_stopped_on_the_crossing_keeps_the_walker_at_the_kerb_until_it_drives_off()
    {
        using var street = new Street("Player", new Vector3(0, 0, 1.5f), Vector3.Zero);
        street.Fx.Seconds(20f);
        Assert.True(street.WalkerAt.X > 5f, $"walker at {street.WalkerAt}");
        street.Vehicle.GetComponent<FakeDrive>()!.velocity = new Vector3(0, 0, 10f);
        var took = street.Cross();
        Assert.InRange(took, 10f, 16f);
    }

    [Fact]
    public void A_car_on_the_cross_street_heading_for_the_junction_beside_the_crossing_holds_the_walker_until_it_is_through()
    {
        // The crossing lies just north of the junction (z -10 to 0) with the east-west street; a car
        // comes from the east in that street's far lane and may turn north over the crossing.
        using var street = new Street("Enemy", new Vector3(90f, 0, -7.5f), new Vector3(-12f, 0, 0));
        street.Fx.Seconds(5f);
        Assert.True(street.Walker.GetComponent<KerbWait>()!.IsHolding);
        street.Cross();
        Assert.True(street.Vehicle.Transform.Position.X < -10f);
    }
}
