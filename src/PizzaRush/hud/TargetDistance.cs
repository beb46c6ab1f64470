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
            var step = DistanceReading.Step(Metres(route, vehicles[i].Transform.Position, target.Position));
            if (step == _shown) return;
            _shown = step;
            text.Value = DistanceReading.Text(step);
            return;
        }
    }

    /// <summary>The metres left along the route, or in a straight line on the ground without one.</summary>
    public static float Metres(RouteGuide? route, Vector3 from, Vector3 to)
    {
        if (route is { HasRoute: true }) return route.RemainingMetres;
        var gap = to - from;
        return new Vector2(gap.X, gap.Z).Length();
    }
}
