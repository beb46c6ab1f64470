/*
 * Checks how ApplicationHost.OpenUrl treats an address: refuse it, log it in a headless run, or
 * pass it to the LinkOpener delegate. The tests look at four traces of a call: the returned
 * outcome, the log lines, what the opener received, and LastLink with its running number. The
 * opener is replaced by a recorder, so no browser starts.
 */
namespace PizzaRush.Engine.Tests.Platform;

public class ApplicationHostTests
{
    private static (ApplicationHost Host, GameLog Log, List<string> Opened) Window(LinkOutcome answer = LinkOutcome.Opening)
    {
        var log = new GameLog();
        var opened = new List<string>();
        // The recorder notes each address and replies with the outcome the test chose.
        var host = new ApplicationHost(log, headless: false) { LinkOpener = a => { opened.Add(a); return answer; } };
        return (host, log, opened);
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.com/pizza")]
    [InlineData("mailto:chef@example.com")]
    [InlineData("http:relative")]
    [InlineData("example.com")]
    [InlineData("")]
    public void Anything_but_a_web_address_is_refused_and_logged(string address)
    {
        var (host, log, opened) = Window();

        Assert.Equal(LinkOutcome.Refused, host.OpenUrl(address));

        Assert.Equal([$"Refused link {address}"], log.Lines);
        Assert.Empty(opened);
        // A refused link still takes a number and becomes the last one.
        Assert.Equal(new LinkAnswer(1, address, LinkOutcome.Refused), host.LastLink);
    }

    [Theory]
    [InlineData("https://pizzarush.example.com/privacy")]
    [InlineData("HTTP://pizzarush.example.com/a?b=1&c=$(reboot);ls")]
    public void A_web_address_is_logged_and_handed_to_the_opener_once(string address)
    {
        var (host, log, opened) = Window();

        Assert.Equal(LinkOutcome.Opening, host.OpenUrl(address));

        Assert.Equal([$"Open link {address}"], log.Lines);
        var handed = Assert.Single(opened);
        Assert.True(Uri.TryCreate(handed, UriKind.Absolute, out var uri));
        Assert.Equal(new Uri(address), uri);
    }

    [Fact]
    public void A_headless_run_logs_the_link_and_opens_nothing()
    {
        var log = new GameLog();
        var opened = 0;
        // An opener is present on purpose, so a count of 0 shows that headless mode is what held
        // the call back.
        var host = new ApplicationHost(log, headless: true) { LinkOpener = _ => { opened++; return LinkOutcome.Opening; } };

        Assert.Equal(LinkOutcome.Headless, host.OpenUrl("https://example.com"));

        Assert.Equal(["Open link https://example.com"], log.Lines);
        Assert.Equal(0, opened);
    }

    [Fact]
    public void The_opener_s_answer_is_kept_and_each_link_counts()
    {
        var (host, log, _) = Window(LinkOutcome.NoOpener);
        host.OpenUrl("https://example.com/one");
        host.OpenUrl("https://example.com/two");
        // The second call replaces the first and carries number 2; the opener's own answer is
        // stored, not a general success.
        Assert.Equal(new LinkAnswer(2, "https://example.com/two", LinkOutcome.NoOpener), host.LastLink);

        var bare = new ApplicationHost(log, headless: false);
        Assert.Equal(LinkOutcome.NoOpener, bare.OpenUrl("https://example.com"));
        // The log is shared with the first host, so the last line is the one that belongs to this
        // call.
        Assert.Equal("No browser opener is installed", log.Lines[^1]);
    }
}
