using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>Turns and bobs the pizza box floating over a delivery point, so the point reads as alive.</summary>
public sealed class Floater : Behaviour
{
    public float turnSpeed = 90f;
    public float bob = 0.3f;

    private float _baseHeight;
    private float _phase;

    public override void Awake() => _baseHeight = Transform.LocalPosition.Y;

    public override void Update()
    {
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        _phase = (_phase + dt * 2.2f) % (MathF.PI * 2);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _baseHeight + MathF.Sin(_phase) * bob };
        Transform.LocalEulerAngles = new Vector3(0, EulerAngles.Wrap(Transform.LocalEulerAngles.Y + turnSpeed * dt), 0);
    }
}
