/*
 * Checks which trigger and collision moments reach which objects, and how often. Each test builds
 * its scene inside SceneHarness.With, mostly from the Box and Ball helpers, and puts a
 * PhysicsProbe on the objects that matter; the probe keeps what it hears as texts such as "Enter
 * Trigger Car0". Frames or Seconds then run the simulation, while positions and velocities set by
 * hand bring objects together or apart. Stays come once per fixed step, not per frame, so their
 * counts are compared with Steps or with a lower bound.
 */
using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Engine.Tests.Physics.PhysicsScene;

namespace PizzaRush.Engine.Tests.Physics;

public class ContactMomentTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void A_trigger_gets_one_enter_a_stay_every_step_and_one_exit_per_body(int bodies)
    {
        PhysicsProbe probe = null!;
        using var h = SceneHarness.With(s =>
        {
            probe = Box(s, "Zone", Vector3.Zero, new Vector3(4, 2, 4), trigger: true).AddComponent<PhysicsProbe>();
            Ball(s, "Car0", Vector3.Zero);
            if (bodies == 2) Box(s, "Car1", new Vector3(1, 0, 1), new Vector3(1, 1, 1.8f)).AddComponent<RigidBody>();
        });
        h.Frames(30);
        // The count is taken before the cars leave, so it is the number of steps each spent
        // inside.
        var inside = h.Steps();
        // Setting the position takes the cars out in one jump, so the exit must come from the pair
        // no longer overlapping, not from crossing the border.
        foreach (var car in new[] { "Car0", "Car1" }.Take(bodies)) h.Scene.Find(car)!.Transform.Position = new Vector3(50, 0, 0);
        h.Frames(30);

        // Thirty frames of 1/60 s make 0.5 s, about 25 steps of 0.02 s. The bound guards against a
        // run with few steps, where the equal counts below would prove little.
        Assert.True(inside >= 20);
        for (var i = 0; i < bodies; i++)
        {
            Assert.Equal(1, probe.Count($"Enter Trigger Car{i}"));
            // Stays equal to all the steps means that the step which sends the enter sends a stay
            // too.
            Assert.Equal(inside, probe.Count($"Stay Trigger Car{i}"));
            Assert.Equal(1, probe.Count($"Exit Trigger Car{i}"));
            Assert.True(probe.Heard.IndexOf($"Enter Trigger Car{i}") < probe.Heard.IndexOf($"Stay Trigger Car{i}"));
        }
    }

    [Fact]
    public void Nothing_steps_or_fires_while_the_time_scale_is_0()
    {
        PhysicsProbe probe = null!;
        using var h = SceneHarness.With(s =>
        {
            probe = Box(s, "Zone", Vector3.Zero, new Vector3(4, 2, 4), trigger: true).AddComponent<PhysicsProbe>();
            Ball(s, "Car", Vector3.Zero).GetComponent<RigidBody>()!.Velocity = new Vector3(1, 0, 0);
        });
        // The scale is set before the first frame, so no fixed step ever comes due.
        h.Time.timeScale = 0;
        h.Frames(60);

        Assert.Equal(0, h.Steps());
        Assert.Empty(probe.Heard);
        // At a velocity of 1 the car would have gone about one unit in these 60 frames.
        Assert.Equal(Vector3.Zero, h.Scene.Find("Car")!.Transform.Position);
    }

    [Fact]
    public void A_trigger_on_a_child_of_a_body_reaches_the_child_and_the_body_object()
    {
        PhysicsProbe onBody = null!, onSensor = null!;
        using var h = SceneHarness.With(s =>
        {
            var car = s.Create("Car");
            car.Transform.Position = new Vector3(0, 0, -10);
            car.AddComponent<BoxCollider>();
            car.AddComponent<RigidBody>();
            onBody = car.AddComponent<PhysicsProbe>();
            var sensor = s.Create("Sensor", car);
            // The sensor ends up at z = -10 + 6 = -4, right on the wall, while the car's own box
            // stays 6 units away. The meeting can therefore come from the child alone.
            sensor.Transform.LocalPosition = new Vector3(0, 0, 6);
            sensor.AddComponent<BoxCollider>().IsTrigger = true;
            onSensor = sensor.AddComponent<PhysicsProbe>();
            Box(s, "Wall", new Vector3(0, 0, -4), new Vector3(2, 2, 0.5f));
        });
        h.Frames(3);

        Assert.Equal(1, onBody.Count("Enter Trigger Wall"));
        Assert.Equal(1, onSensor.Count("Enter Trigger Wall"));
        Assert.DoesNotContain(onBody.Heard, m => m.Contains("Collision"));
    }

    [Fact]
    public void A_child_that_does_not_report_to_its_body_keeps_its_meetings_to_itself()
    {
        // A car whose hull (a child) sits inside a zone and whose sensor (another child) reaches a wall:
        // the body object hears the sensor's meeting only, the hull hears its own.
        PhysicsProbe onBody = null!, onHull = null!;
        using var h = SceneHarness.With(s =>
        {
            var car = s.Create("Car");
            car.Transform.Position = new Vector3(0, 0, -10);
            car.AddComponent<RigidBody>().IsKinematic = true;
            onBody = car.AddComponent<PhysicsProbe>();
            var hull = s.Create("Hull", car);
            var box = hull.AddComponent<BoxCollider>();
            // This stops only the passing on to the car: the hull's own probe must still hear the
            // zone.
            box.ReportsToBody = false;
            onHull = hull.AddComponent<PhysicsProbe>();
            var sensor = s.Create("Sensor", car);
            sensor.Transform.LocalPosition = new Vector3(0, 0, 6);
            sensor.AddComponent<BoxCollider>().IsTrigger = true;
            Box(s, "Zone", new Vector3(0, 0, -10), new Vector3(3, 2, 3), trigger: true);
            Box(s, "Wall", new Vector3(0, 0, -4), new Vector3(2, 2, 0.5f));
        });
        h.Frames(3);

        // Stays are left out because their number depends on the steps run. Comparing the whole
        // list, not a count, also fails if the zone's enter leaks through to the car.
        Assert.Equal(["Enter Trigger Wall"], onBody.Heard.Where(m => m.StartsWith("Enter", StringComparison.Ordinal)));
        Assert.Equal(1, onHull.Count("Enter Trigger Zone"));
        Assert.Equal(0, onHull.Count("Enter Trigger Wall"));
    }

    [Fact]
    public void Solid_contact_gives_collision_enter_stay_and_exit_to_both_sides()
    {
        PhysicsProbe car = null!, wall = null!;
        using var h = SceneHarness.With(s =>
        {
            var ball = Ball(s, "Car", new Vector3(0, 0, -3));
            // The wall's near face is at z = -0.5, so the ball has at most 2.5 units to go and
            // arrives within a quarter of a second. The rest of the second is left for stays.
            ball.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 10);
            car = ball.AddComponent<PhysicsProbe>();
            wall = Box(s, "Wall", Vector3.Zero, new Vector3(10, 2, 1)).AddComponent<PhysicsProbe>();
        });
        h.Seconds(1);
        var body = h.Scene.Find("Car")!.GetComponent<RigidBody>()!;
        Assert.True(h.Scene.Find("Car")!.Transform.Position.Z < -0.9f, "the wall stops the car");
        // Sending the ball back the way it came ends the contact, which gives the one exit
        // expected on each side.
        body.Velocity = new Vector3(0, 0, -10);
        h.Seconds(0.5f);

        foreach (var (probe, other) in new[] { (car, "Wall"), (wall, "Car") })
        {
            Assert.Equal(1, probe.Count($"Enter Collision {other}"));
            // The exact number depends on the step in which the ball arrives, so a loose lower
            // bound is used.
            Assert.True(probe.Count($"Stay Collision {other}") > 10);
            Assert.Equal(1, probe.Count($"Exit Collision {other}"));
            Assert.DoesNotContain(probe.Heard, m => m.Contains("Trigger"));
        }
    }

    [Fact]
    public void A_point_that_switches_itself_off_during_stay_gets_no_more_calls_nor_does_its_visitor()
    {
        PhysicsProbe point = null!, car = null!;
        using var h = SceneHarness.With(s =>
        {
            point = Box(s, "Point", Vector3.Zero, new Vector3(4, 2, 4), trigger: true).AddComponent<PhysicsProbe>();
            point.HideOnStay = true;
            car = Ball(s, "Car", Vector3.Zero).AddComponent<PhysicsProbe>();
        });
        h.Frames(30);

        Assert.Equal(new[] { "Enter Trigger Car", "Stay Trigger Car" }, point.Heard);
        // Both sides hear the enter before any stay. The point then switches itself off in its own
        // stay, so the visitor's stay in that same step must be dropped, and neither side gets an
        // exit.
        Assert.Equal(new[] { "Enter Trigger Point" }, car.Heard);
        h.Scene.Find("Point")!.SetActive(true);
        h.Frames(3);
        // Switching the point on again over a car that never left counts as a new meeting, hence a
        // second enter.
        Assert.Equal(2, point.Count("Enter Trigger Car"));
    }

    [Fact]
    public void A_destroyed_visitor_ends_its_pair_without_an_exit()
    {
        PhysicsProbe zone = null!;
        using var h = SceneHarness.With(s =>
        {
            zone = Box(s, "Zone", Vector3.Zero, new Vector3(4, 2, 4), trigger: true).AddComponent<PhysicsProbe>();
            Ball(s, "Car", Vector3.Zero);
        });
        h.Frames(5);
        h.Scene.Find("Car")!.Destroy();
        h.Frames(10);

        Assert.Equal(1, zone.Count("Enter Trigger Car"));
        // Enters and exits need not balance: a listener that counts visitors gets no exit for one
        // that is destroyed.
        Assert.Equal(0, zone.Count("Exit Trigger Car"));
        // The one left is the zone, which counts as a body here although it has no RigidBody.
        Assert.Equal(1, h.Game.Physics.BodyCount);
    }

    [Fact]
    public void A_sensor_on_a_kinematic_body_meets_static_and_kinematic_objects()
    {
        PhysicsProbe sensor = null!;
        using var h = SceneHarness.With(s =>
        {
            var car = Ball(s, "Traffic", new Vector3(0, 0, -10), kinematic: true);
            var front = s.Create("Sensor", car);
            front.Transform.LocalPosition = new Vector3(0, 0, 2);
            front.AddComponent<BoxCollider>().IsTrigger = true;
            sensor = front.AddComponent<PhysicsProbe>();
            Box(s, "Crossing", new Vector3(0, 0, -5), Vector3.One);
            Ball(s, "OtherTraffic", new Vector3(0, 0, 5), kinematic: true);
        });
        var traffic = h.Scene.Find("Traffic")!.Transform;
        // The sensor rides 2 ahead, from z = -8 to 12, past both objects. At 0.25 a frame it moves
        // at most 0.5 between fixed steps, too little to jump over the crossing, which is 1 long.
        for (var z = -10f; z <= 10f; z += 0.25f)
        {
            traffic.Position = new Vector3(0, 0, z);
            h.Frames(1);
        }

        foreach (var other in new[] { "Crossing", "OtherTraffic" })
        {
            Assert.Equal(1, sensor.Count($"Enter Trigger {other}"));
            Assert.Equal(1, sensor.Count($"Exit Trigger {other}"));
        }
    }

    [Fact]
    public void Two_bodies_that_touch_and_then_both_turn_kinematic_stay_in_contact_until_they_part()
    {
        PhysicsProbe bear = null!;
        using var h = SceneHarness.With(s =>
        {
            var pusher = Ball(s, "Bear", new Vector3(0, 0, -3));
            pusher.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 6);
            bear = pusher.AddComponent<PhysicsProbe>();
            Box(s, "Wolf", Vector3.Zero, new Vector3(2, 2, 1)).AddComponent<RigidBody>().IsKinematic = true;
            Box(s, "Stranger", new Vector3(0, 0, 8), new Vector3(2, 2, 1)).AddComponent<RigidBody>().IsKinematic = true;
        });
        // Runs up to the first touch, whenever that comes. The limit of 120 frames, or 2 s, keeps
        // a missing contact from looping forever and lets the checks below fail instead.
        for (var i = 0; i < 120 && bear.Count("Enter Collision Wolf") == 0; i++) h.Frames(1);
        var body = h.Scene.Find("Bear")!.GetComponent<RigidBody>()!;
        // From here both sides are kinematic. Such a pair would not start a solid contact, but the
        // one already begun must go on.
        body.IsKinematic = true;
        // The speed is cleared so that the Bear stays where it touched.
        body.Velocity = Vector3.Zero;
        h.Seconds(1f);
        Assert.Equal(1, bear.Count("Enter Collision Wolf"));
        Assert.Equal(0, bear.Count("Exit Collision Wolf"));
        // One second holds about 50 steps, so more than 40 stays shows that the contact carried on
        // after the switch.
        Assert.True(bear.Count("Stay Collision Wolf") > 40);

        // Parted, the contact ends once; two kinematic bodies brought together never made one.
        h.Scene.Find("Bear")!.Transform.Position = new Vector3(0, 0, 7f);
        // The new place is beside the Stranger, whose near face is at z = 7.5, so this one move
        // tests both the parting and the meeting that must stay silent.
        h.Frames(3);
        Assert.Equal(1, bear.Count("Exit Collision Wolf"));
        Assert.DoesNotContain(bear.Heard, m => m.Contains("Stranger"));
    }
}
