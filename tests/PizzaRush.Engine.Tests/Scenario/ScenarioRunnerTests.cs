/*
 * Runs short scripts through ScenarioFixture against a fresh menu scene and checks the exit code,
 * the failure text and the state the game is left in. Code 0 means that the expectations held, 1
 * that a line failed, threw or ran out of frames, and 2 that a scene could not be built. Failure
 * texts name the line being run, so the line count of each script is part of what is tested.
 * Several tests also check frame counts, which rest on frames of 1/60 s.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Scenario;

public class ScenarioRunnerTests
{
    /// <summary>
    /// The lines share one game and depend on their order. "late call" must be absent before the
    /// wait and present after it, and the player's 5 m/s has to be measured before the teleport,
    /// which stops its body.
    /// </summary>
    [Fact]
    public void A_script_whose_expectations_all_hold_exits_0_and_quits_the_game()
    {
        using var h = ScenarioFixture.Menu();
        var (code, failure) = ScenarioFixture.Run(h, """
            expect scene Menu
            expect log menu started
            expect showing Welcome
            expect text Title Welcome to the menu
            expect button MenuProbe.play true
            expect button MenuProbe.toggle true true
            expect button MenuProbe.toggle false false
            press MenuProbe.play
            expect text Title Playing
            expect nolog late call
            wait 1
            expect log late call
            expect pref unlockedLevels 3
            expect pref volume 0.35
            expect nopref privacy
            press MenuProbe.toggle true
            expect log toggle True
            key H tap
            frames 1
            expect log h down
            axis Horizontal 1
            frames 1
            expect log steering right
            focus lost
            frames 1
            expect log focus lost
            expect speed #Player above 4.9
            expect speed #Player below 5.1
            expect speed Walker above 1.99
            expect speed Walker below 2.01
            expect distance Target Canvas above 22.3
            expect distance Target Canvas below 22.4
            teleport #Player Target
            expect distance Target Player below 0.001
            expect speed Player below 0.001
            expect active #Player true
            expect active Off false
            expect timescale 1
            screenshot menu.png
            """);

        // Checked before the code so that a broken script shows its failing line in the test
        // output, not just a 1.
        Assert.Null(failure);
        Assert.Equal(0, code);
        Assert.True(h.Game.HasQuit);
        Assert.Contains("quit moment", h.Log);
        Assert.Contains("Screenshot skipped (headless): menu.png", h.Log);
        // These are the values of Target: the teleport copies its position and heading and sets
        // the body's velocity to zero.
        var player = h.Scene.Find("Player")!;
        Assert.Equal(new Vector3(10, 0, 20), player.Transform.Position);
        Assert.Equal(90f, player.Transform.LocalEulerAngles.Y, 3);
        Assert.Equal(Vector3.Zero, player.GetComponent<RigidBody>()!.Velocity);
    }

    /// <summary>
    /// Position is compared exactly, so no frames line may come before face: the body moves at 5
    /// m/s. The heading is read back between 0 and 360 degrees, so -135 becomes -135 + 360 = 225.
    /// </summary>
    [Fact]
    public void Face_turns_an_object_where_it_stands_and_stops_its_body()
    {
        using var h = ScenarioFixture.Menu();
        var player = h.Scene.Find("Player")!;
        var at = player.Transform.Position;
        Assert.Equal((0, null), ScenarioFixture.Run(h, "face #Player -135\nexpect speed Player below 0.001"));
        Assert.Equal(at, player.Transform.Position);
        Assert.Equal(225f, player.Transform.LocalEulerAngles.Y, 3);
    }

    /// <summary>
    /// Only the last line of each case may fail; the lines before it set the scene. The "frames 2"
    /// put in front lets Walker be seen over a whole frame, without which its speed could not be
    /// told.
    /// </summary>
    [Theory]
    [InlineData("expect scene GamePlay", "the scene is \"Menu\"")]
    [InlineData("expect log never written", "no log line since the script started contains \"never written\"")]
    [InlineData("expect nolog menu started", "the log has \"menu started\"")]
    [InlineData("expect pref unlockedLevels 3", "unlockedLevels is not set")]
    [InlineData("expect nopref nothing\npress MenuProbe.play\nwait 1\nexpect pref unlockedLevels 4", "unlockedLevels is 3")]
    [InlineData("press MenuProbe.play\nwait 1\nexpect pref volume 0.3", "volume is 0.35")]
    [InlineData("expect active Off true", "Canvas/Off is switched off")]
    [InlineData("expect active Title false", "Canvas/Title is active")]
    [InlineData("expect active Ghost true", "scene \"Menu\" has no object named \"Ghost\"")]
    [InlineData("expect active #Music true", "no active object is tagged \"Music\"")]
    [InlineData("expect text Title Hello", "the text is \"Welcome to the menu\"")]
    [InlineData("expect text Player Hello", "Player has no text")]
    [InlineData("expect showing Game Over", "no text on screen contains \"Game Over\"; showing: \"Welcome to the menu\"")]
    [InlineData("expect notshowing Welcome", "\"Welcome to the menu\" is showing on Canvas/Title")]
    [InlineData("expect button MenuProbe.play false", "a button bound to MenuProbe.play can be pressed")]
    [InlineData("expect button MenuProbe.toggle false true", "Canvas/Off is switched off")]
    [InlineData("press MenuProbe.toggle false", "no active, visible button bound to MenuProbe.toggle false can be pressed (Canvas/Off is switched off)")]
    [InlineData("press MenuProbe.quit", "no active, visible button bound to MenuProbe.quit can be pressed; pressable: MenuProbe.play,")]
    [InlineData("expect timescale 0.5", "the time scale is 1")]
    [InlineData("teleport Ghost Target", "has no object named \"Ghost\"")]
    [InlineData("expect speed Player below 5", "Player moves at 5 m/s")]
    [InlineData("expect speed Walker above 3", "Walker moves at 2 m/s")]
    [InlineData("expect speed Ghost above 1", "has no object named \"Ghost\"")]
    [InlineData("expect distance Canvas Target below 10", "Canvas is 22.3607 m from Target")]
    [InlineData("expect distance Player Ghost above 1", "has no object named \"Ghost\"")]
    public void A_failed_command_exits_1_naming_its_line_and_the_reason(string lines, string reason)
    {
        using var h = ScenarioFixture.Menu();
        var script = "frames 2\n" + lines;
        var failing = script.Split('\n').Length;
        var (code, failure) = ScenarioFixture.Run(h, script);

        Assert.Equal(1, code);
        Assert.StartsWith($"Line {failing}: {script.Split('\n')[^1]}: ", failure);
        Assert.Contains(reason, failure);
        // The failure must also reach the game's log, not just the runner.
        Assert.Contains(failure, h.Log);
        Assert.True(h.Game.HasQuit);
    }

    /// <summary>
    /// First, 3000 frames repeat one line and it must still be found, as must the newest chatter
    /// line. Then "menu started" is pushed out by chatter, and the runner has to say that it let
    /// lines go instead of claiming the line was never written.
    /// </summary>
    [Fact]
    public void A_long_run_reads_the_log_it_kept_and_fails_loudly_on_what_it_let_go_of()
    {
        using var h = ScenarioFixture.Menu();
        var (code, failure) = ScenarioFixture.Run(h, $"""
            axis Horizontal 1
            frames 3000
            expect log steering right
            press MenuProbe.chatter
            expect log chatter {LogLines.KeptRuns}
            """);
        Assert.Equal((0, null), (code, failure));

        // The first game has quit at the end of its script, so the second run needs its own.
        using var again = ScenarioFixture.Menu();
        (code, failure) = ScenarioFixture.Run(again, "frames 2\npress MenuProbe.chatter\nexpect log menu started");
        Assert.Equal(1, code);
        Assert.StartsWith($"Line 3: expect log menu started: the log keeps its last {LogLines.KeptRuns} runs of lines in memory and has let go of lines 0 to ", failure);
    }

    [Theory]
    [InlineData("press MenuProbe.boom", "Line 2: press MenuProbe.boom: the game threw InvalidOperationException: kaboom")]
    [InlineData("key F12 tap\nwait 1", "Line 3: wait 1: the game threw InvalidOperationException: update broke")]
    public void Game_code_that_throws_fails_the_script_on_the_line_being_run(string lines, string failure)
    {
        using var h = ScenarioFixture.Menu();
        var result = ScenarioFixture.Run(h, "frames 1\n" + lines + "\nexpect log never");
        Assert.Equal((1, failure), result);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_during_a_script_exits_2()
    {
        using var h = ScenarioFixture.Menu();
        var (code, failure) = ScenarioFixture.Run(h, "press MenuProbe.toBroken\nframes 1\nexpect scene Broken");
        Assert.Equal(2, code);
        Assert.StartsWith("Line 2: frames 1: Scene \"Broken\": object \"Holder\", field \"NeedsTarget.target\"", failure);
    }

    /// <summary>
    /// Game time stands still at scale 0, so a wait counted in it would not end. Two real seconds
    /// are 120 frames; the "frames 1" and a small margin give 121 to 124. The clock stays at 0
    /// because the first frame does not advance it.
    /// </summary>
    [Fact]
    public void A_wait_at_time_scale_zero_counts_real_time()
    {
        using var h = ScenarioFixture.Menu();
        var (code, _) = ScenarioFixture.Run(h, "press MenuProbe.freeze\nframes 1\nwait 2\nexpect timescale 0");
        Assert.Equal(0, code);
        Assert.InRange(h.Time.frameCount, 121, 124);
        Assert.Equal(0f, h.Time.time, 4);
    }

    /// <summary>
    /// At half scale a frame adds 1/120 s of game time, so one second takes 120 frames, with a
    /// margin of three.
    /// </summary>
    [Fact]
    public void A_wait_counts_game_time_at_a_slow_time_scale()
    {
        using var h = ScenarioFixture.Menu();
        h.Time.timeScale = 0.5f;
        var (code, _) = ScenarioFixture.Run(h, "wait 1");
        Assert.Equal(0, code);
        Assert.InRange(h.Time.frameCount, 120, 123);
    }

    [Fact]
    public void A_script_cut_short_by_the_frame_limit_fails_on_the_line_it_was_running()
    {
        using var h = ScenarioFixture.Menu();
        var (code, failure) = ScenarioFixture.Run(h, "expect scene Menu\nwait 10", frames: 30);
        Assert.Equal(1, code);
        Assert.Equal("Line 2: wait 10: the script did not end within 30 frames", failure);
    }

    /// <summary>
    /// Five seconds would be some 300 frames, yet the count is 2: once the game has quit, a wait
    /// ends at once and the later expectations are checked against the final state. The quit at the
    /// end of the script must not raise "quit moment" again.
    /// </summary>
    [Fact]
    public void A_game_that_quits_mid_script_still_has_the_remaining_lines_checked()
    {
        using var h = ScenarioFixture.Menu();
        var (code, failure) = ScenarioFixture.Run(h, "press MenuProbe.leave\nwait 5\nexpect log quit moment\nexpect scene Elsewhere");
        Assert.Equal(1, code);
        Assert.Equal("Line 4: expect scene Elsewhere: the scene is \"Menu\"", failure);
        Assert.Single(h.Log, l => l == "quit moment");
        Assert.Equal(2, h.Time.frameCount);
    }

    [Fact]
    public void The_speed_of_an_object_without_a_body_needs_it_seen_for_a_frame_and_follows_the_clock()
    {
        using var h = ScenarioFixture.Menu();
        Assert.Equal((1, "Line 1: expect speed Walker above 1: Walker has no moving body and has not been seen for a whole frame yet"),
            ScenarioFixture.Run(h, "expect speed Walker above 1"));

        using var slow = ScenarioFixture.Menu();
        slow.Time.gameSpeed = 0.5f;
        // Metres per second of game time: a slower clock moves it less per frame, not more slowly per game second.
        Assert.Equal((0, null), ScenarioFixture.Run(slow, "frames 3\nexpect speed Walker above 1.99\nexpect speed Walker below 2.01"));
    }

    /// <summary>
    /// A script of comments has no commands, yet one frame must run so that Start is called and
    /// "menu started" is logged.
    /// </summary>
    [Fact]
    public void An_empty_script_runs_one_frame_and_passes()
    {
        using var h = ScenarioFixture.Menu();
        Assert.Equal((0, null), ScenarioFixture.Run(h, "# nothing to do\n"));
        Assert.Equal(1, h.Time.frameCount);
        Assert.Contains("menu started", h.Log);
    }
}
