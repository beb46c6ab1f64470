using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Engine.Tests.Physics.PhysicsScene;

namespace PizzaRush.Engine.Tests.Physics;

public class HeadroomTests
{
    /// <summary>A body <paramref name="height"/> tall driven at an awning over 5 to 7 (3 to 3.6 high) and a wall at 10, both static.</summary>
    private static float DriveUnder(float height)
    {
        using var h = SceneHarness.With(s =>
        {
            Box(s, "Awning", new Vector3(0, 3.3f, 6), new Vector3(4, 0.6f, 2));
            Box(s, "Wall", new Vector3(0, 2, 10), new Vector3(4, 4, 1));
            var body = Box(s, "Vehicle", new Vector3(0, 0, 0), new Vector3(1.8f, height, 3f));
            body.GetComponent<BoxCollider>()!.Center = new Vector3(0, height / 2, 0);
            body.AddComponent<RigidBody>();
        });
        var vehicle = h.Scene.Find("Vehicle")!.GetComponent<RigidBody>()!;
        for (var i = 0; i < 120; i++)
        {
            vehicle.Velocity = new Vector3(0, 0, 5);
            h.Frames(1);
        }
        return vehicle.Transform.Position.Z;
    }

    [Theory]
    [InlineData(1.6f, 7.5f, 8.6f)]
    [InlineData(3.3f, 2.5f, 3.6f)]
    public void What_hangs_overhead_stops_only_what_reaches_up_to_it(float height, float from, float to)
    {
        // A car passes under the awning to the wall; a truck is stopped by the awning's edge.
        Assert.InRange(DriveUnder(height), from, to);
    }
}
