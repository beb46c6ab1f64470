/*
 * Builds the wolf's animation clips once, as shared static data, and hands them to a wolf model on
 * request. Each pose function takes s, the share of its clip gone by, and sets turns and shifts on
 * a Pose through joint indices looked up in the rig. The gaits go through one shared stride
 * function, while the one-off actions are shaped by envelopes and eases that overlap in time.
 * Static initialisers run from top to bottom, so the rig must stay above the indices, and the
 * indices above the clips that use them.
 */
using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.PoseRig;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The wolf's seven clips, made from pose functions over its rig: "walk" (a trot, diagonal legs
/// together), "run" (a gallop that rocks the body), "idleNormal" (breathing, looking about, a
/// slow wag), "standBite" (a lunge and a snap), "getHit" (head down to eat, chewing), "howl"
/// (sitting back, muzzle to the sky) and "death" (rolling onto its side, and staying there).
/// Pitch is negative forward and up: a leg swung forward, the nose raised.
/// </summary>
public static class WolfClips
{
    public const string Walk = "walk", Run = "run", IdleNormal = "idleNormal", StandBite = "standBite", GetHit = "getHit", Howl = "howl", Death = "death";

    /// <summary>
    /// Body and leg names come from WolfModel, so a part renamed there is followed here. The root
    /// and the body are the only entries given a third vector, and the only ones the poses shift.
    /// </summary>
    public static readonly PoseRig Rig = new(
        ("", Vector3.Zero, Vector3.Zero),
        (WolfModel.Body, Vector3.Zero, new Vector3(0, WolfModel.BodyHeight, 0)),
        (WolfModel.Neck, Vector3.Zero, null),
        (WolfModel.Head, Vector3.Zero, null),
        (WolfModel.Jaw, Vector3.Zero, null),
        (WolfModel.Tail, new Vector3(-50, 0, 0), null),
        (WolfModel.TailTip, new Vector3(-15, 0, 0), null),
        (WolfModel.Leg("FL"), Vector3.Zero, null), (WolfModel.Knee("FL"), Vector3.Zero, null),
        (WolfModel.Leg("FR"), Vector3.Zero, null), (WolfModel.Knee("FR"), Vector3.Zero, null),
        (WolfModel.Leg("BL"), Vector3.Zero, null), (WolfModel.Knee("BL"), Vector3.Zero, null),
        (WolfModel.Leg("BR"), Vector3.Zero, null), (WolfModel.Knee("BR"), Vector3.Zero, null));

    private static readonly int Root = Rig.IndexOf(""), Body = Rig.IndexOf(WolfModel.Body), Neck = Rig.IndexOf(WolfModel.Neck),
        Head = Rig.IndexOf(WolfModel.Head), Jaw = Rig.IndexOf(WolfModel.Jaw), Tail = Rig.IndexOf(WolfModel.Tail), TailTip = Rig.IndexOf(WolfModel.TailTip);
    /// <summary>
    /// Follows the order of WolfModel.Legs, which must match the constants FL to BR: the poses
    /// index with those, and tell front from hind by leg &lt; BL.
    /// </summary>
    private static readonly int[] Hips = WolfModel.Legs.Select(l => Rig.IndexOf(WolfModel.Leg(l))).ToArray();
    private static readonly int[] Knees = WolfModel.Legs.Select(l => Rig.IndexOf(WolfModel.Knee(l))).ToArray();
    private const int FL = 0, FR = 1, BL = 2, BR = 3;

    public static readonly AnimationClip WalkClip = Rig.Clip(Walk, 0.5f, 16, Trot, loop: true);
    public static readonly AnimationClip RunClip = Rig.Clip(Run, 0.36f, 16, Gallop, loop: true);
    public static readonly AnimationClip IdleClip = Rig.Clip(IdleNormal, 3f, 24, Stand, loop: true);
    public static readonly AnimationClip BiteClip = Rig.Clip(StandBite, 0.75f, 15, Snap);
    public static readonly AnimationClip EatClip = Rig.Clip(GetHit, 0.75f, 15, Chew);
    public static readonly AnimationClip HowlingClip = Rig.Clip(Howl, 2.75f, 33, SitAndHowl);
    /// <summary>
    /// Holds its last pose because Fall ends away from rest; the bite, by contrast, has let its
    /// envelopes go by s = 0.95.
    /// </summary>
    public static readonly AnimationClip DeathClip = Rig.Clip(Death, 1.1f, 22, Fall, holdsLastPose: true);

    public static readonly AnimationClip[] All = [WalkClip, RunClip, IdleClip, BiteClip, EatClip, HowlingClip, DeathClip];

    /// <summary>Gives the wolf model its clip animation with the seven clips, standing.</summary>
    public static ClipAnimation AddTo(SceneObject wolf)
    {
        // An existing ClipAnimation is reused, so the model doesn't end up with two.
        var clips = wolf.GetComponent<ClipAnimation>() ?? wolf.AddComponent<ClipAnimation>();
        foreach (var clip in All) clips.Add(clip);
        clips.PlayOnEnable = IdleNormal;
        return clips;
    }

    /// <summary>
    /// One leg's stride: swung <paramref name="swing"/> degrees either way, its knee folding as it
    /// comes forward (the front knee folds back, the hind hock forward).
    /// </summary>
    private static void Stride(Pose pose, int leg, float share, float phase, float swing, float fold)
    {
        // One cycle is a full turn, so s = 0 and s = 1 give the same pose and the loop closes.
        // With swing 24 and phase 0, the hip is at 0 when s = 0, -24 (fully forward) at 0.25 and
        // +24 (back) at 0.75.
        var angle = (share + phase) * MathF.Tau;
        pose.Turn(Hips[leg], -swing * MathF.Sin(angle));
        // The cosine is positive just while the hip moves forward, so the knee folds most as the
        // leg passes under the body and stays straight through the backward push.
        var lift = MathF.Max(0f, MathF.Cos(angle));
        pose.Turn(Knees[leg], (leg < BL ? fold : -fold) * lift);
    }

    private static void Trot(float s, Pose pose)
    {
        Stride(pose, FL, s, 0f, 24f, 45f);
        Stride(pose, BR, s, 0f, 22f, 35f);
        // Half a cycle behind the other diagonal, so one pair reaches forward as the other pushes
        // back.
        Stride(pose, FR, s, 0.5f, 24f, 45f);
        Stride(pose, BL, s, 0.5f, 22f, 35f);
        // The absolute value keeps the body from dipping below its rest height.
        pose.Shift(Body, new Vector3(0, 0.03f * MathF.Abs(Wave(s)), 0));
        pose.Turn(Neck, 4f * Wave(s, 2f));
        pose.Turn(Tail, 8f, 10f * Wave(s));
        pose.Turn(TailTip, 0f, 12f * Wave(s, 1f, -0.15f));
    }

    private static void Gallop(float s, Pose pose)
    {
        Stride(pose, FL, s, 0f, 42f, 70f);
        // A lag of 0.08 within each pair stops the two paws landing as one; the hind pair follows
        // half a cycle after the front.
        Stride(pose, FR, s, 0.08f, 42f, 70f);
        Stride(pose, BL, s, 0.5f, 38f, 55f);
        Stride(pose, BR, s, 0.58f, 38f, 55f);
        pose.Turn(Body, 7f * Wave(s, 1f, 0.25f));
        pose.Shift(Body, new Vector3(0, 0.07f * Wave(s, 1f, 0.25f) - 0.04f, 0));
        // Driven by the same wave as the body's pitch but with the opposite sign, so the neck
        // works against the rocking.
        pose.Turn(Neck, 18f - 10f * Wave(s, 1f, 0.25f));
        pose.Turn(Head, -12f);
        pose.Turn(Tail, 40f + 6f * Wave(s));
        pose.Turn(TailTip, 10f);
    }

    private static void Stand(float s, Pose pose)
    {
        pose.Shift(Body, new Vector3(0, 0.012f * Wave(s, 2f), 0));
        pose.Turn(Neck, -4f, 14f * Wave(s));
        pose.Turn(Head, 3f * Wave(s, 2f), 8f * Wave(s, 1f, -0.1f));
        pose.Turn(Tail, 0f, 7f * Wave(s, 3f));
        pose.Turn(TailTip, 0f, 9f * Wave(s, 3f, -0.12f));
    }

    private static void Snap(float s, Pose pose)
    {
        // Draw back and open, lunge and snap shut, settle.
        var open = Envelope(s, 0.05f, 0.3f, 0.38f, 0.45f);
        // The lunge starts at 0.25, where the draw back peaks, and is full at 0.42, just before
        // the jaw shuts at 0.45: the snap lands at full reach.
        var lunge = Envelope(s, 0.25f, 0.42f, 0.6f, 0.95f);
        pose.Shift(Body, new Vector3(0, -0.06f * lunge, 0.18f * lunge - 0.06f * Envelope(s, 0f, 0.25f, 0.25f, 0.4f)));
        pose.Turn(Body, 6f * lunge);
        pose.Turn(Neck, 28f * lunge - 10f * open);
        pose.Turn(Head, 10f * lunge);
        pose.Turn(Jaw, 38f * open);
        pose.Turn(Hips[FL], -16f * lunge);
        pose.Turn(Hips[FR], -16f * lunge);
        pose.Turn(Hips[BL], 12f * lunge);
        pose.Turn(Hips[BR], 12f * lunge);
        pose.Turn(Tail, 30f * lunge);
    }

    private static void Chew(float s, Pose pose)
    {
        var down = Envelope(s, 0f, 0.22f, 0.8f, 1f);
        // Negative halves of the wave are cut to zero so the jaw never turns past closed, and the
        // envelope keeps the chewing to the time the head is down or nearly so.
        var chew = MathF.Max(0f, Wave(s, 3f)) * Envelope(s, 0.2f, 0.3f, 0.75f, 0.85f);
        pose.Turn(Neck, 62f * down);
        pose.Turn(Head, 24f * down - 8f * chew);
        pose.Turn(Jaw, 26f * chew);
        pose.Turn(Body, 8f * down);
        pose.Shift(Body, new Vector3(0, -0.08f * down, 0));
        pose.Turn(Hips[FL], -10f * down);
        pose.Turn(Hips[FR], -10f * down);
        pose.Turn(Knees[FL], 14f * down);
        pose.Turn(Knees[FR], 14f * down);
        pose.Turn(Tail, 0f, 10f * Wave(s, 2f));
    }

    private static void SitAndHowl(float s, Pose pose)
    {
        var sit = Envelope(s, 0f, 0.16f, 0.86f, 1f);
        // Begins at 0.16, when the sit is complete, and is over by 0.86, when the wolf starts to
        // rise.
        var song = Envelope(s, 0.16f, 0.26f, 0.78f, 0.86f);
        pose.Turn(Body, -24f * sit);
        pose.Shift(Body, new Vector3(0, -0.14f * sit, -0.05f * sit));
        pose.Turn(Hips[BL], -46f * sit);
        pose.Turn(Hips[BR], -46f * sit);
        pose.Turn(Knees[BL], 95f * sit);
        pose.Turn(Knees[BR], 95f * sit);
        // Turned against the body's 24 degrees of tilt, so the forelegs stay close to upright.
        pose.Turn(Hips[FL], 22f * sit);
        pose.Turn(Hips[FR], 22f * sit);
        pose.Turn(Neck, -34f * song - 6f * sit);
        // The tremble is scaled by song too, so it fades in and out with the howl.
        pose.Turn(Head, -36f * song + 2f * song * Wave(s, 9f));
        pose.Turn(Jaw, (24f + 4f * Wave(s, 14f)) * song);
        pose.Turn(Tail, -22f * sit);
    }

    private static void Fall(float s, Pose pose)
    {
        var fall = Ease(s, 0.05f, 0.55f);
        // Starts at 0.4, before the roll ends at 0.55, so the limbs slacken while the body is
        // still going over.
        var limp = Ease(s, 0.4f, 1f);
        // Rolling onto the left side about the paws, lifted so the flank rests on the ground.
        pose.Turn(Root, 0f, 0f, -82f * fall);
        pose.Shift(Root, new Vector3(0, 0.26f * fall, 0));
        pose.Turn(Neck, 18f * limp, 0f, 8f * limp);
        pose.Turn(Head, 12f * limp);
        pose.Turn(Jaw, 14f * limp);
        for (var leg = 0; leg < 4; leg++)
        {
            // Even indices are the left legs, odd the right. At the end BL (2) has its hip at 26
            // and -6, FR (1) at -22 and 10.
            pose.Turn(Hips[leg], (leg < BL ? -22f : 26f) * limp, 0f, (leg % 2 == 0 ? -6f : 10f) * limp);
            pose.Turn(Knees[leg], (leg < BL ? 30f : -30f) * limp);
        }
        pose.Turn(Tail, -20f * limp, 0f, 0f);
    }
}
