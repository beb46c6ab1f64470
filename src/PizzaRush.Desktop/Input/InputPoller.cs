using System.Numerics;
using PizzaRush.Desktop.Interface;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Input;

/// <summary>
/// Feeds the engine's input from the window once a frame: keys, the mouse in the 1280x720
/// reference frame, the scroll wheel, the window focus, and the pad (left stick steers,
/// right trigger "Vertical" up, left trigger down; held through the named axes only while the
/// pad is in use, so the keys keep working). Then lets the interface answer: clicks, the
/// on-screen controls and the focus.
/// </summary>
public sealed class InputPoller(Game game, Func<ScreenFit> fit) : IInputSource
{
    /// <summary>A full right stick moves "Mouse X"/"Mouse Y" as a pointer moving 5 pixels a frame would.</summary>
    private const float PadLookGain = 0.5f;
    private readonly AxisFeed _axes = new();
    private readonly GamepadReader _pad = new();
    private readonly UiNavigator _navigator = new();
    private readonly QueuedKeys _queued = new();
    private static readonly Func<int> NextQueuedKey = Raylib.GetKeyPressed;
    private static readonly Func<KeyboardKey, bool> IsDown = static key => Raylib.IsKeyDown(key);
    private bool _seenFocused;

    public UiNavigator Navigator => _navigator;

    public void Poll(InputState input)
    {
        _queued.Collect(NextQueuedKey);
        _queued.Feed(input, IsDown);

        var screenFit = fit();
        var pointer = screenFit.ToReference(Raylib.GetMousePosition());
        input.PointerPosition = pointer;
        input.PointerDelta = Raylib.GetMouseDelta() / screenFit.Scale;
        input.Scroll = Raylib.GetMouseWheelMove();
        for (var b = 0; b < 3; b++) input.SetMouseButton(b, Raylib.IsMouseButtonDown((MouseButton)b));

        // Under a bare X server the window is never focused; only report focus once it has been seen.
        var focused = Raylib.IsWindowFocused();
        if (focused) _seenFocused = true;
        if (_seenFocused) input.HasFocus = focused;

        _pad.Read();
        if (_pad.Steer != 0) _axes.Drive("Horizontal", _pad.Steer);
        if (_pad.Throttle != 0 || _pad.Brake != 0) _axes.Drive("Vertical", _pad.Throttle - _pad.Brake);
        // The right stick looks round as the pointer would (up is +"Mouse Y"); View is photo mode's C.
        if (_pad.LookX != 0) _axes.Drive("Mouse X", _pad.LookX * PadLookGain);
        if (_pad.LookY != 0) _axes.Drive("Mouse Y", -_pad.LookY * PadLookGain);
        if (_pad.Pressed(GamepadButton.MiddleLeft)) input.TapKey(Key.C);
        // Y is the rescue's R.
        if (_pad.Pressed(GamepadButton.RightFaceUp)) input.TapKey(Key.R);
        var pointerDown = Raylib.IsMouseButtonDown(MouseButton.Left);
        HoldAreaInput.Update(game, pointer, pointerDown, _axes);
        _axes.Apply(input);

        var driving = HoldAreaInput.Driving(game);
        var nav = new NavInput
        {
            Pointer = pointer,
            PointerDown = pointerDown,
            PointerPressed = Raylib.IsMouseButtonPressed(MouseButton.Left),
            PointerReleased = Raylib.IsMouseButtonReleased(MouseButton.Left),
            Move = FocusKeys(driving),
            Press = ((Pressed(KeyboardKey.Enter) || Pressed(KeyboardKey.KpEnter)) && !AltHeld())
                || (!driving && Pressed(KeyboardKey.Space))
                || _pad.Pressed(GamepadButton.RightFaceDown),
            Back = _pad.Pressed(GamepadButton.RightFaceRight),
        };
        _navigator.Update(game, nav);
    }

    private FocusMove FocusKeys(bool driving)
    {
        if (Pressed(KeyboardKey.Tab))
            return Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift) ? FocusMove.Previous : FocusMove.Next;
        if (_pad.Pressed(GamepadButton.LeftFaceUp)) return FocusMove.Up;
        if (_pad.Pressed(GamepadButton.LeftFaceDown)) return FocusMove.Down;
        if (_pad.Pressed(GamepadButton.LeftFaceLeft)) return FocusMove.Left;
        if (_pad.Pressed(GamepadButton.LeftFaceRight)) return FocusMove.Right;
        if (driving) return FocusMove.None;
        if (PressedOrRepeated(KeyboardKey.Up) || _pad.FlickY < 0) return FocusMove.Up;
        if (PressedOrRepeated(KeyboardKey.Down) || _pad.FlickY > 0) return FocusMove.Down;
        if (PressedOrRepeated(KeyboardKey.Left) || _pad.FlickX < 0) return FocusMove.Left;
        if (PressedOrRepeated(KeyboardKey.Right) || _pad.FlickX > 0) return FocusMove.Right;
        return FocusMove.None;
    }

    /// <summary>Pressed since the last poll, even if already let go again.</summary>
    private bool Pressed(KeyboardKey key) => Raylib.IsKeyPressed(key) || _queued.Pressed(key);

    private bool PressedOrRepeated(KeyboardKey key) => Pressed(key) || Raylib.IsKeyPressedRepeat(key);

    public static bool AltHeld() => Raylib.IsKeyDown(KeyboardKey.LeftAlt) || Raylib.IsKeyDown(KeyboardKey.RightAlt);
}
