namespace PizzaRush.Engine;

/// <summary>Links, quitting and the screen-awake setting: what the game asks of the operating system.</summary>
public sealed class ApplicationHost(GameLog log, bool headless)
{
    /// <summary>Starts a browser for an address; the window backend sets it, headless runs leave it null.</summary>
    public Action<string>? LinkOpener { get; set; }
    public bool QuitRequested { get; private set; }
    /// <summary>Whether the screen is kept from dimming or sleeping.</summary>
    public bool KeepScreenAwake { get; set; }
    public bool IsHeadless { get; } = headless;

    /// <summary>Opens an http or https address in the browser; anything else is refused.</summary>
    public void OpenUrl(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            log.Write($"Refused link {address}");
            return;
        }
        log.Write($"Open link {address}");
        if (!IsHeadless) LinkOpener?.Invoke(uri.AbsoluteUri);
    }

    /// <summary>Asks the host to quit after this frame; the quit moment then runs and the store is saved.</summary>
    public void Quit() => QuitRequested = true;
}
