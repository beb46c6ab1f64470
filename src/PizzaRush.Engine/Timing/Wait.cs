namespace PizzaRush.Engine;

/// <summary>What a routine waits for before it goes on.</summary>
public readonly struct Wait
{
    internal enum Kind { NextFrame, GameSeconds, RealSeconds, Until, Nested }

    internal Kind Type { get; }
    internal double Duration { get; }
    internal Func<bool>? Condition { get; }
    internal IEnumerator<Wait>? Inner { get; }

    private Wait(Kind type, double seconds = 0, Func<bool>? condition = null, IEnumerator<Wait>? inner = null)
    {
        Type = type;
        Duration = seconds;
        Condition = condition;
        Inner = inner;
    }

    /// <summary>Seconds of game time; stands still while the time scale is 0.</summary>
    public static Wait Seconds(float seconds) => new(Kind.GameSeconds, Checked(seconds));
    /// <summary>Seconds of real time; runs on at time scale 0 (menus, ad overlays).</summary>
    public static Wait RealSeconds(float seconds) => new(Kind.RealSeconds, Checked(seconds));
    public static Wait NextFrame => new(Kind.NextFrame);
    public static Wait Until(Func<bool> condition) => new(Kind.Until, condition: condition);
    /// <summary>Runs another routine to its end first.</summary>
    public static Wait For(IEnumerator<Wait> routine) => new(Kind.Nested, inner: routine);

    // A NaN wait would never fall due and would hold back every wait queued after it.
    private static double Checked(float seconds) =>
        float.IsNaN(seconds) ? throw new ArgumentException("A routine cannot wait NaN seconds.", nameof(seconds)) : Math.Max(0f, seconds);
}
