using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Hud;

/// <summary>
/// The on-screen steering wheel: while it is held, how far right or left of its centre the pointer
/// is holds the steering-wheel axis between -1 and 1; letting go centres it.
/// </summary>
public sealed class SteeringWheelControl : Behaviour
{
    public HoldArea area = null!;
    public UiRect rect = null!;

    private bool _holding;

    public override void Update()
    {
        if (area.IsHeld)
        {
            var box = rect.ScreenBox();
            var value = Math.Clamp((area.HeldAt.X - box.Center.X) / (box.Width / 2f), -1f, 1f);
            Input.HoldAxis(VehicleSettings.SteeringWheelAxis, value);
            _holding = true;
        }
        else if (_holding)
        {
            Input.ReleaseAxis(VehicleSettings.SteeringWheelAxis);
            _holding = false;
        }
    }

    public override void OnDisable()
    {
        if (!_holding) return;
        Input.ReleaseAxis(VehicleSettings.SteeringWheelAxis);
        _holding = false;
    }
}
