using nkast.Aether.Physics2D.Dynamics;
using Contact = nkast.Aether.Physics2D.Dynamics.Contacts.Contact;
using Manifold = nkast.Aether.Physics2D.Collision.Manifold;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>
/// One fixed step: bring the Aether side up to date, push moved transforms, step Aether, pull
/// dynamic poses back, then gather the touching pairs (Aether's own and the kinematic overlaps it
/// does not make) and deliver their moments, after the solver and never from its callbacks.
/// </summary>
internal sealed class PhysicsStep
{
    /// <summary>Share of its half thickness a body may move in a step before sweeps are needed.</summary>
    private const float SweepFreeShare = 0.9f;

    private readonly World _world;
    private readonly BodyRegistry _registry;
    private readonly TransformSync _poses;
    private readonly ContactTracker _contacts = new();
    private readonly KinematicOverlapPass _overlaps;

    public PhysicsStep(World world, BodyRegistry registry, TransformSync poses)
    {
        _world = world;
        _registry = registry;
        _poses = poses;
        _overlaps = new KinematicOverlapPass(world, _contacts);
        _world.ContactManager.PreSolve = KeepTriggersFromPushing;
    }

    /// <summary>The scene was unloaded: no pair of the last step holds on to what it destroyed.</summary>
    public void SceneUnloaded() => _contacts.ForgetDead();

    public void Run(float dt)
    {
        _registry.ApplyChanges();
        _poses.Push(dt);
        UpdateSweeping(dt);
        _world.Step(dt);
        _poses.Pull();
        _contacts.Collect(_world);
        var bodies = _registry.Bodies;
        for (var i = 0; i < bodies.Count; i++)
            if (bodies[i].Body is { Enabled: true, BodyType: BodyType.Kinematic }) _overlaps.Collect(bodies[i]);
        _contacts.Dispatch();
    }

    /// <summary>
    /// Triggers are ordinary fixtures whose contacts are switched off before the solver sees
    /// them: Aether's own sensors test overlap through a path that allocates on every step for
    /// every sensor contact, while an ordinary contact's manifold is computed without any.
    /// </summary>
    private static void KeepTriggersFromPushing(Contact contact, ref Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider { IsTrigger: true } || contact.FixtureB.Tag is Collider { IsTrigger: true })
            contact.Enabled = false;
    }

    /// <summary>
    /// Aether can sweep a moving body against what it passes (continuous collision) so it does
    /// not tunnel, and allocates for every candidate contact while it does. A body that moves
    /// less than its own half thickness along its way in a step cannot pass through anything: it
    /// is pushed back before its middle crosses. So only a body moving faster than that this step
    /// is swept, as a bullet; static and kinematic bodies never ask for sweeps themselves. The
    /// thickness counts along the way it moves: a bike is thin across but long, and rides forward.
    /// </summary>
    private void UpdateSweeping(float dt)
    {
        var bodies = _registry.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var body = bodies[i].Body!;
            if (body.BodyType != BodyType.Dynamic) continue;
            var velocity = body.LinearVelocity;
            var speedSquared = velocity.LengthSquared();
            if (speedSquared < 1e-8f)
            {
                body.IsBullet = false;
                continue;
            }
            var way = velocity / MathF.Sqrt(speedSquared);
            var reach = HalfThicknessAlong(bodies[i], way, body.Rotation) * SweepFreeShare / dt;
            body.IsBullet = speedSquared > reach * reach;
        }
    }

    /// <summary>
    /// The least reach of the body's solid shapes from their centres along <paramref name="way"/>
    /// (a unit direction on the plane). Each shape holds the cross of its two half axes, and
    /// whatever its corners, it reaches at least as far as the longer of their shadows on the way.
    /// </summary>
    internal static float HalfThicknessAlong(RigidBody rb, PlaneVector way, float bodyAngle)
    {
        var least = float.MaxValue;
        for (var i = 0; i < rb.Hosted.Count; i++)
        {
            var c = rb.Hosted[i];
            if (!c.IsSolid) continue;
            var (sin, cos) = MathF.SinCos(bodyAngle + c.BuiltAngle);
            var across = MathF.Abs(way.X * cos + way.Y * sin) * c.BuiltHalfExtents.X;
            var along = MathF.Abs(-way.X * sin + way.Y * cos) * c.BuiltHalfExtents.Y;
            least = MathF.Min(least, MathF.Max(across, along));
        }
        return least;
    }
}
