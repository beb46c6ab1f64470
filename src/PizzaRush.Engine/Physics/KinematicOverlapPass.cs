using nkast.Aether.Physics2D.Collision;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using AetherCollision = nkast.Aether.Physics2D.Collision.Collision;
using AetherTransform = nkast.Aether.Physics2D.Common.Transform;

namespace PizzaRush.Engine;

/// <summary>
/// Aether makes no contacts between two bodies that are both static or kinematic, so a traffic
/// sensor on a path-driven (kinematic) car would never meet the traffic ahead nor a static
/// trigger. This pass finds those trigger pairs itself after each step: every fixture of a
/// kinematic body asks the broad phase for fixtures near its exact bounds, and each candidate on
/// a static or kinematic body where either side is a trigger is tested shape against shape.
/// Solid kinematic-against-static pairs stay untouched: nothing would push them apart anyway.
/// Two solid bodies that touched and then both turned kinematic (a bear that stops to maul a
/// wolf standing still) stay in contact for as long as their shapes still touch: otherwise the
/// contact would end the moment the second one stopped, and begin again as soon as either moved.
/// </summary>
internal sealed class KinematicOverlapPass
{
    private readonly World _world;
    private readonly ContactTracker _contacts;
    private readonly QueryReportFixtureDelegate _report;
    private Collider _probe = null!;
    private AetherTransform _probeTransform;

    public KinematicOverlapPass(World world, ContactTracker contacts)
    {
        _world = world;
        _contacts = contacts;
        _report = Report;
    }

    public void Collect(RigidBody kinematic)
    {
        var body = kinematic.Body!;
        body.GetTransform(out _probeTransform);
        for (var i = 0; i < kinematic.Hosted.Count; i++)
        {
            _probe = kinematic.Hosted[i];
            if (_probe.IsViewVolume) continue;
            _probe.Fixture!.Shape.ComputeAABB(out var bounds, ref _probeTransform, 0);
            _world.QueryAABB(_report, ref bounds);
        }
        _probe = null!;
    }

    private bool Report(Fixture fixture)
    {
        if (fixture.Tag is not Collider other || other.IsViewVolume || fixture.Body.BodyType == BodyType.Dynamic) return true;
        if (fixture.Body == _probe.Fixture!.Body) return true;
        if (!other.IsTrigger && !_probe.IsTrigger && (fixture.Body.BodyType != BodyType.Kinematic || !_contacts.WasTouching(_probe, other))) return true;
        fixture.Body.GetTransform(out var otherTransform);
        if (Touching(_probe.Fixture.Shape, ref _probeTransform, fixture.Shape, ref otherTransform))
            _contacts.Add(_probe, other);
        return true;
    }

    /// <summary>Whether two shapes touch, by the contact manifold Aether would make (which, unlike its overlap test, allocates nothing).</summary>
    private static bool Touching(Shape a, ref AetherTransform at, Shape b, ref AetherTransform bt)
    {
        var manifold = new Manifold();
        switch (a, b)
        {
            case (PolygonShape pa, PolygonShape pb): AetherCollision.CollidePolygons(ref manifold, pa, ref at, pb, ref bt); break;
            case (PolygonShape pa, CircleShape cb): AetherCollision.CollidePolygonAndCircle(ref manifold, pa, ref at, cb, ref bt); break;
            case (CircleShape ca, PolygonShape pb): AetherCollision.CollidePolygonAndCircle(ref manifold, pb, ref bt, ca, ref at); break;
            case (CircleShape ca, CircleShape cb): AetherCollision.CollideCircles(ref manifold, ca, ref at, cb, ref bt); break;
        }
        return manifold.PointCount > 0;
    }
}
