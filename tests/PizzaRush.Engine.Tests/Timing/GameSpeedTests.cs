/*
 * Checks the clock's gameSpeed, a factor that works beneath timeScale. It slows game time, physics
 * steps and delayed calls together and leaves unscaled time alone. The other tests cover its
 * permitted range and the option that sets it at the start.
 */
using System.Numerics;
using PizzaRush.Engine.Tests.Physics;

namespace PizzaRush.Engine.Tests.Timing;

public class GameSpeedTests
{
    [Fact]
    public void Half_speed_halves_game_time_physics_steps_and_delayed_calls_but_not_real_time()
    {
        Caller caller = null!;
        using var h = SceneHarness.With(s =>
        {
            caller = s.Create("Caller").AddComponent<Caller>();
            PhysicsScene.Ball(s, "Ball", Vector3.Zero);
        });
        h.Frames(1);
        h.Time.gameSpeed = 0.5f;
        caller.Invoke(nameof(Caller.first), 1f);
        // The first frame may already have stepped the physics, so only the difference from this
        // count is compared.
        var steps = h.Steps();

        h.Frames(60); // one second of real time
        Assert.Equal(0.5f, h.Time.time, 3);
        Assert.Equal(1f, h.Time.unscaledTime, 3);
        // Half a second of game time in 25 steps makes 0.02 s a step; at full speed the same
        // frames would give 50.
        Assert.Equal(25, h.Steps() - steps);
        Assert.Empty(caller.calls);

        h.Frames(60);
        Assert.Equal(["first@1.00"], caller.calls);

        // Beneath the time scale: the behaviours' 0 still stops the clock, their 1 means the game speed.
        h.Time.timeScale = 0;
        h.Frames(30);
        Assert.Equal(1f, h.Time.time, 3);
        h.Time.timeScale = 1;
        h.Frames(1);
        Assert.Equal(0.5f / 60f, h.Time.deltaTime, 5);
    }

    /// <summary>
    /// One value too low, one too high, and NaN, which slips through plain less-than and
    /// greater-than checks. A refused value must leave the speed at 1.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.5f)]
    [InlineData(float.NaN)]
    public void A_game_speed_out_of_range_is_refused(float speed)
    {
        var clock = new GameClock();
        Assert.Throws<ArgumentOutOfRangeException>(() => clock.gameSpeed = speed);
        Assert.Equal(1f, clock.gameSpeed);
    }

    [Fact]
    public void The_options_set_the_speed_the_game_starts_at()
    {
        Assert.Equal(0.75f, new Game(new GameOptions { GameSpeed = 0.75f }).Time.gameSpeed);
    }
}
