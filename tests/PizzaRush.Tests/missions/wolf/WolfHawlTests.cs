/*
 * Checks howling in zones: when the control shows, and how many zones a level needs before it
 * completes. Zones places two of them, and HowlIn moves the wolf to one and holds H there;
 * completion is then awaited through the rig's flag, since it comes seconds after the howl.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Tests.Missions;

public sealed class WolfHawlTests
{
    /// <summary>
    /// The zones lie 60 m apart, so the wolf cannot stand in both at once.
    /// </summary>
    private static WolfRig Zones(int level) => new(level, (w, scene) =>
    {
        w.Zone(scene, new Vector3(0, 0, 40));
        w.Zone(scene, new Vector3(60, 0, 40));
    });

    private static void HowlIn(WolfRig w, WolfHawl zone)
    {
        w.Teleport(zone.Transform.Position);
        // These frames come before the key so that the zone has noticed the wolf when H goes down.
        w.Fx.Frames(3);
        w.Hold(Key.H, true);
        w.Fx.Frames(3);
        w.Hold(Key.H, false);
        w.Fx.Frames(1);
    }

    [Fact]
    public void The_howl_control_shows_only_while_the_wolf_is_in_a_zone()
    {
        using var w = Zones(3);
        var button = w.Gpm.howlButton!;
        w.Fx.Frames(2);
        Assert.False(button.ActiveSelf);
        // This is 2 m from the zone's centre and counts as inside; the later spot is 20 m from it
        // and counts as outside.
        w.Teleport(new Vector3(0, 0, 38));
        w.Fx.Frames(3);
        Assert.True(button.ActiveSelf);
        w.Teleport(new Vector3(0, 0, 20));
        w.Fx.Frames(3);
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void In_level_three_a_howl_in_a_zone_completes_the_level_three_seconds_later_and_the_howl_control_stays()
    {
        using var w = Zones(3);
        HowlIn(w, w.Zones[0]);
        // Read after HowlIn has run its closing frames, so the delay can measure slightly less
        // than three seconds.
        var howled = w.Fx.Time.time;
        Assert.True(w.Zones[0].oneTimeLevelCheck);
        w.Fx.FramesUntil(() => w.Completed, 400);
        Assert.InRange(w.Fx.Time.time - howled, 2.8f, 3.1f);
        Assert.True(w.Gpm.howlButton!.ActiveSelf);
    }

    [Fact]
    public void In_level_six_howling_twice_in_one_zone_completes_nothing_and_a_second_zone_completes_the_level()
    {
        using var w = Zones(6);
        HowlIn(w, w.Zones[0]);
        w.Fx.Seconds(3f);
        HowlIn(w, w.Zones[0]);
        // Longer than the three-second delay, so a completion wrongly set off by the repeat would
        // have arrived.
        w.Fx.Seconds(4f);
        Assert.True(GameConstants.firstObjectiveCleared);
        Assert.False(w.Completed);

        HowlIn(w, w.Zones[1]);
        w.Fx.FramesUntil(() => w.Completed, 400);
    }
}
