/*
 * Drives a VehicleController by held input axes and checks its speed, heading and position as
 * frames are run. OnOpenGround builds a scene holding one vehicle, which starts at rest heading
 * along z; the heavier rides are a car with HeavyHandling applied, and PloughRide.Handling on top
 * for the plough. The tests cover throttle, the brake that turns into reverse only on a fresh
 * press, steering by keys and by the on-screen wheel, and the plough's settling along its street.
 * TapTurn measures a single tap of the steering key, so that turns can be compared across rides,
 * speeds and frame rates.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Platform;

public sealed class VehicleControllerTests
{
    /// <summary>
    /// The vehicle is assigned while the scene is built, so it is usable only after the load. Its
    /// top speed is set from its kind here, and the caller disposes the fixture.
    /// </summary>
    private static (GameFixture Fx, VehicleController Vehicle) OnOpenGround(VehicleKind kind)
    {
        var fx = new GameFixture();
        VehicleController vehicle = null!;
        fx.Register("Ground", scene =>
        {
            var obj = scene.Create("Vehicle");
            obj.Tag = "Player";
            obj.AddComponent<BoxCollider>().Size = new Vector3(2, 1.5f, 4);
            obj.AddComponent<RigidBody>().Mass = 1200f;
            vehicle = obj.AddComponent<VehicleController>();
            vehicle.kind = kind;
            vehicle.maxSpeed = VehicleController.TopSpeedOf(kind);
        });
        fx.Load("Ground").Frames(1);
        return (fx, vehicle);
    }

    /// <summary>Heading in degrees, -180 to 180, positive to the right.</summary>
    private static float Yaw(VehicleController v)
    {
        // The remainder keeps the sign of the angle, so both ends need folding: 350 becomes -10,
        // and -200 becomes 160.
        var yaw = v.Transform.EulerAnglesWorld.Y % 360f;
        return yaw > 180f ? yaw - 360f : yaw < -180f ? yaw + 360f : yaw;
    }

    [Theory]
    [InlineData(VehicleKind.Car, 25f)]
    [InlineData(VehicleKind.Bike, 20f)]
    public void Full_throttle_reaches_the_top_speed_quickly_and_never_passes_it(VehicleKind kind, float top)
    {
        var (fx, v) = OnOpenGround(kind);
        using var _ = fx;
        fx.Game.Input.HoldAxis("Vertical", 1f);
        fx.Seconds(2f);
        Assert.InRange(v.Speed, 12f, top);
        fx.Seconds(6f);
        Assert.InRange(v.Speed, top - 1f, top + 0.01f);
        // Eight seconds have passed, so 8 * top is the distance at top speed from the first
        // instant (200 m for the car); the run-up must leave it short of that.
        Assert.InRange(v.Transform.Position.Z, 100f, 8 * top);
        Assert.InRange(MathF.Abs(v.Transform.Position.X), 0f, 0.01f);
    }

    [Fact]
    public void Holding_back_brakes_to_a_stop_then_a_fresh_press_reverses_slowly()
    {
        var (fx, v) = OnOpenGround(VehicleKind.Car);
        using var _ = fx;
        fx.Game.Input.HoldAxis("Vertical", 1f);
        fx.Seconds(5f);
        fx.Game.Input.HoldAxis("Vertical", -1f);
        fx.Seconds(1.2f);
        Assert.InRange(v.Speed, -1f, 1f);
        // One frame with the axis at zero is what makes the next press a fresh one; the brake held
        // on from driving would only keep the car at rest.
        fx.Game.Input.HoldAxis("Vertical", 0f);
        fx.Frames(1);
        fx.Game.Input.HoldAxis("Vertical", -1f);
        fx.Seconds(4f);
        // Reverse speed is negative, so the lower bound is the limit itself with a little
        // tolerance, and the upper allows the car to be up to 0.5 m/s short of it.
        Assert.InRange(v.Speed, -v.reverseMaxSpeed - 0.01f, -v.reverseMaxSpeed + 0.5f);
    }

    [Fact]
    public void Braking_to_rest_holds_the_car_however_long_the_brake_is_held_and_a_fresh_press_reverses()
    {
        var (fx, v) = OnOpenGround(VehicleKind.Car);
        using var _ = fx;
        fx.Game.Input.HoldAxis("Vertical", 1f);
        fx.Seconds(3f);
        fx.Game.Input.HoldAxis("Vertical", -1f);
        fx.FramesUntil(() => v.Speed < 0.2f, 120);
        // Still on the brake in a ring while its bar fills: the car never backs out of it.
        var stopped = v.Transform.Position;
        for (var end = fx.Time.time + 12f; fx.Time.time < end;)
        {
            fx.Frames(1);
            // The upper bound matches the speed at which the wait above ended; the lower leaves
            // room for a slight tremor but not for reversing.
            Assert.InRange(v.Speed, -0.05f, 0.2f);
        }
        // Small speeds within the band could still add up over 12 s, so the distance moved is
        // limited as well.
        Assert.InRange(Vector3.Distance(stopped, v.Transform.Position), 0f, 0.3f);

        fx.Game.Input.HoldAxis("Vertical", 0f);
        fx.Frames(1);
        fx.Game.Input.HoldAxis("Vertical", -1f);
        fx.Seconds(0.3f);
        Assert.True(v.Speed < -0.5f, $"speed {v.Speed} after pressing again");
    }

    [Fact]
    public void Backing_into_a_ring_a_fresh_brake_press_stops_the_car_there_and_the_next_backs_on()
    {
        var (fx, v) = OnOpenGround(VehicleKind.Car);
        using var _ = fx;
        // Pressed at a standstill, so it reverses at once and gets the car rolling back.
        fx.Game.Input.HoldAxis("Vertical", -1f);
        fx.Seconds(0.5f);
        Assert.True(v.Speed < -1f, $"speed {v.Speed} backing");
        fx.Game.Input.HoldAxis("Vertical", 0f);
        fx.Frames(1);
        // Pressed again while still rolling back: the brake, not more reverse.
        fx.Game.Input.HoldAxis("Vertical", -1f);
        fx.FramesUntil(() => v.Speed > -0.2f, 120);
        var stopped = v.Transform.Position;
        for (var end = fx.Time.time + 3f; fx.Time.time < end;)
        {
            fx.Frames(1);
            // The same hold as when braking from forward travel, with the signs turned round: the
            // car may still be rolling back at up to 0.2 m/s when the loop starts.
            Assert.InRange(v.Speed, -0.2f, 0.05f);
        }
        Assert.InRange(Vector3.Distance(stopped, v.Transform.Position), 0f, 0.3f);

        fx.Game.Input.HoldAxis("Vertical", 0f);
        fx.Frames(1);
        fx.Game.Input.HoldAxis("Vertical", -1f);
        fx.Seconds(0.3f);
        Assert.True(v.Speed < -0.5f, $"speed {v.Speed} after pressing once at rest");
    }

    [Fact]
    public void A_brake_held_through_a_cut_scene_holds_the_car_where_it_is_set_down_until_let_go()
    {
        var (fx, v) = OnOpenGround(VehicleKind.Car);
        using var _ = fx;
        fx.Game.Input.HoldAxis("Vertical", -1f);
        fx.Seconds(0.5f);
        Assert.True(v.Speed < -0.5f);
        // The delivery's cut-scene takes the car away and sets it down again at rest; the brake is still down.
        v.SceneObject.SetActive(false);
        // Clears the backward speed while the car is inactive, so any reversing seen afterwards
        // comes from the held brake. The axis stays at -1 throughout, and coming back active must
        // not count as a fresh press.
        v.GetComponent<RigidBody>()!.SetAtRest();
        v.SceneObject.SetActive(true);
        fx.Seconds(2f);
        Assert.InRange(v.Speed, -0.05f, 0.05f);
        fx.Game.Input.HoldAxis("Vertical", 0f);
        fx.Frames(1);
        fx.Game.Input.HoldAxis("Vertical", -1f);
        fx.Seconds(0.3f);
        Assert.True(v.Speed < -0.5f, $"speed {v.Speed} after pressing again");
    }

    [Fact]
    public void The_brake_pressed_at_a_standstill_reverses_at_once()
    {
        var (fx, v) = OnOpenGround(VehicleKind.Bike);
        using var _ = fx;
        fx.Game.Input.HoldAxis("Vertical", -1f);
        fx.Seconds(0.3f);
        Assert.True(v.Speed < -1f, $"speed {v.Speed}");
    }

    [Fact]
    public void Steering_turns_only_when_rolling_toward_the_side_held_and_grip_keeps_the_slide_small()
    {
        var (fx, v) = OnOpenGround(VehicleKind.Car);
        using var _ = fx;
        // Full lock without throttle: a car that is not rolling must keep its heading.
        fx.Game.Input.HoldAxis("Horizontal", 1f);
        fx.Seconds(1f);
        Assert.InRange(MathF.Abs(Yaw(v)), 0f, 0.01f);

        fx.Game.Input.HoldAxis("Vertical", 1f);
        fx.Seconds(1.5f);
        Assert.True(Yaw(v) > 10f, $"yaw {Yaw(v)}");
        var body = v.GetComponent<RigidBody>()!;
        // The part of the velocity along the car's right side is its slide; at 20 m/s in all, up
        // to 3 m/s of it is allowed.
        var sideways = Vector3.Dot(body.Velocity, v.Transform.Right);
        Assert.InRange(MathF.Abs(sideways), 0f, 0.15f * body.Velocity.Length());
    }

    [Fact]
    public void The_on_screen_wheel_steers_only_while_its_setting_is_on()
    {
        var (fx, v) = OnOpenGround(VehicleKind.Bike);
        using var _ = fx;
        fx.Game.Input.HoldAxis("Vertical", 1f);
        // The wheel is held from the start while its setting is off, so the vehicle must run
        // straight; the test relies on the setting starting out off.
        fx.Game.Input.HoldAxis(VehicleSettings.SteeringWheelAxis, -1f);
        fx.Seconds(1.5f);
        Assert.InRange(MathF.Abs(Yaw(v)), 0f, 0.01f);

        // Takes effect with the wheel already held: no new press is made, and the negative axis
        // now turns the vehicle left.
        VehicleSettings.steeringWheelSteers = true;
        fx.Seconds(1f);
        Assert.True(Yaw(v) < -5f, $"yaw {Yaw(v)}");
        Assert.True(v.SteerInput < -0.9f);
    }

    [Fact]
    public void A_wolf_turns_on_the_spot_and_as_sharply_at_full_speed_where_a_car_runs_wide()
    {
        var (fx, wolf) = OnOpenGround(VehicleKind.Wolf);
        using var _ = fx;
        fx.Game.Input.HoldAxis("Horizontal", 1f);
        fx.Seconds(0.5f);
        Assert.True(Yaw(wolf) > 20f, $"yaw {Yaw(wolf)} standing");

        // Each kind gets its own scene and fixture. The heading is read after the 4 s run-up, so
        // only the half second of steering is measured.
        float TurnAtSpeed(VehicleKind kind)
        {
            var (f, v) = OnOpenGround(kind);
            using var __ = f;
            f.Game.Input.HoldAxis("Vertical", 1f);
            f.Seconds(4f);
            var before = Yaw(v);
            f.Game.Input.HoldAxis("Horizontal", 1f);
            f.Seconds(0.5f);
            return Yaw(v) - before;
        }
        Assert.True(TurnAtSpeed(VehicleKind.Wolf) > 1.6f * TurnAtSpeed(VehicleKind.Car));
    }

    /// <summary>Degrees turned by a tap of 1/6 s on the right key at <paramref name="speed"/> m/s, coasting, with the game run at <paramref name="fps"/>.</summary>
    private static float TapTurn(string ride, int fps, float speed = 10f)
    {
        var (fx, v) = OnOpenGround(ride == "bike" ? VehicleKind.Bike : VehicleKind.Car);
        using var _ = fx;
        // The order matters: the plough takes the heavy handling first and its own settings over
        // it, while the truck stops at the first step.
        if (ride is "truck" or "plough") Scenes.GamePlay.HeavyRide.HeavyHandling(v, rearAxle: 2f);
        if (ride == "plough") Scenes.Missions.Snow.PloughRide.Handling(v);
        // The loop below runs until the speed is reached, so the speed asked for must be one the
        // ride can attain.
        var frame = 1f / fps;
        fx.Game.Input.HoldAxis("Vertical", 1f);
        while (v.Speed < speed) fx.Game.RunFrame(frame);
        fx.Game.Input.HoldAxis("Vertical", 0f);
        var before = Yaw(v);
        fx.Game.Input.HoldAxis("Horizontal", 1f);
        // Whole frames at the rates used: 5 at 30 fps, 10 at 60 and 24 at 144, each exactly 1/6 s,
        // so differences in the turn do not come from the length of the tap.
        for (var i = 0; i < fps / 6; i++) fx.Game.RunFrame(frame);
        fx.Game.Input.HoldAxis("Horizontal", 0f);
        // Until the steering is back in the middle: what the tap turned (a plough then settles back along its street).
        for (var i = 0; i < fps * 3 / 2 && v.SteerInput != 0f; i++) fx.Game.RunFrame(frame);
        // The wait above gives up after 1.5 s; this makes sure it ended because the steering had
        // centred, so that the whole turn is counted.
        Assert.InRange(MathF.Abs(v.SteerInput), 0f, 1e-4f);
        return Yaw(v) - before;
    }

    [Theory]
    [InlineData("car")]
    [InlineData("bike")]
    [InlineData("truck")]
    [InlineData("plough")]
    public void A_short_tap_turns_a_small_set_amount_at_30_60_and_144_frames_a_second(string ride)
    {
        // The array runs the three drives once; a lazy sequence would drive them again for each
        // use below.
        var turns = new[] { 30, 60, 144 }.Select(fps => TapTurn(ride, fps)).ToArray();
        var shown = string.Join(", ", turns.Select(t => $"{t:0.00}°"));
        // The plough's is the least: a nudge it settles out of, its lane change a key held.
        var least = ride == "plough" ? 1f : 2f;
        foreach (var turn in turns) Assert.True(turn > least && turn < 12f, $"{ride}: a tap turned {shown} at 30, 60, 144 fps");
        // The spread between frame rates is held to 8% of the mean: for taps of about 5 degrees,
        // less than 0.4 between the largest and the smallest.
        Assert.True(turns.Max() - turns.Min() < 0.08f * turns.Average(), $"{ride}: a tap turned {shown} at 30, 60, 144 fps");
    }

    [Fact]
    public void The_ploughs_tap_turns_less_at_its_clearing_pace_and_more_when_slow()
    {
        // Nine drives in all, three speeds at three frame rates each.
        var shown = new[] { 4f, 8f, 11.5f }.Select(speed => (speed, turns: new[] { 30, 60, 144 }.Select(fps => TapTurn("plough", fps, speed)).ToArray())).ToArray();
        var words = string.Join("; ", shown.Select(s => $"{s.speed} m/s: {string.Join(", ", s.turns.Select(t => $"{t:0.00}°"))}"));
        // A nudge of a couple of degrees in a lane at full pace; a good deal more at a corner's pace.
        Assert.True(shown[2].turns.All(t => t is > 1f and < 3f), words);
        // The smallest turn at 4 m/s is set against the largest at 11.5 m/s, so the margin holds
        // whatever the frame rates: if the latter is 2.5 degrees, the former must pass 4.
        Assert.True(shown[0].turns.Min() > 1.6f * shown[2].turns.Max(), words);
        Assert.True(shown[1].turns.Min() > shown[2].turns.Max(), words);
        foreach (var (_, turns) in shown) Assert.True(turns.Max() - turns.Min() < 0.08f * turns.Average(), words);
    }

    [Fact]
    public void The_plough_held_at_full_lock_with_the_throttle_slows_to_its_corner_pace_and_turns_within_a_junction()
    {
        var (fx, v) = OnOpenGround(VehicleKind.Car);
        using var _ = fx;
        Scenes.GamePlay.HeavyRide.HeavyHandling(v, rearAxle: 2f);
        Scenes.Missions.Snow.PloughRide.Handling(v);
        fx.Game.Input.HoldAxis("Vertical", 1f);
        while (v.Speed < 11.5f) fx.Frames(1);
        var start = v.Transform.Position;
        fx.Game.Input.HoldAxis("Horizontal", -1f);
        while (Yaw(v) > -90f) fx.Frames(1);
        // The turn is to the left, so the sideways travel comes out negative and is negated for
        // the limit and the message.
        var moved = v.Transform.Position - start;
        // A quarter turn with the throttle still down: within a street's width or two of where it began, at a corner's pace.
        Assert.True(moved.Z < 18f && -moved.X < 14f, $"the quarter turn took {moved.Z:0.0} m ahead and {-moved.X:0.0} m across");
        Assert.InRange(v.Speed, Scenes.Missions.Snow.PloughRide.CornerSpeed - 1f, Scenes.Missions.Snow.PloughRide.CornerSpeed + 1f);
        fx.Seconds(2f);
        // With the lock and throttle held for 2 s more the speed has settled, so the upper margin
        // shrinks from 1 m/s to 0.05.
        Assert.InRange(v.Speed, Scenes.Missions.Snow.PloughRide.CornerSpeed - 1f, Scenes.Missions.Snow.PloughRide.CornerSpeed + 0.05f);
        // Straightened out, it pulls away to its clearing pace again.
        fx.Game.Input.HoldAxis("Horizontal", 0f);
        fx.Seconds(4f);
        Assert.True(v.Speed > 10f, $"only {v.Speed:0.0} m/s after straightening");
    }

    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void The_plough_let_go_a_little_off_the_street_settles_straight_along_it(int fps)
    {
        var (fx, v) = OnOpenGround(VehicleKind.Car);
        using var _ = fx;
        Scenes.GamePlay.HeavyRide.HeavyHandling(v, rearAxle: 2f);
        Scenes.Missions.Snow.PloughRide.Handling(v);
        // 12 degrees off a street running along z, at full pace, keys let go.
        v.Transform.LocalEulerAngles = new Vector3(0, 12f, 0);
        var frame = 1f / fps;
        fx.Game.Input.HoldAxis("Vertical", 1f);
        while (v.Speed < 11.5f) fx.Game.RunFrame(frame);
        // Three seconds at any frame rate, with the throttle down and no steering, for the heading
        // to come back from 12 degrees to within half a degree of the street.
        for (var i = 0; i < fps * 3; i++) fx.Game.RunFrame(frame);
        Assert.InRange(Yaw(v), -0.5f, 0.5f);

        // A tap at full pace is a nudge: the plough moves over a little and runs on straight.
        var x = v.Transform.Position.X;
        fx.Game.Input.HoldAxis("Horizontal", 1f);
        for (var i = 0; i < fps / 6; i++) fx.Game.RunFrame(frame);
        fx.Game.Input.HoldAxis("Horizontal", 0f);
        for (var i = 0; i < fps * 3; i++) fx.Game.RunFrame(frame);
        // The tap is to the right, so x must grow, by at least 0.1 m to show the key did something
        // and by no more than a metre.
        Assert.InRange(v.Transform.Position.X - x, 0.1f, 1f);
        Assert.InRange(Yaw(v), -0.5f, 0.5f);

        // At a corner's pace, between presses of the key, it is left as steered.
        fx.Game.Input.HoldAxis("Vertical", 0f);
        while (v.Speed > Scenes.Missions.Snow.PloughRide.CornerSpeed) fx.Game.RunFrame(frame);
        // A light throttle keeps the plough rolling near the corner pace it has just coasted down
        // to, instead of pulling away to full speed.
        fx.Game.Input.HoldAxis("Vertical", 0.3f);
        v.Transform.LocalEulerAngles = new Vector3(0, 30f, 0);
        for (var i = 0; i < fps / 2; i++) fx.Game.RunFrame(frame);
        // Half a second on, the 30 degrees just set must still be there, where the earlier 12
        // degrees at full pace were taken out.
        Assert.InRange(Yaw(v), 29.5f, 30.5f);

        // Well off any street (a corner half turned), it is left alone.
        fx.Game.Input.HoldAxis("Vertical", 1f);
        // 45 degrees lies midway between the z and x directions, so the heading must hold for a
        // second even with full throttle.
        v.Transform.LocalEulerAngles = new Vector3(0, 45f, 0);
        for (var i = 0; i < fps; i++) fx.Game.RunFrame(frame);
        Assert.InRange(Yaw(v), 44.5f, 45.5f);
    }
}
