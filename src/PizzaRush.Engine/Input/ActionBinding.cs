namespace PizzaRush.Engine;

/// <summary>
/// What stands for one action: up to two keys, a mouse button, and one gamepad input (a button or
/// an axis pushed one way; setting one clears the other).
/// </summary>
public sealed class ActionBinding
{
    public Key Key1 { get; internal set; }
    public Key Key2 { get; internal set; }
    public PointerButton Mouse { get; internal set; }
    public PadButton Pad { get; internal set; }
    public PadAxis PadAxis { get; internal set; }

    public bool HasKey(Key key) => key != Key.None && (Key1 == key || Key2 == key);

    public bool HasPad => Pad != PadButton.None || PadAxis != PadAxis.None;

    internal void CopyFrom(ActionBinding other)
    {
        Key1 = other.Key1;
        Key2 = other.Key2;
        Mouse = other.Mouse;
        Pad = other.Pad;
        PadAxis = other.PadAxis;
    }

    internal bool SameAs(ActionBinding other) =>
        Key1 == other.Key1 && Key2 == other.Key2 && Mouse == other.Mouse && Pad == other.Pad && PadAxis == other.PadAxis;
}
