namespace PizzaRush.Engine;

/// <summary>
/// The actions as a player sees them out of the box. One row an action: its name on the controls
/// screen, when it is listened to, its two keys, its mouse button and its gamepad input (a button,
/// or an axis pushed one way). Driving is WASD and the arrow keys, the pad's left stick and
/// triggers; menus move on the arrows, the d-pad and the left stick; the wolf runs on Shift and
/// howls, scratches and eats on H, J and K. Inside one context no input is used twice (a test
/// holds the table to that); photo mode's own keys are a context of their own, heard only while
/// the level stands still for a photo, so H howls on the road and hides the HUD in a photo. The
/// free camera turns while the left button is held; F11 (or Alt+Enter) switches the window's mode.
/// </summary>
public static class ActionDefaults
{
    public readonly record struct Row(
        InputAction Action, string Name, ActionContext Context,
        Key Key1, Key Key2, PointerButton Mouse, PadButton Pad, PadAxis PadAxis);

    private const ActionContext Play = ActionContext.Play;
    private const ActionContext Menu = ActionContext.Menu;
    private const ActionContext Photo = ActionContext.Photo;

    public static readonly Row[] Rows =
    [
        new(InputAction.Accelerate, "Accelerate", Play, Key.W, Key.Up, PointerButton.None, PadButton.None, PadAxis.RightTrigger),
        new(InputAction.Brake, "Brake / Reverse", Play, Key.S, Key.Down, PointerButton.None, PadButton.None, PadAxis.LeftTrigger),
        new(InputAction.SteerLeft, "Steer Left", Play, Key.A, Key.Left, PointerButton.None, PadButton.None, PadAxis.LeftStickLeft),
        new(InputAction.SteerRight, "Steer Right", Play, Key.D, Key.Right, PointerButton.None, PadButton.None, PadAxis.LeftStickRight),
        new(InputAction.Handbrake, "Handbrake", Play, Key.Space, Key.None, PointerButton.Right, PadButton.South, PadAxis.None),
        new(InputAction.Rescue, "Rescue", Play, Key.R, Key.None, PointerButton.None, PadButton.North, PadAxis.None),
        new(InputAction.Pause, "Pause", Play, Key.Escape, Key.P, PointerButton.None, PadButton.Menu, PadAxis.None),
        new(InputAction.ControlsCard, "Controls Card", Play, Key.F1, Key.None, PointerButton.None, PadButton.DpadLeft, PadAxis.None),
        new(InputAction.LookLeft, "Look Left", Play, Key.None, Key.None, PointerButton.None, PadButton.None, PadAxis.RightStickLeft),
        new(InputAction.LookRight, "Look Right", Play, Key.None, Key.None, PointerButton.None, PadButton.None, PadAxis.RightStickRight),
        new(InputAction.LookUp, "Look Up", Play, Key.None, Key.None, PointerButton.None, PadButton.None, PadAxis.RightStickUp),
        new(InputAction.LookDown, "Look Down", Play, Key.None, Key.None, PointerButton.None, PadButton.None, PadAxis.RightStickDown),
        new(InputAction.DragLook, "Drag to Look", Play, Key.None, Key.None, PointerButton.Left, PadButton.None, PadAxis.None),
        new(InputAction.PhotoMode, "Photo Mode", Play, Key.C, Key.None, PointerButton.None, PadButton.View, PadAxis.None),
        new(InputAction.PhotoHud, "Photo: Hide the HUD", Photo, Key.H, Key.None, PointerButton.None, PadButton.DpadUp, PadAxis.None),
        new(InputAction.PhotoSave, "Photo: Save", Photo, Key.F12, Key.None, PointerButton.None, PadButton.DpadDown, PadAxis.None),
        new(InputAction.Run, "Wolf: Run", Play, Key.LeftShift, Key.RightShift, PointerButton.None, PadButton.LeftBumper, PadAxis.None),
        new(InputAction.Howl, "Wolf: Howl", Play, Key.H, Key.None, PointerButton.None, PadButton.East, PadAxis.None),
        new(InputAction.Scratch, "Wolf: Scratch", Play, Key.J, Key.None, PointerButton.None, PadButton.West, PadAxis.None),
        new(InputAction.Eat, "Wolf: Eat", Play, Key.K, Key.None, PointerButton.None, PadButton.RightBumper, PadAxis.None),
        new(InputAction.Confirm, "Press", Menu, Key.Enter, Key.Space, PointerButton.None, PadButton.South, PadAxis.None),
        new(InputAction.Back, "Back", Menu, Key.Escape, Key.Backspace, PointerButton.None, PadButton.East, PadAxis.None),
        new(InputAction.MenuUp, "Menu Up", Menu, Key.Up, Key.None, PointerButton.None, PadButton.DpadUp, PadAxis.LeftStickUp),
        new(InputAction.MenuDown, "Menu Down", Menu, Key.Down, Key.None, PointerButton.None, PadButton.DpadDown, PadAxis.LeftStickDown),
        new(InputAction.MenuLeft, "Menu Left", Menu, Key.Left, Key.None, PointerButton.None, PadButton.DpadLeft, PadAxis.LeftStickLeft),
        new(InputAction.MenuRight, "Menu Right", Menu, Key.Right, Key.None, PointerButton.None, PadButton.DpadRight, PadAxis.LeftStickRight),
        new(InputAction.NextField, "Next (Shift: Previous)", Menu, Key.Tab, Key.None, PointerButton.None, PadButton.RightBumper, PadAxis.None),
        new(InputAction.Fullscreen, "Fullscreen (Also Alt+Enter)", Menu, Key.F11, Key.None, PointerButton.None, PadButton.None, PadAxis.None),
    ];

    public static Row Of(InputAction action) => Rows[(int)action];
}
