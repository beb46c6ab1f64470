using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// How far the next delivery point is from whichever vehicle is being driven: along the route
/// the minimap draws when there is one, else in a straight line to the point the guide arrows aim
/// at. Shown in steps of 5 m so the text changes only when the number does.
/// </summary>
public sealed class TargetDistance : Behaviour
{
    private const int StepMetres = 5;
    private static readonly string[] Readings = Enumerable.Range(0, 401).Select(static k => $"{k * StepMetres} m").ToArray();

    /// <summary>The arrows of the vehicles, in the order of <see cref="vehicles"/>.</summary>
    public MyLookAt[] arrows = null!;
    public SceneObject[] vehicles = null!;
    public Text text = null!;
    [Optional] public RouteGuide? route;

    private int _shown = -1;

    // After the route guide has moved the vehicle along its route this frame.
    public override void LateUpdate()
    {
        for (var i = 0; i < vehicles.Length; i++)
        {
            if (!vehicles[i].ActiveInHierarchy || arrows[i].target is not { } target || target.SceneObject.IsDestroyed) continue;
            var gap = target.Position - vehicles[i].Transform.Position;
            var metres = route is { HasRoute: true } ? route.RemainingMetres : new Vector2(gap.X, gap.Z).Length();
            var step = Math.Clamp((int)MathF.Round(metres / StepMetres), 0, Readings.Length - 1);
            if (step == _shown) return;
            _shown = step;
            text.Value = Readings[step];
            return;
        }
    }
}
