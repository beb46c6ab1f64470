/*
 * Moves the player's car and a traffic car in and out of the first stop of level 1 and reads the
 * bar as game time passes. DrivingLevel1 builds the rig and hands the fixture to the test, which
 * disposes it; Teleport does every later move.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Gameplay;

/// <summary>The radial bar driven by real trigger volumes: the player's car and a traffic car as dynamic bodies.</summary>
public sealed class DeliveryBarTests
{
    private static readonly Vector3 Away = new(-500, 0, -500);

    private static (GameFixture Fx, GamePlayRig Rig, DestinationPoint Point) DrivingLevel1()
    {
        var fx = new GameFixture();
        // The bodies are added while the rig is being registered, and the traffic car starts far
        // off so that it touches no stop before a test brings it.
        var rig = GamePlayRig.Register(fx, r =>
        {
            r.Gpm.player.AddComponent<RigidBody>().FreezeRotation = true;
            r.TrafficCollider.SceneObject.AddComponent<RigidBody>().FreezeRotation = true;
            r.TrafficCollider.Transform.Position = Away;
        });
        GameConstants.activeLevel = 1;
        fx.Load("GamePlay").Frames(1).At(8.5f);
        return (fx, rig(), rig().Points[1][0]);
    }

    /// <summary>
    /// Clearing the motion after the move keeps speed from earlier frames from carrying the body
    /// off its new place.
    /// </summary>
    private static void Teleport(SceneObject obj, Vector3 to)
    {
        obj.Transform.Position = to;
        obj.GetComponent<RigidBody>()!.SetAtRest();
    }

    [Fact]
    public void Staying_fills_the_bar_in_10_s_and_leaving_hides_and_empties_it()
    {
        var (fx, rig, point) = DrivingLevel1();
        using var _ = fx;
        var car = rig.Gpm.player;
        Teleport(car, point.Transform.Position);
        fx.Seconds(5f);
        Assert.True(rig.Gpm.radialProgressBar.ActiveSelf);
        // Five of the ten seconds give about 0.5; the range leaves room for a few frames' delay.
        Assert.InRange(rig.Bar.FillAmount, 0.47f, 0.51f);

        Teleport(car, Away);
        fx.Seconds(0.1f);
        Assert.False(rig.Gpm.radialProgressBar.ActiveSelf);
        Assert.Equal(0f, rig.Bar.FillAmount);

        Teleport(car, point.Transform.Position);
        // 9.8 s and then 0.4 s more bracket the ten-second mark, counted afresh because leaving
        // emptied the bar.
        fx.Seconds(9.8f);
        Assert.True(point.SceneObject.ActiveSelf);
        fx.Seconds(0.4f);
        Assert.False(point.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Traffic_fills_nothing_and_its_leaving_empties_the_bar_under_the_player()
    {
        var (fx, rig, point) = DrivingLevel1();
        using var _ = fx;
        var traffic = rig.TrafficCollider.SceneObject;
        // The cars stand 2 m either side of the point, 4 m apart, so both can be inside together.
        Teleport(traffic, point.Transform.Position + new Vector3(2, 0, 0));
        fx.Seconds(1f);
        Assert.Equal(0f, rig.Bar.FillAmount);

        Teleport(rig.Gpm.player, point.Transform.Position - new Vector3(2, 0, 0));
        fx.Seconds(3f);
        Assert.InRange(rig.Bar.FillAmount, 0.25f, 0.31f);
        Teleport(traffic, Away);
        fx.Frames(2);
        Assert.InRange(rig.Bar.FillAmount, 0f, 0.01f);
        fx.Seconds(2f);
        Assert.True(rig.Gpm.radialProgressBar.ActiveSelf);
        // The player never left, so filling restarts from zero: 2 s of 10 is about 0.2.
        Assert.InRange(rig.Bar.FillAmount, 0.17f, 0.21f);
    }
}
