/*
 * Sends an agent from the origin to a goal 20 m along +Z, with trees, rocks or a body in between,
 * and checks its path and arrival. Walk builds the scene and the agent; the tests then advance
 * frames until it has arrived or a time limit is reached, so an agent that gets stuck fails
 * instead of hanging. At 5 m/s the straight way takes 4 s.
 */
using System.Numerics;

namespace PizzaRush.Engine.Tests.Navigation;

public sealed class NavAgentTests
{
    private static readonly Vector3 Goal = new(0, 0, 20);

    /// <summary>An agent at the origin heading for <see cref="Goal"/>, with whatever stands between.</summary>
    private static (SceneHarness Harness, NavAgent Agent) Walk(bool avoid, Action<Scene>? around = null)
    {
        // Assigned inside the callback; the return below relies on With having run it.
        NavAgent agent = null!;
        var harness = SceneHarness.With(scene =>
        {
            var obj = scene.Create("Bear");
            agent = obj.AddComponent<NavAgent>();
            agent.Speed = 5f;
            agent.Radius = 0.6f;
            agent.AvoidObstacles = avoid;
            agent.SetDestination(Goal);
            around?.Invoke(scene);
        });
        return (harness, agent);
    }

    private static void Tree(Scene scene, Vector3 at, float radius = 1f)
    {
        var tree = scene.Create("Tree");
        tree.Transform.Position = at;
        var trunk = tree.AddComponent<CircleCollider>();
        trunk.Radius = radius;
        trunk.Height = 6f;
        trunk.Center = new Vector3(0, 3f, 0);
    }

    /// <summary>Walks until arrived (or out of time) and returns how close it came to <paramref name="point"/>.</summary>
    private static float ClosestTo(SceneHarness h, NavAgent agent, Vector3 point, float seconds = 12f)
    {
        // Stays at MaxValue if the agent has already arrived on entry, because no frame is then
        // run.
        var closest = float.MaxValue;
        for (var t = 0f; t < seconds && !agent.Arrived; t += SceneHarness.FrameSeconds)
        {
            h.Frames(1);
            var p = agent.Transform.Position;
            // Distance is measured on the ground, so height plays no part.
            closest = MathF.Min(closest, new Vector2(p.X - point.X, p.Z - point.Z).Length());
        }
        return closest;
    }

    [Fact]
    public void Without_avoidance_it_walks_the_straight_line_through_whatever_stands_there()
    {
        var (h, agent) = Walk(avoid: false, s => Tree(s, new Vector3(0, 0, 10)));
        // A deconstructed tuple cannot be declared with using, so this second name disposes the
        // harness.
        using var _ = h;
        Assert.True(ClosestTo(h, agent, new Vector3(0, 0, 10)) < 0.1f);
        Assert.True(agent.Arrived);
    }

    [Theory]
    [InlineData(0f)]      // square in the way: either side will do
    [InlineData(0.4f)]    // a little to the right: round its left
    [InlineData(-0.4f)]   // a little to the left: round its right
    public void With_avoidance_it_goes_round_a_tree_in_the_way_and_still_arrives(float offset)
    {
        var trunk = new Vector3(offset, 0, 10);
        var (h, agent) = Walk(avoid: true, s => Tree(s, trunk));
        using var _ = h;
        // Trunk radius 1 plus agent radius 0.6 makes 1.6 for a clean pass; the check leaves 0.1 of
        // slack.
        Assert.True(ClosestTo(h, agent, trunk) > 1f + 0.5f, "the agent brushed through the trunk");
        Assert.True(agent.Arrived);
    }

    [Fact]
    public void It_finds_the_gap_in_a_row_of_rocks_and_ignores_bodies_that_move()
    {
        var (h, agent) = Walk(avoid: true, scene =>
        {
            // Only x = 6 is left out. The rocks at 4 and 8 leave 4.9 to 7.1 open, so the centre of
            // an agent of radius 0.6 fits from 5.5 to 6.5; other neighbours are 0.2 apart, too
            // narrow to pass.
            for (var x = -12f; x <= 12f; x += 2f)
                if (MathF.Abs(x - 6f) > 1f) Tree(scene, new Vector3(x, 0, 10), 0.9f);
            // A body in the way is not an obstacle: it moves, and the physics sorts out the meeting.
            var wolf = scene.Create("Wolf");
            wolf.Transform.Position = new Vector3(0, 0, 4);
            wolf.AddComponent<RigidBody>().IsKinematic = true;
            wolf.AddComponent<CircleCollider>().Radius = 0.8f;
        });
        using var _ = h;
        // Remains NaN if the row is never crossed, and NaN fails the range check.
        var crossed = float.NaN;
        for (var t = 0f; t < 20f && !agent.Arrived; t += SceneHarness.FrameSeconds)
        {
            var before = agent.Transform.Position;
            h.Frames(1);
            if (before.Z < 10f && agent.Transform.Position.Z >= 10f) crossed = agent.Transform.Position.X;
        }
        Assert.True(agent.Arrived);
        Assert.InRange(crossed, 5.2f, 6.8f);
    }

    [Fact]
    public void A_stopped_agent_stands_and_resumes_toward_the_same_destination()
    {
        var (h, agent) = Walk(avoid: true);
        using var _ = h;
        h.Seconds(1f);
        agent.Stop();
        var held = agent.Transform.Position;
        h.Seconds(1f);
        Assert.Equal(held, agent.Transform.Position);
        agent.Resume();
        // The first second covered about 5 of the 20 m, so the remaining 15 need about 3 of these
        // 4 seconds.
        h.Seconds(4f);
        Assert.True(agent.Arrived);
    }
}
