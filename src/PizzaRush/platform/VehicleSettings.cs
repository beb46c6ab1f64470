using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>Settings every vehicle controller shares.</summary>
public static class VehicleSettings
{
    public static readonly InputAxis DefaultThrottleAxis = InputAxis.Vertical;
    /// <summary>The axis the on-screen steering wheel holds while dragged.</summary>
    public static readonly InputAxis SteeringWheelAxis = InputAxis.SteeringWheel;

    /// <summary>Whether the on-screen steering wheel steers; the gameplay manager's steering button writes it.</summary>
    public static bool steeringWheelSteers;
    /// <summary>The input axis that gives throttle (positive) and brake or reverse (negative).</summary>
    public static InputAxis throttleAxis = DefaultThrottleAxis;

    /// <summary>Back to the values at process start (tests).</summary>
    internal static void ResetToDefaults()
    {
        steeringWheelSteers = false;
        throttleAxis = DefaultThrottleAxis;
    }
}
