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
    /// <summary>Farthest a kinematic body is driven in one step; beyond it jumps (Aether caps a step at 2).</summary>
    private const float MaxDrivenStep = 1.5f;
    private const float MaxDrivenTurn = 1f;

    /// <summary>Share of its half thickness a body may move in a step before sweeps are needed.</summary>
    private const float SweepFreeShare = 0.9f;

    private readonly Game _game;
    private readonly World _world = new(PlaneVector.Zero);
    private readonly List<RigidBody> _queuedBodies = new();
    private readonly List<Collider> _queuedColliders = new();
    private readonly List<RigidBody> _bodies = new();
    private readonly List<Collider> _colliders = new();
    private readonly List<Collider> _scratch = new();
    private readonly ContactTracker _contacts;
    private readonly KinematicOverlapPass _overlaps;
    private readonly RaycastQuery _raycast;

    internal PhysicsWorld(Game game)
    {
        _game = game;
        _contacts = new ContactTracker();
        _overlaps = new KinematicOverlapPass(_world, _contacts);
        _raycast = new RaycastQuery(_world);
        _world.ContactManager.PreSolve = KeepTriggersFromPushing;
    }

    /// <summary>
    /// Triggers are ordinary fixtures whose contacts are switched off before the solver sees
    /// them: Aether's own sensors test overlap through a path that allocates on every step for
    /// every sensor contact, while an ordinary contact's manifold is computed without any.
    /// </summary>
    private static void KeepTriggersFromPushing(nkast.Aether.Physics2D.Dynamics.Contacts.Contact contact, ref nkast.Aether.Physics2D.Collision.Manifold oldManifold)
    {
        if (contact.FixtureA.Tag is Collider { IsTrigger: true } || contact.FixtureB.Tag is Collider { IsTrigger: true })
            contact.Enabled = false;
    }

    /// <summary>Bodies and static colliders in the Aether world (for tests and the benchmark).</summary>
    internal int BodyCount => _world.BodyList.Count;
    /// <summary>Fixed steps taken so far.</summary>
    internal int StepCount { get; private set; }

    internal void Step(float dt)
    {
        StepCount++;
        Sync();
        PushPoses(dt);
        UpdateSweeping(dt);
        _world.Step(dt);
        PullPoses();
        _contacts.Collect(_world);
        for (var i = 0; i < _bodies.Count; i++)
            if (_bodies[i].Body is { Enabled: true, BodyType: BodyType.Kinematic }) _overlaps.Collect(_bodies[i]);
        _contacts.Dispatch();
    }

    /// <summary>
    /// The first collider a ray meets within <paramref name="maxDistance"/>, triggers skipped
    /// unless <paramref name="hitTriggers"/>. A ray that passes over or under a collider's
    /// vertical extent misses it; a ray that starts inside a collider does not see that one.
    /// </summary>
    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, bool hitTriggers = false)
    {
        Sync();
        PushPoses(0);
        return _raycast.Cast(origin, direction, maxDistance, hitTriggers, out hit);
    }

    internal void Changed(Collider collider)
    {
        if (collider.Queued) return;
        collider.Queued = true;
        _queuedColliders.Add(collider);
    }

    internal void Changed(RigidBody body)
    {
        if (body.Queued) return;
        body.Queued = true;
        _queuedBodies.Add(body);
    }

    internal void ApplyProperties(RigidBody rb)
    {
        rb.CopyFrom(rb.Body!);
        rb.CopyTo(rb.Body!, _game.Time.fixedDeltaTime);
        rb.Body!.IgnoreCCD = rb.IsKinematic;
        UpdateMass(rb);
    }

    /// <summary>Applies what changed on the components since the last step.</summary>
    private void Sync()
    {
        for (var i = 0; i < _queuedBodies.Count; i++)
        {
            _queuedBodies[i].Queued = false;
            SyncBody(_queuedBodies[i]);
        }
        _queuedBodies.Clear();
        for (var i = 0; i < _queuedColliders.Count; i++)
        {
            var collider = _queuedColliders[i];
            collider.Queued = false;
            var keepsIdentity = collider.Fixture is not null && collider.IsLive;
            Detach(collider);
            if (!collider.IsLive) continue;
            if (!keepsIdentity) collider.PhysicsId = Collider.NewId();
            Attach(collider);
        }
        _queuedColliders.Clear();
    }

    private void SyncBody(RigidBody rb)
    {
        if (rb.IsDestroyed || !rb.IsLive)
        {
            if (rb.Body is null) return;
            if (rb.IsDestroyed)
            {
                for (var i = 0; i < rb.Hosted.Count; i++) Changed(rb.Hosted[i]);
                RemoveBody(rb);
            }
            else
            {
                rb.CopyFrom(rb.Body);
                rb.Body.Enabled = false;
            }
            return;
        }
        var existed = rb.Body is not null;
        if (rb.Body is null)
        {
            rb.Body = _world.CreateBody(PlaneVector.Zero, 0, BodyType.Dynamic);
            rb.Body.Tag = rb;
            Add(_bodies, rb, ref rb.ListIndex);
            // Colliders already on the object or below it move onto the new body.
            _scratch.Clear();
            rb.SceneObject.CollectInChildren(_scratch, includeInactive: true);
            for (var i = 0; i < _scratch.Count; i++) Changed(_scratch[i]);
            _scratch.Clear();
        }
        rb.Body.Enabled = true;
        if (existed) rb.CopyFrom(rb.Body);
        rb.CopyTo(rb.Body, _game.Time.fixedDeltaTime);
        rb.Body.IgnoreCCD = rb.IsKinematic;
        if (rb.PendingImpulse != Vector3.Zero && !rb.IsKinematic) rb.Body.ApplyLinearImpulse(GroundPlane.ToPlane(rb.PendingImpulse));
        if (rb.PendingForce != Vector3.Zero && !rb.IsKinematic) rb.Body.ApplyForce(GroundPlane.ToPlane(rb.PendingForce));
        rb.PendingForce = rb.PendingImpulse = Vector3.Zero;
        Teleport(rb);
    }

    private void RemoveBody(RigidBody rb)
    {
        _world.Remove(rb.Body!);
        rb.Body = null;
        Remove(_bodies, rb, ref rb.ListIndex);
    }

    private void Detach(Collider collider)
    {
        if (collider.Fixture is null) return;
        if (collider.OwnBody is { } own)
        {
            _world.Remove(own);
            collider.OwnBody = null;
        }
        else if (collider.Host is { } host)
        {
            host.Body?.Remove(collider.Fixture);
            host.Hosted.Remove(collider);
            if (host.Body is not null) UpdateMass(host);
        }
        collider.Fixture = null;
        collider.Host = null;
        Remove(_colliders, collider, ref collider.ListIndex);
    }

    private void Attach(Collider collider)
    {
        var host = FindHost(collider);
        if (host is not null)
        {
            if (host.Body is null) SyncBody(host);
            if (host.Body is null) return;
            collider.Host = host;
            host.Hosted.Add(collider);
        }
        else
        {
            var t = collider.Transform;
            collider.OwnBody = _world.CreateBody(GroundPlane.ToPlane(t.Position), GroundPlane.PlaneAngleOf(t.Rotation), BodyType.Static);
            collider.OwnBody.Tag = collider;
            collider.OwnBody.IgnoreCCD = true;
        }
        BuildFixture(collider);
        Add(_colliders, collider, ref collider.ListIndex);
        if (host is not null) UpdateMass(host);
    }

    private static RigidBody? FindHost(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            var rb = t.SceneObject.GetComponent<RigidBody>();
            if (rb is not null && !rb.IsDestroyed) return rb;
        }
        return null;
    }

    /// <summary>
    /// Aether can sweep a moving body against what it passes (continuous collision) so it does
    /// not tunnel, and allocates for every candidate contact while it does. A body that moves
    /// less than its own half thickness in a step cannot pass through anything: it is pushed
    /// back before its middle crosses. So only a body moving faster than that this step is
    /// swept, as a bullet; static and kinematic bodies never ask for sweeps themselves.
    /// </summary>
    private void UpdateSweeping(float dt)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var body = _bodies[i].Body!;
            if (body.BodyType != BodyType.Dynamic) continue;
            var reach = _bodies[i].HalfThickness * SweepFreeShare / dt;
            body.IsBullet = body.LinearVelocity.LengthSquared() > reach * reach;
        }
    }

    /// <summary>Makes the collider's fixture on its host, placed by where the collider is now relative to the host.</summary>
    private void BuildFixture(Collider collider)
    {
        var body = collider.OwnBody ?? collider.Host!.Body!;
        var hostTransform = collider.OwnBody is null ? collider.Host!.Transform : collider.Transform;
        var t = collider.Transform;
        var hostPosition = GroundPlane.ToPlane(hostTransform.Position);
        var hostAngle = GroundPlane.PlaneAngleOf(hostTransform.Rotation);
        var scale = t.LossyScale;
        var center = GroundPlane.ToPlane(t.TransformPoint(collider.Center));
        var offset = GroundPlane.Rotate(center - hostPosition, -hostAngle);
        var angle = GroundPlane.PlaneAngleOf(t.Rotation) - hostAngle;
        var fixture = body.CreateFixture(collider.CreateShape(offset, angle, scale, out collider.BuiltArea));
        fixture.Tag = collider;
        collider.Fixture = fixture;
        collider.BuiltScale = scale;
        collider.PoseStamp = Stamp(t, collider.OwnBody is null ? collider.Host!.Transform : null);
    }

    /// <summary>Replaces a live collider's fixture in place, keeping its identity and its contacts' pair.</summary>
    private void RebuildFixture(Collider collider)
    {
        var body = collider.OwnBody ?? collider.Host!.Body!;
        body.Remove(collider.Fixture!);
        BuildFixture(collider);
        if (collider.Host is { } host) UpdateMass(host);
    }

    /// <summary>Spreads the body's mass over its solid fixtures (over all of them when it has only triggers).</summary>
    private static void UpdateMass(RigidBody rb)
    {
        var body = rb.Body!;
        float solid = 0, all = 0;
        rb.HalfThickness = float.MaxValue;
        for (var i = 0; i < rb.Hosted.Count; i++)
        {
            var c = rb.Hosted[i];
            all += c.BuiltArea;
            if (c.IsTrigger) continue;
            solid += c.BuiltArea;
            rb.HalfThickness = MathF.Min(rb.HalfThickness, c.BuiltHalfThickness);
        }
        if (all <= 0)
        {
            if (body.BodyType == BodyType.Dynamic) body.Mass = rb.Mass;
            return;
        }
        var density = rb.Mass / (solid > 0 ? solid : all);
        for (var i = 0; i < rb.Hosted.Count; i++)
        {
            var c = rb.Hosted[i];
            c.Fixture!.Shape.Density = solid > 0 && c.IsTrigger ? 0 : density;
        }
        body.ResetMassData();
    }

    /// <summary>
    /// Moves bodies and static colliders whose transforms code moved since the last step. Before
    /// a step, a kinematic body is given the velocity that carries it to its transform during the
    /// step, so it pushes what it meets; a jump too far for one step is a teleport.
    /// </summary>
    private void PushPoses(float driveStep)
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (!body.Enabled) continue;
            var moved = Stamp(rb.Transform, null) != rb.PoseStamp;
            if (driveStep > 0 && body.BodyType == BodyType.Kinematic)
            {
                if (moved) Drive(rb, driveStep);
                else if (body.LinearVelocity != PlaneVector.Zero || body.AngularVelocity != 0) StopKinematic(body);
            }
            else if (moved)
            {
                Teleport(rb);
            }
        }
        for (var i = 0; i < _colliders.Count; i++)
        {
            var c = _colliders[i];
            var own = c.OwnBody;
            if (Stamp(c.Transform, own is null ? c.Host!.Transform : null) == c.PoseStamp) continue;
            if (own is null || c.Transform.LossyScale != c.BuiltScale)
            {
                RebuildFixture(c);
                if (own is null) continue;
            }
            var t = c.Transform;
            own.SetTransform(GroundPlane.ToPlane(t.Position), GroundPlane.PlaneAngleOf(t.Rotation));
            c.PoseStamp = Stamp(t, null);
        }
    }

    private void Drive(RigidBody rb, float step)
    {
        var t = rb.Transform;
        var body = rb.Body!;
        var offset = GroundPlane.ToPlane(t.Position) - body.Position;
        var turn = Wrap(GroundPlane.PlaneAngleOf(t.Rotation) - body.Rotation);
        if (offset.LengthSquared() > MaxDrivenStep * MaxDrivenStep || MathF.Abs(turn) > MaxDrivenTurn)
        {
            Teleport(rb);
            StopKinematic(body);
            return;
        }
        CheckScale(rb);
        body.LinearVelocity = offset / step;
        body.AngularVelocity = turn / step;
        rb.PoseStamp = Stamp(t, null);
    }

    private static void StopKinematic(Body body)
    {
        body.LinearVelocity = PlaneVector.Zero;
        body.AngularVelocity = 0;
    }

    private static float Wrap(float radians)
    {
        radians %= MathF.Tau;
        if (radians > MathF.PI) radians -= MathF.Tau;
        else if (radians <= -MathF.PI) radians += MathF.Tau;
        return radians;
    }

    private void Teleport(RigidBody rb)
    {
        var t = rb.Transform;
        CheckScale(rb);
        rb.Body!.SetTransform(GroundPlane.ToPlane(t.Position), GroundPlane.PlaneAngleOf(t.Rotation));
        rb.WrittenPosition = rb.Body.Position;
        rb.WrittenAngle = rb.Body.Rotation;
        rb.PoseStamp = Stamp(t, null);
    }

    /// <summary>A body object scaled by code needs its colliders rebuilt to the new size.</summary>
    private void CheckScale(RigidBody rb)
    {
        var scale = rb.Transform.LossyScale;
        if (scale == rb.BuiltScale) return;
        rb.BuiltScale = scale;
        for (var i = 0; i < rb.Hosted.Count; i++) Changed(rb.Hosted[i]);
    }

    /// <summary>Writes dynamic bodies' poses to their transforms: x, z and yaw; height, pitch and roll stay.</summary>
    private void PullPoses()
    {
        for (var i = 0; i < _bodies.Count; i++)
        {
            var rb = _bodies[i];
            var body = rb.Body!;
            if (body.BodyType != BodyType.Dynamic || !body.Enabled) continue;
            var position = body.Position;
            var angle = body.Rotation;
            if (position == rb.WrittenPosition && angle == rb.WrittenAngle) continue;
            var t = rb.Transform;
            t.Position = GroundPlane.ToWorld(position, t.Position.Y);
            if (angle != rb.WrittenAngle) t.Rotation = GroundPlane.WithYaw(t.Rotation, GroundPlane.ToYawDegrees(angle));
            rb.WrittenPosition = position;
            rb.WrittenAngle = angle;
            rb.PoseStamp = Stamp(t, null);
        }
    }

    /// <summary>Sums the change counters from <paramref name="from"/> up to (not including) <paramref name="stopAt"/>: any move below it changes the sum.</summary>
    private static int Stamp(Transform from, Transform? stopAt)
    {
        var sum = 0;
        for (var t = from; t is not null && t != stopAt; t = t.Parent) sum += t.Version;
        return sum;
    }

    private static void Add<T>(List<T> list, T item, ref int index)
    {
        index = list.Count;
        list.Add(item);
    }

    private static void Remove<T>(List<T> list, T item, ref int index) where T : class
    {
        if (index < 0) return;
        var last = list.Count - 1;
        var moved = list[last];
        list[index] = moved;
        list.RemoveAt(last);
        if (!ReferenceEquals(moved, item)) SetIndex(moved, index);
        index = -1;
    }

    private static void SetIndex<T>(T item, int index)
    {
        switch (item)
        {
            case RigidBody rb: rb.ListIndex = index; break;
            case Collider c: c.ListIndex = index; break;
        }
    }
}
