using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>Turns its object slowly about the vertical axis on real time, to show a model off from every side.</summary>
public sealed class Turntable : Behaviour
{
    public float degreesPerSecond = 24f;

    public override void Update()
    {
        var angles = Transform.LocalEulerAngles;
        angles.Y = (angles.Y + degreesPerSecond * Time.unscaledDeltaTime) % 360f;
        Transform.LocalEulerAngles = angles;
    }
}
