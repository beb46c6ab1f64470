/*
 * Checks that the wolf keeps its way when something interrupts its walk: a trunk in its path, a
 * pause, or a bite that holds its body still. The tests hold keys in a level 1 rig and read the
 * root's position, the controller's speed and the body's state. Speed is held by the controller
 * and also by the physics body, and the two can part while the body is kinematic.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Tests.Missions;

public sealed class WolfPlayerTests
{
    /// <summary>
    /// Offsets are metres from the wolf's line to the trunk's centre. Zero is a head-on meeting,
    /// where neither side is favoured, and 0.6 is twice the trunk's radius.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.02f)]
    [InlineData(0.15f)]
    [InlineData(-0.3f)]
    [InlineData(0.6f)]
    public void A_wolf_that_walks_into_a_trunk_glances_past_it_and_goes_on(float offset)
    {
        using var w = new WolfRig(1, (_, scene) =>
        {
            var trunk = scene.Create("Trunk");
            trunk.Transform.Position = new Vector3(offset, 0, 30);
            var post = trunk.AddComponent<CircleCollider>();
            post.Radius = 0.3f;
            post.Height = 8f;
            // Half the height, so that the post stands on the ground instead of reaching 4 m below
            // it.
            post.Center = new Vector3(0, 4f, 0);
        });
        w.Hold(Key.W, true);
        w.Fx.Seconds(3.5f);
        // The trunk stands at 30, so passing 40 means the wolf got round it and kept walking.
        Assert.True(w.Root.Transform.Position.Z > 40f, $"the wolf stopped at {w.Root.Transform.Position}");
    }

    [Fact]
    public void Letting_go_of_the_throttle_for_a_moment_costs_the_wolf_only_the_moment_of_coasting()
    {
        using var w = new WolfRig(1);
        w.Hold(Key.W, true);
        w.Fx.Seconds(3f);
        Assert.True(w.Wolf.Controller.Speed > 19f);
        // Standing (here over a pause) makes the body kinematic; walking on must not start again from a standstill.
        w.Hold(Key.W, false);
        // One frame with W released comes before the pause, so the wolf is already coasting when
        // the game stops.
        w.Fx.Frames(1);
        w.Gpm.pauseGame();
        w.Fx.Frames(10);
        w.Gpm.resumeGame();
        w.Fx.Frames(1);
        Assert.True(w.WolfBody.IsKinematic);
        w.Hold(Key.W, true);
        w.Fx.Frames(3);
        Assert.False(w.WolfBody.IsKinematic);
        // From over 19, losing less than 4 m/s fits brief coasting, while three frames from a
        // standstill could not reach 15. The body is checked as well because the controller could
        // keep its speed while the body, just released, stood still.
        Assert.True(w.Wolf.Controller.Speed > 15f, $"speed {w.Wolf.Controller.Speed}");
        Assert.True(w.WolfBody.Velocity.Length() > 15f, $"body speed {w.WolfBody.Velocity.Length()}");
    }

    [Fact]
    public void Walking_off_with_a_scratch_keeps_the_speed_gained_while_the_bite_held_the_body_kinematic()
    {
        using var w = new WolfRig(1);
        w.Hold(Key.W, true);
        w.Hold(Key.J, true);
        w.Fx.Seconds(0.7f);
        // At 0.7 s the bite still holds the body, yet the controller has been gaining speed from
        // W.
        Assert.True(w.WolfBody.IsKinematic);
        var gained = w.Wolf.Controller.Speed;
        Assert.True(gained > 8f, $"speed {gained}");
        w.Fx.Seconds(0.3f);
        Assert.False(w.WolfBody.IsKinematic);
        // A restart from zero on release would leave the speed below what was gained by 0.7 s.
        Assert.True(w.Wolf.Controller.Speed > gained, $"speed {w.Wolf.Controller.Speed} after {gained}");
    }
}
