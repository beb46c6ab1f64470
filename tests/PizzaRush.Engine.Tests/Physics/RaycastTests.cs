/*
 * Checks single raycasts against a street of four colliders: which one is hit, at what distance,
 * and what the hit carries. Street builds a new scene for each test, and most tests cast without
 * running a frame, so a ray must work before the first physics step. Heights matter as much as the
 * ground plan: a ray can pass over or under a collider that lies in its path.
 */
using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Engine.Tests.Physics.PhysicsScene;

namespace PizzaRush.Engine.Tests.Physics;

public class RaycastTests
{
    /// <summary>Along +Z: a trigger at 3, a low kerb (0 to 0.5 high) at 5, a wall at 10, a sign (3 to 4 high) at 15.</summary>
    private static SceneHarness Street() => SceneHarness.With(s =>
    {
        // Spans z 2.5 to 3.5 and height 0 to 2, so a ray at height 1 enters it at 2.5 if it asks
        // for triggers.
        Box(s, "Zone", new Vector3(0, 1, 3), new Vector3(2, 2, 1), trigger: true);
        Box(s, "Kerb", new Vector3(0, 0.25f, 5), new Vector3(2, 0.5f, 1));
        Box(s, "Wall", new Vector3(0, 1, 10), new Vector3(2, 2, 1)).Tag = "Enemy";
        var sign = s.Create("Sign");
        sign.Transform.Position = new Vector3(0, 3.5f, 15);
        // Height 1 around y = 3.5 gives the span 3 to 4, which begins above the wall's top at 2.
        sign.AddComponent<CircleCollider>().Height = 1;
    });

    [Theory]
    [InlineData(1f, 0f, 0f, 1f, false, "Wall", 9.5f)]    // over the kerb, through the trigger
    [InlineData(1f, 0f, 0f, 1f, true, "Zone", 2.5f)]     // triggers asked for
    [InlineData(0.2f, 0f, 0f, 1f, false, "Kerb", 4.5f)]  // low enough for the kerb
    [InlineData(3.5f, 0f, 0f, 1f, false, "Sign", 14.5f)] // over the wall, into the sign
    [InlineData(4.5f, 0f, 0f, 1f, false, null, 0f)]      // over everything
    [InlineData(1f, 0f, 0f, -1f, false, null, 0f)]       // looking away
    [InlineData(5f, 0f, -0.3f, 1f, false, "Wall", 10.440307f)] // down onto the top of the wall
    [InlineData(1f, 0f, 0f, 0.5f, false, "Wall", 9.5f)]  // direction length does not matter
    public void A_ray_reports_the_nearest_collider_within_its_height(float y, float dx, float dy, float dz, bool triggers, string? expected, float distance)
    {
        using var h = Street();
        var direction = new Vector3(dx, dy, dz);
        var found = h.Game.Physics.Raycast(new Vector3(0, y, 0), direction, 100, out var hit, triggers);

        Assert.Equal(expected is not null, found);
        // On a miss there is no hit to examine.
        if (expected is null) return;
        Assert.Equal(expected, hit.SceneObject.Name);
        // For the falling ray: it drops 0.3 per unit of z, so it is at 2.15 over the wall's front
        // (z = 9.5) and reaches the top, y = 2, at z = 10. The length is 10 * sqrt(1.09) =
        // 10.4403.
        Assert.Equal(distance, hit.Distance, 3);
        Assert.Equal(new Vector3(0, y, 0) + Vector3.Normalize(direction) * hit.Distance, hit.Point);
    }

    [Fact]
    public void A_ray_that_falls_short_misses_and_the_hit_carries_the_tag()
    {
        using var h = Street();
        // The wall's face is at 9.5: a length of 9 ends before it, 9.6 just reaches it.
        Assert.False(h.Game.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 9, out _));
        Assert.True(h.Game.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 9.6f, out var hit));
        Assert.Equal("Enemy", hit.Tag);
    }

    [Fact]
    public void A_ray_straight_down_finds_the_top_of_what_is_below()
    {
        using var h = Street();
        Assert.True(h.Game.Physics.Raycast(new Vector3(0, 10, 10), -Vector3.UnitY, 20, out var hit));
        Assert.Equal("Wall", hit.SceneObject.Name);
        // From y = 10 down to the wall's top at 2.
        Assert.Equal(8f, hit.Distance, 3);
    }

    [Fact]
    public void A_ray_sees_objects_switched_off_or_on_since_the_last_step()
    {
        using var h = Street();
        h.Frames(2);
        var wall = h.Scene.Find("Wall")!;
        wall.SetActive(false);
        // No frame runs after the switch, so the ray itself must take it into account. With the
        // wall off nothing else is in the way at height 1: the kerb ends at 0.5 and the sign
        // starts at 3.
        Assert.False(h.Game.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100, out _));
        wall.SetActive(true);
        Assert.True(h.Game.Physics.Raycast(new Vector3(0, 1, 0), Vector3.UnitZ, 100, out var hit));
        Assert.Equal("Wall", hit.SceneObject.Name);
    }
}
