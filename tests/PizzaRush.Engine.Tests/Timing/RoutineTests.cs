/*
 * Checks the routines a behaviour starts with StartRoutine: waits in game time, in real time and
 * until the next frame, nested routines, and what switching the object off does. Ticker supplies
 * the routines and notes in ticks when each one resumes. Make hands out a harness with one Ticker
 * after its first frame, so game time is 0 and the frame count is 1 when a test begins.
 */
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Timing;

public sealed class Ticker : Behaviour
{
    public readonly List<string> ticks = new();
    /// <summary>
    /// Lets a test start a routine from inside Update; the flag is cleared before the start, so
    /// this happens once per request.
    /// </summary>
    public bool startInUpdate;

    public override void Update()
    {
        if (!startInUpdate) return;
        startInUpdate = false;
        StartRoutine(NextFrames());
    }

    /// <summary>
    /// Has no end of its own: it runs until something stops it.
    /// </summary>
    public IEnumerator<Wait> EveryTenth()
    {
        while (true)
        {
            yield return Wait.Seconds(0.1f);
            ticks.Add($"tick@{Time.time:0.00}");
        }
    }

    public IEnumerator<Wait> RealTime()
    {
        yield return Wait.RealSeconds(0.5f);
        ticks.Add($"real@{Time.frameCount}");
    }

    public IEnumerator<Wait> GameTime()
    {
        yield return Wait.Seconds(1f);
        ticks.Add($"game@{Time.time:0.00}");
    }

    public IEnumerator<Wait> NextFrames()
    {
        ticks.Add($"begin@{Time.frameCount}");
        yield return Wait.NextFrame;
        ticks.Add($"next@{Time.frameCount}");
        yield return Wait.For(GameTime());
        ticks.Add("after nested");
    }
}

public class RoutineTests
{
    private static (SceneHarness Harness, Ticker Ticker) Make()
    {
        Ticker? ticker = null;
        var harness = SceneHarness.With(scene => ticker = scene.Create("Ticker").AddComponent<Ticker>());
        harness.Frames(1);
        return (harness, ticker!);
    }

    [Fact]
    public void A_game_time_wait_resumes_once_its_seconds_have_passed()
    {
        var (h, t) = Make();
        using (h)
        {
            t.StartRoutine(t.GameTime());
            h.Seconds(0.95f);
            Assert.Empty(t.ticks);
            h.Seconds(0.05f);
            Assert.Equal(["game@1.00"], t.ticks);
        }
    }

    [Fact]
    public void A_real_time_wait_runs_on_at_time_scale_zero_while_a_game_time_wait_stands_still()
    {
        var (h, t) = Make();
        using (h)
        {
            h.Time.timeScale = 0;
            t.StartRoutine(t.RealTime());
            t.StartRoutine(t.GameTime());
            h.RealSeconds(0.6f);
            // One frame has run already, and half a second takes 30 more, hence frame 31. The
            // game-time routine adds nothing, as its clock stands still.
            Assert.Equal(["real@31"], t.ticks);
        }
    }

    [Fact]
    public void A_routine_stops_for_good_when_its_object_is_switched_off()
    {
        var (h, t) = Make();
        using (h)
        {
            t.StartRoutine(t.EveryTenth());
            // Long enough for the ticks near 0.1 and 0.2 but not for a third.
            h.Seconds(0.25f);
            Assert.Equal(2, t.ticks.Count);
            t.SceneObject.SetActive(false);
            h.Seconds(0.5f);
            // Switching the object on again must not revive the routine, unlike a delayed call,
            // which runs on even while its object is off.
            t.SceneObject.SetActive(true);
            h.Seconds(0.5f);
            Assert.Equal(2, t.ticks.Count);
        }
    }

    [Fact]
    public void Next_frame_waits_for_the_next_frame_and_a_nested_routine_runs_to_its_end_first()
    {
        var (h, t) = Make();
        using (h)
        {
            t.startInUpdate = true;
            h.Frames(2);
            // The routine runs up to its first wait within the frame that starts it, frame 2, and
            // goes on in frame 3.
            Assert.Equal(["begin@2", "next@3"], t.ticks);
            h.Seconds(1f);
            // The nested wait begins in frame 3, when the clock reads 2/60 = 0.03, so it ends at
            // 1.03. The outer routine continues only after that.
            Assert.Equal(["begin@2", "next@3", "game@1.03", "after nested"], t.ticks);
        }
    }
}
