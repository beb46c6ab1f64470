/*
 * Checks which target the guide gives its arrow as objectives are finished and the wolf moves. The
 * objectives are ended by setting their flags directly, and a frame is run after each change so
 * the guide can choose again.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;

namespace PizzaRush.Tests.Missions;

public sealed class WolfGuideTests
{
    [Fact]
    public void The_arrow_points_at_the_nearest_thing_left_to_do_and_goes_when_the_wolf_is_on_it()
    {
        WolfGuide guide = null!;
        using var w = new WolfRig(6, (r, scene) =>
        {
            r.Zone(scene, new Vector3(0, 0, 40));
            r.Zone(scene, new Vector3(60, 0, 40));
            r.Bear(scene, new Vector3(-30, 0, 0), 90f, 5f);
            var arrow = scene.Create("Arrow", r.Root).AddComponent<MyLookAt>();
            guide = r.Root.AddComponent<WolfGuide>();
            (guide.wolf, guide.arrow, guide.zones, guide.bears) = (r.Root, arrow, [.. r.Zones], [.. r.Bears]);
        });
        // From the origin the bear is 30 m away, the first zone 40 m and the second about 72 m, so
        // they must be picked in that order.
        w.Fx.Frames(2);
        Assert.Equal(w.Bears[0].Transform, guide.arrow.target);
        w.Bears[0].bearDead = true;
        w.Fx.Frames(1);
        Assert.Equal(w.Zones[0].Transform, guide.arrow.target);
        w.Zones[0].oneTimeLevelCheck = true;
        w.Fx.Frames(1);
        Assert.Equal(w.Zones[1].Transform, guide.arrow.target);

        // Two metres from the zone the arrow hides; at 20 m, below, it has to come back.
        w.Teleport(new Vector3(58, 0, 40));
        w.Fx.Frames(1);
        Assert.False(guide.arrow.SceneObject.ActiveSelf);
        w.Teleport(new Vector3(40, 0, 40));
        w.Fx.Frames(1);
        Assert.True(guide.arrow.SceneObject.ActiveSelf);

        w.Zones[1].oneTimeLevelCheck = true;
        // The wolf is far from both zones here, so the arrow is hidden for want of a target and
        // not because one is close.
        w.Teleport(new Vector3(0, 0, -40));
        w.Fx.Frames(1);
        Assert.Null(guide.arrow.target);
        Assert.False(guide.arrow.SceneObject.ActiveSelf);
    }
}
