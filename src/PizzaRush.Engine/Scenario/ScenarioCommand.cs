namespace PizzaRush.Engine;

public enum ScenarioVerb
{
    Wait, Frames, Press, Key, Axis, Focus, Teleport, Face, Screenshot,
    ExpectScene, ExpectLog, ExpectNoLog, ExpectPref, ExpectNoPref, ExpectSetting, ExpectActive, ExpectText,
    ExpectShowing, ExpectNotShowing, ExpectButton, ExpectFocus, ExpectTimescale, ExpectSpeed, ExpectDistance,
}

public enum KeyAction { Down, Up, Tap }

/// <summary>
/// One checked line of a scenario script. <see cref="Subject"/> is what the command is about (an
/// object, a binding, a key or axis name, a text, a preference key, a scene or a file);
/// <see cref="Argument"/> the optional second word (a press argument, a teleport target, an expected
/// text or preference value, a distance's target). For speed and distance, <see cref="Flag"/> is
/// true for above, false for below, and <see cref="Number"/> the bound.
/// </summary>
public sealed record ScenarioCommand(int Line, string Text, ScenarioVerb Verb)
{
    public string Subject { get; init; } = "";
    public string? Argument { get; init; }
    public float Number { get; init; }
    public int Count { get; init; }
    public bool Flag { get; init; }
    public Key Key { get; init; }
    public KeyAction KeyAction { get; init; }
    public InputAxis? Axis { get; init; }

    /// <summary>"Line N: command", the prefix of every failure of this command.</summary>
    public string Where => $"Line {Line}: {Text}";
}
