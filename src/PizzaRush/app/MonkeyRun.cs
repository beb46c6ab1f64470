using System.Globalization;
using PizzaRush.Engine;

namespace PizzaRush.App;

/// <summary>
/// `--monkey SECONDS --seed N`: the real scenes, headless, played by a <see cref="Monkey"/> for
/// that much game time. Managed memory is measured (after a full collection, on the main menu)
/// at the end of the second minute and at the end. The run ends with one summary line; its exit code is 1 when the
/// game threw, quit by itself, or logged a line that reads as an error.
/// </summary>
internal static class MonkeyRun
{
    public const double MemoryMark = 120;
    /// <summary>Words of a log line that says something went wrong.</summary>
    private static readonly string[] Trouble =
        ["could not", "cannot", "can not", "refused", "saving is off", "threw", "exception", "error", "failed", "has no ", "carries no", "not a finite", "did not"];

    public static bool LooksLikeTrouble(string line)
    {
        foreach (var word in Trouble)
            if (line.Contains(word, StringComparison.OrdinalIgnoreCase)) return true;
        return false;
    }

    /// <param name="deck">What to play; every mission there is when null.</param>
    public static int Run(Game game, double seconds, int seed, IReadOnlyList<MonkeyMission>? deck = null)
    {
        var monkey = new Monkey(game, seed, seconds, deck);
        var played = 0.0;
        long? atMark = null;
        string? stopped = null;
        var frames = 0;
        // A run that stood still at time scale 0 for good would never reach its game time.
        var frameLimit = (long)(seconds * 60 * 4) + 600;
        // Counted as they come: the log in memory keeps only the last of a long run.
        var troubled = game.Log.Lines.Count(LooksLikeTrouble);
        void Count(string line)
        {
            if (LooksLikeTrouble(line)) troubled++;
        }
        game.Log.Written += Count;
        try
        {
            while (played < seconds && !game.HasQuit)
            {
                if (frames >= frameLimit)
                {
                    stopped = $"game time stood still: {Seconds(played)} s after {frames} frames";
                    break;
                }
                monkey.BeforeFrame(played);
                game.RunFrame(HeadlessLoop.FrameSeconds);
                frames++;
                played += game.Time.deltaTime;
                if (game.Application.QuitRequested)
                {
                    stopped = game.QuitAskedBy is { } why ? $"stopped by {why}" : "the game quit by itself";
                    break;
                }
                if (atMark is null && played >= MemoryMark)
                {
                    atMark = OnTheMenu(game);
                    monkey.Resume();
                }
            }
        }
        catch (Exception e)
        {
            var inner = e is System.Reflection.TargetInvocationException { InnerException: { } i } ? i : e;
            stopped = $"the game threw {inner.GetType().Name}: {inner.Message} at {Seconds(played)} s of game time{Environment.NewLine}{inner.StackTrace}";
        }
        long atEnd;
        try
        {
            atEnd = stopped is null ? OnTheMenu(game) : GC.GetTotalMemory(forceFullCollection: true);
        }
        catch (Exception e)
        {
            stopped = $"the game threw {e.GetType().Name}: {e.Message} while the measured mission loaded again";
            atEnd = GC.GetTotalMemory(forceFullCollection: true);
        }
        try { game.Quit(); }
        catch (Exception e) { stopped ??= $"quitting threw {e.GetType().Name}: {e.Message}"; }

        game.Log.Written -= Count;
        var growth = atMark is { } mark ? (atEnd - mark) * 100.0 / mark : double.NaN;
        var memory = atMark is { } m
            ? $"managed memory {Megabytes(m)} MB at {MemoryMark:0} s, {Megabytes(atEnd)} MB at the end ({growth.ToString("+0.0;-0.0", CultureInfo.InvariantCulture)} %, on the main menu)"
            : $"managed memory {Megabytes(atEnd)} MB at the end";
        game.Log.Write($"Monkey seed {seed}: {Seconds(played)} s of game time in {frames} frames, {monkey.Played.Count} missions, " +
            $"{monkey.Presses} presses, {monkey.SceneChanges} scene changes, {monkey.Parks} parks; {memory}; {troubled} troubled log lines");
        if (stopped is not null) game.Log.Write($"Monkey stopped: {stopped}");
        game.Log.Flush();
        return stopped is null && troubled == 0 ? 0 : 1;
    }

    /// <summary>
    /// The memory with the main menu loaded, whose content is the same every time: what stays
    /// beside it (caches, statics, the log, anything the scenes before forgot to let go of) is what
    /// a leak would grow. The levels themselves differ too much from one build to the next to compare.
    /// </summary>
    private static long OnTheMenu(Game game)
    {
        game.Scenes.Load(Scenes.GameScenes.MainMenu);
        for (var i = 0; i < 2 && !game.HasQuit; i++) game.RunFrame(HeadlessLoop.FrameSeconds);
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static string Seconds(double s) => s.ToString("0.0", CultureInfo.InvariantCulture);
    private static string Megabytes(long bytes) => (bytes / (1024.0 * 1024.0)).ToString("0.00", CultureInfo.InvariantCulture);
}
