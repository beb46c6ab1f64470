/*
 * Picks a benchmark from the command line: BenchmarkDotNet on the synthetic city, the game's own
 * scenes, or FrameTimer on the city when neither flag is given. FrameTimer and FrameBenchmark both
 * take their game from BenchScene and run 600 frames before measuring. The exit code is 2 for a
 * bad frame count and 0 after a completed run.
 */
using System.Diagnostics;
using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Running;
using PizzaRush.Bench;
using PizzaRush.Engine;

// Default: a quick Stopwatch run. "--bdn" hands the same frame to BenchmarkDotNet.
if (args.Contains("--bdn"))
{
    // BenchmarkDotNet parses the remaining arguments itself, so the flag it doesn't know is taken
    // out first.
    BenchmarkRunner.Run<FrameBenchmark>(args: args.Where(a => a != "--bdn").ToArray());
    return 0;
}
var frames = 3_000;
string? only = null;
// Stops one short of the end so that args[i + 1] exists. If an option is repeated, the last value
// wins.
for (var i = 0; i < args.Length - 1; i++)
{
    if (args[i] == "--frames" && (!int.TryParse(args[i + 1], out frames) || frames <= 0))
    {
        Console.Error.WriteLine($"--frames needs a positive whole number, not \"{args[i + 1]}\".");
        return 2;
    }
    if (args[i] == "--case") only = args[i + 1];
}
// "--game": the game's own scenes (main menu, delivery levels ...) instead of the engine's synthetic city.
return args.Contains("--game") ? PizzaRush.Bench.GameBench.Run(frames, only) : FrameTimer.Run(frames);

/// <summary>Warms the scene up, then times frames one by one and counts the bytes they allocate.</summary>
internal static class FrameTimer
{
    private const float FrameSeconds = 1f / 60f;

    public static int Run(int frames)
    {
        var game = BenchScene.Create();
        for (var i = 0; i < 600; i++) game.RunFrame(FrameSeconds);
        var times = new double[frames];
        var stepsBefore = CountSteps(game);
        var gcBefore = GC.CollectionCount(0);
        // Read after the times array is allocated, so the array isn't charged to the frames. Only
        // this thread's allocations count.
        var bytesBefore = GC.GetAllocatedBytesForCurrentThread();
        var total = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            game.RunFrame(FrameSeconds);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        total.Stop();
        var bytes = GC.GetAllocatedBytesForCurrentThread() - bytesBefore;
        var steps = CountSteps(game) - stepsBefore;
        // Sorting turns positions into percentiles: with 3,000 frames the median is at 1,500, p99
        // at 2,970 and the maximum at 2,999.
        Array.Sort(times);
        Console.WriteLine($"scene: {BenchScene.Behaviours} behaviours, {BenchScene.Bodies} dynamic bodies, {BenchScene.StaticBoxes} static boxes, {BenchScene.Zones} trigger zones");
        Console.WriteLine($"frames: {frames} of 1/60 s ({steps} fixed steps)");
        Console.WriteLine($"frame ms: mean {total.Elapsed.TotalMilliseconds / frames:F3}  median {times[frames / 2]:F3}  p99 {times[(int)(frames * 0.99)]:F3}  max {times[^1]:F3}");
        Console.WriteLine($"allocated: {bytes} bytes in total, {(double)bytes / frames:F1} bytes a frame; gen0 collections {GC.CollectionCount(0) - gcBefore}");
        Console.WriteLine($"zone visits so far: {game.ComponentsOf<ZoneCounter>().Sum(z => z.Visits)}");
        return 0;
    }

    /// <summary>
    /// Derived from the game clock: 50 seconds at a step of 0.02 make 2,500. Rounding absorbs a
    /// quotient that lands just under a whole number.
    /// </summary>
    private static int CountSteps(Game game) => (int)Math.Round(game.Time.time / game.Time.fixedDeltaTime);
}

[MemoryDiagnoser]
public class FrameBenchmark
{
    private Game _game = null!;

    [GlobalSetup]
    public void Setup()
    {
        _game = BenchScene.Create();
        for (var i = 0; i < 600; i++) _game.RunFrame(1f / 60f);
    }

    /// <summary>Three frames of 1/60 s: 2.5 fixed steps on average, so the figure is per 3 frames.</summary>
    [Benchmark(OperationsPerInvoke = 3)]
    public void Frame()
    {
        // BenchmarkDotNet divides the cost of one call by OperationsPerInvoke, so the number of
        // RunFrame calls here must match it.
        _game.RunFrame(1f / 60f);
        _game.RunFrame(1f / 60f);
        _game.RunFrame(1f / 60f);
    }
}
