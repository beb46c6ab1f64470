using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// A small top-down map drawn in its element's rectangle: road strips of the world, and markers
/// that follow objects (the player, the next delivery point). World X maps to map right, world Z
/// to map up.
/// </summary>
public sealed class MapView : Component
{
    /// <summary>The part of the ground plane the map shows: min corner (x, z) and max corner (x, z).</summary>
    public Vector2 WorldMin { get; set; } = new(-100, -100);
    public Vector2 WorldMax { get; set; } = new(100, 100);
    public Color Background { get; set; } = new(60, 110, 60, 230);
    public Color RoadColor { get; set; } = new(70, 70, 78);
    /// <summary>Road strips as world rectangles: (min x, min z, max x, max z).</summary>
    public List<Vector4> Roads { get; } = new();
    public List<MapMarker> Markers { get; } = new();

    /// <summary>Where a world position lands in the map's rectangle, 0..1 each way (y down).</summary>
    public Vector2 ToMap(Vector3 world) => new(
        (world.X - WorldMin.X) / (WorldMax.X - WorldMin.X),
        1f - (world.Z - WorldMin.Y) / (WorldMax.Y - WorldMin.Y));
}

/// <summary>A dot or arrow on a <see cref="MapView"/> that follows a transform while its object is active.</summary>
public sealed record MapMarker(Transform Target, Color Color, float Size = 10f, bool ShowsHeading = false);
