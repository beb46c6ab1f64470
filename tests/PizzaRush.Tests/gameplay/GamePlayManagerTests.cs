/*
 * Covers the gameplay manager's own decisions: failing, pausing, completing, restarting, the rate
 * prompt and the steering switch. Started sets the level, loads the scene and returns the fixture
 * with a function that fetches the current rig. The tests then raise flags or call manager
 * methods, and read the panels, GameConstants and the stored preferences. Delays are checked in
 * game time, which stops whenever a pause, a failure or a completion sets timeScale to 0.
 */
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Gameplay;

public sealed class GamePlayManagerTests
{
    /// <summary>
    /// The rig comes as a function because a restart builds a new one, so a kept rig would be the
    /// old scene's. The before action runs ahead of Load, so the scene starts with the stored
    /// values already in place.
    /// </summary>
    private static (GameFixture Fx, Func<GamePlayRig> Rig) Started(int level = 3, Action<GameFixture>? before = null)
    {
        var fx = new GameFixture();
        var rig = GamePlayRig.Register(fx);
        GameConstants.activeLevel = level;
        before?.Invoke(fx);
        fx.Load("GamePlay").Frames(1);
        return (fx, rig);
    }

    [Fact]
    public void The_fail_flag_opens_the_fail_screen_1_2_s_later_and_freezes_game_time()
    {
        var (fx, rig) = Started();
        using var _ = fx;
        var gpm = rig().Gpm;
        fx.At(10f);
        GameConstants.isLevelFail = true;
        // The manager needs a frame to see the flag, and the 1.2 s delay is measured from there.
        fx.Frames(1);
        var raisedAt = fx.Time.time;

        // Two frames before the deadline the panel is closed, and three frames later the deadline
        // has passed.
        fx.At(raisedAt + 1.2f - 2 * GameFixture.FrameSeconds);
        Assert.False(gpm.levelFailPanel.ActiveSelf);
        fx.Frames(3);
        Assert.True(gpm.levelFailPanel.ActiveSelf);
        Assert.Equal(0f, fx.Time.timeScale);

        var frozenAt = fx.Time.time;
        var shown = rig().Timer.text.Value;
        fx.Frames(120);
        // 120 more frames must move neither the clock nor the countdown text.
        Assert.Equal(frozenAt, fx.Time.time);
        Assert.Equal(shown, rig().Timer.text.Value);
        Assert.Single(fx.Log, l => l == "Ad interstitial 6");
    }

    [Fact]
    public void A_pause_right_after_the_flag_rose_holds_the_fail_screen_back_by_the_paused_time()
    {
        var (fx, rig) = Started();
        using var _ = fx;
        var gpm = rig().Gpm;
        fx.At(10f);
        GameConstants.isLevelFail = true;
        fx.Frames(1);
        var raisedAt = fx.Time.time;
        fx.At(raisedAt + 0.5f);
        gpm.pauseGame();
        // Five real seconds are far more than the 1.2 s delay, so a delay that ran on real time
        // would open the panel here.
        fx.RealSeconds(5f);
        Assert.False(gpm.levelFailPanel.ActiveSelf);
        gpm.resumeGame();

        // The deadline is unchanged in game time because the pause added none: 0.5 s had run
        // before it and 0.7 s remain.
        fx.At(raisedAt + 1.2f - 2 * GameFixture.FrameSeconds);
        Assert.False(gpm.levelFailPanel.ActiveSelf);
        fx.Frames(3);
        Assert.True(gpm.levelFailPanel.ActiveSelf);
    }

    /// <summary>
    /// A stored unlock rises only when the completed level equals it: 3 with 3 stored gives 4, but
    /// replaying 2 with 5 stored keeps 5. With nothing stored, completing level 1 stores 2.
    /// </summary>
    [Theory]
    [InlineData(1, null, 2, 2)]
    [InlineData(3, 3, 4, 4)]
    [InlineData(2, 5, 3, 5)]
    [InlineData(8, 8, 9, 9)]
    public void LevelComplete_advances_the_level_and_raises_the_stored_unlock_only_from_the_highest_level(int level, int? stored, int nextLevel, int storedAfter)
    {
        var (fx, rig) = Started(level, f => { if (stored is { } s) f.Game.Prefs.SetInt("unlockedLevels", s); });
        using var _ = fx;
        rig().Gpm.LevelComplete();

        Assert.Equal(nextLevel, GameConstants.activeLevel);
        Assert.Equal(storedAfter, fx.Game.Prefs.GetInt("unlockedLevels"));
        Assert.True(GameConstants.isLevelComplete);
        Assert.True(rig().Gpm.levelCompletePanel.ActiveSelf);
        Assert.Equal(0f, fx.Time.timeScale);
        Assert.Contains("GPM nextLevel", fx.Log);
    }

    /// <summary>
    /// The counter is static and survives the scene reloads, so eight completions prompt at the
    /// fourth and the eighth. A stored "rateUs" of 1 suppresses both prompts, and the counter ends
    /// at 0 in either case.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { false, false, false, true, false, false, false, true })]
    [InlineData(1, new[] { false, false, false, false, false, false, false, false })]
    public void The_rate_prompt_comes_with_every_fourth_completion_of_the_process_unless_the_player_rated(int rated, bool[] promptShown)
    {
        using var fx = new GameFixture();
        var rig = GamePlayRig.Register(fx);
        if (rated == 1) fx.Game.Prefs.SetInt("rateUs", 1);
        var shown = new List<bool>();
        foreach (var _ in promptShown)
        {
            GameConstants.activeLevel = 1;
            fx.Load("GamePlay").Frames(1);
            rig().Gpm.LevelComplete();
            shown.Add(rig().Gpm.rateUsPanel.ActiveSelf);
        }
        Assert.Equal(promptShown, shown);
        Assert.Equal(0, GameConstants.rateUsCount);
    }

    /// <summary>
    /// LevelComplete has already moved level 3 on to 4. A plain restart goes back to 3, while a
    /// restart with an ad keeps 4; after a failure nothing had advanced, so both stay on 3.
    /// </summary>
    [Theory]
    [InlineData(true, false, 3, false)]
    [InlineData(true, true, 4, true)]
    [InlineData(false, false, 3, false)]
    [InlineData(false, true, 3, true)]
    public void Restarting_replays_a_completed_level_but_restarting_with_an_ad_goes_on_to_the_next(bool completed, bool withAd, int levelAfter, bool restartAd)
    {
        var (fx, rig) = Started(3);
        using var _ = fx;
        fx.At(10f);
        if (completed) rig().Gpm.LevelComplete();
        else
        {
            GameConstants.isLevelFail = true;
            fx.Frames(80);
            Assert.True(rig().Gpm.levelFailPanel.ActiveSelf);
        }
        var mark = fx.Mark;
        // The old rig is kept to prove that the scene was rebuilt and to read the click sound,
        // which played on the old manager.
        var before = rig();
        if (withAd) before.Gpm.restartGameWithAd(); else before.Gpm.restartGame();
        fx.Frames(1);

        Assert.NotSame(before, rig());
        Assert.Equal(levelAfter, GameConstants.activeLevel);
        // Time was frozen by the completion or failure, so the restart has to set it running again
        // and clear both flags.
        Assert.Equal(1f, fx.Time.timeScale);
        Assert.False(GameConstants.isLevelComplete || GameConstants.isLevelFail);
        Assert.Equal(restartAd, fx.AdLinesSince(mark).Contains("Ad interstitial 4"));
        Assert.Equal(1, before.Gpm.BtnSound.PlayCount);
    }

    [Fact]
    public void Steering_by_wheel_goes_off_0_6_s_after_start_and_the_button_toggles_it_on_and_off()
    {
        var (fx, rig) = Started();
        using var _ = fx;
        // Switched on by hand first, so that finding it off at 0.7 s proves the scene turned it
        // off.
        PizzaRush.Platform.VehicleSettings.steeringWheelSteers = true;
        fx.At(0.7f);
        Assert.False(PizzaRush.Platform.VehicleSettings.steeringWheelSteers);
        var states = new List<bool>();
        for (var i = 0; i < 3; i++)
        {
            rig().Gpm.changeControls();
            states.Add(PizzaRush.Platform.VehicleSettings.steeringWheelSteers);
        }
        Assert.Equal([true, false, true], states);
    }
}
