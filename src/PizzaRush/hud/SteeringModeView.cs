using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Hud;

/// <summary>Shows the steering wheel while it steers and the left and right buttons otherwise.</summary>
public sealed class SteeringModeView : Behaviour
{
    public SceneObject wheel = null!;
    public SceneObject buttons = null!;

    public override void Update()
    {
        var useWheel = VehicleSettings.steeringWheelSteers;
        if (wheel.ActiveSelf != useWheel) wheel.SetActive(useWheel);
        if (buttons.ActiveSelf == useWheel) buttons.SetActive(!useWheel);
    }
}
