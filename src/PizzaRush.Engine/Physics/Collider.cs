namespace PizzaRush.Engine;

/// <summary>A physics volume on the ground plane with a vertical extent (placeholder).</summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
}
