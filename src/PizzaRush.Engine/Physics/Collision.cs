namespace PizzaRush.Engine;

/// <summary>
/// A contact between two solid colliders, as the moments see it from one side. The physics
/// world hands the same instance to every collision moment: read it during the call, do not keep it.
/// </summary>
public sealed class Collision
{
    /// <summary>The other side's collider.</summary>
    public Collider Collider { get; internal set; } = null!;
    public SceneObject SceneObject => Collider.SceneObject;
    public Transform Transform => Collider.Transform;
    /// <summary>The other side's body, when it has one.</summary>
    public RigidBody? RigidBody => Collider.Host;
}
