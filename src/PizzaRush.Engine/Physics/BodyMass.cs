using nkast.Aether.Physics2D.Dynamics;

namespace PizzaRush.Engine;

/// <summary>
/// A body's mass is set on the component, but Aether derives it from fixture densities, so the
/// densities are worked out again whenever the body's set of fixtures changes.
/// </summary>
internal static class BodyMass
{
    /// <summary>Spreads the body's mass over its solid fixtures (over all of them when it has only triggers and view volumes).</summary>
    public static void Update(RigidBody rb)
    {
        var body = rb.Body!;
        float solid = 0, all = 0;
        for (var i = 0; i < rb.Hosted.Count; i++)
        {
            var c = rb.Hosted[i];
            all += c.BuiltArea;
            if (!c.IsSolid) continue;
            solid += c.BuiltArea;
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
            c.Fixture!.Shape.Density = solid > 0 && !c.IsSolid ? 0 : density;
        }
        body.ResetMassData();
    }
}
