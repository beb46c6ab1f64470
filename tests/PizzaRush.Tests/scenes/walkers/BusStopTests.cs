/*
 * Builds a bus stop alone in a scene with a camera near it, and follows its two groups of four
 * children as they change places on the bus twice. It then moves the camera away and back to see
 * the stop pause and resume. Each wait starts from the state the one before it left, so the steps
 * can't be reordered.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Walkers;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.Walkers;

public sealed class BusStopTests
{
    [Fact]
    public void The_stop_carries_its_references_and_the_children_take_turns_going_into_and_coming_out_of_the_bus()
    {
        using var fx = new GameFixture();
        KidsAnimations kids = null!;
        Transform eye = null!;
        fx.Register("Stop", scene =>
        {
            var stop = BusStopBuilder.Build(scene, scene.Create("PassersBy"), scene.Create("Watch").AddComponent<VehicleWatch>());
            kids = stop.GetComponent<KidsAnimations>()!;
            eye = scene.Create("Eye").AddComponent<Camera>().Transform;
            eye.Position = stop.Transform.Position + new Vector3(0, 10, -60);
        }).Load("Stop");
        Assert.Equal(4, kids.startingPoints.Count);
        Assert.Equal(4, kids.kidsGoingInBus.Count);
        Assert.Equal(4, kids.kidsComingOutOfBus.Count);
        Assert.Equal(4, kids.paths.Count);
        Assert.NotNull(kids.busCam.GetComponent<Camera>());
        Assert.False(kids.busCam.ActiveSelf);

        // The end of the first path serves as the bus door. Near the end of the test, the first
        // child must be more than 10 m from it, so it really walked away after coming out.
        var door = kids.paths[0].PointAt(kids.paths[0].Length);
        var (first, second) = (kids.kidsGoingInBus, kids.kidsComingOutOfBus);
        fx.Frames(1);
        Assert.All(second, static kid => Assert.False(kid.ActiveSelf));
        // Everyone waiting goes in, then everyone inside comes out to the starting points.
        fx.FramesUntil(() => first.All(static kid => !kid.ActiveSelf), 60 * 60);
        // Being active is not enough, as a child is active from the moment it steps out. Its
        // follower must also have reached the end before the positions are compared.
        fx.FramesUntil(() => second.All(static kid => kid.ActiveSelf && kid.GetComponent<SplinePathFollower>()!.ReachedEnd), 60 * 60);
        for (var k = 0; k < 4; k++)
            Assert.True(Vector3.Distance(second[k].Transform.Position, kids.startingPoints[k].Transform.Position) < 0.2f);
        // Next round those who came out go back in and the others come out.
        fx.FramesUntil(() => second.All(static kid => !kid.ActiveSelf), 60 * 60);
        fx.FramesUntil(() => first.All(static kid => kid.ActiveSelf && kid.GetComponent<SplinePathFollower>()!.ReachedEnd), 60 * 60);
        Assert.True(Vector3.Distance(first[0].Transform.Position, door) > 10f);

        // Nobody near: the stop holds still, children and round alike, and goes on when someone comes.
        fx.FramesUntil(() => second.Any(static kid => kid.ActiveSelf && !kid.GetComponent<SplinePathFollower>()!.ReachedEnd));
        // The wait above guarantees a child in mid-walk. With everyone standing, unchanged
        // positions would prove nothing.
        eye.Position += new Vector3(0, 0, -300);
        fx.Frames(1);
        // Taken one frame after the camera moved, so that the stop has had an update with it far
        // away.
        var held = second.Select(static kid => kid.Transform.Position).ToArray();
        fx.Seconds(5f);
        Assert.Equal(held, second.Select(static kid => kid.Transform.Position));
        eye.Position += new Vector3(0, 0, 300);
        fx.Seconds(1f);
        Assert.NotEqual(held, second.Select(static kid => kid.Transform.Position));
    }
}
