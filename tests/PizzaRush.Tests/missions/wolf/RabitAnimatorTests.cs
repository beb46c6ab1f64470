/*
 * Plays the hunt through key presses in a small wolf level: scratching a rabbit until it dies,
 * then eating it to meet the level's objective. Meadow lays the rabbits out, Kill repeats
 * ScratchAt, and Eat must follow while the wolf is still beside the body. Hits and objectives are
 * read from static GameConstants, so the count is shared between rabbits rather than kept by one
 * of them. The last tests follow the hare's flight, along its laid path or away from the wolf.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.Missions;

public sealed class RabitAnimatorTests
{
    /// <summary>
    /// The first point is 30 m from the wolf's start at the origin, too far for a scratch to count;
    /// the last is where the flight must end.
    /// </summary>
    private static readonly Vector3[] Escape = [new(0, 0, 30), new(20, 0, 40), new(30, 0, 60), new(-10, 0, 55)];

    private static WolfRig Meadow(int level, int rabbits = 1) => new(level, (w, scene) =>
    {
        // Shifting each further rabbit by 100 m on X keeps the wolf beside one of them at a time.
        for (var i = 0; i < rabbits; i++) w.Rabbit(scene, Escape.Select(p => p + new Vector3(i * 100, 0, 0)).ToArray());
    });

    /// <summary>Catches up with the rabbit (a teleport beside it) and scratches once.</summary>
    private static void ScratchAt(WolfRig w, RabitAnimator rabbit)
    {
        // Frames run between the move and the key press so that the scene has caught up with the
        // wolf's new place before the scratch is judged.
        w.Teleport(rabbit.Transform.Position + new Vector3(0.5f, 0, 0));
        w.Fx.Frames(2);
        w.Scratch();
    }

    /// <summary>Eat held for a few frames, as a press of K is.</summary>
    private static void Eat(WolfRig w)
    {
        w.Hold(Key.K, true);
        w.Fx.Frames(4);
        w.Hold(Key.K, false);
        w.Fx.Frames(1);
    }

    /// <summary>
    /// Four scratches because the fourth hit kills. The wolf is moved again for each one, as the
    /// rabbit flees from the first. It ends up beside the body, so Eat can follow without another
    /// teleport.
    /// </summary>
    private static void Kill(WolfRig w, RabitAnimator rabbit)
    {
        for (var i = 0; i < 4; i++) ScratchAt(w, rabbit);
    }

    [Fact]
    public void A_scratch_counts_only_with_the_wolf_inside_the_rabbit_and_the_first_one_sets_it_fleeing_along_its_path()
    {
        using var w = Meadow(1);
        var rabbit = w.Rabbits[0];
        // The wolf is still at the origin, 30 m away, so this scratch must leave the count at
        // zero.
        w.Scratch();
        Assert.Equal(0, GameConstants.hitCount);
        Assert.False(rabbit.wolfDetected);

        ScratchAt(w, rabbit);
        Assert.Equal(1, GameConstants.hitCount);
        Assert.True(rabbit.wolfDetected);
        Assert.True(rabbit.GetComponent<Animator>()!.GetBool("isRun"));
        var from = rabbit.Transform.Position;
        w.Fx.Seconds(1f);
        Assert.InRange(Vector3.Distance(from, rabbit.Transform.Position), 6f, 9f);
    }

    [Fact]
    public void The_fourth_hit_kills_the_rabbit_where_it_is_and_clears_the_count()
    {
        using var w = Meadow(1);
        var rabbit = w.Rabbits[0];
        Kill(w, rabbit);
        Assert.Equal((0, true, true), (GameConstants.hitCount, rabbit.rabbitDead, rabbit.GetComponent<RigidBody>()!.IsKinematic));
        Assert.False(rabbit.GetComponent<SplinePathFollower>()!.IsMoving);
        // The exact comparison a second later shows that neither the path follower nor physics
        // moves the body after death.
        var at = rabbit.Transform.Position;
        w.Fx.Seconds(1f);
        Assert.Equal(at, rabbit.Transform.Position);
    }

    [Fact]
    public void In_level_one_eating_beside_a_living_rabbit_does_nothing_and_beside_a_dead_one_completes_three_seconds_later()
    {
        using var w = Meadow(1);
        var rabbit = w.Rabbits[0];
        ScratchAt(w, rabbit);
        // Standing right on the rabbit leaves its being alive as the reason nothing happens. The 4
        // s wait outlasts the three-second completion delay, so a wrongly started one would show.
        w.Teleport(rabbit.Transform.Position);
        Eat(w);
        w.Fx.Seconds(4f);
        Assert.False(w.Completed);
        Assert.False(rabbit.oneTimeLevelCheck);

        Kill(w, rabbit);
        w.Hold(Key.K, true);
        w.Fx.Frames(3);
        // Taken three frames after K goes down, so the measured wait may come out a little under
        // three seconds; hence the lower bound of 2.8.
        var ate = w.Fx.Time.time;
        Assert.True(rabbit.oneTimeLevelCheck);
        w.Fx.FramesUntil(() => w.Completed, 400);
        Assert.InRange(w.Fx.Time.time - ate, 2.8f, 3.1f);
    }

    [Fact]
    public void In_level_five_the_first_rabbit_eaten_only_clears_the_first_objective_and_the_second_completes_it()
    {
        using var w = Meadow(5, rabbits: 2);
        Kill(w, w.Rabbits[0]);
        Eat(w);
        w.Fx.Seconds(4f);
        Assert.True(GameConstants.firstObjectiveCleared);
        Assert.False(w.Completed);
        // The same rabbit twice does not count again.
        Eat(w);
        w.Fx.Seconds(4f);
        Assert.False(w.Completed);

        // Death cleared the shared hit count, so the second rabbit again takes four hits.
        Kill(w, w.Rabbits[1]);
        Eat(w);
        w.Fx.FramesUntil(() => w.Completed, 400);
    }

    [Fact]
    public void A_hare_that_ran_to_the_end_of_its_escape_stays_there_crouched()
    {
        using var w = Meadow(1);
        var rabbit = w.Rabbits[0];
        ScratchAt(w, rabbit);
        w.Teleport(new Vector3(0, 0, -40));
        // The straight legs of the path add up to about 85 m, and the hare covers 6 to 9 m in a
        // second, so it needs most of this time.
        w.Fx.Seconds(15f);
        var end = Escape[^1];
        // Height is dropped because the path points lie at zero, while the rabbit's own Y may
        // differ.
        Assert.True(Vector3.Distance(rabbit.Transform.Position with { Y = 0 }, end) < 0.5f, $"the hare is at {rabbit.Transform.Position}");
        Assert.True(rabbit.GetComponent<Animator>()!.GetBool("isIdle"));
    }

    [Fact]
    public void A_hare_in_its_meadow_bolts_away_from_the_wolf_even_where_its_laid_path_led_past_it()
    {
        // Laid from where it sits southward, straight past a wolf that comes from the south.
        var meadow = new Scenes.Missions.Wolf.HarePlace(new Vector3(0, 0, 40), 22f, 180f);
        using var w = new WolfRig(1, (r, scene) => r.Rabbit(scene, Scenes.Missions.Wolf.WolfLevels.EscapeRun(meadow), meadow));
        var rabbit = w.Rabbits[0];
        // Three metres south puts the wolf on the laid path, which heads 180 degrees, yet near
        // enough for the scratch to be noticed.
        w.Teleport(rabbit.Transform.Position - new Vector3(0, 0, 3f));
        w.Fx.Frames(2);
        w.Scratch();
        Assert.True(rabbit.wolfDetected);
        // The smallest gap over all 180 frames is kept because the final distance alone would not
        // reveal a hare that first ran past the wolf. Starting about 3 m apart, the limit of 2.5
        // allows very little closing.
        var closest = float.MaxValue;
        for (var i = 0; i < 180; i++)
        {
            w.Fx.Frames(1);
            closest = MathF.Min(closest, Vector3.Distance(rabbit.Transform.Position, w.Root.Transform.Position));
        }
        Assert.True(closest > 2.5f, $"the hare came within {closest:0.0} m of the wolf");
        Assert.True(Vector3.Distance(rabbit.Transform.Position, w.Root.Transform.Position) > 12f, $"the hare is at {rabbit.Transform.Position}");
    }
}
