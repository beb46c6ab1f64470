using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Engine.Tests.Physics.PhysicsScene;

namespace PizzaRush.Engine.Tests.Physics;

/// <summary>Friction, bounce and bevelled corners of colliders, and the contacts a body reads back.</summary>
public class SurfaceTests
{
    /// <summary>A long wall along x whose near face is at z = 1.5.</summary>
    private static SceneObject Wall(Scene s, float friction = Collider.DefaultFriction)
    {
        var wall = Box(s, "Wall", new Vector3(0, 0, 2), new Vector3(40, 2, 1));
        wall.GetComponent<BoxCollider>()!.Friction = friction;
        return wall;
    }

    [Theory]
    [InlineData(0f, 0.2f, 5f)]    // nothing drags when one side is frictionless
    [InlineData(0.2f, 0.2f, 4f)]  // the drag is the friction times the blow into the wall
    [InlineData(1f, 1f, 0f)]
    public void A_slide_into_a_wall_keeps_the_speed_along_it_that_friction_leaves(float bodyFriction, float wallFriction, float speedAlong)
    {
        using var h = SceneHarness.With(s =>
        {
            Wall(s, wallFriction);
            var ball = Ball(s, "Ball", new Vector3(0, 0, 0.5f));
            ball.GetComponent<CircleCollider>()!.Friction = bodyFriction;
            var body = ball.GetComponent<RigidBody>()!;
            body.FreezeRotation = true;
            body.Velocity = new Vector3(5, 0, 5);
        });
        h.Seconds(0.5f);
        var velocity = h.Scene.Find("Ball")!.GetComponent<RigidBody>()!.Velocity;

        Assert.Equal(speedAlong, velocity.X, 1);
        Assert.InRange(velocity.Z, -0.01f, 0.01f);
    }

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, -5f)]
    [InlineData(3f, -10f)]  // clamped to 1: all the speed comes back
    public void Bounciness_gives_back_its_share_of_the_speed_into_a_wall(float bounciness, float speedAfter)
    {
        using var h = SceneHarness.With(s =>
        {
            Wall(s);
            var ball = Ball(s, "Ball", new Vector3(0, 0, -1));
            ball.GetComponent<CircleCollider>()!.Bounciness = bounciness;
            ball.GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 10);
        });
        h.Seconds(0.4f);

        Assert.Equal(speedAfter, h.Scene.Find("Ball")!.GetComponent<RigidBody>()!.Velocity.Z, 1);
    }

    [Theory]
    [InlineData(0f, 0f, 0.9f, 8f)]
    [InlineData(0.5f, 0.5f, 0.9f, 8.4f)]   // the bevel from (1, -1.5) to (0.5, -2) meets the ray 0.4 behind the face
    [InlineData(0.5f, 0.5f, 0.3f, 8f)]     // the middle of the face is untouched
    [InlineData(0.5f, 1f, 0.9f, 8.8f)]     // a tapered nose: from (1, -1) to (0.5, -2)
    [InlineData(5f, 5f, 0.95f, 9.7f)]      // cut at most 45% of each side: from (1, -0.2) to (0.1, -2)
    [InlineData(0.5f, 0f, 0.9f, 8f)]       // no cut along the depth: square corners
    public void A_corner_cut_bevels_the_box_s_corners(float across, float along, float x, float distance)
    {
        using var h = SceneHarness.With(s => Box(s, "Car", Vector3.Zero, new Vector3(2, 2, 4)).GetComponent<BoxCollider>()!.CornerCut = new Vector2(across, along));

        Assert.True(h.Game.Physics.Raycast(new Vector3(x, 0, -10), Vector3.UnitZ, 20, out var hit));
        Assert.Equal(distance, hit.Distance, 3);
    }

    [Fact]
    public void A_body_reads_what_it_touches_with_the_normal_that_pushes_it_away()
    {
        var contacts = new BodyContact[4];
        using var h = SceneHarness.With(s =>
        {
            Wall(s);
            Box(s, "Zone", new Vector3(0, 0, 0.5f), new Vector3(4, 2, 4), trigger: true);
            Ball(s, "Ball", new Vector3(0, 0, 0.5f)).GetComponent<RigidBody>()!.Velocity = new Vector3(0, 0, 3);
            Ball(s, "Other", new Vector3(5, 0, 0.5f));
        });
        var ball = h.Scene.Find("Ball")!.GetComponent<RigidBody>()!;
        var other = h.Scene.Find("Other")!.GetComponent<RigidBody>()!;
        h.Seconds(0.2f);

        Assert.Equal(1, ball.GetContacts(contacts));
        Assert.Equal("Wall", contacts[0].SceneObject.Name);
        Assert.Equal(-1f, contacts[0].Normal.Z, 3);
        Assert.Equal(0f, contacts[0].Normal.X, 3);
        Assert.Equal(1.5f, contacts[0].Point.Z, 1);
        Assert.Equal(0, ball.GetContacts(Span<BodyContact>.Empty));

        // Two bodies: each is pushed away from the other, whichever Aether took as its first side.
        other.Transform.Position = ball.Transform.Position + new Vector3(1.1f, 0, 0);
        for (var i = 0; i < 6; i++)
        {
            other.Velocity = new Vector3(-2, 0, 0);
            h.Frames(1);
        }
        Assert.Equal(2, ball.GetContacts(contacts));
        var fromOther = Array.Find(contacts, c => c.Collider?.SceneObject.Name == "Other");
        Assert.Equal(-1f, fromOther.Normal.X, 2);
        Assert.Equal(2, other.GetContacts(contacts));
        Assert.Equal(1f, Array.Find(contacts, c => c.Collider?.SceneObject.Name == "Ball").Normal.X, 2);

        ball.Velocity = new Vector3(0, 0, -10);
        other.SceneObject.SetActive(false);
        h.Seconds(0.2f);
        Assert.Equal(0, ball.GetContacts(contacts));
    }
}
