/*
 * Plays the truck arm's pick and drop clips over real frames and checks where they carry a bin.
 * Parked builds a turned, shifted truck with the bin on its seat, and Local brings world points
 * back into the truck's space, so the expected numbers don't depend on where the truck stands. The
 * drop is checked from the raised pose the pick leaves, so the two halves must run in this order.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Models;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>The truck model's arm and its clips, with a bin standing at the seat the grab reaches.</summary>
public sealed class TruckArmTests
{
    private static (GameFixture Fx, SceneObject Truck, Animator Arm, SceneObject Bin) Parked()
    {
        var fx = new GameFixture();
        SceneObject truck = null!, bin = null!;
        Animator arm = null!;
        fx.Register("Yard", scene =>
        {
            truck = TruckModel.Build(scene, null);
            truck.Transform.Position = new Vector3(5, 0, -3);
            truck.Transform.LocalEulerAngles = new Vector3(0, 30, 0);
            arm = TruckArmClips.AddTo(truck, "");
            bin = BinModel.Build(scene, null);
            // The truck's position and rotation must already be set here, since the seat is given
            // in truck space and turned into a world point.
            bin.Transform.Position = truck.Transform.TransformPoint(TruckModel.BinSeat);
            bin.Transform.Rotation = truck.Transform.Rotation;
        });
        fx.Load("Yard").Frames(1);
        return (fx, truck, arm, bin);
    }

    private static Vector3 Local(SceneObject truck, Vector3 world) => truck.Transform.InverseTransformPoint(world);

    [Fact]
    public void The_grab_closes_on_the_bin_where_it_stands_lifts_it_upside_down_over_the_hopper_and_sets_it_back()
    {
        var (fx, truck, arm, bin) = Parked();
        using var _ = fx;
        var hooks = truck.Transform.Find(TruckModel.Hooks)!;
        // The grab is at the bin's inner face, at the height it holds a bin.
        var grab = Local(truck, hooks.Position);
        var seat = TruckModel.BinSeat;
        Assert.Equal(seat.X - BinModel.Depth / 2f, grab.X, 0.01f);
        Assert.Equal(BinModel.GrabHeight, grab.Y, 0.01f);
        Assert.Equal(seat.Z, grab.Z, 0.01f);

        // The bin has no motion of its own in this test: as a child of the hooks it goes where the
        // clips take them.
        bin.Transform.SetParent(hooks);
        arm.SetBool("isPick", true);
        fx.Seconds(TruckArmClips.PickLength);
        var tipped = Local(truck, bin.Transform.Position);
        var mouth = Local(truck, bin.Transform.TransformPoint(new Vector3(0, BinModel.Height, 0)));
        // An up Y below -0.95 means within about 18 degrees of fully upside down.
        Assert.True(bin.Transform.Up.Y < -0.95f, $"the bin's up is {bin.Transform.Up}");
        Assert.InRange(mouth.X, -1.0f, 1.0f);
        Assert.InRange(mouth.Y, 3.3f, 3.9f);
        Assert.InRange(mouth.Z, TruckModel.HopperZ - 0.6f, TruckModel.HopperZ + 0.6f);
        // The mouth is the top of the standing bin, so the base ending above it confirms the tip.
        Assert.True(tipped.Y > mouth.Y);
        fx.Frames(10);
        Assert.True(bin.Transform.Find(BinModel.Lid)!.LocalEulerAngles.Z > 60f, "the lid hangs open");

        arm.SetBool("isDrop", true);
        fx.Seconds(TruckArmClips.DropLength);
        Assert.True(Vector3.Distance(seat, Local(truck, bin.Transform.Position)) < 0.01f, $"back at {Local(truck, bin.Transform.Position)}");
        Assert.True(bin.Transform.Up.Y > 0.999f);
        Assert.Equal(TruckModel.FingerOpen, truck.Transform.Find(TruckModel.FingerR)!.LocalPosition.Z, 0.001f);
    }
}
