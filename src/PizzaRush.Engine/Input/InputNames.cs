namespace PizzaRush.Engine;

/// <summary>
/// Inputs in words for hints and the controls screen: keys as printed on the caps, pad buttons as
/// printed on the common pads (A, B, X, Y, LB, RB, ...), so the player finds them at a glance.
/// </summary>
public static class InputNames
{
    private static readonly string[] KeyNames = Enum.GetValues<Key>().Select(KeyName).ToArray();
    private static readonly string[] PadNames = Enum.GetValues<PadButton>().Select(PadName).ToArray();
    private static readonly string[] AxisNames = Enum.GetValues<PadAxis>().Select(AxisName).ToArray();

    public static string Of(Key key) => KeyNames[(int)key];
    public static string Of(PadButton button) => PadNames[(int)button];
    public static string Of(PadAxis axis) => AxisNames[(int)axis];

    public static string Of(PointerButton button) => button switch
    {
        PointerButton.Left => "Left click",
        PointerButton.Right => "Right click",
        PointerButton.Middle => "Middle click",
        _ => "",
    };

    /// <summary>The pad input of a binding: its button, else its axis ("" for none).</summary>
    public static string PadOf(ActionBinding binding) => binding.Pad != PadButton.None ? Of(binding.Pad) : Of(binding.PadAxis);

    /// <summary>Slot 0 and 1 the keys, 2 the mouse, 3 the pad.</summary>
    public static string Slot(ActionBinding binding, int slot) => slot switch
    {
        0 => Of(binding.Key1),
        1 => Of(binding.Key2),
        2 => Of(binding.Mouse),
        _ => PadOf(binding),
    };

    /// <summary>
    /// Every way to reach an action on a device, for a card that lists them: both keys on the
    /// keyboard ("W / Up"), otherwise as <see cref="ForDevice"/>.
    /// </summary>
    public static string AllForDevice(ActionBinding binding, InputDevice device)
    {
        if (device != InputDevice.Keyboard && (device != InputDevice.Gamepad || binding.HasPad) && (device != InputDevice.Mouse || binding.Mouse != PointerButton.None))
            return ForDevice(binding, device);
        if (binding.Key1 == Key.None || binding.Key2 == Key.None) return ForDevice(binding, InputDevice.Keyboard);
        return Of(binding.Key1) + " / " + Of(binding.Key2);
    }

    /// <summary>How the player reaches an action on a device: "Esc", "B", "Left click"; the first key when a device has nothing bound.</summary>
    public static string ForDevice(ActionBinding binding, InputDevice device)
    {
        if (device == InputDevice.Gamepad && binding.HasPad) return PadOf(binding);
        if (device == InputDevice.Mouse && binding.Mouse != PointerButton.None) return Of(binding.Mouse);
        return binding.Key1 != Key.None ? Of(binding.Key1) : Of(binding.Key2);
    }

    private static string KeyName(Key key) => key switch
    {
        Key.None => "",
        >= Key.Alpha0 and <= Key.Alpha9 => ((int)(key - Key.Alpha0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Key.Escape => "Esc",
        Key.LeftShift => "Left Shift",
        Key.RightShift => "Right Shift",
        Key.LeftControl => "Left Ctrl",
        Key.RightControl => "Right Ctrl",
        Key.LeftAlt => "Left Alt",
        Key.RightAlt => "Right Alt",
        _ => key.ToString(),
    };

    private static string PadName(PadButton button) => button switch
    {
        PadButton.None => "",
        PadButton.South => "A",
        PadButton.East => "B",
        PadButton.West => "X",
        PadButton.North => "Y",
        PadButton.LeftBumper => "LB",
        PadButton.RightBumper => "RB",
        PadButton.LeftStick => "L-stick press",
        PadButton.RightStick => "R-stick press",
        PadButton.DpadUp => "D-pad up",
        PadButton.DpadDown => "D-pad down",
        PadButton.DpadLeft => "D-pad left",
        PadButton.DpadRight => "D-pad right",
        _ => button.ToString(),
    };

    private static string AxisName(PadAxis axis) => axis switch
    {
        PadAxis.None => "",
        PadAxis.LeftTrigger => "LT",
        PadAxis.RightTrigger => "RT",
        PadAxis.LeftStickLeft => "L-stick left",
        PadAxis.LeftStickRight => "L-stick right",
        PadAxis.LeftStickUp => "L-stick up",
        PadAxis.LeftStickDown => "L-stick down",
        PadAxis.RightStickLeft => "R-stick left",
        PadAxis.RightStickRight => "R-stick right",
        PadAxis.RightStickUp => "R-stick up",
        _ => "R-stick down",
    };
}
