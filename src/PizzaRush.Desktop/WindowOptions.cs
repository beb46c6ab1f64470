namespace PizzaRush.Desktop;

/// <summary>How a window run goes.</summary>
public sealed class WindowOptions
{
    /// <summary>Frames to run before quitting; null runs until the window closes.</summary>
    public int? Frames { get; init; }
    /// <summary>Saved after the last frame when set.</summary>
    public string? ScreenshotPath { get; init; }
    /// <summary>Called before each frame (a scenario script drives the game through it); returns false to quit.</summary>
    public Func<bool>? BeforeFrame { get; init; }
    /// <summary>The window's size for this run (--window), over the settings'.</summary>
    public (int Width, int Height)? Size { get; init; }
    /// <summary>Fullscreen for this run (--fullscreen), over the settings' window mode.</summary>
    public bool Fullscreen { get; init; }
    /// <summary>
    /// Work for another thread while the window opens (the first scene's build); 0 when it went
    /// well. Nothing else touches the game until it is done; any other answer ends the run as
    /// soon as the window is open, before the first frame.
    /// </summary>
    public Func<int>? WhileOpening { get; init; }
    /// <summary>Called after each frame.</summary>
    public Action? AfterFrame { get; init; }
}
