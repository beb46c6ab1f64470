/*
 * Checks `Invoke(name, delay)`, which calls a behaviour's method by its name after a delay in game
 * time. The methods of `Caller` write down their name, mostly with the time they ran at, so
 * comparing one list covers which calls ran, in what order and when. `Make` puts a `Caller` into a
 * harness scene and runs a first frame; a test then requests calls, moves the harness on by frames
 * or seconds and reads the list.
 */
using PizzaRush.Engine;
using PizzaRush.Engine.Tests.Core;

namespace PizzaRush.Engine.Tests.Timing;

public sealed class Caller : Behaviour
{
    public readonly List<string> calls = new();
    public void first() => calls.Add($"first@{Time.time:0.00}");
    public void second() => calls.Add($"second@{Time.time:0.00}");
    public void third() => calls.Add($"third@{Time.time:0.00}");
    private void hidden() => calls.Add("hidden");
    /// <summary>
    /// Asks for itself again on each run, so the series ends only when the test stops running time.
    /// </summary>
    public void again()
    {
        calls.Add($"again@{Time.time:0.00}");
        Invoke(nameof(again), 0.5f);
    }
    /// <summary>
    /// The only direct caller of `hidden`; the test reaches that method through its name.
    /// </summary>
    public void Unused() => hidden();
}

public class DelayedCallTests
{
    /// <summary>
    /// The caller of this owns the harness and has to dispose it.
    /// </summary>
    private static (SceneHarness Harness, Caller Caller) Make()
    {
        // Set by the scene callback, which must have run before the return below relies on it.
        Caller? caller = null;
        var harness = SceneHarness.With(scene => caller = scene.Create("Caller").AddComponent<Caller>());
        harness.Frames(1);
        return (harness, caller!);
    }

    [Fact]
    public void Calls_due_together_run_in_request_order_after_earlier_ones()
    {
        var (h, c) = Make();
        using (h)
        {
            // `second` is requested before `first`, so sorting calls due together by name or by
            // declaration would show in the list.
            c.Invoke(nameof(Caller.second), 1f);
            c.Invoke(nameof(Caller.first), 1f);
            c.Invoke(nameof(Caller.third), 0.5f);
            h.Seconds(0.9f);
            Assert.Equal(["third@0.50"], c.calls);
            h.Seconds(0.1f);
            Assert.Equal(["third@0.50", "second@1.00", "first@1.00"], c.calls);
        }
    }

    [Fact]
    public void Destroying_an_object_drops_its_calls_keeps_the_others_in_order_and_makes_no_garbage()
    {
        var callers = new List<Caller>();
        using var h = SceneHarness.With(scene =>
        {
            for (var i = 0; i < 6; i++) callers.Add(scene.Create($"Caller{i}").AddComponent<Caller>());
        });
        h.Frames(1);
        foreach (var c in callers)
        {
            c.Invoke(nameof(Caller.second), 1f);
            c.Invoke(nameof(Caller.first), 1f);
        }
        // The first destroy grows the scratch space once; the next ones, as a level destroys as it goes, make nothing.
        h.Game.Destroy(callers[0].SceneObject);
        h.Frames(1);
        // Counts this thread only, and anything allocated between the two readings fails the test,
        // so keep checks and lists out of the loop.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 1; i < 4; i++)
        {
            h.Game.Destroy(callers[i].SceneObject);
            h.Frames(1);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        h.Seconds(1f);
        // Callers 0 to 3 were destroyed before their calls came due; 4 and 5 keep both calls in
        // request order.
        Assert.All(callers.Take(4), c => Assert.Empty(c.calls));
        Assert.All(callers.Skip(4), c => Assert.Equal(["second@1.00", "first@1.00"], c.calls));
    }

    [Fact]
    public void A_delayed_call_runs_although_its_object_was_switched_off()
    {
        var (h, c) = Make();
        using (h)
        {
            c.Invoke(nameof(Caller.again), 0.5f);
            c.SceneObject.SetActive(false);
            // Covers the runs at 0.5, 1.0 and 1.5; the next would be due at 2.0.
            h.Seconds(1.6f);
            // It also keeps asking for itself while switched off.
            Assert.Equal(["again@0.50", "again@1.00", "again@1.50"], c.calls);
        }
    }

    [Fact]
    public void Delayed_calls_stand_still_at_time_scale_zero()
    {
        var (h, c) = Make();
        using (h)
        {
            c.Invoke(nameof(Caller.first), 0.5f);
            h.Time.timeScale = 0;
            h.Frames(120);
            Assert.Empty(c.calls);
            h.Time.timeScale = 1;
            // The recorded time is still 0.50, so the 120 frames at scale zero moved neither the
            // clock nor the wait.
            h.Seconds(0.5f);
            Assert.Equal(["first@0.50"], c.calls);
        }
    }

    [Fact]
    public void A_scene_load_drops_the_delayed_calls_of_the_old_scene()
    {
        var (h, c) = Make();
        using (h)
        {
            h.Register("Other", _ => { });
            c.Invoke(nameof(Caller.first), 0.5f);
            h.Game.Scenes.Load("Other");
            // Twice the delay, so a call that had outlived the load would have run by now.
            h.Seconds(1f);
            Assert.Empty(c.calls);
            Assert.Equal(0, h.Game.Scheduler.PendingCount);
        }
    }

    /// <summary>
    /// `Invoke` is a method the caller does inherit, yet it is refused just like a name that does
    /// not exist.
    /// </summary>
    [Theory]
    [InlineData("missing")]
    [InlineData("Invoke")]
    public void An_unknown_method_fails_at_request_naming_class_and_method(string name)
    {
        var (h, c) = Make();
        using (h)
        {
            var e = Assert.ThrowsAny<Exception>(() => c.Invoke(name, 1f));
            Assert.Contains("Caller", e.Message);
            Assert.Contains($"'{name}'", e.Message);
        }
    }

    [Fact]
    public void A_delay_that_is_not_a_number_fails_at_request_and_holds_back_nothing()
    {
        var (h, c) = Make();
        using (h)
        {
            // NaN compares false with every time, so such a call could not be put in order or come
            // due.
            var e = Assert.Throws<ArgumentException>(() => c.Invoke(nameof(Caller.first), float.NaN));
            Assert.Contains("Caller.first", e.Message);
            c.Invoke(nameof(Caller.second), 0.1f);
            h.Seconds(0.1f);
            Assert.Equal(["second@0.10"], c.calls);
        }
    }

    [Fact]
    public void A_private_method_can_be_called_by_name()
    {
        var (h, c) = Make();
        using (h)
        {
            // Given as text because `nameof` cannot reach a private method from here.
            c.Invoke("hidden", 0f);
            h.Frames(1);
            Assert.Equal(["hidden"], c.calls);
        }
    }
}
