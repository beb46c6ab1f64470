/*
 * Checks colliders marked as view volumes, which bodies and triggers pass through but a ray or
 * point test can ask for, together with the wider set of casts. Most tests share the Street scene
 * and pick what to meet through RayTargets, whose flags can be combined. Expected distances follow
 * from box faces, that is, centre plus or minus half the size. One test moves bodies through a
 * volume and listens with PhysicsProbe to show that nothing is blocked or reported.
 */
using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Engine.Tests.Physics.PhysicsScene;

namespace PizzaRush.Engine.Tests.Physics;

/// <summary>View volumes (what only a camera keeps out of) and the casts a camera makes: all hits, thick, from under an overhang, points.</summary>
public class ViewVolumeTests
{
    private static SceneObject ViewBox(Scene s, string name, Vector3 position, Vector3 size)
    {
        var obj = Box(s, name, position, size);
        // Box builds an ordinary solid collider, and this flag alone turns it into a view volume.
        obj.GetComponent<BoxCollider>()!.IsViewVolume = true;
        return obj;
    }

    /// <summary>Along +Z from the origin: a hedge volume at 3 (0 to 1.2 high), an awning volume over 5 to 7 (3 to 3.6 high), a wall at 10.</summary>
    private static SceneHarness Street() => SceneHarness.With(s =>
    {
        ViewBox(s, "Hedge", new Vector3(0, 0.6f, 3), new Vector3(4, 1.2f, 1));
        ViewBox(s, "Awning", new Vector3(0, 3.3f, 6), new Vector3(4, 0.6f, 2));
        Box(s, "Wall", new Vector3(0, 2, 10), new Vector3(4, 4, 1));
    });

    [Fact]
    public void A_view_volume_stops_no_body_and_fires_no_trigger_moments()
    {
        PhysicsProbe volume = null!, car = null!, sensor = null!;
        using var h = SceneHarness.With(s =>
        {
            volume = ViewBox(s, "Canopy", Vector3.Zero, new Vector3(4, 2, 4)).AddComponent<PhysicsProbe>();
            var body = Ball(s, "Car", new Vector3(0, 0, -6));
            // At speed 6 from z = -6 the car has to cross the whole canopy, which spans -2 to 2.
            body.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 6);
            car = body.AddComponent<PhysicsProbe>();
            var traffic = Ball(s, "Traffic", new Vector3(1, 0, -6), kinematic: true);
            // Traffic carries a solid circle and a trigger box, so both kinds of collider are
            // taken through the volume at x = 1.
            traffic.AddComponent<BoxCollider>().IsTrigger = true;
            sensor = traffic.AddComponent<PhysicsProbe>();
        });
        var traffic = h.Scene.Find("Traffic")!.Transform;
        for (var z = -6f; z <= 6f; z += 0.1f)
        {
            traffic.Position = new Vector3(1, 0, z);
            h.Frames(1);
        }

        // A solid canopy would have held the car in front of its near face at z = -2.
        Assert.True(h.Scene.Find("Car")!.Transform.Position.Z > 5f);
        Assert.DoesNotContain(volume.Heard, m => m.Contains("Canopy") || m.Contains("Car") || m.Contains("Traffic"));
        // The car and the traffic travel close together and may hear each other, so only lines
        // naming the canopy are ruled out.
        Assert.DoesNotContain(car.Heard, m => m.Contains("Canopy"));
        Assert.DoesNotContain(sensor.Heard, m => m.Contains("Canopy"));
    }

    [Theory]
    [InlineData(0.5f, RayTargets.Solids, "Wall", 9.5f)]
    [InlineData(0.5f, RayTargets.Solids | RayTargets.ViewVolumes, "Hedge", 2.5f)]
    [InlineData(3.3f, RayTargets.Solids | RayTargets.ViewVolumes, "Awning", 5f)]
    [InlineData(3.3f, RayTargets.ViewVolumes, "Awning", 5f)]
    [InlineData(2f, RayTargets.Solids | RayTargets.Triggers, "Wall", 9.5f)]
    public void A_ray_meets_view_volumes_only_when_it_asks_for_them(float y, RayTargets targets, string expected, float distance)
    {
        using var h = Street();
        // At height 0.5 a ray for solids ignores the hedge and reaches the wall at 9.5; with view
        // volumes added it stops at the hedge's face, 2.5. At 3.3 it clears the hedge and meets
        // the awning's front at 5, before the wall.
        Assert.True(h.Game.Physics.Raycast(new Vector3(0, y, 0), Vector3.UnitZ, 100, out var hit, targets));
        Assert.Equal(expected, hit.SceneObject.Name);
        Assert.Equal(distance, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_from_under_an_overhang_meets_its_underside_and_one_from_inside_does_not()
    {
        using var h = Street();
        var physics = h.Game.Physics;
        // From the pavement under the awning, up and back toward the street.
        var up = Vector3.Normalize(new Vector3(0, 1, -1));
        Assert.True(physics.Raycast(new Vector3(0, 1.8f, 6.5f), up, 10, out var hit, RayTargets.ViewVolumes));
        Assert.Equal("Awning", hit.SceneObject.Name);
        // The underside is at y = 3, a rise of 1.2 from 1.8. The ray climbs at 45 degrees, so its
        // length is 1.2 * sqrt(2), and it enters at z = 5.3, still below the awning.
        Assert.Equal(1.2f * MathF.Sqrt(2), hit.Distance, 3);
        // It leaves through the street side, not the top: z falls from 6.5 to 5 after 1.5, when y
        // is 3.3 and the top is at 3.6.
        Assert.Equal(1.5f * MathF.Sqrt(2), hit.ExitDistance, 3);
        // Starts within the awning (y 3 to 3.6, z 5 to 7). A collider that holds the start of the
        // ray gives no hit, not one at distance 0.
        Assert.False(physics.Raycast(new Vector3(0, 3.3f, 6.5f), up, 10, out _, RayTargets.ViewVolumes));
    }

    [Fact]
    public void A_cast_for_all_hits_reports_each_collider_once_with_its_entry_and_exit()
    {
        using var h = SceneHarness.With(s =>
        {
            Box(s, "Near", new Vector3(0, 1, 4), new Vector3(2, 2, 2));
            Box(s, "Far", new Vector3(0, 1, 9), new Vector3(2, 2, 2));
            var pole = s.Create("Pole");
            pole.Transform.Position = new Vector3(0.4f, 1, 6.5f);
            // Covers x 0.3 to 0.5, so a thin ray along x = 0 slips past it.
            pole.AddComponent<CircleCollider>().Radius = 0.1f;
        });
        var hits = new List<RaycastHit>();
        var physics = h.Game.Physics;

        // Near spans z 3 to 5 and Far 8 to 10, so a cast of length 9 ends inside Far.
        Assert.Equal(2, physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ, 9, hits, RayTargets.Solids));
        var near = hits.Single(x => x.SceneObject.Name == "Near");
        Assert.Equal((3f, 5f), (near.Distance, near.ExitDistance));
        var far = hits.Single(x => x.SceneObject.Name == "Far");
        Assert.Equal((8f, 9f), (far.Distance, far.ExitDistance)); // ends inside: it leaves at the cast's end

        // A radius of 0.5 reaches the pole at x = 0.3. The same list is passed again, and the
        // Single checks below hold only if the cast drops the earlier hits.
        Assert.Equal(3, physics.RaycastAll(new Vector3(0, 1, 0), Vector3.UnitZ, 20, hits, RayTargets.Solids, radius: 0.5f));
        Assert.Single(hits, x => x.SceneObject.Name == "Pole");
        Assert.Single(hits, x => x.SceneObject.Name == "Near");
    }

    [Theory]
    [InlineData(0f, 3.3f, 6f, RayTargets.ViewVolumes, "Awning")]
    [InlineData(0f, 3.3f, 6f, RayTargets.Solids, null)]
    [InlineData(0f, 4f, 6f, RayTargets.ViewVolumes, null)]   // over the awning
    [InlineData(1f, 3.9f, 10.2f, RayTargets.Solids, "Wall")]
    [InlineData(3f, 2f, 10f, RayTargets.Solids, null)]       // beside the wall
    public void A_point_test_finds_what_the_point_is_inside(float x, float y, float z, RayTargets targets, string? expected)
    {
        using var h = Street();
        // All three axes count: (1, 3.9, 10.2) is just under the wall's top at 4 and before its
        // back at 10.5, while x = 3 lies beyond its half width of 2.
        var found = h.Game.Physics.OverlapPoint(new Vector3(x, y, z), targets, out var inside);
        Assert.Equal(expected is not null, found);
        // A miss must hand back null, which the null-conditional turns into the expected null
        // name.
        Assert.Equal(expected, inside?.SceneObject.Name);
    }
}
