namespace PizzaRush.Engine;

public enum LightKind { Directional, Point, Spot }

/// <summary>A light; point lights also draw as glowing spots (lamps, brake lights, sirens).</summary>
public sealed class Light : Component
{
    public LightKind Kind { get; set; } = LightKind.Point;
    public Color Color { get; set; } = Color.White;
    public float Intensity { get; set; } = 1f;
    public float Range { get; set; } = 5f;
}
