using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// How far the next delivery point is from whichever vehicle is being driven: along the route
/// the minimap draws when there is one, else in a straight line to the point the guide arrows aim
/// at. Close by it is always the straight line: the route runs along the lane's line and ends
/// beside the point rather than on it, and there the player is judging where to stop; so is a
/// point close by in plain view, where the arrow points straight at it. Shown as
/// <see cref="DistanceReading"/> rounds it, so the text changes only when the number does.
/// A reading never jumps: when the way is found again (off the road, turned about near the stop)
/// it counts over to the new length at <see cref="catchUpMetres"/> a second. While the target is
/// gone for a moment (a pile just cleared, before the next is chosen) it holds its last reading;
/// only with no target left does it show <see cref="NoTarget"/>.
/// </summary>
public sealed class TargetDistance : Behaviour
{
    /// <summary>The arrows of the vehicles, in the order of <see cref="vehicles"/>.</summary>
    public MyLookAt[] arrows = null!;
    public SceneObject[] vehicles = null!;
    public Text text = null!;
    [Optional] public RouteGuide? route;
    /// <summary>How fast a reading counts over to a new way's length, metres a second.</summary>
    public float catchUpMetres = 60f;
    /// <summary>A change between frames bigger than this is a new way, not driving.</summary>
    private const float JumpMetres = 4f;

    /// <summary>What the panel reads with nothing left to aim at (the level's last target done).</summary>
    public const string NoTarget = "-";
    private const int Nothing = -2;

    private int _shown = -1;
    private Transform? _target;
    private float _metres;

    // After the route guide has moved the vehicle along its route this frame.
    public override void LateUpdate()
    {
        var step = _shown;
        for (var i = 0; i < vehicles.Length; i++)
        {
            if (!vehicles[i].ActiveInHierarchy) continue;
            if (arrows[i].target is not { } target) step = Nothing;
            else if (!target.SceneObject.IsDestroyed) step = DistanceReading.Step(Smooth(target, Metres(route, vehicles[i].Transform.Position, target.Position)), Settings.SpeedUnit);
            break;
        }
        if (step == _shown) return;
        _shown = step;
        text.Value = step == Nothing ? NoTarget : DistanceReading.Text(step);
    }

    private float Smooth(Transform target, float metres)
    {
        if (target != _target || MathF.Abs(metres - _metres) <= JumpMetres) (_target, _metres) = (target, metres);
        else _metres += Math.Clamp(metres - _metres, -catchUpMetres * Time.deltaTime, catchUpMetres * Time.deltaTime);
        return _metres;
    }

    /// <summary>The metres left along the route, or in a straight line on the ground without one or close by.</summary>
    public static float Metres(RouteGuide? route, Vector3 from, Vector3 to)
    {
        var gap = to - from;
        var straight = new Vector2(gap.X, gap.Z).Length();
        return route is { HasRoute: true, StopInView: false } && straight >= DistanceReading.FineMetres ? route.RemainingMetres : straight;
    }
}
