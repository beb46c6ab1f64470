/*
 * Tests the distance readout at three levels: DistanceReading rounds a distance to a step and
 * formats it, TargetDistance.Metres measures the way, and the TargetDistance panel updates its
 * text in a small scene. The panel test is one sequence, each stage starting from the reading the
 * previous one left.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Hud;

public sealed class DistanceReadingTests
{
    /// <summary>
    /// Up to about 20 m the value rounds to whole metres, beyond that to the nearest 5: 22.4 gives
    /// 20 and 23 gives 25. Negative input reads 0 and huge input stops at 2000.
    /// </summary>
    [Theory]
    [InlineData(-3f, "0 m")]
    [InlineData(0.4f, "0 m")]
    [InlineData(3.6f, "4 m")]
    [InlineData(19.4f, "19 m")]
    [InlineData(19.6f, "20 m")]
    [InlineData(22.4f, "20 m")]
    [InlineData(23f, "25 m")]
    [InlineData(723f, "725 m")]
    [InlineData(99999f, "2000 m")]
    public void Near_a_stop_the_reading_counts_metres_and_farther_out_steps_of_five(float metres, string shown) =>
        Assert.Equal(shown, DistanceReading.Text(DistanceReading.Step(metres)));

    /// <summary>
    /// 18 m is 59.1 ft and reads 59, but 19 m is 62.3 ft and reads 60, in steps of ten by then. 300
    /// m is 984 ft and stays in feet, while 305 m is just over 1000 ft and reads in miles.
    /// </summary>
    [Theory]
    [InlineData(-3f, "0 ft")]
    [InlineData(3f, "10 ft")]
    [InlineData(18f, "59 ft")]
    [InlineData(19f, "60 ft")]
    [InlineData(100f, "330 ft")]
    [InlineData(300f, "980 ft")]
    [InlineData(305f, "0.2 mi")]
    [InlineData(805f, "0.5 mi")]
    [InlineData(99999f, "1.3 mi")]
    public void With_mph_the_reading_counts_feet_near_a_stop_and_tenths_of_a_mile_far_off(float metres, string shown) =>
        Assert.Equal(shown, DistanceReading.Text(DistanceReading.Step(metres, SpeedUnit.Mph)));

    [Fact]
    public void Switching_units_changes_the_reading_though_the_number_stays()
    {
        // The distance is zero in both units, yet the steps must differ, so comparing steps alone
        // reveals a unit switch.
        Assert.NotEqual(DistanceReading.Step(0f, SpeedUnit.Kmh), DistanceReading.Step(0f, SpeedUnit.Mph));
    }

    [Fact]
    public void Without_a_route_or_close_by_the_distance_is_the_straight_line_on_the_ground()
    {
        var from = new Vector3(0, 5, 0);
        // The 5 m height difference is left out: sides 3 and 4 give 5, where the full 3D distance
        // would be about 7.07.
        Assert.Equal(5f, TargetDistance.Metres(null, from, new Vector3(3, 0, 4)), 3);
        Assert.Equal(50f, TargetDistance.Metres(null, from, new Vector3(30, 0, 40)), 3);
    }

    [Fact]
    public void The_panel_counts_over_to_a_new_way_holds_while_the_target_is_replaced_and_says_when_none_is_left()
    {
        using var fx = new GameFixture();
        TargetDistance panel = null!;
        SceneObject vehicle = null!, goal = null!;
        MyLookAt arrow = null!;
        fx.Register("Street", scene =>
        {
            vehicle = scene.Create("Vehicle");
            arrow = scene.Create("Arrow", vehicle).AddComponent<MyLookAt>();
            goal = scene.Create("Goal");
            goal.Transform.Position = new Vector3(0, 0, 12.2f);
            arrow.target = goal.Transform;
            panel = scene.Create("Panel").AddComponent<TargetDistance>();
            (panel.vehicles, panel.arrows, panel.text) = ([vehicle], [arrow], panel.SceneObject.AddComponent<Text>());
        }).Load("Street").Frames(1);
        Assert.Equal("12 m", panel.text.Value);

        // The way there got 60 m longer at once: the reading runs up to it rather than jump.
        vehicle.Transform.Position = new Vector3(0, 0, -47.8f);
        fx.Frames(1);
        // The way is now 47.8 + 12.2 = 60 m, but one frame moves the reading only from 12 to 13.
        Assert.Equal("13 m", panel.text.Value);
        fx.Seconds(1.2f);
        Assert.Equal("60 m", panel.text.Value);

        // The target gone for a moment (cleared, its successor not yet chosen): the reading stays.
        goal.Destroy();
        fx.Frames(2);
        Assert.Equal("60 m", panel.text.Value);

        // Unlike the destroyed goal, which the arrow still referred to, a null target means none
        // is left, so the held reading gives way to NoTarget.
        arrow.target = null;
        fx.Frames(1);
        Assert.Equal(TargetDistance.NoTarget, panel.text.Value);
    }
}
