using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>
/// Physics on the ground plane, on an Aether world with no gravity. Each fixed step: bring
/// bodies and fixtures in line with the components (created, rebuilt or removed as they became
/// live, changed or destroyed), push transforms that code moved into their bodies, step Aether,
/// write dynamic bodies back to their transforms, then work out and deliver the trigger and
/// collision moments. Aether moves a body at most 2 units a step (Settings.MaxTranslation is a
/// constant), 100 units a second at 50 steps: far above a car's 40.
/// </summary>
public sealed class PhysicsWorld
{
    private readonly World _world = new(PlaneVector.Zero);
    private readonly BodyRegistry _registry;
    private readonly TransformSync _poses;
    private readonly PhysicsStep _step;
    private readonly RaycastQuery _raycast;

    internal PhysicsWorld(Game game)
    {
        _registry = new BodyRegistry(game, _world);
        _poses = new TransformSync(_registry);
        _step = new PhysicsStep(_world, _registry, _poses);
        _raycast = new RaycastQuery(_world);
    }

    /// <summary>Bodies and static colliders in the Aether world (for tests and the benchmark).</summary>
    internal int BodyCount => _world.BodyList.Count;
    /// <summary>Fixed steps taken so far.</summary>
    internal int StepCount { get; private set; }

    /// <summary>
    /// The scene was unloaded: its bodies leave the Aether world and its touching pairs are dropped
    /// now, not at the next step, which a paused or empty screen may not take for a long while.
    /// </summary>
    internal void SceneUnloaded()
    {
        _registry.ApplyChanges();
        _step.SceneUnloaded();
    }

    internal void Step(float dt)
    {
        StepCount++;
        _step.Run(dt);
    }

    /// <summary>
    /// The first collider a ray meets within <paramref name="maxDistance"/>, triggers skipped
    /// unless <paramref name="hitTriggers"/>. A ray that passes over or under a collider's
    /// vertical extent misses it; a ray that starts inside a collider does not see that one.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false) =>
        Raycast(origin, direction, maxDistance, out hit, hitTriggers ? RayTargets.Solids | RayTargets.Triggers : RayTargets.Solids);

    /// <summary>The first collider of the given kinds a ray meets, as <see cref="Raycast(Vector3, Vector3, float, out RaycastHit, bool)"/>.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, RayTargets targets)
    {
        Sync();
        return _raycast.Cast(origin, direction, maxDistance, targets, out hit);
    }

    /// <summary>
    /// Every collider of the given kinds a cast meets, into <paramref name="hits"/> (cleared
    /// first, in no order), each with where the cast enters and leaves it. With a
    /// <paramref name="radius"/> the cast is thick: four more rays run parallel at that distance
    /// around it (to the sides, above and below), and a collider any of them meets is reported
    /// once, with the nearest entry and the farthest exit along the cast.
    /// </summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, List<RaycastHit> hits, RayTargets targets, float radius = 0f)
    {
        Sync();
        return _raycast.CastAll(origin, direction, maxDistance, radius, targets, hits);
    }

    /// <summary>Whether <paramref name="point"/> lies inside a collider of the given kinds, and which (the first found).</summary>
    public bool OverlapPoint(Vector3 point, RayTargets targets, out Collider? inside)
    {
        Sync();
        return _raycast.Contains(point, targets, out inside);
    }

    /// <summary>Queries see the world as it stands now, not as of the last step.</summary>
    private void Sync()
    {
        _registry.ApplyChanges();
        _poses.Push(0);
    }

    internal void Changed(Collider collider) => _registry.Changed(collider);

    /// <summary>Lets the registry's lists shrink to what is left once a scene is gone.</summary>
    internal void TrimExcess() => _registry.TrimExcess();

    internal void Changed(RigidBody body) => _registry.Changed(body);

    internal void ApplyProperties(RigidBody rb) => _registry.ApplyProperties(rb);
}
