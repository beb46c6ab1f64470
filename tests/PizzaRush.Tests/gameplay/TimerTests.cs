/*
 * Checks the level countdown in a one-object scene holding a Timer and the Text it writes to.
 * Countdown builds that scene for a level and runs one frame; the tests then read the display,
 * restart the count with startTimer, or call Split and Format directly without a scene. The level
 * and the fail flag are static members of GameConstants, not part of the fixture.
 */
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Gameplay;

public sealed class TimerTests
{
    private static (GameFixture Fx, Timer Timer) Countdown(int level)
    {
        var fx = new GameFixture();
        // Filled in by the scene callback, so it is usable only once Load has built the scene.
        Timer timer = null!;
        fx.Register("Countdown", scene =>
        {
            var obj = scene.Create("Timer");
            timer = obj.AddComponent<Timer>();
            timer.text = obj.AddComponent<Text>();
        });
        GameConstants.activeLevel = level;
        fx.Load("Countdown").Frames(1);
        return (fx, timer);
    }

    [Theory]
    [InlineData(1, "3:20")]
    [InlineData(3, "3:20")]
    [InlineData(4, "1:59")]
    [InlineData(5, "2:40")]
    [InlineData(6, "3:30")]
    [InlineData(7, "5:20")]
    [InlineData(8, "5:20")]
    [InlineData(9, "4:59")]
    [InlineData(0, "4:59")]
    public void The_first_display_already_has_one_frame_taken_off_the_level_limit(int level, string shown)
    {
        var (fx, timer) = Countdown(level);
        using var _ = fx;
        Assert.Equal(shown, timer.text.Value);
    }

    /// <summary>
    /// 119.7 leaves 59.7 s past the first minute, which would round to 60, so 59 is expected; 10.5
    /// must give 11, where round-half-to-even would give 10.
    /// </summary>
    [Theory]
    [InlineData(119.7f, "1:59")]
    [InlineData(60.2f, "1:00")]
    [InlineData(59.6f, "0:59")]
    [InlineData(59.4f, "0:59")]
    [InlineData(10.5f, "0:11")]
    [InlineData(1.0f, "0:01")]
    [InlineData(0.4f, "0:00")]
    [InlineData(-0.3f, "0:00")]
    public void The_display_shows_whole_minutes_and_rounded_seconds_never_60(float timeLeft, string shown)
    {
        var (minutes, seconds, _) = Timer.Split(timeLeft);
        Assert.Equal(shown, Timer.Format(minutes, seconds));
    }

    [Fact]
    public void The_fail_flag_rises_when_1_s_is_left_while_0_01_still_shows_and_the_count_stops_at_0_00()
    {
        var (fx, timer) = Countdown(1);
        using var _ = fx;
        timer.startTimer(3f);
        fx.FramesUntil(() => GameConstants.isLevelFail);

        // The flag is checked between frames, so the count may already be a frame below 1; the
        // extra half frame allows for float error.
        Assert.InRange(timer.timeLeft, 1f - 1.5f * GameFixture.FrameSeconds, 1f);
        Assert.Equal("0:01", timer.text.Value);
        fx.FramesUntil(() => timer.stop);
        fx.Seconds(1f);
        Assert.Equal("0:00", timer.text.Value);
        Assert.True(timer.timeLeft < 0f);
    }

    [Fact]
    public void A_limit_of_1_s_or_less_raises_the_flag_in_the_first_step_and_time_scale_0_holds_the_count()
    {
        var (fx, timer) = Countdown(1);
        using var _ = fx;
        fx.Game.Time.timeScale = 0f;
        fx.Frames(1);
        timer.startTimer(50f);
        fx.Frames(100);
        Assert.Equal(50f, timer.timeLeft);
        Assert.False(GameConstants.isLevelFail);

        // No frame runs before the assert, so startTimer itself has to take the step that raises
        // the flag.
        timer.startTimer(1f);
        Assert.True(GameConstants.isLevelFail);
    }
}
