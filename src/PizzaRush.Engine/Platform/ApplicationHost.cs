namespace PizzaRush.Engine;

/// <summary>Links, quitting and the screen-awake setting: what the game asks of the operating system.</summary>
public sealed class ApplicationHost(GameLog log, bool headless)
{
    /// <summary>
    /// Starts a browser for a checked web address and says how that went; the game installs one,
    /// headless runs never call it. It must not wait for the browser.
    /// </summary>
    public Func<string, LinkOutcome>? LinkOpener { get; set; }
    public bool QuitRequested { get; private set; }
    /// <summary>Whether the screen is kept from dimming or sleeping.</summary>
    public bool KeepScreenAwake { get; set; }
    public bool IsHeadless { get; } = headless;
    /// <summary>The answer to the latest link asked for (number 0 before any), for the screen to show.</summary>
    public LinkAnswer LastLink { get; private set; }

    /// <summary>
    /// Opens an http or https address in the browser; anything else is refused. Logs
    /// "Open link ADDRESS" or "Refused link ADDRESS"; a headless run only logs.
    /// </summary>
    public LinkOutcome OpenUrl(string address)
    {
        LinkOutcome outcome;
        if (!IsWebAddress(address, out var uri))
        {
            log.Write($"Refused link {address}");
            outcome = LinkOutcome.Refused;
        }
        else
        {
            log.Write($"Open link {address}");
            if (IsHeadless) outcome = LinkOutcome.Headless;
            else if (LinkOpener is { } open) outcome = open(uri.AbsoluteUri);
            else
            {
                log.Write("No browser opener is installed");
                outcome = LinkOutcome.NoOpener;
            }
        }
        LastLink = new LinkAnswer(LastLink.Number + 1, address, outcome);
        return outcome;
    }

    /// <summary>An absolute http or https address with a host: the only kind a link may open.</summary>
    public static bool IsWebAddress(string address, out Uri uri)
    {
        if (Uri.TryCreate(address, UriKind.Absolute, out var parsed) && (parsed.Scheme == Uri.UriSchemeHttp || parsed.Scheme == Uri.UriSchemeHttps)
            && parsed.Host.Length > 0)
        {
            uri = parsed;
            return true;
        }
        uri = null!;
        return false;
    }

    /// <summary>Switches the window between its windowed and full-screen modes; the window installs it, headless runs have none.</summary>
    public Action? FullscreenToggle { get; set; }

    /// <summary>F11 or Alt+Enter: the window changes its mode (a headless run only logs it).</summary>
    public void ToggleFullscreen()
    {
        if (FullscreenToggle is { } toggle) toggle();
        else log.Write("Fullscreen toggle (no window)");
    }

    /// <summary>Asks the host to quit after this frame; the quit moment then runs and the store is saved.</summary>
    public void Quit() => QuitRequested = true;
}

/// <summary>What became of a link: the browser is starting, or why it is not.</summary>
public enum LinkOutcome
{
    Opening,
    /// <summary>Not an http or https address.</summary>
    Refused,
    /// <summary>A run without a window opens no browser.</summary>
    Headless,
    /// <summary>Nothing on this machine opens a browser.</summary>
    NoOpener,
    /// <summary>The opener was found but would not start.</summary>
    Failed,
}

/// <summary>The <paramref name="Number"/>th link asked for in this run, and what became of it.</summary>
public readonly record struct LinkAnswer(int Number, string Address, LinkOutcome Outcome);
