using Raylib_cs;

namespace PizzaRush.Desktop.Input;

/// <summary>
/// The first gamepad's sticks and triggers, with a dead zone. Triggers rest at -1 on most pads
/// and at 0 on some, so a trigger only counts once it has been seen at rest below zero.
/// </summary>
public sealed class GamepadReader
{
    private const int Pad = 0;
    private const float DeadZone = 0.2f;
    private bool _leftTriggerRestsLow, _rightTriggerRestsLow;
    private float _lastStickX, _lastStickY;

    public bool Available { get; private set; }
    public float Steer { get; private set; }
    public float Throttle { get; private set; }
    public float Brake { get; private set; }
    /// <summary>The stick pushed past half way this frame, as a one-off flick (-1, 0 or 1 each way).</summary>
    public int FlickX { get; private set; }
    public int FlickY { get; private set; }
    /// <summary>The right stick, for looking round; 0 inside the dead zone, positive right and down.</summary>
    public float LookX { get; private set; }
    public float LookY { get; private set; }

    public void Read()
    {
        Available = Raylib.IsGamepadAvailable(Pad);
        if (!Available)
        {
            Steer = Throttle = Brake = 0;
            FlickX = FlickY = 0;
            LookX = LookY = 0;
            return;
        }
        var x = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX);
        var y = Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY);
        Steer = MathF.Abs(x) > DeadZone ? x : 0;
        Throttle = Trigger(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger), ref _rightTriggerRestsLow);
        Brake = Trigger(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger), ref _leftTriggerRestsLow);
        FlickX = Flick(x, _lastStickX);
        FlickY = Flick(y, _lastStickY);
        _lastStickX = x;
        _lastStickY = y;
        LookX = Stick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX));
        LookY = Stick(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY));
    }

    public bool Pressed(GamepadButton button) => Available && Raylib.IsGamepadButtonPressed(Pad, button);

    private static float Stick(float raw) => MathF.Abs(raw) > DeadZone ? raw : 0;

    private static float Trigger(float raw, ref bool restsLow)
    {
        if (raw < -0.5f) restsLow = true;
        var value = restsLow ? (raw + 1f) / 2f : raw;
        return value > DeadZone ? Math.Min(value, 1f) : 0;
    }

    private static int Flick(float now, float before)
    {
        if (now > 0.6f && before <= 0.6f) return 1;
        if (now < -0.6f && before >= -0.6f) return -1;
        return 0;
    }
}
