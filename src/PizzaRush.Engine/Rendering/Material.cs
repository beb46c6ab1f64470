namespace PizzaRush.Engine;

/// <summary>Procedural surface patterns the renderer knows how to paint.</summary>
public enum SurfacePattern
{
    Plain,
    Windows,
    RoadMarkings,
    Crossing,
    Asphalt,
    Pavement,
    Grass,
    Snow,
    Brick,
    Roof,
    Wood,
    Checker,
}

/// <summary>The look of a surface: a colour, an optional procedural pattern, and whether it glows.</summary>
public sealed record Material(string Name, Color Color, SurfacePattern Pattern = SurfacePattern.Plain, bool Emissive = false)
{
    /// <summary>How many times the pattern repeats across a face.</summary>
    public float PatternScale { get; init; } = 1f;
    /// <summary>A second colour for patterns (window glass, stripes, mortar).</summary>
    public Color Accent { get; init; } = Color.White;
    /// <summary>A landmark the player steers by (a delivery point's beam): drawn at any distance and never fogged.</summary>
    public bool Beacon { get; init; }
}
