using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// What a ray met: the collider, the point where it entered it and how far along the ray, and
/// how far along the ray it leaves it again (the cast's length when it ends inside).
/// </summary>
public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public float ExitDistance { get; init; }
    public SceneObject SceneObject => Collider.SceneObject;
    public string Tag => Collider.SceneObject.Tag;
}
