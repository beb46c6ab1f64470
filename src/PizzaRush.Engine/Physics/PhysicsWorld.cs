using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>Physics on the ground plane (placeholder until the Aether world lands).</summary>
public sealed class PhysicsWorld
{
    private readonly Game _game;

    internal PhysicsWorld(Game game) => _game = game;

    internal void Step(float dt) { _ = _game; _ = dt; }

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        return false;
    }
}

public readonly record struct RaycastHit(Collider Collider, Vector3 Point, float Distance)
{
    public SceneObject SceneObject => Collider.SceneObject;
    public string Tag => Collider.SceneObject.Tag;
}
