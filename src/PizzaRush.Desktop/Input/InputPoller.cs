using PizzaRush.Desktop.Interface;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Input;

/// <summary>
/// Feeds the engine's input from the window once a frame: keys, the mouse in the 1280x720
/// reference frame, the scroll wheel, the window focus and the first gamepad plugged in, all as
/// raw inputs. The engine makes actions of them, holds the on-screen controls and answers the
/// menus, as it does for a script.
/// </summary>
public sealed class InputPoller(Game game, Func<ScreenFit> fit) : IInputSource
{
    private readonly GamepadReader _pad = new(game.Log.Write);
    private readonly QueuedKeys _queued = new();
    private static readonly Func<int> NextQueuedKey = Raylib.GetKeyPressed;
    private static readonly Func<KeyboardKey, bool> IsDown = static key => Raylib.IsKeyDown(key);
    private bool _seenFocused;

    public void Poll(InputState input)
    {
        _queued.Collect(NextQueuedKey);
        _queued.Feed(input, IsDown);

        var screenFit = fit();
        input.PointerPosition = screenFit.ToReference(Raylib.GetMousePosition());
        input.PointerDelta = Raylib.GetMouseDelta() / screenFit.Scale;
        input.Scroll = Raylib.GetMouseWheelMove();
        for (var b = 0; b < 3; b++) input.SetMouseButton(b, Raylib.IsMouseButtonDown((MouseButton)b));

        // Under a bare X server the window is never focused; only report focus once it has been seen.
        var focused = Raylib.IsWindowFocused();
        if (focused) _seenFocused = true;
        if (_seenFocused) input.HasFocus = focused;

        _pad.Read(input);
    }
}
