using System.Diagnostics;
using System.Runtime;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Bench;

/// <summary>
/// The game's own scenes, headless, as the player meets them: the time to build a scene (the
/// first time, with the code still cold, and the median of five builds warm), then frames of 1/60 s timed one by one
/// with the bytes they allocate, after ten seconds of warm-up (the level intro is over by then). Each frame's
/// processor time is taken too: its 99th percentile is the frame's own, whatever else the machine runs.
/// </summary>
internal static class GameBench
{
    private const float FrameSeconds = 1f / 60f;
    private const int WarmUpFrames = 600;
    private const int WarmLoads = 5;
    private const int SettleRounds = 20;
    private const int SettlePauseMs = 250;

    public static int Run(int frames, string? only)
    {
        Console.WriteLine($"{"scene",-46} {"cold load",9} {"warm load",9} {"mean",8} {"median",8} {"p99",8} {"max",8} {"cpu p99",8} {"bytes/frame",11} {"gen0",5}");
        foreach (var bench in GameBenchCase.All)
        {
            if (only is not null && !bench.Name.Contains(only, StringComparison.OrdinalIgnoreCase)) continue;
            Measure(bench, frames);
        }
        return 0;
    }

    private static void Measure(GameBenchCase bench, int frames)
    {
        var (game, coldMs) = Load(bench);
        var settled = SettleCode(game, bench);
        var warm = new double[WarmLoads];
        for (var i = 0; i < WarmLoads; i++) (game, warm[i]) = Load(bench);
        Array.Sort(warm);
        var warmMs = warm[WarmLoads / 2];
        game.Input.HoldAxis("Vertical", bench.Throttle);
        game.Input.HoldAxis("Horizontal", bench.Steer);
        for (var i = 0; i < WarmUpFrames; i++) game.RunFrame(FrameSeconds);

        var times = new double[frames];
        var cpu = new double[frames];
        var gcBefore = GC.CollectionCount(0);
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var paused = 0;
        var total = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            var cpuStart = ThreadClock.Milliseconds();
            game.RunFrame(FrameSeconds);
            cpu[i] = ThreadClock.Milliseconds() - cpuStart;
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            if (game.Time.timeScale == 0) paused++;
        }
        total.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        Array.Sort(times);
        Array.Sort(cpu);
        Console.WriteLine(FormattableString.Invariant(
            $"{bench.Name,-46} {coldMs,7:F0} ms {warmMs,6:F0} ms {total.Elapsed.TotalMilliseconds / frames,5:F3} ms {times[frames / 2],5:F3} ms {times[(int)(frames * 0.99)],5:F3} ms {times[^1],5:F2} ms {cpu[(int)(frames * 0.99)],5:F3} ms {(double)bytes / frames,11:F1} {GC.CollectionCount(0) - gcBefore,5}"));
        if (!settled) Console.WriteLine($"  (the runtime was still compiling after {SettleRounds} rounds of {WarmUpFrames} frames: the figures include code not yet optimised)");
        if (game.Scene.Name != bench.Scene) Console.WriteLine($"  (the scene went on to \"{game.Scene.Name}\" during the run)");
        if (paused > 0) Console.WriteLine($"  ({paused} of the frames ran at time scale 0: a result panel or a pause; fewer frames time the level itself)");
    }

    /// <summary>
    /// Plays the scene on until the runtime stops compiling. Its tiered compiler first runs new
    /// code unoptimised, and swaps in optimised code on a background thread a fraction of a
    /// second after the code has become hot, then again once it has watched it run: a player's
    /// first second or two of a level, under its intro. The bench's frames run some 2,000 times a
    /// second, so its warm-up of ten seconds of play is over in a quarter of a second of real
    /// time: without this, the slowest frames it timed were frames of unoptimised code (up to
    /// eight times slower, every part of the frame alike). Returns whether it settled.
    /// </summary>
    private static bool SettleCode(Game game, GameBenchCase bench)
    {
        game.Input.HoldAxis("Vertical", bench.Throttle);
        game.Input.HoldAxis("Horizontal", bench.Steer);
        var compiled = JitInfo.GetCompiledMethodCount();
        for (var round = 0; round < SettleRounds; round++)
        {
            for (var i = 0; i < WarmUpFrames; i++) game.RunFrame(FrameSeconds);
            // The background compiler waits for a pause in new code before it starts.
            Thread.Sleep(SettlePauseMs);
            var now = JitInfo.GetCompiledMethodCount();
            if (now == compiled) return true;
            compiled = now;
        }
        return false;
    }

    /// <summary>A fresh game on the case's scene; the milliseconds the scene took to build and start.</summary>
    private static (Game, double) Load(GameBenchCase bench)
    {
        // The last game's garbage is not this load's cost.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        bench.Prepare();
        var game = new Game(new GameOptions { Headless = true });
        PlatformServices.Install(game, adsFill: false);
        Program.RegisterScenes(game.Scenes);
        var clock = Stopwatch.StartNew();
        game.LoadSceneNow(bench.Scene);
        game.RunFrame(FrameSeconds); // start moments
        return (game, clock.Elapsed.TotalMilliseconds);
    }
}
