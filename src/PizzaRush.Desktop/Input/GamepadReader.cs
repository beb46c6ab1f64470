using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Input;

/// <summary>
/// Reads the first gamepad that is plugged in into the engine's input: its buttons, its sticks
/// split into the four ways each can be pushed, its triggers. Looked for again every frame, so a
/// pad plugged in or out while the game runs is taken up or let go at once. Triggers rest at -1 on
/// most pads and at 0 on some, so a trigger only counts once it has been seen at rest below zero.
/// The dead zone is the engine's (a setting), not applied here.
/// </summary>
public sealed class GamepadReader(Action<string> log)
{
    private const int MaxPads = 4;
    private static readonly (PadButton Pad, GamepadButton Raylib)[] Buttons =
    [
        (PadButton.South, GamepadButton.RightFaceDown), (PadButton.East, GamepadButton.RightFaceRight),
        (PadButton.West, GamepadButton.RightFaceLeft), (PadButton.North, GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, GamepadButton.LeftTrigger1), (PadButton.RightBumper, GamepadButton.RightTrigger1),
        (PadButton.View, GamepadButton.MiddleLeft), (PadButton.Menu, GamepadButton.MiddleRight),
        (PadButton.LeftStick, GamepadButton.LeftThumb), (PadButton.RightStick, GamepadButton.RightThumb),
        (PadButton.DpadUp, GamepadButton.LeftFaceUp), (PadButton.DpadDown, GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, GamepadButton.LeftFaceLeft), (PadButton.DpadRight, GamepadButton.LeftFaceRight),
    ];

    private int _pad = -1;
    private bool _leftTriggerRestsLow, _rightTriggerRestsLow;

    public void Read(InputState input)
    {
        var pad = FirstPad();
        if (pad != _pad)
        {
            if (pad >= 0) log($"Gamepad connected: {Raylib.GetGamepadName_(pad)}");
            else log("Gamepad disconnected");
            _pad = pad;
            _leftTriggerRestsLow = _rightTriggerRestsLow = false;
        }
        input.PadConnected = pad >= 0;
        if (pad < 0)
        {
            foreach (var (button, _) in Buttons) input.SetPadButton(button, false);
            for (var axis = PadAxis.LeftStickLeft; axis <= PadAxis.RightTrigger; axis++) input.SetPadAxis(axis, 0);
            return;
        }
        foreach (var (button, raylib) in Buttons) input.SetPadButton(button, Raylib.IsGamepadButtonDown(pad, raylib));
        Stick(input, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), PadAxis.LeftStickLeft, PadAxis.LeftStickRight);
        Stick(input, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY), PadAxis.LeftStickUp, PadAxis.LeftStickDown);
        Stick(input, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightX), PadAxis.RightStickLeft, PadAxis.RightStickRight);
        Stick(input, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightY), PadAxis.RightStickUp, PadAxis.RightStickDown);
        input.SetPadAxis(PadAxis.LeftTrigger, Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftTrigger), ref _leftTriggerRestsLow));
        input.SetPadAxis(PadAxis.RightTrigger, Trigger(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger), ref _rightTriggerRestsLow));
    }

    private static int FirstPad()
    {
        for (var i = 0; i < MaxPads; i++)
            if (Raylib.IsGamepadAvailable(i)) return i;
        return -1;
    }

    private static void Stick(InputState input, float value, PadAxis negative, PadAxis positive)
    {
        input.SetPadAxis(negative, MathF.Max(0, -value));
        input.SetPadAxis(positive, MathF.Max(0, value));
    }

    /// <summary>A trigger as travel from 0 (at rest) to 1 (pulled in full).</summary>
    public static float Trigger(float raw, ref bool restsLow)
    {
        if (raw < -0.5f) restsLow = true;
        return Math.Clamp(restsLow ? (raw + 1f) / 2f : raw, 0f, 1f);
    }
}
