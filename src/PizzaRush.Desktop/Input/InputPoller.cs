using System.Numerics;
using PizzaRush.Desktop.Interface;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Input;

/// <summary>
/// Feeds the engine's input from the window once a frame: keys, the mouse in the 1280x720
/// reference frame, the scroll wheel, the window focus and the first gamepad plugged in, all as
/// raw inputs that the engine's map turns into actions; the on-screen controls hold their axes.
/// Once the actions are resolved the interface answers them: clicks, focus moves, presses and
/// the way back. While a level runs, a menu action whose key also drives (the arrows, Space)
/// leaves the buttons alone; while a rebinding waits for its press the menus take nothing.
/// </summary>
public sealed class InputPoller(Game game, Func<ScreenFit> fit) : IInputSource
{
    private readonly AxisFeed _axes = new();
    private readonly GamepadReader _pad = new(game.Log.Write);
    private readonly UiNavigator _navigator = new();
    private readonly QueuedKeys _queued = new();
    private static readonly Func<int> NextQueuedKey = Raylib.GetKeyPressed;
    private static readonly Func<KeyboardKey, bool> IsDown = static key => Raylib.IsKeyDown(key);
    private bool _seenFocused;
    private Vector2 _pointer;
    private bool _pointerDown, _pointerPressed, _pointerReleased;

    public UiNavigator Navigator => _navigator;

    public void Poll(InputState input)
    {
        _queued.Collect(NextQueuedKey);
        _queued.Feed(input, IsDown);

        var screenFit = fit();
        _pointer = screenFit.ToReference(Raylib.GetMousePosition());
        input.PointerPosition = _pointer;
        input.PointerDelta = Raylib.GetMouseDelta() / screenFit.Scale;
        input.Scroll = Raylib.GetMouseWheelMove();
        for (var b = 0; b < 3; b++) input.SetMouseButton(b, Raylib.IsMouseButtonDown((MouseButton)b));
        _pointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        _pointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left);
        _pointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);

        // Under a bare X server the window is never focused; only report focus once it has been seen.
        var focused = Raylib.IsWindowFocused();
        if (focused) _seenFocused = true;
        if (_seenFocused) input.HasFocus = focused;

        _pad.Read(input);
        HoldAreaInput.Update(game, _pointer, _pointerDown && !input.Capturing, _axes);
        _axes.Apply(input);
    }

    public void Answer(InputState input)
    {
        var capturing = input.Capturing;
        var driving = HoldAreaInput.Driving(game);
        var nav = new NavInput
        {
            Pointer = _pointer,
            PointerDown = _pointerDown && !capturing,
            PointerPressed = _pointerPressed && !capturing,
            PointerReleased = _pointerReleased,
            Move = capturing ? FocusMove.None : Move(input, driving),
            Press = !capturing && Down(input, InputAction.Confirm, driving) && !AltHeld(),
            Back = !capturing && Down(input, InputAction.Back, driving),
        };
        _navigator.Update(game, nav);
    }

    private static FocusMove Move(InputState input, bool driving)
    {
        if (Down(input, InputAction.NextField, driving))
            return input.GetKey(Key.LeftShift) || input.GetKey(Key.RightShift) ? FocusMove.Previous : FocusMove.Next;
        if (Repeated(input, InputAction.MenuUp, driving)) return FocusMove.Up;
        if (Repeated(input, InputAction.MenuDown, driving)) return FocusMove.Down;
        if (Repeated(input, InputAction.MenuLeft, driving)) return FocusMove.Left;
        if (Repeated(input, InputAction.MenuRight, driving)) return FocusMove.Right;
        return FocusMove.None;
    }

    private static bool Down(InputState input, InputAction action, bool driving) =>
        driving ? input.GetActionDownOutside(action, ActionContext.Play) : input.GetActionDown(action);

    private static bool Repeated(InputState input, InputAction action, bool driving) =>
        driving ? input.GetActionDownOutside(action, ActionContext.Play) : input.GetActionRepeated(action);

    public static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
