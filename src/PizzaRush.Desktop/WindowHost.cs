using PizzaRush.Engine;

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
    /// <summary>Called after each frame.</summary>
    public Action? AfterFrame { get; init; }
}

/// <summary>Runs the game in a native window (placeholder until the renderer lands).</summary>
public static class WindowHost
{
    public static int Run(Game game, WindowOptions options)
    {
        _ = game;
        _ = options;
        Console.Error.WriteLine("The window is not built yet; use --headless.");
        return 2;
    }
}
