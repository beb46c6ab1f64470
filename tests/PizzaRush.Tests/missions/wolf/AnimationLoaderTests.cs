/*
 * Each test builds its own WolfRig on level 1, feeds it a held axis, a key or a direct call to
 * AnimationLoader, steps frames or seconds, and then reads the clip, the loader's flags, the body
 * and the controller. Input takes effect only as frames run, so every press or call needs a step
 * before its assertion. Together the tests follow who owns the clips: the throttle picks them
 * while updateCheck is true, an action or a run takes them over, and a timed restore or idle gives
 * them back.
 */
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.Missions;

public sealed class AnimationLoaderTests
{
    /// <summary>
    /// The rows bracket an uneven dead band: 0.05 still idles and 0.1 walks, while backward -0.005
    /// idles and -0.01 already walks. Backward walking is the same clip at speed -1, and the run
    /// control shows only for forward throttle.
    /// </summary>
    [Theory]
    [InlineData(0.05f, "idleNormal", 1f, true, false)]
    [InlineData(-0.005f, "idleNormal", 1f, true, false)]
    [InlineData(0f, "idleNormal", 1f, true, false)]
    [InlineData(0.1f, "walk", 1f, false, true)]
    [InlineData(1f, "walk", 1f, false, true)]
    [InlineData(-0.01f, "walk", -1f, false, false)]
    [InlineData(-1f, "walk", -1f, false, false)]
    public void The_throttle_picks_the_clip_the_body_and_the_run_control(float throttle, string clip, float walkSpeed, bool kinematic, bool runShown)
    {
        using var w = new WolfRig(1);
        w.Input.HoldAxis(VehicleSettings.throttleAxis, throttle);
        w.Fx.Frames(3);
        Assert.Equal(clip, w.Clips.CurrentClip);
        Assert.Equal(walkSpeed, w.Clips.Speed("walk"));
        Assert.Equal(kinematic, w.WolfBody.IsKinematic);
        Assert.Equal(runShown, w.Hud.RunButton.ActiveSelf);
    }

    [Fact]
    public void Walking_backward_then_forward_plays_the_walk_forward_again_and_it_keeps_moving()
    {
        using var w = new WolfRig(1);
        w.Input.HoldAxis("Vertical", -1f);
        w.Fx.Frames(10);
        w.Input.HoldAxis("Vertical", 1f);
        w.Fx.Frames(2);
        // Compared again five frames later: a clip restarted on each frame would read the same
        // time, even with the right name and speed.
        var at = w.Clips.ClipTime;
        w.Fx.Frames(5);
        Assert.Equal(("walk", 1f), (w.Clips.CurrentClip, w.Clips.Speed("walk")));
        Assert.NotEqual(at, w.Clips.ClipTime);
        Assert.Equal(AnimationLoader.WalkSpeed, w.Wolf.Controller.maxSpeed);
    }

    /// <summary>
    /// Each clip is sampled 0.1 s before and 0.1 s after its restore time, so 0.75 is checked at
    /// about 0.65 s and 0.85 s, and 2.75 at 2.65 s and 2.85 s.
    /// </summary>
    [Theory]
    [InlineData(nameof(AnimationLoader.scratch), "standBite", 0.75f)]
    [InlineData(nameof(AnimationLoader.eat), "getHit", 0.75f)]
    [InlineData(nameof(AnimationLoader.Howl), "howl", 2.75f)]
    public void An_action_takes_the_clips_from_the_throttle_until_restored_and_its_flag_outlives_the_clip(string operation, string clip, float restoreAfter)
    {
        using var w = new WolfRig(1);
        w.Input.HoldAxis("Vertical", 1f);
        w.Fx.Frames(2);
        typeof(AnimationLoader).GetMethod(operation)!.Invoke(w.Loader, null);
        w.Fx.Seconds(restoreAfter - 0.1f);
        Assert.Equal((clip, false), (w.Clips.CurrentClip, w.Loader.updateCheck));
        w.Fx.Seconds(0.2f);
        Assert.Equal(("walk", true), (w.Clips.CurrentClip, w.Loader.updateCheck));
        // The operation was called directly, so no key release came to clear its flag; only the
        // clip and updateCheck are restored by time.
        Assert.True(w.Loader.isAttacking || w.Loader.isEatting || w.Loader.ishowling);
    }

    [Fact]
    public void Run_holds_the_gallop_and_the_top_speed_until_idle_hands_the_clips_back_to_the_throttle()
    {
        using var w = new WolfRig(1);
        w.Input.HoldAxis("Vertical", 1f);
        w.Fx.Frames(2);
        w.Loader.run();
        // Longer than the 2.75 s of the longest timed action, so a run that ended by itself would
        // show here.
        w.Fx.Seconds(3f);
        Assert.Equal(("run", false, AnimationLoader.RunSpeed), (w.Clips.CurrentClip, w.Loader.updateCheck, w.Wolf.Controller.maxSpeed));
        // Checks the real speed as well as the limit: the wolf must have outrun its walk, with
        // 0.01 allowed for rounding.
        Assert.InRange(w.Wolf.Controller.Speed, AnimationLoader.WalkSpeed + 1f, AnimationLoader.RunSpeed + 0.01f);
        w.Loader.idle();
        w.Fx.Frames(1);
        Assert.Equal(("walk", AnimationLoader.WalkSpeed), (w.Clips.CurrentClip, w.Wolf.Controller.maxSpeed));
    }

    [Fact]
    public void A_key_held_down_is_one_press_and_its_release_lets_go()
    {
        using var w = new WolfRig(1);
        w.Hold(Key.J, true);
        w.Fx.Seconds(2f);
        // Restored after 0.75 s and not bitten again, though J is still down.
        Assert.Equal(("idleNormal", true, true), (w.Clips.CurrentClip, w.Loader.isAttacking, w.Loader.updateCheck));
        // Set by hand so that the release below has something to clear.
        GameConstants.hitonetime = true;
        w.Hold(Key.J, false);
        w.Fx.Frames(1);
        Assert.False(w.Loader.isAttacking);
        Assert.False(GameConstants.hitonetime);

        w.Tap(Key.K);
        // The tap includes the release, so the eating flag is already down while the clip plays
        // on.
        Assert.Equal(("getHit", false), (w.Clips.CurrentClip, w.Loader.isEatting));
    }

    [Fact]
    public void Shift_runs_only_while_the_run_control_shows_and_its_release_calls_idle()
    {
        using var w = new WolfRig(1);
        // With no throttle the run control is hidden, so this press must do nothing. Shift is let
        // go and pressed anew below, once W has brought the control up.
        w.Hold(Key.LeftShift, true);
        w.Fx.Frames(3);
        Assert.Equal("idleNormal", w.Clips.CurrentClip);
        w.Hold(Key.LeftShift, false);
        w.Hold(Key.W, true);
        w.Fx.Frames(3);
        Assert.True(w.Hud.RunButton.ActiveSelf);
        w.Hold(Key.LeftShift, true);
        w.Fx.Frames(3);
        Assert.Equal(("run", false), (w.Clips.CurrentClip, w.Loader.updateCheck));
        w.Hold(Key.LeftShift, false);
        w.Fx.Frames(2);
        Assert.Equal(("walk", true), (w.Clips.CurrentClip, w.Loader.updateCheck));
    }

    [Fact]
    public void H_howls_only_while_the_howl_control_shows_and_nothing_is_pressed_while_the_clock_stands_still()
    {
        using var w = new WolfRig(1);
        w.Tap(Key.H);
        Assert.False(w.Loader.ishowling);
        // Shown by hand, since the first tap has just proved that H is ignored without it.
        w.Gpm.howlButton!.SetActive(true);
        w.Hold(Key.H, true);
        w.Fx.Frames(2);
        Assert.Equal(("howl", true), (w.Clips.CurrentClip, w.Loader.ishowling));
        w.Hold(Key.H, false);
        w.Fx.Frames(1);
        Assert.False(w.Loader.ishowling);

        w.Fx.Game.Time.timeScale = 0f;
        w.Tap(Key.J);
        Assert.False(w.Loader.isAttacking);
    }

    [Fact]
    public void The_dead_wolf_stays_down_and_stops()
    {
        using var w = new WolfRig(1);
        w.Input.HoldAxis("Vertical", 1f);
        w.Fx.Seconds(1f);
        w.Loader.Dead();
        w.Fx.Seconds(2f);
        Assert.Equal("death", w.Clips.CurrentClip);
        Assert.Equal(0f, w.Wolf.Controller.Speed);
        // The throttle is still held at 1 here, so an unchanged position shows that death
        // overrides the input.
        var at = w.Root.Transform.Position;
        w.Fx.Seconds(1f);
        Assert.Equal(at, w.Root.Transform.Position);
    }
}
