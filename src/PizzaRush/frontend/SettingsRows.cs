using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>A stepper row as built: its setting, its arrows, the text of its value, its bar and its mute button when it has them.</summary>
public sealed class OptionRow(SettingOption option, ValueStepper stepper, Text value, Slider? bar, HoldArea? drag, Button? mute)
{
    public SettingOption Option { get; } = option;
    public ValueStepper Stepper { get; } = stepper;
    public Text Value { get; } = value;
    public Slider? Bar { get; } = bar;
    /// <summary>Held with the mouse, the bar follows the pointer.</summary>
    public HoldArea? Drag { get; } = drag;
    public Button? Mute { get; } = mute;
    public Text? MuteLabel { get; } = mute?.SceneObject.Transform.Find("Label")?.SceneObject.GetComponent<Text>();
}

/// <summary>A binding row as built: its action and its four slots (two keys, mouse, pad) with their labels.</summary>
public sealed class BindingRow(InputAction action, Button[] slots, Text[] labels)
{
    public InputAction Action { get; } = action;
    public Button[] Slots { get; } = slots;
    public Text[] Labels { get; } = labels;
}
