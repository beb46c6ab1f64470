/*
 * Runs a ten-frame `FrameProfile` through a harness game and checks its written report. `Hungry`
 * allocates in the behaviours phase, while `View` enters the drawing phases and counts fixed
 * draws, so the figures in the report are known beforehand.
 */
namespace PizzaRush.Engine.Tests.Timing;

public sealed class FrameProfileTests
{
    private sealed class Hungry : Behaviour
    {
        public static object? Kept;
        /// <summary>
        /// The array takes a little over 4000 bytes with its header, hence `40\d\d` in the
        /// patterns.
        /// </summary>
        public override void Update() => Kept = new byte[4000];
    }

    private sealed class View(FrameProfile profile) : IGameView
    {
        public void Draw(Game game)
        {
            profile.Enter(ProfilePhase.SceneSubmission);
            profile.CountDrawn(3, 120);
            profile.Enter(ProfilePhase.Interface);
        }
    }

    [Fact]
    public void A_profile_tells_every_phase_the_draws_and_what_a_behaviour_allocates_and_stops_at_its_frames()
    {
        using var harness = SceneHarness.With(scene => scene.Create("Eater").AddComponent<Hungry>());
        var profile = new FrameProfile(10);
        harness.Game.Profile = profile;
        harness.Game.View = new View(profile);
        // Four frames more than the profile takes, to show that it stops at ten.
        harness.Frames(14);

        Assert.Equal(10, profile.Frames);
        var report = profile.Report();
        foreach (var phase in new[] { "physics", "behaviours", "scene submission", "interface", "waiting for the renderer", "the rest", "whole frame" })
            Assert.Contains(phase, report);
        Assert.Contains("draw calls a frame 3.0 (most 3), vertices a frame 120 (most 120)", report);
        Assert.Matches(@"the slowest frames \(\d+, [\d.]+ ms or more\), ms by phase: physics [\d.]+ behaviours [\d.]+ scene submission", report);
        Assert.Matches(@"allocated 40\d\d\.\d bytes a frame over the last 5 frames \(5 of them allocated\)", report);
        // The `$` right after this figure lets no further phase be listed as allocating.
        Assert.Matches(@"bytes a frame by phase: behaviours 40\d\d\.\d$", report);
    }

    [Fact]
    public void A_profile_needs_frames() =>
        Assert.Throws<ArgumentOutOfRangeException>(() => new FrameProfile(0));
}
