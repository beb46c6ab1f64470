using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>
/// An on-screen stick that reads input axes. The window's hold areas (or the keyboard) hold the
/// axes; missions only ask for a value.
/// </summary>
public sealed class OnScreenJoystick : Behaviour
{
    public InputAxis HorizontalAxis = InputAxis.Horizontal;
    public InputAxis VerticalAxis = InputAxis.Vertical;

    public float Horizontal => Input.GetAxis(HorizontalAxis);
    public float Vertical => Input.GetAxis(VerticalAxis);

    /// <summary>Any axis, in [-1, 1].</summary>
    public float GetAxis(InputAxis axis) => Math.Clamp(Input.GetAxis(axis), -1f, 1f);
}
