using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// Circles its object (a menu camera) around a point at a height, always looking at it: the slow
/// view over the city behind the menus. Runs on real time so it keeps moving at time scale 0.
/// </summary>
public sealed class BackdropOrbit : Behaviour
{
    public Vector3 center;
    public float radius = 60f;
    public float height = 35f;
    public float degreesPerSecond = 4f;
    public float lookHeight;
    public float startAngle;

    private float angle;

    public override void Awake()
    {
        angle = startAngle;
        Place();
    }

    public override void Update()
    {
        angle = (angle + degreesPerSecond * Time.unscaledDeltaTime) % 360f;
        Place();
    }

    private void Place()
    {
        var rad = angle * MathF.PI / 180f;
        Transform.Position = center + new Vector3(MathF.Sin(rad) * radius, height, MathF.Cos(rad) * radius);
        Transform.LookAt(center + new Vector3(0, lookHeight, 0));
    }
}
