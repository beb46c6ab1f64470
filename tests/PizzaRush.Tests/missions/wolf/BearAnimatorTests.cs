/*
 * Sets bears against the wolf in a WolfRig and lets movement and contact play out frame by frame,
 * covering the chase, the attacks and the kill. A test usually waits until the bear's NavAgent
 * stops, which stands for contact, then presses scratch or watches the wolf's health. Scratches
 * add up in the static GameConstants.hitCount, and the sixth kills. Level 2 ends with one dead
 * bear, while level 8 needs two, so a second bear is placed out of the way there.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Wolf;

namespace PizzaRush.Tests.Missions;

public sealed class BearAnimatorTests
{
    /// <summary>A bear 6 m in front of the standing wolf, facing it, that notices it at once.</summary>
    private static WolfRig Facing(int level, Action<WolfRig, Scene>? more = null) =>
        new(level, (w, scene) =>
        {
            w.Bear(scene, new Vector3(0, 0, 6), 180f, 20f);
            more?.Invoke(w, scene);
        });

    /// <summary>
    /// The agent stopping is the sign of contact; the wait is capped at 600 frames, about ten
    /// seconds.
    /// </summary>
    private static void UntilTouching(WolfRig w, BearAnimator bear) =>
        w.Fx.FramesUntil(() => bear.GetComponent<NavAgent>()!.IsStopped, 600);

    /// <summary>Presses scratch <paramref name="times"/> times, holding each for half a second against the bear.</summary>
    private static void Scratches(WolfRig w, int times)
    {
        // Separate presses are needed because one long hold counts as a single hit.
        for (var i = 0; i < times; i++) w.Scratch(frames: 30);
    }

    [Fact]
    public void Once_the_wolf_comes_within_range_the_bear_chases_it_for_good()
    {
        using var w = new WolfRig(2, (r, scene) => r.Bear(scene, new Vector3(0, 0, 30), 180f, 10f));
        var bear = w.Bears[0];
        var agent = bear.GetComponent<NavAgent>()!;
        w.Fx.Seconds(1f);
        Assert.False(bear.wolfDetected);
        Assert.Equal(new Vector3(0, 0, 30), bear.Transform.Position);

        // Leaves 8 m between them, inside the bear's range of 10; at the start the gap was 30.
        w.Teleport(new Vector3(0, 0, 22));
        w.Fx.Frames(2);
        Assert.True(bear.wolfDetected);
        Assert.True(bear.GetComponent<Animator>()!.GetBool("isRun"));
        w.Teleport(new Vector3(60, 0, 0));
        w.Fx.Seconds(2f);
        Assert.Equal(new Vector3(60, 0, 0), agent.Destination);
        // From near (0, 0, 30) to the wolf's new place is about 67 m, so passing means the bear
        // has closed that gap by more than 7 m plus one second's run, although the wolf is far
        // outside its range.
        Assert.True(bear.distance < 60f - WildAnimals.BearSpeed);
    }

    [Fact]
    public void A_bear_beside_a_standing_wolf_mauls_it_once_and_holds_its_attack_steady()
    {
        // Far enough off that it arrives after the two seconds between attacks.
        using var w = new WolfRig(2, (r, scene) => r.Bear(scene, new Vector3(0, 0, 25), 180f, 40f));
        var bear = w.Bears[0];
        var anim = bear.GetComponent<Animator>()!;
        UntilTouching(w, bear);
        // Taken after arrival, so the log line of the first contact is left out and only a renewed
        // contact would be found.
        var mark = w.Fx.Mark;
        var flips = 0;
        var attacking = anim.GetBool("isAttack");
        // 240 frames are about four seconds, twice the pause between attacks, so a second mauling
        // would have time to land. Health of 90 from 100 means exactly one did.
        for (var i = 0; i < 240; i++)
        {
            w.Fx.Frames(1);
            if (anim.GetBool("isAttack") != attacking) flips++;
            attacking = anim.GetBool("isAttack");
        }
        Assert.True(w.WolfBody.IsKinematic);
        Assert.True(attacking);
        Assert.Equal(0, flips);
        Assert.DoesNotContain("ontrigger Enter Function", w.Fx.LinesSince(mark));
        Assert.Equal(90, w.Wolf.Health.currentHealth);
    }

    [Fact]
    public void A_bear_attacks_once_per_new_contact_and_never_sooner_than_two_seconds_after_its_last_attack()
    {
        using var w = Facing(2);
        var bear = w.Bears[0];
        var health = w.Wolf.Health;
        var attacks = new List<float>();
        var last = health.currentHealth;
        var mark = w.Fx.Mark;
        // NaN means not touching; otherwise it holds the time at which the present contact began.
        var touchingSince = float.NaN;
        while (w.Fx.Time.time < 9f)
        {
            w.Fx.Frames(1);
            // Each time the bear has held on for a moment, the wolf springs clear and it comes again.
            var touching = bear.GetComponent<NavAgent>()!.IsStopped;
            if (!touching) touchingSince = float.NaN;
            else if (float.IsNaN(touchingSince)) touchingSince = w.Fx.Time.time;
            else if (w.Fx.Time.time - touchingSince > 0.4f) w.Teleport(w.Root.Transform.Position - new Vector3(0, 0, 5f));
            // An attack is recognised only by a change in health, and each must cost exactly 10.
            if (health.currentHealth == last) continue;
            Assert.Equal(last - 10, health.currentHealth);
            last = health.currentHealth;
            attacks.Add(w.Fx.Time.time);
        }
        var contacts = w.Fx.LinesSince(mark).Count(static l => l == "ontrigger Enter Function");
        Assert.InRange(attacks.Count, 3, 4);
        // Some contacts must fall inside the two-second pause and bring no attack, or the pause
        // would not have been tested.
        Assert.True(contacts > attacks.Count, $"{contacts} contacts for {attacks.Count} attacks");
        for (var i = 1; i < attacks.Count; i++) Assert.InRange(attacks[i] - attacks[i - 1], 2f, 2.8f);
    }

    [Fact]
    public void Holding_scratch_counts_one_hit_and_the_sixth_kills_the_bear_which_completes_level_two_three_seconds_later()
    {
        using var w = Facing(2);
        var bear = w.Bears[0];
        UntilTouching(w, bear);
        Scratches(w, 1);
        Assert.Equal(1, GameConstants.hitCount);
        Scratches(w, 4);
        Assert.Equal(5, GameConstants.hitCount);
        Assert.False(bear.bearDead);
        Scratches(w, 1);
        // The kill also resets the hit counter to 0, so the six hits cannot be read from it
        // afterwards.
        Assert.Equal((0, true, true), (GameConstants.hitCount, bear.bearDead, bear.GetComponent<RigidBody>()!.IsKinematic));
        Assert.True(bear.GetComponent<Animator>()!.GetBool("isDead"));
        var died = w.Fx.Time.time;
        w.Fx.FramesUntil(() => w.Completed, 400);
        // The clock is read only after the last scratch has been held for half a second, so a
        // three-second delay can measure as little as 2.5.
        Assert.InRange(w.Fx.Time.time - died, 2.5f, 3.1f);
        Assert.True(w.Gpm.levelCompletePanel.ActiveSelf);
        Assert.True(bear.GetComponent<NavAgent>()!.IsStopped);
    }

    [Fact]
    public void In_level_eight_the_first_bear_killed_vanishes_and_the_second_completes_the_level()
    {
        // 80 m away with a range of 5, so the second bear stays out of the first fight.
        using var w = Facing(8, (r, scene) => r.Bear(scene, new Vector3(80, 0, 0), 0f, 5f));
        var (first, second) = (w.Bears[0], w.Bears[1]);
        UntilTouching(w, first);
        Scratches(w, 6);
        Assert.True(first.bearDead);
        Assert.True(GameConstants.firstObjectiveCleared);
        // Just past the three seconds after which a kill takes effect: here the bear vanishes, but
        // the level must stay open.
        w.Fx.Seconds(3.1f);
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.False(w.Completed);

        // 4 m from the second bear, inside its range of 5, so it comes to the wolf.
        w.Teleport(new Vector3(80, 0, 4));
        UntilTouching(w, second);
        Scratches(w, 6);
        Assert.True(second.bearDead);
        w.Fx.FramesUntil(() => w.Completed, 400);
    }

    [Fact]
    public void A_bear_counts_a_scratch_while_it_touches_anything_even_a_rock_far_from_the_wolf()
    {
        using var w = new WolfRig(2, (r, scene) =>
        {
            // A wall 30 m wide between the two. With avoidance off, the bear presses straight into
            // it instead of going round, so it touches the rock and never the wolf, whose health
            // stays at 100.
            WolfRig.Rock(scene, new Vector3(0, 0, 8), new Vector3(30, 2, 1));
            var bear = r.Bear(scene, new Vector3(0, 0, 11), 180f, 40f);
            bear.GetComponent<NavAgent>()!.AvoidObstacles = false;
        });
        w.Fx.Seconds(1.5f);
        Scratches(w, 2);
        Assert.Equal(2, GameConstants.hitCount);
        Assert.Equal(100, w.Wolf.Health.currentHealth);
    }
}
