namespace PizzaRush.Engine;

/// <summary>How the game runs: where the preferences live, whether a window is open, where the log goes.</summary>
public sealed class GameOptions
{
    /// <summary>The preference file; null keeps the store in memory only (tests).</summary>
    public string? PrefsFile { get; init; }
    /// <summary>A file that receives every log line; null for none.</summary>
    public string? LogFile { get; init; }
    /// <summary>Write each log line to standard output.</summary>
    public bool EchoLog { get; init; }
    public bool Headless { get; init; } = true;
    /// <summary>
    /// The clock's game speed for this run (<see cref="GameClock.gameSpeed"/>), over the assist in
    /// the settings; null takes the settings'. Changing the assist while the game runs still applies.
    /// </summary>
    public float? GameSpeed { get; init; }
    /// <summary>The settings file; null puts it beside the preference file (in memory when that is null too).</summary>
    public string? SettingsFile { get; init; }
}
