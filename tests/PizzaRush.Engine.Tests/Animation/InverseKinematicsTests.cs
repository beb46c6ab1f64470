/*
 * Checks the two-bone limb solver that Animator runs for a bound hand. Build makes a figure with a
 * hanging arm, binds it and adds a Reacher, which passes its target and weight to the animator in
 * the inverse-kinematics pass. Tests change the Reacher's fields, run frames through the harness
 * and read the joints' positions or rotations. The solver must work from the animated pose in each
 * frame, not from its own last result, and several tests guard that.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Animation;

public class InverseKinematicsTests
{
    /// <summary>Sets the right-hand goal in the inverse-kinematics pass, as a game behaviour would.</summary>
    private sealed class Reacher : Behaviour
    {
        public Vector3 target;
        public float weight = 1f;
        public Animator anim = null!;

        /// <summary>
        /// Sends weight and target again on every pass, so a field changed between frames counts
        /// from the next frame on.
        /// </summary>
        public override void OnAnimatorIK(int layer)
        {
            anim.SetIKPositionWeight(IKGoal.RightHand, weight);
            anim.SetIKPosition(IKGoal.RightHand, target);
        }
    }

    /// <summary>An arm hanging from a shoulder 1.5 m up: 0.3 m to the elbow, 0.3 m more to the hand.</summary>
    private sealed class Arm
    {
        /// <summary>
        /// Filled in by Build while the scene is set up, so the tests can read them before the
        /// first frame.
        /// </summary>
        public Transform Shoulder = null!, Elbow = null!, Hand = null!;
        public Reacher Reacher = null!;
        public SceneHarness Harness = null!;
    }

    /// <summary>
    /// The extra step runs last, when the limb is bound and the Reacher is in place, and gets the
    /// shoulder so that it can add to the finished figure.
    /// </summary>
    private static Arm Build(Action<Scene, Transform>? extra = null)
    {
        var arm = new Arm();
        arm.Harness = SceneHarness.With(scene =>
        {
            var figure = scene.Create("Figure");
            var shoulder = scene.Create("Shoulder", figure);
            shoulder.Transform.LocalPosition = new Vector3(0, 1.5f, 0);
            var elbow = scene.Create("Elbow", shoulder);
            elbow.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
            var hand = scene.Create("Hand", elbow);
            hand.Transform.LocalPosition = new Vector3(0, -0.3f, 0);
            // The last argument is the bend hint: the elbow should point backwards, toward -Z.
            var anim = figure.AddComponent<Animator>().BindLimb(IKGoal.RightHand, shoulder.Transform, elbow.Transform, hand.Transform, -Vector3.UnitZ);
            arm.Reacher = figure.AddComponent<Reacher>();
            arm.Reacher.anim = anim;
            (arm.Shoulder, arm.Elbow, arm.Hand) = (shoulder.Transform, elbow.Transform, hand.Transform);
            extra?.Invoke(scene, shoulder.Transform);
        });
        return arm;
    }

    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-3f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    [Theory]
    [InlineData(0.2f, 1.1f, 0.3f)]
    [InlineData(-0.1f, 1.3f, 0.25f)]
    [InlineData(0f, 1.5f, -0.4f)]
    public void Weight_one_puts_the_hand_on_a_reachable_target_keeping_both_bone_lengths(float x, float y, float z)
    {
        // The targets lie about 0.54, 0.34 and 0.4 m from the shoulder, within the arm's full
        // reach of 0.6 m.
        var arm = Build();
        using var _ = arm.Harness;
        arm.Reacher.target = new Vector3(x, y, z);
        arm.Harness.Frames(1);
        Near(arm.Reacher.target, arm.Hand.Position);
        Assert.Equal(0.3f, Vector3.Distance(arm.Shoulder.Position, arm.Elbow.Position), 3);
        Assert.Equal(0.3f, Vector3.Distance(arm.Elbow.Position, arm.Hand.Position), 3);
    }

    [Fact]
    public void The_elbow_bends_toward_the_hint()
    {
        var arm = Build();
        using var _ = arm.Harness;
        arm.Reacher.target = new Vector3(0, 1.1f, 0.3f);
        arm.Harness.Frames(1);
        // Compared with the middle of the shoulder-hand line, not with z = 0. The hand is 0.5 m
        // away, so the elbow sits about 0.17 m off the line, which puts it near z = 0.02 against
        // 0.15 for the middle.
        var line = Vector3.Lerp(arm.Shoulder.Position, arm.Hand.Position, 0.5f);
        Assert.True(arm.Elbow.Position.Z < line.Z - 0.05f, $"elbow at {arm.Elbow.Position}");
    }

    [Fact]
    public void Weight_zero_leaves_the_pose_as_it_was()
    {
        var arm = Build();
        using var _ = arm.Harness;
        // Turned by hand away from the built pose, so a solver that wrote its own or the rest pose
        // at weight 0 would be noticed.
        arm.Shoulder.LocalEulerAngles = new Vector3(-40, 0, 0);
        var (shoulder, elbow) = (arm.Shoulder.LocalRotation, arm.Elbow.LocalRotation);
        arm.Reacher.target = new Vector3(0.3f, 1.2f, 0.2f);
        arm.Reacher.weight = 0f;
        arm.Harness.Frames(3);
        Assert.Equal(shoulder, arm.Shoulder.LocalRotation);
        Assert.Equal(elbow, arm.Elbow.LocalRotation);
    }

    [Fact]
    public void A_target_out_of_reach_gets_the_arm_stretched_straight_toward_it()
    {
        var arm = Build();
        using var _ = arm.Harness;
        arm.Reacher.target = new Vector3(0, 1.5f, 5f);
        arm.Harness.Frames(1);
        // Both bones in line reach 0.3 + 0.3 = 0.6 m toward the target. The tolerance is wider
        // than elsewhere, so the arm may stay very slightly bent.
        Near(new Vector3(0, 1.5f, 0.6f), arm.Hand.Position, 0.01f);
    }

    [Fact]
    public void A_half_weight_stops_half_way_and_stays_there_frame_after_frame()
    {
        var arm = Build();
        using var _ = arm.Harness;
        var hanging = arm.Hand.Position;
        arm.Reacher.target = new Vector3(0, 1.3f, 0.4f);
        arm.Reacher.weight = 0.5f;
        arm.Harness.Frames(1);
        // From the hanging hand at (0, 0.9, 0) to the target at (0, 1.3, 0.4), half way is (0,
        // 1.1, 0.2).
        var halfWay = Vector3.Lerp(hanging, arm.Reacher.target, 0.5f);
        Near(halfWay, arm.Hand.Position);
        // If a frame started from the last solved pose, the hand would cover half the rest each
        // time and all but reach the target after 20 frames.
        arm.Harness.Frames(20);
        Near(halfWay, arm.Hand.Position);
    }

    [Fact]
    public void Dropping_the_weight_back_to_zero_returns_the_arm_to_its_animated_pose()
    {
        var arm = Build();
        using var _ = arm.Harness;
        var hanging = arm.Hand.Position;
        arm.Reacher.target = new Vector3(0.2f, 1.4f, 0.3f);
        arm.Harness.Frames(2);
        // No clip drives this arm, so nothing but the animator can put the joints back.
        arm.Reacher.weight = 0f;
        arm.Harness.Frames(1);
        Near(hanging, arm.Hand.Position);
    }

    [Fact]
    public void A_swinging_clip_is_overridden_every_frame_while_the_weight_is_one()
    {
        // The clip is added to the figure, the shoulder's parent, and its track finds the shoulder
        // by name from there.
        var arm = Build((scene, shoulder) =>
        {
            var clips = shoulder.SceneObject.Parent!.AddComponent<ClipAnimation>();
            clips.Add(new AnimationClip("swing", 1f,
                [new AnimationTrack("Shoulder", [Keyframe.At(0, Vector3.Zero, new(-30, 0, 0)), Keyframe.At(0.5f, Vector3.Zero, new(30, 0, 0)), Keyframe.At(1, Vector3.Zero, new(-30, 0, 0))]) { DrivesPosition = false }])
            { Loop = true });
            clips.PlayOnEnable = "swing";
        });
        using var _ = arm.Harness;
        arm.Reacher.target = new Vector3(0.1f, 1.2f, 0.35f);
        for (var i = 0; i < 40; i++)
        {
            arm.Harness.Frames(1);
            // Checked after every frame because the clip keeps turning the shoulder: the hand is
            // on the target only if the solver runs after the clip.
            Near(arm.Reacher.target, arm.Hand.Position);
        }
        arm.Reacher.weight = 0f;
        arm.Harness.Frames(15);
        // Left to the clip, the shoulder swings again and the elbow, which no clip drives, is straight as it was built.
        Assert.True(MathF.Abs(Quaternion.Dot(Quaternion.Identity, arm.Elbow.LocalRotation)) > 0.99999f, $"elbow {arm.Elbow.LocalEulerAngles}");
        var before = arm.Hand.Position;
        arm.Harness.Frames(20);
        Assert.True(Vector3.Distance(before, arm.Hand.Position) > 0.1f);
    }

    [Fact]
    public void A_limb_switched_off_is_left_as_it_is()
    {
        var arm = Build();
        using var _ = arm.Harness;
        arm.Reacher.target = new Vector3(0.2f, 1.1f, 0.3f);
        // The Reacher sits on the figure and still asks for weight 1, so it is the inactive
        // shoulder that stops the solver.
        arm.Shoulder.SceneObject.SetActive(false);
        var (shoulder, elbow) = (arm.Shoulder.LocalRotation, arm.Elbow.LocalRotation);
        arm.Harness.Frames(2);
        Assert.Equal(shoulder, arm.Shoulder.LocalRotation);
        Assert.Equal(elbow, arm.Elbow.LocalRotation);
        arm.Shoulder.SceneObject.SetActive(true);
        arm.Harness.Frames(1);
        // Switching the arm on again is enough: the binding is kept and the next frame solves it.
        Near(arm.Reacher.target, arm.Hand.Position);
    }

    [Fact]
    public void A_limb_whose_joints_do_not_hang_from_each_other_is_refused_by_name()
    {
        using var harness = SceneHarness.With(scene =>
        {
            var figure = scene.Create("Figure");
            var a = scene.Create("A", figure);
            // A and B are siblings while C hangs from B, so one broken link is enough for a
            // refusal.
            var b = scene.Create("B", figure);
            var c = scene.Create("C", b);
            var error = Assert.Throws<ArgumentException>(() =>
                figure.AddComponent<Animator>().BindLimb(IKGoal.LeftHand, a.Transform, b.Transform, c.Transform, Vector3.UnitZ));
            // The message names the joints in the order they were passed, which shows whoever
            // builds a figure which limb is wrong.
            Assert.Contains("'A', 'B', 'C'", error.Message);
        });
    }
}
