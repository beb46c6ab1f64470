/*
 * Checks how a clip ends and how an Animator picks clips from its parameters. Both tests use Fall,
 * a short clip that tips its object over, with or without holding the last pose. SetBool changes
 * the clip at once, so the second test reads CurrentClip without running frames in between.
 */
using System.Numerics;

namespace PizzaRush.Engine.Tests.Animation;

public sealed class ClipAnimationTests
{
    /// <summary>
    /// The empty path makes the track drive the animated object itself. DrivesPosition is off, so
    /// the clip turns the object but leaves it where it stands.
    /// </summary>
    private static AnimationClip Fall(bool holds) => new("fall", 0.5f,
        [new AnimationTrack("", [Keyframe.At(0, Vector3.Zero), Keyframe.At(0.5f, Vector3.Zero, new Vector3(90, 0, 0))]) { DrivesPosition = false }])
    {
        HoldsLastPose = holds,
    };

    [Theory]
    [InlineData(false, null)]
    [InlineData(true, "fall")]
    public void A_clip_played_once_ends_at_its_last_pose_and_lets_go_unless_it_holds_it(bool holds, string? currentAfter)
    {
        ClipAnimation clips = null!;
        using var h = SceneHarness.With(scene =>
        {
            clips = scene.Create("Wolf").AddComponent<ClipAnimation>();
            clips.Add(Fall(holds));
        });
        h.Frames(1);
        clips.Play("fall");
        // Twice the clip's 0.5 seconds, so it has surely ended. The 90 degrees stay in both cases;
        // what differs is whether CurrentClip is let go.
        h.Seconds(1f);
        Assert.Equal(currentAfter, clips.CurrentClip);
        Assert.Equal(90f, clips.Transform.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void After_the_parameter_that_ends_it_an_animator_records_parameters_but_plays_nothing_more()
    {
        ClipAnimation clips = null!;
        Animator anim = null!;
        using var h = SceneHarness.With(scene =>
        {
            var bear = scene.Create("Bear");
            clips = bear.AddComponent<ClipAnimation>();
            clips.Add(Fall(holds: true));
            clips.Add(new AnimationClip("run", 1f, []) { Loop = true });
            anim = bear.AddComponent<Animator>().When("isRun", true, "run").When("isDead", true, "fall").EndsWhen("isDead");
        });
        h.Frames(1);
        anim.SetBool("isRun", true);
        Assert.Equal("run", clips.CurrentClip);
        anim.SetBool("isDead", true);
        anim.SetBool("isRun", false);
        // Going false and then true is a fresh change that would start "run" again, had isDead not
        // ended the animator. The value is still stored.
        anim.SetBool("isRun", true);
        Assert.Equal("fall", clips.CurrentClip);
        Assert.True(anim.GetBool("isRun"));
    }
}
