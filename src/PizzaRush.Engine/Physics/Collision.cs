namespace PizzaRush.Engine;

/// <summary>A contact between two solid colliders, as the moments see it from one side.</summary>
public sealed class Collision
{
    public Collider Collider { get; internal set; } = null!;
    public SceneObject SceneObject => Collider.SceneObject;
}
