/*
 * Exercises rigid bodies through whole game frames: scenes are built with the Ball and Box
 * helpers, run with Frames or Seconds, then read back from transforms, bodies and raycasts. Frames
 * last 1/60 s and physics steps 0.02 s, so a frame holds at most one step and some hold none;
 * tests that need exact amounts count steps through h.Steps(). Physics moves bodies on the ground
 * plane, so it owns x, z and yaw, while height, pitch and roll stay as the transform had them.
 */
using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Engine.Tests.Physics.PhysicsScene;

namespace PizzaRush.Engine.Tests.Physics;

public class BodyTests
{
    [Fact]
    public void A_dynamic_body_writes_x_z_and_yaw_and_keeps_its_height_pitch_and_roll()
    {
        using var h = SceneHarness.With(s =>
        {
            var car = Ball(s, "Car", new Vector3(0, 0.7f, 0));
            car.Transform.EulerAnglesWorld = new Vector3(10, 0, 5);
            var body = car.GetComponent<RigidBody>()!;
            body.Velocity = new Vector3(40, 0, 0);
            body.AngularVelocity = 90;
        });
        h.Seconds(1);
        var t = h.Scene.Find("Car")!.Transform;

        // The last argument is the number of decimals, so 0 compares whole metres, and whole
        // degrees for the yaw below.
        Assert.Equal(40f, t.Position.X, 0);
        Assert.Equal(0.7f, t.Position.Y, 4);
        Assert.Equal(0f, t.Position.Z, 3);
        var euler = t.EulerAnglesWorld;
        Assert.Equal(90f, euler.Y, 0);   // a positive spin turns toward right
        Assert.Equal(10f, euler.X, 1);
        Assert.Equal(5f, euler.Z, 1);
    }

    /// <summary>
    /// After one second, speed x (1 - damping) remains: 10 x (1 - 0.5) = 5 and 10 x (1 - 0.9) = 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 10f)]
    [InlineData(0.5f, 5f)]
    [InlineData(0.9f, 1f)]
    public void Linear_damping_is_the_share_of_speed_lost_each_second(float damping, float speedAfterASecond)
    {
        using var h = SceneHarness.With(s =>
        {
            var body = Ball(s, "Car", Vector3.Zero).GetComponent<RigidBody>()!;
            body.LinearDamping = damping;
            body.Velocity = new Vector3(10, 0, 0);
        });
        h.Frames(1);
        // Fifty steps of 0.02 s make one second. A frame adds at most one step, so the loop cannot
        // overshoot.
        var steps = h.Steps();
        while (h.Steps() < steps + 50) h.Frames(1);

        Assert.Equal(speedAfterASecond, h.Scene.Find("Car")!.GetComponent<RigidBody>()!.Velocity.X, 1);
    }

    [Theory]
    [InlineData(0.1f, 90f)]  // moves 18 times its half thickness a step: swept
    [InlineData(0.5f, 20f)]  // under its half thickness a step: stopped without a sweep
    public void A_fast_body_does_not_pass_through_a_thin_wall(float radius, float speed)
    {
        using var h = SceneHarness.With(s =>
        {
            // Unhindered, the two cases would end at z = 40 and z = 5 after half a second, so a
            // negative z means the wall held.
            Ball(s, "Bullet", new Vector3(0, 0, -5), radius).GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, speed);
            Box(s, "Fence", Vector3.Zero, new Vector3(10, 2, 0.05f));
        });
        h.Seconds(0.5f);

        Assert.True(h.Scene.Find("Bullet")!.Transform.Position.Z < 0);
    }

    [Theory]
    [InlineData(0f, 45f)]   // along its length, 0.9 m a step against 1 m of half length: not swept
    [InlineData(90f, 30f)]  // sideways, 0.6 m a step against 0.15 m of half width: swept
    public void A_long_thin_body_does_not_pass_through_a_thin_wall_lengthwise_or_sideways(float yaw, float speed)
    {
        using var h = SceneHarness.With(s =>
        {
            var bike = Box(s, "Bike", new Vector3(0, 0, -5), new Vector3(0.3f, 1, 2f));
            // Yaw turns only the shape; the velocity below stays along +Z, so 90 degrees sends the
            // bike sideways into the fence.
            bike.Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
            var body = bike.AddComponent<RigidBody>();
            // Keeps the hit from turning the bike, which would change the extent it presents to
            // the wall.
            body.FreezeRotation = true;
            body.Velocity = new Vector3(0, 0, speed);
            Box(s, "Fence", Vector3.Zero, new Vector3(10, 2, 0.05f));
        });
        h.Seconds(0.5f);

        Assert.True(h.Scene.Find("Bike")!.Transform.Position.Z < 0);
    }

    /// <summary>
    /// The box is 0.3 by 2, so its half extents are 0.15 and 1. On the diagonal the expected value
    /// is the larger projection, 1 x 0.7071, over 0.15 x 0.7071 = 0.106; the two are not added.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f, 1f)]       // riding forward: its half length
    [InlineData(1f, 0f, 0f, 0.15f)]    // sliding sideways: its half width
    [InlineData(0.7071f, 0.7071f, 0f, 0.7071f)]
    [InlineData(1f, 0f, 90f, 1f)]      // the body turned a quarter: sideways on the plane is its length
    public void A_body_is_as_thick_as_its_shape_reaches_along_the_way_it_moves(float wayX, float wayZ, float yaw, float thickness)
    {
        using var h = SceneHarness.With(s =>
        {
            var bike = Box(s, "Bike", Vector3.Zero, new Vector3(0.3f, 1, 2f));
            bike.AddComponent<RigidBody>();
        });
        h.Frames(2);
        var body = h.Scene.Find("Bike")!.GetComponent<RigidBody>()!;
        var way = GroundPlane.ToPlane(new Vector3(wayX, 0, wayZ));
        // The turn is handed over as an angle in radians; the bike itself is not rotated.
        var angle = GroundPlane.PlaneAngleOf(System.Numerics.Quaternion.CreateFromYawPitchRoll(yaw * MathF.PI / 180f, 0, 0));
        Assert.Equal(thickness, PhysicsStep.HalfThicknessAlong(body, way, angle), 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Moving_a_dynamic_body_by_code_teleports_it_and_keeps_its_velocity_unless_set_at_rest(bool atRest)
    {
        using var h = SceneHarness.With(s => Ball(s, "Car", Vector3.Zero).GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 5));
        h.Frames(10);
        var car = h.Scene.Find("Car")!;
        var body = car.GetComponent<RigidBody>()!;
        car.Transform.Position = new Vector3(100, 0, 100);
        if (atRest) body.SetAtRest();
        var steps = h.Steps();
        h.Frames(30);
        // Counting the steps that really ran gives the exact distance: 25 steps, for example, make
        // 25 x 0.02 s x 5 m/s = 2.5 m.
        var travelled = (h.Steps() - steps) * 0.02f * (atRest ? 0 : 5);

        Assert.Equal(100f, car.Transform.Position.X, 3);
        Assert.Equal(100f + travelled, car.Transform.Position.Z, 2);
        Assert.Equal(atRest ? 0 : 5, body.Velocity.Z, 3);
    }

    [Fact]
    public void Changing_a_moving_body_s_settings_keeps_its_speed()
    {
        using var h = SceneHarness.With(s => Ball(s, "Car", Vector3.Zero));
        h.Frames(2);
        var body = h.Scene.Find("Car")!.GetComponent<RigidBody>()!;
        body.AddImpulse(new Vector3(3, 0, 0));
        h.Frames(2);
        body.Mass = 5;
        body.FreezeRotation = true;
        body.LinearDamping = 0;

        // The impulse of 3 acted on a mass of 1; raising the mass to 5 afterwards must not turn
        // the speed into 0.6.
        Assert.Equal(3f / 1f, body.Velocity.X, 3);
    }

    [Fact]
    public void Kinematic_bodies_and_static_colliders_follow_their_transforms_and_push_dynamic_ones()
    {
        using var h = SceneHarness.With(s =>
        {
            Ball(s, "Pusher", new Vector3(0, 0, -2), kinematic: true);
            Ball(s, "Ball", Vector3.Zero);
            var parent = s.Create("Block");
            Box(s, "Wall", Vector3.Zero, Vector3.One).Transform.SetParent(parent.Transform);
        });
        h.Frames(2);
        // Only the parent is moved, so the wall's collider has to follow through the hierarchy.
        h.Scene.Find("Block")!.Transform.Position = new Vector3(20, 0, 0);
        var pusher = h.Scene.Find("Pusher")!.Transform;
        for (var i = 0; i < 30; i++)
        {
            pusher.Position += new Vector3(0, 0, 0.1f);
            h.Frames(1);
        }

        // The ray runs from x = 15 to 25 and meets the wall at its new place, 19.5 to 20.5.
        Assert.True(h.Game.Physics.Raycast(new Vector3(15, 0, 0), Vector3.UnitX, 10, out var hit));
        Assert.Equal("Wall", hit.SceneObject.Name);
        // Thirty moves of 0.1 from -2 end at 1: the ball does not hold the kinematic body back.
        Assert.Equal(1f, pusher.Position.Z, 3);
        Assert.True(h.Scene.Find("Ball")!.Transform.Position.Z > 1.5f, "the kinematic body pushed the ball ahead");
    }

    [Fact]
    public void A_body_switched_off_leaves_the_world_and_comes_back_where_its_object_is()
    {
        PhysicsProbe zone = null!;
        using var h = SceneHarness.With(s =>
        {
            zone = Box(s, "Zone", new Vector3(10, 0, 0), new Vector3(2, 2, 2), trigger: true).AddComponent<PhysicsProbe>();
            Ball(s, "Car", Vector3.Zero);
        });
        h.Frames(2);
        var car = h.Scene.Find("Car")!;
        car.SetActive(false);
        // Moved while off, into the zone that spans x from 9 to 11; the zone must hear of it only
        // once the car is on again.
        car.Transform.Position = new Vector3(10, 0, 0);
        h.Frames(5);
        Assert.Empty(zone.Heard);
        // The ray covers x from -5 to 5, across the car's old place and short of the zone, so a
        // hit would mean the body was left behind.
        Assert.False(h.Game.Physics.Raycast(new Vector3(-5, 0, 0), Vector3.UnitX, 10, out _));
        car.SetActive(true);
        h.Frames(2);

        Assert.Equal(1, zone.Count("Enter Trigger Car"));
        Assert.Equal(new Vector3(10, 0, 0), car.Transform.Position);
    }
}
