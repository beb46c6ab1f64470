/*
 * Checks the component that swings a ray from a rabbit's child object and sets the rabbit's
 * animator running when the ray meets the player. Watch builds the scene, runs one frame and hands
 * back the fixture, the watcher and the rabbit's animator; a test then moves time on and reads the
 * watcher's world yaw, the logged lines or the isRun flag. The caller owns the returned fixture,
 * which is why the tests bind it to a using variable.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.World;

public sealed class PlayerDetectTests
{
    /// <summary>A rabbit with a watcher looking north-east-ish (yaw 30) from a child, and whatever stands around.</summary>
    private static (GameFixture Fx, PlayerDetect Watcher, Animator Rabbit) Watch(Action<PlayerDetect>? configure = null, Action<Scene>? around = null)
    {
        // Both locals are filled inside the scene callback, so they hold real components only once
        // Load below has returned.
        var fx = new GameFixture();
        PlayerDetect watcher = null!;
        Animator rabbit = null!;
        fx.Register("Watch", scene =>
        {
            var rabbitObject = scene.Create("Rabbit");
            rabbit = rabbitObject.AddComponent<Animator>();
            // The rabbit's manager and wolf play no part in what its watcher does.
            var running = rabbitObject.AddComponent<RabitAnimator>();
            (running.gpm, running.wolf) = (new GamePlayManager(), new AnimationLoader());
            var eyes = scene.Create("Eyes", scene.Create("Head", rabbitObject));
            eyes.Transform.Position = new Vector3(0, 0.5f, 0);
            eyes.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
            watcher = eyes.AddComponent<PlayerDetect>();
            // Settings and surroundings are applied before the first frame runs, so a test's Angle
            // and speed are in place when the watcher takes its sweep ends.
            configure?.Invoke(watcher);
            around?.Invoke(scene);
        });
        fx.Load("Watch").Frames(1);
        return (fx, watcher, rabbit);
    }

    private static void Box(Scene scene, string tag, Vector3 at)
    {
        var obj = scene.Create(tag + "Box");
        obj.Tag = tag;
        obj.Transform.Position = at;
        obj.AddComponent<BoxCollider>().Size = new Vector3(2, 2, 2);
    }

    /// <summary>
    /// The start yaw is 30, so the ends are 100 and -40, which reads as 320. The swing is linear:
    /// 140 degrees in half a second is 280 a second, so at 1.1 s it has come 28 degrees back from
    /// 100, to 72.
    /// </summary>
    [Theory]
    [InlineData(0f, 100f)]
    [InlineData(0.25f, 30f)]
    [InlineData(0.5f, 320f)]
    [InlineData(0.75f, 30f)]
    [InlineData(1f, 100f)]
    [InlineData(1.1f, 72f)]
    public void With_the_defaults_it_sweeps_seventy_degrees_either_side_of_its_start_once_there_and_back_a_second(float time, float yaw)
    {
        var (fx, watcher, _) = Watch();
        using var __ = fx;
        fx.At(time);
        Assert.Equal(yaw, watcher.Transform.EulerAnglesWorld.Y, 1);
    }

    [Fact]
    public void Its_sweep_ends_are_fixed_when_it_starts_so_turning_it_later_does_not_last()
    {
        var (fx, watcher, _) = Watch();
        using var __ = fx;
        // Had the ends followed this turn, the yaw at one second would be 200 + 70 = 270 instead
        // of 100.
        watcher.Transform.LocalEulerAngles = new Vector3(0, 200, 0);
        fx.At(1f);
        Assert.Equal(100f, watcher.Transform.EulerAnglesWorld.Y, 1);
    }

    /// <summary>
    /// Unit vector along the watcher's starting yaw of 30 degrees, about (0.5, 0, 0.87). It must
    /// change together with the angle set in Watch, or the boxes placed along it leave the ray.
    /// </summary>
    private static readonly Vector3 Ahead = Vector3.Transform(Vector3.UnitZ, Quaternion.CreateFromAxisAngle(Vector3.UnitY, 30 * MathF.PI / 180));

    [Theory]
    [InlineData("Player", 20f, true)]
    [InlineData("Enemy", 20f, false)]
    [InlineData("Untagged", 45f, false)]
    public void A_ray_that_meets_a_collider_logs_its_tag_and_only_the_player_sets_the_rabbit_running(string tag, float distance, bool runs)
    {
        // Zero angle and speed hold the ray on Ahead, and the 0.5 lifts the box centre to the
        // height of the eyes.
        var (fx, _, rabbit) = Watch(w => (w.Angle, w.speed) = (0f, 0f), scene => Box(scene, tag, Ahead * distance + new Vector3(0, 0.5f, 0)));
        using var __ = fx;
        var mark = fx.Mark;
        fx.Frames(3);
        // One line is due per frame. The mark leaves out what the frame run inside Watch has
        // already logged.
        Assert.Equal(3, fx.LinesSince(mark).Count(l => l == "RayCast hit is: " + tag));
        Assert.Equal(runs, rabbit.GetBool("isRun"));
    }

    [Fact]
    public void A_ray_that_meets_nothing_within_its_range_writes_nothing()
    {
        var (fx, _, rabbit) = Watch(w => (w.Angle, w.speed) = (0f, 0f), scene =>
        {
            // The near face of this box is about 54 m out, beyond the ray, while the box centred
            // at 45 m in the test above is still met. The second box is near enough but directly
            // behind the watcher.
            Box(scene, "Player", Ahead * 55f + new Vector3(0, 0.5f, 0));
            Box(scene, "Player", -Ahead * 10f + new Vector3(0, 0.5f, 0));
        });
        using var __ = fx;
        var mark = fx.Mark;
        fx.Frames(10);
        Assert.DoesNotContain(fx.LinesSince(mark), l => l.StartsWith("RayCast hit is: ", StringComparison.Ordinal));
        Assert.False(rabbit.GetBool("isRun"));
    }
}
