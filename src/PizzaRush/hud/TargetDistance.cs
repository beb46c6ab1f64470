using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// How far the next delivery point is from whichever vehicle is being driven: along the route
/// the minimap draws when there is one, else in a straight line to the point the guide arrows aim
/// at. Close by it is always the straight line: the route runs along the lane's line and ends
/// beside the point rather than on it, and there the player is judging where to stop. Shown as
/// <see cref="DistanceReading"/> rounds it, so the text changes only when the number does.
/// </summary>
public sealed class TargetDistance : Behaviour
{
    /// <summary>The arrows of the vehicles, in the order of <see cref="vehicles"/>.</summary>
    public MyLookAt[] arrows = null!;
    public SceneObject[] vehicles = null!;
    public Text text = null!;
    [Optional] public RouteGuide? route;

    /// <summary>What the panel reads with nothing left to aim at (the level's last target done).</summary>
    public const string NoTarget = "-";
    private const int Nothing = -2;

    private int _shown = -1;

    // After the route guide has moved the vehicle along its route this frame.
    public override void LateUpdate()
    {
        var step = Nothing;
        for (var i = 0; i < vehicles.Length; i++)
        {
            if (!vehicles[i].ActiveInHierarchy) continue;
            if (arrows[i].target is { } target && !target.SceneObject.IsDestroyed)
                step = DistanceReading.Step(Metres(route, vehicles[i].Transform.Position, target.Position));
            break;
        }
        if (step == _shown) return;
        _shown = step;
        text.Value = step == Nothing ? NoTarget : DistanceReading.Text(step);
    }

    /// <summary>The metres left along the route, or in a straight line on the ground without one or close by.</summary>
    public static float Metres(RouteGuide? route, Vector3 from, Vector3 to)
    {
        var gap = to - from;
        var straight = new Vector2(gap.X, gap.Z).Length();
        return route is { HasRoute: true } && straight >= DistanceReading.FineMetres ? route.RemainingMetres : straight;
    }
}
