using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// A small top-down map drawn in its element's rectangle: the land (beyond it the
/// <see cref="Background"/> shows), road strips of the world, a route, and markers that follow
/// objects (the player, the next delivery point). World X maps to map right, world Z to map up.
/// </summary>
public sealed class MapView : Component
{
    /// <summary>The part of the ground plane the map shows: min corner (x, z) and max corner (x, z).</summary>
    public Vector2 WorldMin { get; set; } = new(-100, -100);
    public Vector2 WorldMax { get; set; } = new(100, 100);
    /// <summary>The ground outside <see cref="Land"/>, or everywhere when there is none.</summary>
    public Color Background { get; set; } = new(60, 110, 60, 230);
    /// <summary>The ground inside the world's edge as a world rectangle (min x, min z, max x, max z), in <see cref="LandColor"/>.</summary>
    public Vector4? Land { get; set; }
    public Color LandColor { get; set; } = new(84, 132, 74);
    public Color RoadColor { get; set; } = new(70, 70, 78);
    /// <summary>Road strips as world rectangles: (min x, min z, max x, max z).</summary>
    public List<Vector4> Roads { get; } = new();
    public List<MapMarker> Markers { get; } = new();

    /// <summary>The way to go, drawn from <see cref="RouteHead"/> through the points from <see cref="RouteNext"/> on; none while null or shorter than two.</summary>
    public IReadOnlyList<Vector3>? Route { get; set; }
    public int RouteNext { get; set; }
    public Vector3 RouteHead { get; set; }
    public Color RouteColor { get; set; } = new(70, 220, 255);
    public Color RouteEdgeColor { get; set; } = new(10, 40, 70);
    /// <summary>The route's width in pixels of a map 200 pixels across.</summary>
    public float RouteWidth { get; set; } = 5f;

    /// <summary>How far inside the map's edge a marker pinned to it sits, as a share of the map's size.</summary>
    public float EdgeMargin { get; set; } = 0.14f;

    /// <summary>Where a world position lands in the map's rectangle, 0..1 each way (y down).</summary>
    public Vector2 ToMap(Vector3 world) => new(
        (world.X - WorldMin.X) / (WorldMax.X - WorldMin.X),
        1f - (world.Z - WorldMin.Y) / (WorldMax.Y - WorldMin.Y));
}

/// <summary>
/// A dot or arrow on a <see cref="MapView"/> that follows a transform while its object is active.
/// One that <see cref="PinsToEdge"/> stays on the map when its object is off it: at the edge, as a
/// pointer toward it, with its <see cref="Label"/> beside.
/// </summary>
public sealed record MapMarker(Transform Target, Color Color, float Size = 10f, bool ShowsHeading = false)
{
    public bool PinsToEdge { get; init; }

    /// <summary>
    /// An arrow that also casts a pale wedge ahead, the way it looks: where no route on the map
    /// says which way the ride is going, the wedge tells front from back at a glance, which a
    /// small arrow on a disc (read as a map pin) does not.
    /// </summary>
    public bool ShowsView { get; init; }
}
