using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.PoseRig;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The bear's clips and the animator that picks them from its parameters: "idle" (swaying, head
/// low), "run" (a lumbering gallop; "isRun"), "attack" (rearing up and swiping with each paw in
/// turn; "isAttack") and "death" (down on its side for good; "isDead"). Letting go of the chase
/// ("isRun" false) goes back to "idle".
/// </summary>
public static class BearClips
{
    public const string Idle = "idle", Run = "run", Attack = "attack", Death = "death";

    public static readonly PoseRig Rig = new(
        ("", Vector3.Zero, Vector3.Zero),
        (BearModel.Body, Vector3.Zero, new Vector3(0, BearModel.BodyHeight, 0)),
        (BearModel.Neck, new Vector3(12, 0, 0), null),
        (BearModel.Head, new Vector3(-8, 0, 0), null),
        (BearModel.Jaw, Vector3.Zero, null),
        (BearModel.Leg("FL"), Vector3.Zero, null), (BearModel.Knee("FL"), Vector3.Zero, null),
        (BearModel.Leg("FR"), Vector3.Zero, null), (BearModel.Knee("FR"), Vector3.Zero, null),
        (BearModel.Leg("BL"), Vector3.Zero, null), (BearModel.Knee("BL"), Vector3.Zero, null),
        (BearModel.Leg("BR"), Vector3.Zero, null), (BearModel.Knee("BR"), Vector3.Zero, null));

    private static readonly int Root = Rig.IndexOf(""), Body = Rig.IndexOf(BearModel.Body), Neck = Rig.IndexOf(BearModel.Neck),
        Head = Rig.IndexOf(BearModel.Head), Jaw = Rig.IndexOf(BearModel.Jaw);
    private static readonly int[] Hips = BearModel.Legs.Select(l => Rig.IndexOf(BearModel.Leg(l))).ToArray();
    private static readonly int[] Knees = BearModel.Legs.Select(l => Rig.IndexOf(BearModel.Knee(l))).ToArray();
    private const int FL = 0, FR = 1, BL = 2, BR = 3;

    public static readonly AnimationClip IdleClip = Rig.Clip(Idle, 3f, 24, Sway, loop: true);
    public static readonly AnimationClip RunClip = Rig.Clip(Run, 0.62f, 16, Lumber, loop: true);
    public static readonly AnimationClip AttackClip = Rig.Clip(Attack, 1.1f, 22, RearAndSwipe, loop: true);
    public static readonly AnimationClip DeathClip = Rig.Clip(Death, 1.4f, 24, Fall, holdsLastPose: true);

    /// <summary>
    /// Gives the bear model its clips (idle to begin with) and the bear's object an animator over
    /// them that ends in "death"; the model sits on a child, under the heading its agent steers.
    /// </summary>
    public static Animator AddTo(SceneObject bear, SceneObject model)
    {
        var clips = model.AddComponent<ClipAnimation>();
        foreach (var clip in new[] { IdleClip, RunClip, AttackClip, DeathClip }) clips.Add(clip);
        clips.PlayOnEnable = Idle;
        var anim = bear.AddComponent<Animator>();
        anim.Clips = clips;
        return anim.When("isRun", true, Run).When("isRun", false, Idle).When("isAttack", true, Attack).When("isDead", true, Death).EndsWhen("isDead");
    }

    private static void Stride(Pose pose, int leg, float share, float phase, float swing, float fold)
    {
        var angle = (share + phase) * MathF.Tau;
        pose.Turn(Hips[leg], -swing * MathF.Sin(angle));
        pose.Turn(Knees[leg], (leg < BL ? fold : -fold) * MathF.Max(0f, MathF.Cos(angle)));
    }

    private static void Sway(float s, Pose pose)
    {
        pose.Turn(Body, 0f, 0f, 2f * Wave(s));
        pose.Shift(Body, new Vector3(0, 0.015f * Wave(s, 2f), 0));
        pose.Turn(Neck, 6f, 10f * Wave(s));
        pose.Turn(Head, 4f * Wave(s, 2f));
    }

    private static void Lumber(float s, Pose pose)
    {
        Stride(pose, FL, s, 0f, 30f, 50f);
        Stride(pose, FR, s, 0.12f, 30f, 50f);
        Stride(pose, BL, s, 0.5f, 28f, 40f);
        Stride(pose, BR, s, 0.62f, 28f, 40f);
        pose.Turn(Body, 5f * Wave(s, 1f, 0.25f), 0f, 3f * Wave(s));
        pose.Shift(Body, new Vector3(0, 0.06f * Wave(s, 1f, 0.25f), 0));
        pose.Turn(Neck, -6f * Wave(s, 1f, 0.25f));
        pose.Turn(Jaw, 10f);
    }

    private static void RearAndSwipe(float s, Pose pose)
    {
        // Up on the hind legs for the whole clip; the forelegs swipe one after the other.
        var rear = 0.75f + 0.25f * Wave(s, 1f, 0.25f);
        pose.Turn(Body, -38f * rear);
        pose.Shift(Body, new Vector3(0, 0.35f * rear, -0.3f * rear));
        pose.Turn(Hips[BL], 30f * rear);
        pose.Turn(Hips[BR], 30f * rear);
        pose.Turn(Knees[BL], -20f * rear);
        pose.Turn(Knees[BR], -20f * rear);
        pose.Turn(Hips[FL], -70f + 55f * MathF.Max(0f, Wave(s)), 0f, -10f);
        pose.Turn(Hips[FR], -70f + 55f * MathF.Max(0f, Wave(s, 1f, 0.5f)), 0f, 10f);
        pose.Turn(Knees[FL], 40f * MathF.Max(0f, -Wave(s)));
        pose.Turn(Knees[FR], 40f * MathF.Max(0f, Wave(s)));
        pose.Turn(Neck, 30f * rear);
        pose.Turn(Head, 10f);
        pose.Turn(Jaw, 30f + 10f * Wave(s, 2f));
    }

    private static void Fall(float s, Pose pose)
    {
        var fall = Ease(s, 0.1f, 0.6f);
        var limp = Ease(s, 0.45f, 1f);
        pose.Turn(Root, 0f, 0f, 84f * fall);
        pose.Shift(Root, new Vector3(0, 0.45f * fall, 0));
        pose.Turn(Neck, 20f * limp);
        pose.Turn(Jaw, 18f * limp);
        for (var leg = 0; leg < 4; leg++)
        {
            pose.Turn(Hips[leg], (leg < BL ? -20f : 24f) * limp);
            pose.Turn(Knees[leg], (leg < BL ? 26f : -26f) * limp);
        }
    }
}
