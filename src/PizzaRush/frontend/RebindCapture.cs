using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// A rebinding waiting for its press: slot 0 or 1 takes the next key, slot 2 the next mouse
/// button, slot 3 the next pad button or stick push. Esc gives up and Backspace empties the slot
/// (on a key slot too: they are the way out, not keys to bind); so does a wait of
/// <see cref="GiveUpSeconds"/> with nothing pressed, which is the pad's way out. The frame that
/// started it is let pass: its Enter or A pressed the slot, and is not the key meant.
/// </summary>
public sealed class RebindCapture
{
    public const float GiveUpSeconds = 6f;

    private float _startedAt;
    private int _startFrame;

    public InputAction Action { get; private set; }
    public int Slot { get; private set; } = -1;
    public bool Waiting => Slot >= 0;

    public void Start(InputAction action, int slot, float now, int frame)
    {
        (Action, Slot, _startedAt, _startFrame) = (action, slot, now, frame);
    }

    public void Stop() => Slot = -1;

    /// <summary>Looks at this frame's input; true once the capture is over (bound, emptied or given up).</summary>
    public bool Listen(InputState input, ActionMap map, float now, int frame)
    {
        if (!Waiting) return true;
        if (frame == _startFrame) return false;
        // The key that ends the capture is the capture's: it does not go on to act on the screen.
        if (input.GetKeyDown(Key.Escape))
        {
            input.ClaimKey(Key.Escape);
            return Done();
        }
        if (now - _startedAt > GiveUpSeconds) return Done();
        if (input.GetKeyDown(Key.Backspace))
        {
            input.ClaimKey(Key.Backspace);
            Clear(map);
            return Done();
        }
        switch (Slot)
        {
            case 0 or 1 when input.AnyKeyDown(out var key):
                map.SetKey(Action, Slot, key);
                input.ClaimKey(key);
                return Done();
            case 2 when input.AnyMouseButtonDown(out var button):
                map.SetMouse(Action, button);
                return Done();
            case 3 when input.AnyPadDown(out var pad, out var axis):
                if (axis != PadAxis.None) map.SetPad(Action, axis);
                else map.SetPad(Action, pad);
                return Done();
        }
        return false;
    }

    private void Clear(ActionMap map)
    {
        switch (Slot)
        {
            case 0 or 1: map.SetKey(Action, Slot, Key.None); break;
            case 2: map.SetMouse(Action, PointerButton.None); break;
            default: map.SetPad(Action, PadButton.None); break;
        }
    }

    private bool Done()
    {
        Stop();
        return true;
    }
}
