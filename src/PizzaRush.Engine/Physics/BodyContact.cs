using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// A solid collider a body touches: <see cref="Normal"/> is the ground-plane direction (Y 0,
/// unit length) that pushes the body away from it, <see cref="Point"/> where they touch (at the
/// body's height).
/// </summary>
public readonly record struct BodyContact(Collider Collider, Vector3 Normal, Vector3 Point)
{
    public SceneObject SceneObject => Collider.SceneObject;
}
