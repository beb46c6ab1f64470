using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace PizzaRush.Engine;

/// <summary>
/// Reads a body's touching solid contacts off Aether's contact list, as the last step left them.
/// Trigger contacts are switched off before the solver (see <see cref="PhysicsStep"/>), so only
/// contacts that are on count.
/// </summary>
internal static class ContactQuery
{
    public static int Fill(RigidBody rb, Span<BodyContact> into)
    {
        if (rb.Body is not { Enabled: true } body) return 0;
        var count = 0;
        var height = rb.Transform.Position.Y;
        for (var edge = body.ContactList; edge is not null && count < into.Length; edge = edge.Next)
        {
            var contact = edge.Contact;
            if (!contact.IsTouching || !contact.Enabled) continue;
            var ours = contact.FixtureA.Body == body ? contact.FixtureA : contact.FixtureB;
            var theirs = ours == contact.FixtureA ? contact.FixtureB : contact.FixtureA;
            if (ours.Tag is not Collider { IsTrigger: false } || theirs.Tag is not Collider { IsTrigger: false } other) continue;
            contact.GetWorldManifold(out var normal, out var points);
            var pointCount = contact.Manifold.PointCount;
            if (pointCount == 0) continue;
            // Aether's normal points from fixture A to fixture B.
            if (ours == contact.FixtureB) normal = -normal;
            var point = pointCount == 2 ? (points[0] + points[1]) * 0.5f : points[0];
            into[count++] = new BodyContact(other, -GroundPlane.ToWorld(normal, 0), GroundPlane.ToWorld(point, height));
        }
        return count;
    }
}
