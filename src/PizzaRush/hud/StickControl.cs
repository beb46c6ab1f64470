using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Hud;

/// <summary>
/// The on-screen stick: while it is held, where the pointer is from its centre holds the steering
/// axis (right positive) and the throttle axis the vehicle settings name (up positive), each -1 to
/// 1, and the knob follows the pointer; letting go centres both.
/// </summary>
public sealed class StickControl : Behaviour
{
    public static readonly InputAxis SteeringAxis = InputAxis.Horizontal;

    public HoldArea area = null!;
    public UiRect rect = null!;
    public UiRect knob = null!;

    private bool _holding;
    private InputAxis _throttle = VehicleSettings.DefaultThrottleAxis;

    public override void Update()
    {
        if (area.IsHeld)
        {
            var box = rect.ScreenBox();
            var reach = new Vector2(box.Width / 2f, box.Height / 2f);
            var push = new Vector2((area.HeldAt.X - box.Center.X) / reach.X, (box.Center.Y - area.HeldAt.Y) / reach.Y);
            if (push.LengthSquared() > 1f) push = Vector2.Normalize(push);
            _throttle = VehicleSettings.throttleAxis;
            Input.HoldAxis(SteeringAxis, push.X);
            Input.HoldAxis(_throttle, push.Y);
            knob.Offset = new Vector2(push.X * reach.X * 0.55f, -push.Y * reach.Y * 0.55f);
            _holding = true;
        }
        else if (_holding)
        {
            LetGo();
        }
    }

    public override void OnDisable()
    {
        if (_holding) LetGo();
    }

    private void LetGo()
    {
        Input.ReleaseAxis(SteeringAxis);
        Input.ReleaseAxis(_throttle);
        knob.Offset = Vector2.Zero;
        _holding = false;
    }
}
