using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Keeps the minimap centred on the vehicle being driven, showing a window of the city around
/// it (kept inside the city's bounds), and moves the next-stop pin to the point the guide arrows
/// aim at, held at the map's edge when the point is farther than the map shows.
/// </summary>
public sealed class MinimapFollow : Behaviour
{
    public MapView map = null!;
    /// <summary>The vehicles, with their arrows in the same order.</summary>
    public SceneObject[] vehicles = null!;
    public MyLookAt[] arrows = null!;
    /// <summary>The object the next-stop marker follows.</summary>
    public SceneObject pin = null!;
    /// <summary>Metres of city the map shows across.</summary>
    public float span = 380f;
    /// <summary>How far inside the map's edge a far-off pin is held, in metres.</summary>
    public float edgeMargin = 14f;

    private Vector2 _cityMin;
    private Vector2 _cityMax;

    public override void Awake()
    {
        _cityMin = map.WorldMin;
        _cityMax = map.WorldMax;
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
        var half = span / 2;
        var centre = new Vector2(
            Math.Clamp(at.X, _cityMin.X + half, _cityMax.X - half),
            Math.Clamp(at.Z, _cityMin.Y + half, _cityMax.Y - half));
        map.WorldMin = centre - new Vector2(half);
        map.WorldMax = centre + new Vector2(half);

        var showing = target is not null && !target.SceneObject.IsDestroyed && target.SceneObject.ActiveInHierarchy;
        if (pin.ActiveSelf != showing) pin.SetActive(showing);
        if (!showing) return;
        var p = target!.Position;
        var inner = half - edgeMargin;
        pin.Transform.Position = new Vector3(Math.Clamp(p.X, centre.X - inner, centre.X + inner), 0, Math.Clamp(p.Z, centre.Y - inner, centre.Y + inner));
    }
}
