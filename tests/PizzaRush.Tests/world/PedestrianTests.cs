/*
 * Tests single pedestrians and figures in small scenes of their own: dodging the player's car,
 * striding in time with their movement, holding targets with their hands and dropping detail with
 * distance. Each test builds its scene in a registered callback, loads it, then steps the frames
 * and reads transforms and clip state. The helpers at the end serve the hand test, which compares
 * a figure using IKHandling with a twin that has none.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.Models;
using PizzaRush.Scenes.Walkers;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.World;

public sealed class PedestrianTests
{
    [Fact]
    public void The_players_car_drives_through_a_walker_at_speed_and_the_walker_hops_off_its_line()
    {
        using var fx = new GameFixture();
        PlayerVehicle car = null!;
        MyWayPoint walker = null!;
        fx.Register("Street", scene =>
        {
            car = VehicleBuilder.Car(scene);
            // The car starts at rest 40 units back, which gives it room to pick up speed before it
            // reaches the walker's line at z 0.
            car.Root.Transform.Position = new Vector3(0, 0, -40);
            car.Root.SetActive(true);
            // Walking across the car's way, timed to be right in front of it.
            walker = PedestrianBuilder.Build(scene, scene.Create("Figures"), scene.Create("Paths"), "Walker",
                [new Vector3(-4, 0, 0), new Vector3(6, 0, 0)], WalkMode.Forward, 1.3f, PedestrianLook.Pick(1), new Vector3(-4, 0, 0),
                scene.Create("Watch").AddComponent<VehicleWatch>());
        }).Load("Street");
        fx.Game.Input.HoldAxis("Vertical", 1f);
        // Steering is held at zero so that the car keeps to x 0 and any sideways gap comes from
        // the walker.
        fx.Game.Input.HoldAxis("Horizontal", 0f);
        var body = car.Root.GetComponent<RigidBody>()!;
        var closest = float.MaxValue;
        var slowest = float.MaxValue;
        var fastestHop = 0f;
        var lastX = walker.Transform.Position.X;
        while (car.Root.Transform.Position.Z < 20f)
        {
            fx.Frames(1);
            // Without this limit a car that stopped short of z 20 would keep the loop running for
            // ever.
            Assert.True(fx.Time.time < 10f, $"the car is stuck at {car.Root.Transform.Position}");
            var car2d = car.Root.Transform.Position with { Y = 0 };
            // The sideways gap counts only while the car is within 2.5 units of the walker along
            // the road, that is, while it is going by.
            if (MathF.Abs(car2d.Z - walker.Transform.Position.Z) < 2.5f) closest = MathF.Min(closest, MathF.Abs(walker.Transform.Position.X - car2d.X));
            // Speeds before z -8 are left out because the car is still pulling away from rest.
            if (car2d.Z > -8f) slowest = MathF.Min(slowest, body.Velocity.Length());
            // The change in x over one frame times 60 gives units a second. Walking makes 1.3, so
            // a value above 4 can only come from a hop.
            fastestHop = MathF.Max(fastestHop, MathF.Abs(walker.Transform.Position.X - lastX) * 60f);
            lastX = walker.Transform.Position.X;
        }
        Assert.True(slowest > 15f, $"the car slowed to {slowest} m/s");
        Assert.True(closest > 1.2f, $"the walker stood {closest} m from the car's middle as it went by");
        Assert.True(fastestHop > 4f, $"the walker never hopped ({fastestHop} m/s at most)");
    }

    [Fact]
    public void A_walker_strides_while_it_moves_in_time_with_its_speed_and_stands_at_rest_once_it_stops()
    {
        using var fx = new GameFixture();
        MyWayPoint walker = null!;
        fx.Register("Walk", scene => walker = PedestrianBuilder.Build(scene, scene.Create("Figures"), scene.Create("Paths"), "Walker",
            [new Vector3(0, 0, 4)], WalkMode.Forward, 1.3f, PedestrianLook.Pick(2), Vector3.Zero)).Load("Walk");
        var clips = walker.GetComponent<ClipAnimation>()!;
        // The only waypoint is 4 units off, about 3 seconds at 1.3, so the walker is still on its
        // way through this second and the 60 frames sampled below.
        fx.Seconds(1f);
        Assert.Equal(FigureClips.Walk, clips.CurrentClip);
        // The clip plays at its normal rate when the walker moves at 1.3.
        Assert.Equal(1f, clips.Speed(FigureClips.Walk), 2);
        var leg = walker.Transform.Find(FigureModel.LegL)!;
        var swing = new List<float>();
        for (var i = 0; i < 60; i++)
        {
            fx.Frames(1);
            // Signed angles are needed as the leg swings through zero: 350 has to count as -10, or
            // the range would come out near 360.
            swing.Add(EulerAngles.Signed(leg.LocalEulerAngles.X));
        }
        Assert.InRange(swing.Max() - swing.Min(), 40f, 60f);

        // Six seconds have now gone by, twice what the walk needs, so the walker has arrived and
        // the leg must be back at rest.
        fx.Seconds(4f);
        Assert.False(walker.go);
        Assert.NotEqual(FigureClips.Walk, clips.CurrentClip);
        Assert.Equal(0f, EulerAngles.Signed(leg.LocalEulerAngles.X), 2);
    }

    [Fact]
    public void A_figure_with_IKHandling_at_weight_one_holds_its_targets_and_at_weight_zero_moves_as_its_twin_without_it()
    {
        using var fx = new GameFixture();
        SceneObject holder = null!, twin = null!;
        IKHandling hands = null!;
        fx.Register("Hold", scene =>
        {
            (holder, twin) = (Walking(scene, "Holder", 0), Walking(scene, "Twin", 3));
            FigureModel.Rig(holder);
            hands = holder.AddComponent<IKHandling>();
            var bag = scene.Create("Bag", holder);
            // The bag is a child of the holder and the handles are children of the bag, so the
            // targets keep their place relative to the figure.
            bag.Transform.LocalPosition = new Vector3(0, 1.05f, 0.3f);
            (hands.IKLeftTarget, hands.IKRightTarget) = (Handle(scene, bag, -0.13f), Handle(scene, bag, 0.13f));
        }).Load("Hold");
        var (left, right) = (Hand(holder, FigureModel.ArmL, FigureModel.ElbowL, FigureModel.HandL), Hand(holder, FigureModel.ArmR, FigureModel.ElbowR, FigureModel.HandR));
        // The Walk clip goes on swinging the arms, so the hands have to be brought back to the
        // targets in every one of these frames.
        for (var i = 0; i < 90; i++)
        {
            fx.Frames(1);
            Assert.True(Vector3.Distance(hands.IKLeftTarget.Position, left.Position) < 1e-3f, $"left hand at {left.Position}");
            Assert.True(Vector3.Distance(hands.IKRightTarget.Position, right.Position) < 1e-3f, $"right hand at {right.Position}");
        }

        hands.IKWeight = 0f;
        // Lets the new weight take effect before the poses are compared.
        fx.Frames(2);
        var twinRight = Hand(twin, FigureModel.ArmR, FigureModel.ElbowR, FigureModel.HandR);
        // Both figures stride on the spot, so this offset stays the same and one reading serves
        // the whole loop.
        var offset = twin.Transform.Position - holder.Transform.Position;
        for (var i = 0; i < 30; i++)
        {
            fx.Frames(1);
            Assert.True(Vector3.Distance(right.Position + offset, twinRight.Position) < 1e-3f, $"{right.Position + offset} against {twinRight.Position}");
        }
    }

    [Fact]
    public void Far_from_the_camera_a_walker_stops_striding_then_is_not_drawn_and_walks_on_all_the_same()
    {
        using var fx = new GameFixture();
        MyWayPoint walker = null!;
        Transform eye = null!;
        fx.Register("Far", scene =>
        {
            eye = scene.Create("Eye").Transform;
            eye.SceneObject.AddComponent<Camera>();
            // The waypoint is 200 units away, so the walker cannot arrive and stop during the
            // test.
            walker = PedestrianBuilder.Build(scene, null, null, "Walker", [new Vector3(0, 0, 200)], WalkMode.Forward, 1.3f,
                PedestrianLook.Pick(4), Vector3.Zero, scene.Create("Watch").AddComponent<VehicleWatch>());
        }).Load("Far");
        var clips = walker.GetComponent<ClipAnimation>()!;
        var torso = walker.Transform.Find("Torso")!.SceneObject;
        var shoe = walker.Transform.Find(FigureModel.Details[0])!.SceneObject;
        fx.Seconds(1f);
        Assert.True(clips.Enabled && torso.ActiveInHierarchy && shoe.ActiveInHierarchy);

        // The walker has gone little more than a unit, so the camera is now about 51 units away.
        // At this range only the small details are hidden; at about 91 the clip stops too, and at
        // about 151 the body goes.
        eye.Position = new Vector3(0, 0, -50);
        fx.Frames(2);
        Assert.True(clips.Enabled && torso.ActiveInHierarchy);
        Assert.False(shoe.ActiveInHierarchy);
        eye.Position = new Vector3(0, 0, -90);
        fx.Frames(2);
        Assert.False(clips.Enabled);
        Assert.True(torso.ActiveInHierarchy);
        eye.Position = new Vector3(0, 0, -150);
        fx.Frames(2);
        Assert.False(torso.ActiveInHierarchy);
        var at = walker.Transform.Position;
        fx.Seconds(1f);
        // One second at 1.3 must still carry the hidden walker more than a unit: distance switches
        // off drawing and animation, not walking.
        Assert.True(walker.Transform.Position.Z > at.Z + 1f);

        // Ten units behind the walker, close enough for clip, body and shoes to come back, so each
        // cut must be undone on approach.
        eye.Position = walker.Transform.Position + new Vector3(0, 2, -10);
        fx.Frames(2);
        Assert.True(clips.Enabled && torso.ActiveInHierarchy && shoe.ActiveInHierarchy);
    }

    /// <summary>
    /// Makes a figure that plays the Walk clip but has no path, so it stays where it is put. Holder
    /// and twin both come from here, which keeps their poses comparable.
    /// </summary>
    private static SceneObject Walking(Scene scene, string name, float x)
    {
        var figure = FigureModel.Build(scene, null, Palette.CourierShirt, Palette.Skin, name);
        figure.Transform.Position = new Vector3(x, 0, 0);
        var clips = FigureClips.AddTo(figure);
        clips.PlayOnEnable = FigureClips.Walk;
        return figure;
    }

    private static Transform Handle(Scene scene, SceneObject bag, float x)
    {
        var handle = scene.Create("Handle", bag);
        handle.Transform.LocalPosition = new Vector3(x, 0, 0);
        return handle.Transform;
    }

    /// <summary>
    /// Follows the joints from arm to elbow to hand by name; a wrong name gives null, which shows
    /// up when the position is first read.
    /// </summary>
    private static Transform Hand(SceneObject figure, string arm, string elbow, string hand) => figure.Transform.Find($"{arm}/{elbow}/{hand}")!;
}
