using nkast.Aether.Physics2D.Dynamics;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>
/// Keeps transforms and Aether bodies in step around a physics step. Before it, whatever code
/// moved is pushed into its body: a kinematic body is driven there (given the velocity that
/// carries it to its transform during the step, so it pushes what it meets), anything else is
/// set there. After it, dynamic bodies' poses are pulled back into their transforms. Change
/// stamps keep both passes from touching what did not move.
/// </summary>
internal sealed class TransformSync
{
    /// <summary>Farthest a kinematic body is driven in one step; beyond it jumps (Aether caps a step at 2).</summary>
    private const float MaxDrivenStep = 1.5f;
    private const float MaxDrivenTurn = 1f;

    private readonly BodyRegistry _registry;

    public TransformSync(BodyRegistry registry) => _registry = registry;

    /// <summary>
    /// Moves bodies and static colliders whose transforms code moved since the last step (those
    /// on objects marked <see cref="SceneObject.IsStatic"/> never move).
    /// A <paramref name="driveStep"/> of 0 (a ray cast between steps) only places them.
    /// </summary>
    public void Push(float driveStep)
    {
        var bodies = _registry.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
            var body = rb.Body!;
            if (!body.Enabled) continue;
            var moved = BodyPose.Stamp(rb.Transform, null) != rb.PoseStamp;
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
        var colliders = _registry.Colliders;
        for (var i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            var own = c.OwnBody;
            // Geometry marked as never moving (most of a city) is not worth walking up its parents for.
            if (own is not null && c.SceneObject.IsStatic) continue;
            if (BodyPose.Stamp(c.Transform, own is null ? c.Host!.Transform : null) == c.PoseStamp) continue;
            // A hosted collider moved on its body, or a static one was scaled: the shape itself changes.
            if (own is null || c.Transform.LossyScale != c.BuiltScale)
            {
                _registry.RebuildFixture(c);
                if (own is null) continue;
            }
            var t = c.Transform;
            own.SetTransform(GroundPlane.ToPlane(t.Position), GroundPlane.PlaneAngleOf(t.Rotation));
            c.PoseStamp = BodyPose.Stamp(t, null);
        }
    }

    /// <summary>Writes dynamic bodies' poses to their transforms: x, z and yaw; height, pitch and roll stay.</summary>
    public void Pull()
    {
        var bodies = _registry.Bodies;
        for (var i = 0; i < bodies.Count; i++)
        {
            var rb = bodies[i];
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
            rb.PoseStamp = BodyPose.Stamp(t, null);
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
        _registry.CheckScale(rb);
        body.LinearVelocity = offset / step;
        body.AngularVelocity = turn / step;
        rb.PoseStamp = BodyPose.Stamp(t, null);
    }

    private void Teleport(RigidBody rb)
    {
        _registry.CheckScale(rb);
        BodyPose.Place(rb);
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
}
