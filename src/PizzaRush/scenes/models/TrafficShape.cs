using System.Numerics;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// What the traffic builder needs to know of a traffic model: its outer box (the solid hull),
/// the radius of its wheels, and its parts by name: the axles (each a pivot with a "Spin" child
/// that rolls both wheels), the two groups of back lamps that take turns, and the siren lamps if it has any.
/// </summary>
public sealed record TrafficShape(Vector3 Size, float WheelRadius, string[] Axles, string[] LowLamps, string[] HighLamps, string[] SirenLamps)
{
    public float HalfLength => Size.Z / 2;
}
