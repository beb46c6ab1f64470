/*
 * Runs a SplinePathFollower along a straight 100-unit path on the z axis and checks its speed,
 * pauses, stops and arrival. Straight builds and loads the scene, and Run advances it in fixed 60
 * Hz frames, so distances can be worked out as speed times time.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.Platform;

public sealed class SplinePathFollowerTests
{
    private const float Frame = 1f / 60f;

    private static (Game game, SplinePathFollower follower) Straight(float speed = 10f)
    {
        var game = new Game();
        SplinePathFollower follower = null!;
        game.Scenes.Register("Path", scene =>
        {
            var car = scene.Create("Car");
            follower = car.AddComponent<SplinePathFollower>();
            follower.Path = new SplinePath([new Vector3(0, 0, 0), new Vector3(0, 0, 50), new Vector3(0, 0, 100)]);
            follower.Speed = speed;
        });
        game.LoadSceneNow("Path");
        return (game, follower);
    }

    private static void Run(Game game, float seconds)
    {
        // Rounding matters: the division may land just under a whole number, and plain truncation
        // would then drop a frame.
        for (var i = 0; i < (int)MathF.Round(seconds / Frame); i++) game.RunFrame(Frame);
    }

    [Fact]
    public void Follower_moves_at_its_speed_along_the_path_facing_forward()
    {
        var (game, follower) = Straight();
        Run(game, 2f);
        // 2 s at speed 10 is 20 units; the range allows for a slow start or a frame more or less.
        Assert.InRange(follower.Transform.Position.Z, 19f, 20.5f);
        Assert.True(Vector3.Dot(follower.Transform.Forward, Vector3.UnitZ) > 0.99f);
    }

    [Fact]
    public void Pause_with_zero_holds_until_resumed_and_a_timed_pause_resumes_by_itself()
    {
        var (game, follower) = Straight();
        Run(game, 1f);
        // Zero means no time limit, so only Resume ends this pause.
        follower.Pause(0);
        var held = follower.Transform.Position.Z;
        Run(game, 3f);
        Assert.Equal(held, follower.Transform.Position.Z);
        follower.Resume();
        follower.Pause(1f);
        Run(game, 0.5f);
        Assert.Equal(held, follower.Transform.Position.Z);
        // The 1 s pause ends halfway through this run, leaving about 0.5 s at speed 10: some 5
        // units, comfortably over the 3 required.
        Run(game, 1f);
        Assert.True(follower.Transform.Position.Z > held + 3f);
    }

    [Fact]
    public void Stopped_follower_stays_until_started_again_and_an_open_path_ends_at_its_last_point()
    {
        var (game, follower) = Straight(speed: 40f);
        Run(game, 0.5f);
        follower.StopMoving();
        var stopped = follower.Transform.Position.Z;
        Run(game, 1f);
        Assert.Equal(stopped, follower.Transform.Position.Z);
        follower.StartMoving();
        // About 80 units remain, or 2 s at speed 40, so the other 3 s show that it stays at the
        // end.
        Run(game, 5f);
        Assert.True(follower.ReachedEnd);
        Assert.InRange(follower.Transform.Position.Z, 99.5f, 100.01f);
    }
}
