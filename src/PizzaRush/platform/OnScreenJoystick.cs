using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>
/// An on-screen stick that reads axes by name. The window's hold areas (or the keyboard) hold the
/// axes; missions only ask for a value.
/// </summary>
public sealed class OnScreenJoystick : Behaviour
{
    public string HorizontalAxis = "Horizontal";
    public string VerticalAxis = "Vertical";

    public float Horizontal => Input.GetAxis(HorizontalAxis);
    public float Vertical => Input.GetAxis(VerticalAxis);

    /// <summary>Any axis by name, in [-1, 1].</summary>
    public float GetAxis(string name) => Math.Clamp(Input.GetAxis(name), -1f, 1f);
}
