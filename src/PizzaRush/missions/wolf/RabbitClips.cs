using System.Numerics;
using PizzaRush.Engine;
using static PizzaRush.Scenes.Models.PoseRig;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The hare's clips and the animator that picks them from the rabbit's parameters: "idle"
/// (nose and ears twitching; "isIdle"), "hop" (an easy lollop; "isHop"), "run" (flat-out bounds
/// with the ears laid back; "isRun") and "dead" (over on its side for good; "isDead"), and
/// "watch" (sat up, ears high), which <see cref="HareWatch"/> puts in place of a run on the spot.
/// </summary>
public static class RabbitClips
{
    public const string Idle = "idle", Hop = "hop", Run = "run", Dead = "dead", Watch = "watch";

    public static readonly PoseRig Rig = new(
        ("", Vector3.Zero, Vector3.Zero),
        (RabbitModel.Body, Vector3.Zero, new Vector3(0, RabbitModel.BodyHeight, 0)),
        (RabbitModel.Head, Vector3.Zero, null),
        (RabbitModel.EarL, new Vector3(-12, 0, -8), null),
        (RabbitModel.EarR, new Vector3(-12, 0, 8), null),
        (RabbitModel.LegFL, Vector3.Zero, null), (RabbitModel.LegFR, Vector3.Zero, null),
        (RabbitModel.LegBL, Vector3.Zero, null), (RabbitModel.LegBR, Vector3.Zero, null));

    private static readonly int Root = Rig.IndexOf(""), Body = Rig.IndexOf(RabbitModel.Body), Head = Rig.IndexOf(RabbitModel.Head),
        EarL = Rig.IndexOf(RabbitModel.EarL), EarR = Rig.IndexOf(RabbitModel.EarR),
        FL = Rig.IndexOf(RabbitModel.LegFL), FR = Rig.IndexOf(RabbitModel.LegFR), BL = Rig.IndexOf(RabbitModel.LegBL), BR = Rig.IndexOf(RabbitModel.LegBR);

    public static readonly AnimationClip IdleClip = Rig.Clip(Idle, 2f, 24, Nibble, loop: true);
    public static readonly AnimationClip HopClip = Rig.Clip(Hop, 0.6f, 12, (s, p) => Bound(s, p, 0.1f, 25f, 0f), loop: true);
    public static readonly AnimationClip RunClip = Rig.Clip(Run, 0.32f, 12, (s, p) => Bound(s, p, 0.2f, 45f, -40f), loop: true);
    public static readonly AnimationClip WatchClip = Rig.Clip(Watch, 1.5f, 12, SitUp, loop: true);
    public static readonly AnimationClip DeadClip = Rig.Clip(Dead, 0.6f, 12, Fall, holdsLastPose: true);

    /// <summary>
    /// Gives the hare model its clips (idle to begin with) and the rabbit's object an animator
    /// over them that ends in "dead". The model sits on a child, so its fall does not undo the
    /// heading the rabbit's path gives its object.
    /// </summary>
    public static Animator AddTo(SceneObject rabbit, SceneObject model)
    {
        var clips = model.AddComponent<ClipAnimation>();
        foreach (var clip in new[] { IdleClip, HopClip, RunClip, DeadClip, WatchClip }) clips.Add(clip);
        clips.PlayOnEnable = Idle;
        var anim = rabbit.AddComponent<Animator>();
        anim.Clips = clips;
        return anim.When("isIdle", true, Idle).When("isHop", true, Hop).When("isRun", true, Run).When("isDead", true, Dead).EndsWhen("isDead");
    }

    private static void Nibble(float s, Pose pose)
    {
        pose.Turn(Head, 6f * MathF.Max(0f, Wave(s, 6f)) + 4f, 10f * Wave(s));
        pose.Turn(EarL, 6f * Wave(s, 2f), 0f, -4f * Wave(s, 3f));
        pose.Turn(EarR, 6f * Wave(s, 2f, 0.3f), 0f, 4f * Wave(s, 3f, 0.2f));
        pose.Shift(Body, new Vector3(0, 0.006f * Wave(s, 4f), 0));
    }

    /// <summary>Up on its haunches with its head high and ears straight up, only the nose twitching: it has seen the wolf.</summary>
    private static void SitUp(float s, Pose pose)
    {
        pose.Turn(Body, -18f);
        pose.Shift(Body, new Vector3(0, 0.05f, 0));
        pose.Turn(Head, -8f + 2f * Wave(s, 6f));
        pose.Turn(EarL, 14f + 3f * Wave(s, 2f));
        pose.Turn(EarR, 14f + 3f * Wave(s, 2f, 0.3f));
        pose.Turn(FL, 18f);
        pose.Turn(FR, 18f);
    }

    /// <summary>One bound: hind legs push off and kick back while the front reach forward, the body arcing up.</summary>
    private static void Bound(float s, Pose pose, float height, float reach, float earsBack)
    {
        var arc = MathF.Max(0f, Wave(s));
        pose.Shift(Body, new Vector3(0, height * arc, 0));
        pose.Turn(Body, -12f * Wave(s, 1f, 0.1f));
        pose.Turn(FL, -reach * Wave(s, 1f, 0.05f));
        pose.Turn(FR, -reach * Wave(s, 1f, 0.1f));
        pose.Turn(BL, reach * 1.2f * Wave(s, 1f, 0.0f));
        pose.Turn(BR, reach * 1.2f * Wave(s, 1f, 0.05f));
        pose.Turn(Head, 8f * Wave(s, 1f, 0.3f));
        pose.Turn(EarL, earsBack + 10f * Wave(s, 1f, 0.4f));
        pose.Turn(EarR, earsBack + 10f * Wave(s, 1f, 0.45f));
    }

    private static void Fall(float s, Pose pose)
    {
        var fall = Ease(s, 0f, 0.6f);
        pose.Turn(Root, 0f, 0f, 85f * fall);
        pose.Shift(Root, new Vector3(0, 0.15f * fall, 0));
        pose.Turn(EarL, -50f * fall);
        pose.Turn(EarR, -40f * fall);
        pose.Turn(FL, -30f * fall);
        pose.Turn(FR, -20f * fall);
        pose.Turn(BL, 40f * fall);
        pose.Turn(BR, 30f * fall);
    }
}
