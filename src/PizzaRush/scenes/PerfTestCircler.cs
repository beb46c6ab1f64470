using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes;

/// <summary>Drives its object round a circle at a steady speed, facing the way it goes (the test scene's traffic and walkers).</summary>
public sealed class PerfTestCircler : Behaviour
{
    public Vector3 centre;
    public float radius = 10f;
    /// <summary>Degrees a second; negative goes the other way round.</summary>
    public float speed = 20f;
    public float angle;

    public override void Update()
    {
        angle += speed * Time.deltaTime;
        var a = angle * MathF.PI / 180f;
        var offset = new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * radius;
        var heading = new Vector3(MathF.Cos(a), 0, -MathF.Sin(a)) * MathF.Sign(speed);
        Transform.SetPositionAndRotation(centre + offset, Transform.LookRotation(heading, Vector3.UnitY));
    }
}
