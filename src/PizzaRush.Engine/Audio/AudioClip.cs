namespace PizzaRush.Engine;

/// <summary>
/// A sound by name. The window backend synthesises clips it knows by name ("click", "engine",
/// "siren", "chime", "music") or loads a shipped file; headless runs only time them.
/// </summary>
public sealed record AudioClip(string Name, float Length, bool LoopByDefault = false);
