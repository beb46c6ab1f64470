/*
 * Pins down which ad requests the gameplay scene makes, and in which order, at each moment of
 * play. The fixture writes ad requests to its log, a mark remembers a position in that log, and
 * AdLinesSince returns the ad lines after it. The other two tests cover the skip-level video: what
 * the player reads when none is ready, and what happens when one is watched after several scene
 * reloads.
 */
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Gameplay;

public sealed class GamePlayAdTests
{
    /// <summary>
    /// Each row names a moment and the complete list of requests expected from it. An empty list,
    /// as for "main menu", demands that nothing is requested.
    /// </summary>
    public static TheoryData<string, string[]> Moments() => new()
    {
        { "scene start", ["Ad rewarded load 7", "Ad banner hide"] },
        { "pause", ["Ad banner show"] },
        { "resume", ["Ad banner hide"] },
        { "level complete", ["Ad interstitial 2", "Ad banner show", "Ad native 8"] },
        { "level fail", ["Ad interstitial 6", "Ad banner show", "Ad native 8"] },
        { "restart", ["Ad banner hide"] },
        { "restart with ad", ["Ad interstitial 4", "Ad banner hide"] },
        { "main menu", [] },
        { "main menu with ad", ["Ad interstitial 5", "Ad banner show"] },
        { "skip, no video yet", ["Ad rewarded load 7"] },
        { "skip, video ready", ["Ad rewarded show 7"] },
    };

    [Theory]
    [MemberData(nameof(Moments))]
    public void The_gameplay_scene_asks_for_these_placements_at_each_moment(string moment, string[] requests)
    {
        using var fx = new GameFixture();
        var rig = GamePlayRig.Register(fx);
        GameConstants.activeLevel = 2;
        // For "scene start" the mark must precede Load, because loading itself makes the requests.
        // Other moments move the mark later to leave those out.
        var mark = fx.Mark;
        fx.Load("GamePlay").Frames(1);
        var gpm = rig().Gpm;
        if (moment != "scene start")
        {
            // Past the opening, with the rewarded video that the start asked for loaded.
            fx.At(moment == "skip, no video yet" ? 0.5f : 10f);
            mark = fx.Mark;
        }
        switch (moment)
        {
            case "pause": gpm.pauseGame(); break;
            // The mark is taken again after pausing, otherwise the pause's own "Ad banner show"
            // would be counted as part of resuming.
            case "resume": gpm.pauseGame(); mark = fx.Mark; gpm.resumeGame(); break;
            case "level complete": gpm.LevelComplete(); break;
            // Failing is signalled by a flag that the manager notices in a later frame, and the
            // panel opens after a delay, so the test waits for the panel.
            case "level fail": GameConstants.isLevelFail = true; fx.FramesUntil(() => gpm.levelFailPanel.ActiveSelf); break;
            case "restart": gpm.restartGame(); break;
            case "restart with ad": gpm.restartGameWithAd(); break;
            case "main menu": gpm.toMainMenu(); break;
            case "main menu with ad": gpm.toMainMenuWithAd(); break;
            // At 0.5 s the video asked for at the start has not arrived, so the same call leads to
            // another load; at 10 s it leads to a show.
            case "skip, no video yet": gpm.showRewardedAd(); break;
            case "skip, video ready": gpm.showRewardedAd(); break;
        }
        fx.Frames(1);
        Assert.Equal(requests, fx.AdLinesSince(mark));
    }

    [Fact]
    public void Asking_to_skip_with_no_video_ready_says_so()
    {
        // Ads never fill here, so even after 10 s there is no video.
        using var fx = new GameFixture(adsFill: false);
        var rig = GamePlayRig.Register(fx);
        fx.Load("GamePlay").Frames(1).At(10f);
        rig().Gpm.showRewardedAd();
        Assert.Equal("No Reward At the Moment", rig().Gpm.rewardText.Value);
    }

    [Fact]
    public void A_video_watched_after_several_reloads_skips_the_level_once_from_the_one_live_manager()
    {
        using var fx = new GameFixture();
        var rig = GamePlayRig.Register(fx);
        GameConstants.activeLevel = 5;
        fx.Load("GamePlay").Frames(1);
        // Each restart replaces the manager. If an old one still listened for the reward, the
        // level would be skipped more than once.
        for (var i = 0; i < 3; i++)
        {
            fx.Seconds(0.5f);
            rig().Gpm.restartGame();
            fx.Frames(1);
        }
        // Leaves time for the video requested by the last reload to load.
        fx.At(fx.Time.time + 10f);
        GameConstants.isLevelFail = true;
        fx.FramesUntil(() => rig().Gpm.levelFailPanel.ActiveSelf);
        // Taken after the restarts, so that exactly one further scene load can be attributed to
        // the reward.
        var loads = fx.Game.Scenes.LoadCount;

        // The fail screen's interstitial covers the skip button until it closes.
        Assert.False(Pressable(fx, rig().RewardButton));
        // The fail screen has set timeScale to 0, so the ad's duration has to pass in real
        // seconds.
        fx.RealSeconds(4.1f);
        Assert.True(Pressable(fx, rig().RewardButton));
        rig().RewardButton.Press();
        fx.RealSeconds(5.2f);

        Assert.Single(fx.Log, l => l == "Ad rewarded completed 7");
        Assert.Single(fx.Log, l => l == "GPM nextLevel");
        // One skip raises the level and the stored unlock from 5 to 6. A reward handled twice
        // would give 7.
        Assert.Equal(6, GameConstants.activeLevel);
        Assert.Equal(6, fx.Game.Prefs.GetInt("unlockedLevels"));
        Assert.Equal("LevelSelection", fx.Scene.Name);
        Assert.Equal(loads + 1, fx.Game.Scenes.LoadCount);
    }

    /// <summary>
    /// Asks the UI whether the button can really be pressed now, which is false while an ad covers
    /// it.
    /// </summary>
    private static bool Pressable(GameFixture fx, Button button) => UiQuery.PressableButtons(fx.Game).Contains(button);
}
