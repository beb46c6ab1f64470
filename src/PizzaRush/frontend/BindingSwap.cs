using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// The offer a rebinding makes when its new input already belongs to another action of the same
/// context: swapping gives that action the input the rebound slot had before (or clears it there
/// when the slot was empty), so both keep working and neither is left in red.
/// </summary>
public sealed record BindingSwap(InputAction Action, int Slot, InputAction Other, Key OldKey, PointerButton OldMouse, PadButton OldPad, PadAxis OldAxis)
{
    /// <summary>What the slot held before the rebinding (0 and 1 the keys, 2 the mouse, 3 the pad).</summary>
    public static (Key Key, PointerButton Mouse, PadButton Pad, PadAxis Axis) Before(ActionBinding binding, int slot) => slot switch
    {
        0 => (binding.Key1, PointerButton.None, PadButton.None, PadAxis.None),
        1 => (binding.Key2, PointerButton.None, PadButton.None, PadAxis.None),
        2 => (Key.None, binding.Mouse, PadButton.None, PadAxis.None),
        _ => (Key.None, PointerButton.None, binding.Pad, binding.PadAxis),
    };

    /// <summary>The swap to offer after a slot was rebound, or null when its new input is its own alone.</summary>
    public static BindingSwap? After(ActionMap map, InputAction action, int slot, (Key Key, PointerButton Mouse, PadButton Pad, PadAxis Axis) before) =>
        map.ConflictOf(action, slot) is { } other ? new BindingSwap(action, slot, other, before.Key, before.Mouse, before.Pad, before.Axis) : null;

    /// <summary>Gives the other action the old input where it had the new one.</summary>
    public void Apply(ActionMap map)
    {
        var mine = map[Action];
        var theirs = map[Other];
        switch (Slot)
        {
            case 0 or 1:
                var key = Slot == 0 ? mine.Key1 : mine.Key2;
                map.SetKey(Other, theirs.Key1 == key ? 0 : 1, OldKey);
                break;
            case 2:
                map.SetMouse(Other, OldMouse);
                break;
            default:
                if (OldAxis != PadAxis.None) map.SetPad(Other, OldAxis);
                else map.SetPad(Other, OldPad);
                break;
        }
    }

    /// <summary>The offer in words: "Space is Handbrake's too. Swap gives Handbrake Q."</summary>
    public string Describe(ActionMap map)
    {
        var now = InputNames.Slot(map[Action], Slot);
        var old = Slot switch
        {
            0 or 1 => InputNames.Of(OldKey),
            2 => InputNames.Of(OldMouse),
            _ => OldPad != PadButton.None ? InputNames.Of(OldPad) : InputNames.Of(OldAxis),
        };
        var other = ActionMap.NameOf(Other);
        return old.Length == 0
            ? $"{now} is {other}'s too. Swap takes it from {other}."
            : $"{now} is {other}'s too. Swap gives {other} {old}.";
    }
}
