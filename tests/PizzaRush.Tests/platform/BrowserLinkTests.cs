/*
 * Checks that opening a link passes the address to the opener program as a single plain argument,
 * and that each failure gives its own outcome and one log line. The link searches the path it is
 * constructed with, so the tests point it at a temporary folder and put there no opener, a working
 * script or a file that cannot run.
 */
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.Platform;

public sealed class BrowserLinkTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each has an empty folder of its own,
    /// deleted in Dispose.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("pizzarush-opener-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("https://pizzarush.example.com/rate")]
    [InlineData("https://example.com/a b?q=\"x\"&y=$(touch /tmp/owned);ls|cat `id` > out")]
    public void The_address_is_the_opener_s_only_argument_with_no_shell(string address)
    {
        var start = BrowserLink.StartInfo("/usr/bin/xdg-open", address);

        Assert.False(start.UseShellExecute);
        Assert.Equal("/usr/bin/xdg-open", start.FileName);
        // ArgumentList takes each entry as one argument and does the quoting itself; Arguments has
        // to stay empty, as .NET refuses to start a process with both filled.
        Assert.Equal([address], start.ArgumentList);
        Assert.Equal("", start.Arguments);
    }

    [Fact]
    public void A_missing_opener_is_one_log_line()
    {
        var log = new GameLog();
        var link = new BrowserLink(log, "xdg-open", _folder);

        Assert.Equal(LinkOutcome.NoOpener, link.Open("https://example.com"));

        Assert.Equal(["No browser opener: xdg-open is not on the PATH"], log.Lines);
    }

    [Fact]
    public void The_opener_found_on_the_path_gets_the_address_as_one_argument()
    {
        // The fake opener is a shell script with Unix file permissions, so there is nothing to run
        // on Windows.
        if (OperatingSystem.IsWindows()) return;
        var opener = Path.Combine(_folder, "xdg-open");
        var seen = Path.Combine(_folder, "seen.txt");
        // Records the number of arguments and the first one. Writing to a .part file and renaming
        // it means that seen.txt, once it exists, is complete.
        File.WriteAllText(opener, $"#!/bin/sh\nprintf '%s\\n' \"$#\" \"$1\" > '{seen}.part' && mv '{seen}.part' '{seen}'\n");
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var log = new GameLog();
        const string address = "https://example.com/?q=$(touch owned);ls";

        // The first folder on the path does not exist, so the search must carry on to the second.
        Assert.Equal(LinkOutcome.Opening, new BrowserLink(log, "xdg-open", "/nonexistent" + Path.PathSeparator + _folder).Open(address));

        // Open returns while the script may still be running, so the result is awaited for up to
        // 500 × 10 ms, about five seconds.
        for (var i = 0; i < 500 && !File.Exists(seen); i++) Thread.Sleep(10);
        Assert.Equal(["1", address], File.ReadAllLines(seen));
        Assert.False(File.Exists(Path.Combine(_folder, "owned")));
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void An_opener_that_will_not_start_is_one_log_line()
    {
        if (OperatingSystem.IsWindows()) return;
        var opener = Path.Combine(_folder, "xdg-open");
        File.WriteAllText(opener, "not a program");
        // Without the execute permission the file is found but cannot be started, which must give
        // Failed and not NoOpener.
        File.SetUnixFileMode(opener, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        var log = new GameLog();

        Assert.Equal(LinkOutcome.Failed, new BrowserLink(log, "xdg-open", _folder).Open("https://example.com"));

        var line = Assert.Single(log.Lines);
        Assert.StartsWith($"Browser opener {opener} did not start", line);
    }
}
