using System.Numerics;

namespace PizzaRush.Engine;

public enum TextAlign { Left, Center, Right }

/// <summary>A filled rectangle, optionally with rounded corners and an outline.</summary>
public sealed class Panel : Component
{
    public Color Color { get; set; } = new(20, 24, 32, 220);
    public float CornerRadius { get; set; } = 12f;
    public Color Outline { get; set; } = Color.Clear;
}

/// <summary>A line or block of text, wrapped to its rectangle.</summary>
public sealed class Text : Component
{
    public string Value { get; set; } = "";
    public float FontSize { get; set; } = 28f;
    public Color Color { get; set; } = Color.White;
    public TextAlign Align { get; set; } = TextAlign.Center;
    public bool Bold { get; set; }
}

public enum ImageFill { None, Radial, Horizontal }

/// <summary>An icon or shape, filled to <see cref="FillAmount"/> radially or from the left.</summary>
public sealed class Image : Component
{
    private float _fill = 1f;

    public Color Color { get; set; } = Color.White;
    /// <summary>A drawing the backend knows by name ("circle", "ring", "lock", "arrow", "wheel", "pause", ...), or null for a plain rectangle.</summary>
    public string? Icon { get; set; }
    public ImageFill FillMode { get; set; }
    public float FillAmount { get => _fill; set => _fill = Math.Clamp(value, 0f, 1f); }
}

/// <summary>A bar with a handle between <see cref="Min"/> and <see cref="Max"/>.</summary>
public sealed class Slider : Component
{
    private float _value;

    public float Min { get; set; }
    public float Max { get; set; } = 1f;
    public float Value { get => _value; set => _value = Math.Clamp(value, Min, Max); }
    public Color Fill { get; set; } = new(250, 190, 40);
    public float Normalized => Max > Min ? (_value - Min) / (Max - Min) : 0f;
}

/// <summary>
/// A region the pointer can hold down, for on-screen controls (pedals, steering wheel): it reports
/// whether it is held and where, and drives an input axis while held.
/// </summary>
public sealed class HoldArea : Component
{
    /// <summary>The axis held at <see cref="AxisValue"/> while pressed, if any.</summary>
    public InputAxis? Axis { get; set; }
    public float AxisValue { get; set; } = 1f;
    public bool IsHeld { get; set; }
    public Vector2 HeldAt { get; set; }
}
