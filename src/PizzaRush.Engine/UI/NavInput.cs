using System.Numerics;

namespace PizzaRush.Engine;

public enum FocusMove { None, Next, Previous, Up, Down, Left, Right }

/// <summary>What the player did this frame that the menus answer to, read off the input state.</summary>
public struct NavInput
{
    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerPressed;
    public bool PointerReleased;
    /// <summary>The mouse is what the player touched last (it moved or clicked): the focus ring hides until a key or the pad is used.</summary>
    public bool PointerLast;
    /// <summary>A level runs and the keys drive: the HUD's buttons wear no focus ring then.</summary>
    public bool KeysDrive;
    public FocusMove Move;
    public bool Press;
    public bool Back;

    /// <summary>
    /// This frame's menu input. While <paramref name="keysDrive"/> (a level runs), a menu action
    /// whose key also drives (the arrows, Space, Esc) is left to the road; while a rebinding waits
    /// for its press the menus take no key at all. Confirm with Alt held is Alt+Enter, not a press.
    /// </summary>
    public static NavInput From(InputState input, bool keysDrive)
    {
        var capturing = input.Capturing;
        return new NavInput
        {
            Pointer = input.PointerPosition,
            PointerDown = input.GetMouseButton(0) && !capturing,
            PointerPressed = input.GetMouseButtonDown(0) && !capturing,
            PointerReleased = input.GetMouseButtonUp(0),
            PointerLast = input.LastDevice == InputDevice.Mouse,
            KeysDrive = keysDrive,
            Move = capturing ? FocusMove.None : MoveOf(input, keysDrive),
            Press = !capturing && Down(input, InputAction.Confirm, keysDrive) && !AltHeld(input),
            Back = !capturing && Down(input, InputAction.Back, keysDrive),
        };
    }

    /// <summary>F11 (the fullscreen action) or Alt+Enter.</summary>
    public static bool FullscreenAsked(InputState input) =>
        !input.Capturing && (input.GetActionDown(InputAction.Fullscreen) || (AltHeld(input) && input.GetKeyDown(Key.Enter)));

    private static bool AltHeld(InputState input) => input.GetKey(Key.LeftAlt) || input.GetKey(Key.RightAlt);

    private static FocusMove MoveOf(InputState input, bool keysDrive)
    {
        if (Down(input, InputAction.NextField, keysDrive))
            return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? FocusMove.Previous : FocusMove.Next;
        if (Repeated(input, InputAction.MenuUp, keysDrive)) return FocusMove.Up;
        if (Repeated(input, InputAction.MenuDown, keysDrive)) return FocusMove.Down;
        if (Repeated(input, InputAction.MenuLeft, keysDrive)) return FocusMove.Left;
        if (Repeated(input, InputAction.MenuRight, keysDrive)) return FocusMove.Right;
        return FocusMove.None;
    }

    private static bool Down(InputState input, InputAction action, bool keysDrive) =>
        keysDrive ? input.GetActionDownOutside(action, ActionContext.Play) : input.GetActionDown(action);

    private static bool Repeated(InputState input, InputAction action, bool keysDrive) =>
        keysDrive ? input.GetActionDownOutside(action, ActionContext.Play) : input.GetActionRepeated(action);
}
