using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Keeps the minimap centred on the vehicle being driven (past the city's wall the map shows the
/// ground beyond, so the player's arrow is never cut off), draws the route to the next stop, and
/// moves the next-stop pin to the point the guide arrows aim at. When that point is off the map
/// the map holds the pin at its edge, pointing the way, and <see cref="edgeLabel"/> beside it
/// says how far it is.
/// </summary>
public sealed class MinimapFollow : Behaviour
{
    public MapView map = null!;
    /// <summary>The vehicles, with their arrows in the same order.</summary>
    public SceneObject[] vehicles = null!;
    public MyLookAt[] arrows = null!;
    /// <summary>The object the next-stop marker follows.</summary>
    public SceneObject pin = null!;
    [Optional] public RouteGuide? route;
    /// <summary>The distance shown by the pin while it is held at the map's edge; its object shows only then.</summary>
    [Optional] public Text? edgeLabel;
    /// <summary>Metres of city the map shows across.</summary>
    public float span = 380f;

    private int _shownStep = -1;
    private UiRect? _labelRect;
    private UiRect? _mapRect;

    public override void Awake()
    {
        _labelRect = edgeLabel?.SceneObject.GetComponent<UiRect>();
        _mapRect = map.SceneObject.GetComponent<UiRect>();
    }

    public override void LateUpdate()
    {
        for (var i = 0; i < vehicles.Length; i++)
        {
            if (!vehicles[i].ActiveInHierarchy) continue;
            Follow(vehicles[i].Transform.Position, arrows[i].target);
            return;
        }
    }

    private void Follow(Vector3 at, Transform? target)
    {
        var half = new Vector2(span / 2);
        var centre = new Vector2(at.X, at.Z);
        map.WorldMin = centre - half;
        map.WorldMax = centre + half;

        if (route is { HasRoute: true } guide)
        {
            map.Route = guide.Points;
            map.RouteNext = guide.Segment + 1;
            map.RouteHead = guide.OnRoute;
        }
        else map.Route = null;

        var showing = target is not null && !target.SceneObject.IsDestroyed && target.SceneObject.ActiveInHierarchy;
        if (pin.ActiveSelf != showing) pin.SetActive(showing);
        var edge = showing ? MapShapes.PinToEdge(map.ToMap(target!.Position), map.EdgeMargin) : default;
        ShowLabel(edge, showing ? TargetDistance.Metres(route, at, target!.Position) : 0f);
        if (showing) pin.Transform.Position = target!.Position with { Y = 0 };
    }

    private void ShowLabel(EdgePin edge, float metres)
    {
        if (edgeLabel is null) return;
        var label = edgeLabel.SceneObject;
        if (label.ActiveSelf != edge.Pinned) label.SetActive(edge.Pinned);
        if (!edge.Pinned) return;
        var step = DistanceReading.Step(metres, Settings.SpeedUnit);
        if (step != _shownStep)
        {
            _shownStep = step;
            edgeLabel.Value = DistanceReading.Text(step);
        }
        if (_labelRect is null) return;
        var box = _labelRect.Size;
        var mapBox = _mapRect?.LayoutBox() ?? new UiBox(0, 0, 200, 200);
        var half = new Vector2(box.X / 2 / MathF.Max(mapBox.Width, 1f), box.Y / 2 / MathF.Max(mapBox.Height, 1f));
        _labelRect.AnchorMin = _labelRect.AnchorMax = MapShapes.EdgeLabelSpot(edge, half);
    }
}
