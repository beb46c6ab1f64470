/*
 * Checks that GameLog goes on when its outputs fail and that its memory and file stay within
 * limits. A line goes to the Lines in memory, to an echo writer if one is given and, after
 * WriteTo, to a file, while trouble is reported on a separate error writer. BrokenWriter makes a
 * writer fail and /dev/full makes the file fail. Flush must come before the file is read, because
 * writes are buffered and repeats are counted first.
 */
using System.Text;

namespace PizzaRush.Engine.Tests.Logging;

[Collection(FullDevice.Name)]
public class GameLogTests
{
    [Fact]
    public void A_standard_output_that_fails_goes_quiet_with_one_line_on_standard_error_and_the_log_goes_on()
    {
        using var folder = new TempFolder();
        var errors = new StringWriter();
        var log = new GameLog(new BrokenWriter(), errors);
        log.WriteTo(folder.File("game.log"));

        for (var i = 0; i < 5; i++) log.Write($"line {i}");
        log.EndFrame();
        log.Flush();

        Assert.Equal(5, log.Lines.Count);
        // Five lines failed to go out, yet Single allows one message, which also names the file
        // still being written.
        Assert.Equal("PizzaRush: the log can no longer be written to standard output (No space left on device); the game goes on, logging to " + folder.File("game.log"),
            Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(5, File.ReadAllLines(folder.File("game.log")).Length);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_goes_quiet_with_one_line_on_standard_error()
    {
        // Where the system has no such device the test returns at once and counts as passed.
        if (!File.Exists("/dev/full")) return;
        var errors = new StringWriter();
        var output = new StringWriter();
        var log = new GameLog(output, errors);
        log.WriteTo("/dev/full");

        for (var frame = 0; frame < 3; frame++)
        {
            // More than the writer buffers, so the writes themselves fail too, not only the flush.
            for (var i = 0; i < 200; i++) log.Write(new string('x', 40));
            log.EndFrame();
        }
        log.Flush();

        Assert.Equal(600, log.Lines.Count);
        Assert.Equal(600, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
        // Writes and flushes fail over three frames, and still only one message may appear.
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("PizzaRush: the log file /dev/full can no longer be written (No space left on device", line);
    }

    [Fact]
    public void A_line_repeated_is_kept_and_written_once_with_its_count_and_every_line_is_still_echoed()
    {
        using var folder = new TempFolder();
        var output = new StringWriter();
        var log = new GameLog(output, new StringWriter());
        log.WriteTo(folder.File("game.log"));

        log.Write("Ad banner show");
        for (var frame = 0; frame < 10_000; frame++)
        {
            log.Write("currentCar: 1");
            log.EndFrame();
        }
        log.Write("next 2");
        log.Write("next 2");
        log.Flush();

        // 1 + 10,000 + 2 lines: a repeat keeps its own index although its text is stored once. The
        // run of currentCar covers indexes 1 to 10,000.
        Assert.Equal(10_003, log.Lines.Count);
        Assert.Equal(("Ad banner show", "currentCar: 1", "next 2"), (log.Lines[0], log.Lines[5_000], log.Lines[10_002]));
        // The search starts at the last line of a run that began at index 1, so it must also match
        // a run it enters midway.
        Assert.True(log.Contains("currentCar: 1", fromLine: 10_000));
        Assert.False(log.Contains("Ad banner", fromLine: 1));
        // The first line of a run is written in full and the other 9,999 become a count. EndFrame
        // between repeats does not break the run, and Flush brings out the count still pending at
        // the end.
        Assert.Equal(["Ad banner show", "currentCar: 1", "(the line above 9999 more times)", "next 2", "(the line above once more)"],
            File.ReadAllLines(folder.File("game.log")));
        Assert.Equal(10_003, output.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries).Length);
    }

    [Fact]
    public void Memory_and_file_stay_bounded_and_a_line_let_go_of_is_said_to_be_gone()
    {
        using var folder = new TempFolder();
        var log = new GameLog(null, new StringWriter());
        log.WriteTo(folder.File("game.log"));

        const int lines = 40_000;
        // The number makes each line differ, so nothing is merged. At a little over 60 bytes each,
        // 40,000 lines come to about 2.5 million bytes, well past the file's limit.
        for (var i = 0; i < lines; i++) log.Write($"line {i} of a long run that never writes the same line twice");
        log.Flush();

        // Each line is a run of its own here, so the first index kept is the total less KeptRuns;
        // Count still includes the lines let go.
        Assert.Equal((lines, lines - LogLines.KeptRuns), (log.Lines.Count, log.Lines.FirstKept));
        Assert.Equal($"line {lines - 1} of a long run that never writes the same line twice", log.Lines[lines - 1]);
        Assert.Contains("is gone", Assert.Throws<InvalidOperationException>(() => log.Lines[0]).Message);
        // The lower bound shows that the limit was really reached, the upper one that the closing
        // notice fits within it.
        Assert.InRange(new FileInfo(folder.File("game.log")).Length, LogFile.MaxBytes - 1000, LogFile.MaxBytes);
        Assert.Equal("The log file is full at 1 MB; the lines after this one are not written to it", File.ReadLines(folder.File("game.log")).Last());
    }

    [Fact]
    public void The_previous_runs_log_is_kept_beside_as_log_1()
    {
        using var folder = new TempFolder();
        var file = folder.File("pizzarush.log");
        // Each new log puts the file it finds aside as .1, over any older one, so after three runs
        // the text of run 1 is gone.
        for (var run = 1; run <= 3; run++)
        {
            var log = new GameLog(null, new StringWriter());
            log.WriteTo(file);
            log.Write($"run {run}");
            log.Flush();
        }

        Assert.Equal(["run 3"], File.ReadAllLines(file));
        Assert.Equal(["run 2"], File.ReadAllLines(file + ".1"));
        Assert.False(File.Exists(file + ".2"));
    }

    [Fact]
    public void Standard_error_that_fails_too_stops_nothing()
    {
        // With both writers failing there is nowhere left to report, so the errors must be
        // swallowed and the line survives in memory.
        var log = new GameLog(new BrokenWriter(), new BrokenWriter());
        log.Write("still here");
        log.Flush();
        Assert.Equal(["still here"], log.Lines);
    }

    /// <summary>A writer on a device that is always full.</summary>
    private sealed class BrokenWriter : TextWriter
    {
        public override Encoding Encoding => Encoding.UTF8;
        /// <summary>
        /// TextWriter's own Write(char) does nothing, so without this override some writes would
        /// vanish silently instead of failing.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
        public override void Write(string? value) => throw new IOException("No space left on device");
        public override void WriteLine(string? value) => throw new IOException("No space left on device");
        public override void Flush() => throw new IOException("No space left on device");
    }
}
