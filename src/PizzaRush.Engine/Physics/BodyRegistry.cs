using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>
/// Keeps an Aether body or fixture for every live rigid body and collider. Components only flag
/// themselves as changed; the Aether side is created, rebuilt or removed in one place before a
/// step or a ray cast, so nothing touches the Aether world while it is stepping. A collider under
/// a rigid body (on its object or below) is a fixture on that body; any other one gets a static
/// body of its own. Identity (the id contact pairs are keyed by) survives a rebuild in place.
/// </summary>
internal sealed class BodyRegistry
{
    private readonly Game _game;
    private readonly World _world;
    private readonly List<RigidBody> _queuedBodies = new();
    private readonly List<Collider> _queuedColliders = new();
    private readonly List<Collider> _scratch = new();

    public BodyRegistry(Game game, World world)
    {
        _game = game;
        _world = world;
    }

    /// <summary>Rigid bodies that have an Aether body (switched off ones too).</summary>
    public List<RigidBody> Bodies { get; } = new();
    /// <summary>Colliders that have a fixture.</summary>
    public List<Collider> Colliders { get; } = new();

    public void Changed(Collider collider)
    {
        if (collider.Queued) return;
        collider.Queued = true;
        _queuedColliders.Add(collider);
    }

    public void Changed(RigidBody body)
    {
        if (body.Queued) return;
        body.Queued = true;
        _queuedBodies.Add(body);
    }

    /// <summary>Takes a live body's new settings, keeping the speed it has in Aether.</summary>
    public void ApplyProperties(RigidBody rb)
    {
        rb.CopyFrom(rb.Body!);
        rb.CopyTo(rb.Body!, _game.Time.fixedDeltaTime);
        rb.Body!.IgnoreCCD = rb.IsKinematic;
        BodyMass.Update(rb);
    }

    /// <summary>Applies what changed on the components since the last step: bodies first, so colliders find their hosts.</summary>
    public void ApplyChanges()
    {
        for (var i = 0; i < _queuedBodies.Count; i++)
        {
            _queuedBodies[i].Queued = false;
            SyncBody(_queuedBodies[i]);
        }
        _queuedBodies.Clear();
        // Counted afresh each time round: syncing may queue more colliders.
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

    /// <summary>Replaces a live collider's fixture in place, keeping its identity and its contacts' pair.</summary>
    public void RebuildFixture(Collider collider)
    {
        var body = collider.OwnBody ?? collider.Host!.Body!;
        body.Remove(collider.Fixture!);
        collider.Fixture!.Tag = null;
        BuildFixture(collider);
        if (collider.Host is { } host) BodyMass.Update(host);
    }

    /// <summary>A body object scaled by code needs its colliders rebuilt to the new size.</summary>
    public void CheckScale(RigidBody rb)
    {
        var scale = rb.Transform.LossyScale;
        if (scale == rb.BuiltScale) return;
        rb.BuiltScale = scale;
        for (var i = 0; i < rb.Hosted.Count; i++) Changed(rb.Hosted[i]);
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
                // Switched off, not gone: the body keeps its fixtures and the component its speed.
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
            SwapList.Add(Bodies, rb, ref rb.ListIndex);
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
        CheckScale(rb);
        BodyPose.Place(rb);
    }

    public void TrimExcess()
    {
        Bodies.TrimExcess();
        Colliders.TrimExcess();
        _queuedBodies.TrimExcess();
        _queuedColliders.TrimExcess();
        _scratch.TrimExcess();
    }

    private void RemoveBody(RigidBody rb)
    {
        _world.Remove(rb.Body!);
        // Aether's broad phase keeps removed fixtures, and through them their bodies, in its free
        // tree nodes until they are reused: without the links back, a whole unloaded scene stays alive.
        rb.Body!.Tag = null;
        rb.Body = null;
        SwapList.Remove(Bodies, rb, ref rb.ListIndex);
    }

    private void Detach(Collider collider)
    {
        if (collider.Fixture is null) return;
        if (collider.OwnBody is { } own)
        {
            _world.Remove(own);
            own.Tag = null;
            collider.OwnBody = null;
        }
        else if (collider.Host is { } host)
        {
            host.Body?.Remove(collider.Fixture);
            host.Hosted.Remove(collider);
            if (host.Body is not null) BodyMass.Update(host);
        }
        collider.Fixture.Tag = null; // see RemoveBody
        collider.Fixture = null;
        collider.Host = null;
        SwapList.Remove(Colliders, collider, ref collider.ListIndex);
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
        SwapList.Add(Colliders, collider, ref collider.ListIndex);
        if (host is not null) BodyMass.Update(host);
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

    /// <summary>Makes the collider's fixture on its host, placed by where the collider is now relative to the host.</summary>
    private static void BuildFixture(Collider collider)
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
        // A view volume takes part in no contact at all, so Aether never even pairs it.
        if (collider.IsViewVolume) fixture.CollidesWith = Category.None;
        else Headroom.Sort(collider, fixture);
        fixture.Friction = collider.Friction;
        fixture.Restitution = collider.Bounciness;
        collider.Fixture = fixture;
        collider.BuiltScale = scale;
        collider.PoseStamp = BodyPose.Stamp(t, collider.OwnBody is null ? collider.Host!.Transform : null);
    }
}
