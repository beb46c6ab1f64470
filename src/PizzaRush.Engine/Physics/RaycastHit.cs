using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>What a ray met first: the collider, the point where it entered it and how far along the ray.</summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public string Tag => Collider.SceneObject.Tag;
}
