/*
 * Checks that GameLog survives outputs that fail. It writes to standard output, to an optional
 * file and to an in-memory list, and a failure of one must leave the others complete. The failed
 * output goes quiet after a single notice on standard error, and a failure there is swallowed.
 * BrokenWriter and /dev/full supply the failures.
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
        // The reason in brackets is the message of the exception BrokenWriter throws.
        Assert.Equal("PizzaRush: the log can no longer be written to standard output (No space left on device); the game goes on, logging to " + folder.File("game.log"),
            Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.Equal(5, File.ReadAllLines(folder.File("game.log")).Length);
    }

    [Fact]
    public void A_log_file_on_a_full_disk_goes_quiet_with_one_line_on_standard_error()
    {
        // Where the device does not exist the test returns early and counts as passed.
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
        var line = Assert.Single(errors.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
        // Only the start is compared, so whatever the system's message adds after the reason does
        // not matter.
        Assert.StartsWith("PizzaRush: the log file /dev/full can no longer be written (No space left on device", line);
    }

    [Fact]
    public void Standard_error_that_fails_too_stops_nothing()
    {
        // No output is left to report to here; the test passes when no exception gets out and the
        // line is kept in memory.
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
        /// TextWriter's own Write(char) and Flush do nothing, so without these overrides such calls
        /// would seem to succeed.
        /// </summary>
        public override void Write(char value) => throw new IOException("No space left on device");
        public override void Write(string? value) => throw new IOException("No space left on device");
        public override void WriteLine(string? value) => throw new IOException("No space left on device");
        public override void Flush() => throw new IOException("No space left on device");
    }
}
