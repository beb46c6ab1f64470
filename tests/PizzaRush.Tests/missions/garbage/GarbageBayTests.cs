using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.Missions;

/// <summary>The bay that starts a pick-up, with real trigger volumes: the rig's car as the truck, driven by its body.</summary>
public sealed class GarbageBayTests
{
    private static readonly Vector3 BayAt = new(-150, 0, 0);

    private sealed record Yard(GameFixture Fx, GamePlayRig Rig, GarbageBay Bay, GarbageTruck Truck, SceneObject Bin, SceneObject Next)
    {
        public RigidBody Body => Truck.GetComponent<RigidBody>()!;

        public void Put(Vector3 at, Vector3 velocity, float yaw = 0f)
        {
            Truck.Transform.Position = at;
            Truck.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            Body.SetAtRest();
            Body.Velocity = velocity;
        }
    }

    private static Yard Open()
    {
        var fx = new GameFixture();
        Yard? yard = null;
        GamePlayRig.Register(fx, r =>
        {
            var scene = fx.Scene;
            var root = r.Gpm.player;
            var body = root.AddComponent<RigidBody>();
            body.FreezeRotation = true;
            root.AddComponent<Animator>();
            root.AddComponent<VehicleController>();
            var truck = root.AddComponent<GarbageTruck>();
            var next = scene.Create("NextBay");
            next.SetActive(false);
            (truck.gpm, truck.hooks, truck.nextDestination) = (r.Gpm, scene.Create("Hooks", root), next);

            var bayObject = scene.Create("GarbageBay1");
            bayObject.Tag = GarbageBay.BayTag;
            bayObject.Transform.Position = BayAt;
            bayObject.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
            var volume = bayObject.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(4.4f, 3f, 10f);
            var bin = scene.Create("Bin1");
            bin.Transform.Position = BayAt + new Vector3(1.25f, 0, -2f);
            var civilian = scene.Create("Civilian1");
            civilian.AddComponent<Animator>();
            var path = scene.Create("Path");
            scene.Create("Door", path).Transform.Position = BayAt + new Vector3(0, 0, -12);
            var walker = civilian.AddComponent<MyWayPoint>();
            (walker.path, walker.go) = (path, false);
            var bay = bayObject.AddComponent<GarbageBay>();
            (bay.gpm, bay.truck, bay.bin, bay.garbage, bay.civilian) = (r.Gpm, truck, bin, scene.Create("Garbage1"), civilian);
            (truck.trashCan, truck.garbage, truck.civilian) = (bin, bay.garbage, civilian);
            bay.then = next;
            yard = new Yard(fx, r, bay, truck, bin, next);
        });
        GameConstants.activeLevel = 2;
        fx.Load("GamePlay").Frames(1).At(8.5f);
        return yard!;
    }

    [Fact]
    public void Driving_through_the_bay_at_speed_starts_nothing()
    {
        var yard = Open();
        using var _ = yard.Fx;
        // Along the bay at 10 m/s, through the middle of it.
        yard.Put(BayAt - new Vector3(12, 0, 0), new Vector3(10, 0, 0), yaw: 90f);
        yard.Fx.Seconds(2.5f);
        Assert.True(yard.Truck.Transform.Position.X > BayAt.X + 6f, $"the truck stopped at {yard.Truck.Transform.Position}");
        Assert.True(yard.Bay.SceneObject.ActiveSelf);
        Assert.DoesNotContain("GarbageBay GarbageBay1", yard.Fx.Log);
    }

    /// <summary>
    /// At rest along the bay (its painted box 9.6 m long, the truck 8.4 m): with its middle up to
    /// 2.4 m off either way the truck has at most 1.8 m over one end and is taken; 2.9 m off, a
    /// quarter of it stands outside the box, and it is not, nor half out, though the body still
    /// overlaps the volume.
    /// </summary>
    [Theory]
    [InlineData(-1.7f, true)]
    [InlineData(2.3f, true)]
    [InlineData(-2.9f, false)]
    [InlineData(2.9f, false)]
    [InlineData(4.2f, false)]
    public void Standing_still_along_the_bay_takes_it_only_with_the_truck_about_within_its_box(float along, bool takes)
    {
        var yard = Open();
        using var _ = yard.Fx;
        yard.Put(BayAt + new Vector3(along, 0, 0), Vector3.Zero, yaw: 90f);
        yard.Fx.Seconds(1f);
        Assert.Equal(takes, yard.Fx.Log.Contains("GarbageBay GarbageBay1"));
        Assert.Equal(takes, yard.Body.IsKinematic);
        Assert.Equal(!takes, yard.Bay.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Stopping_in_it_either_way_round_squares_the_truck_in_the_bay_hands_over_its_bin_and_gives_the_controls_back_after()
    {
        var yard = Open();
        using var _ = yard.Fx;
        var gpm = yard.Rig.Gpm;
        // Pulled in the wrong way round, a little off the middle.
        yard.Put(BayAt + new Vector3(1.5f, 0, 0.8f), new Vector3(-1.5f, 0, 0), yaw: 270f);
        yard.Fx.Frames(3);
        Assert.Contains("GarbageBay GarbageBay1", yard.Fx.Log);
        Assert.False(yard.Bay.SceneObject.ActiveSelf);
        Assert.True(yard.Body.IsKinematic);
        Assert.False(yard.Truck.GetComponent<VehicleController>()!.Enabled);
        Assert.Equal(BayAt, yard.Truck.Transform.Position);
        Assert.Equal(90f, yard.Truck.Transform.EulerAnglesWorld.Y, 0.01f);
        Assert.False(gpm.mainCam.ActiveSelf);
        Assert.False(gpm.mainCanvas.ActiveSelf);
        Assert.False(gpm.arrow.ActiveSelf);
        Assert.Same(yard.Truck.hooks.Transform, yard.Bin.Transform.Parent);
        Assert.True(yard.Truck.civilian.GetComponent<MyWayPoint>()!.reverse);

        yard.Fx.Seconds(GarbageBay.BackOnTheRoad + 0.1f);
        Assert.False(yard.Body.IsKinematic);
        Assert.True(yard.Truck.GetComponent<VehicleController>()!.Enabled);
        Assert.True(gpm.mainCam.ActiveSelf);
        // Nothing else is left on level 2: the depot shows, and the arrow points at it.
        Assert.True(yard.Next.ActiveSelf);
        Assert.True(gpm.arrow.ActiveSelf);
        Assert.Same(yard.Next.Transform, gpm.arrow.GetComponent<MyLookAt>()!.target);
    }
}
