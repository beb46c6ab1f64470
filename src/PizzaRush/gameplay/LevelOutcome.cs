using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions;

namespace PizzaRush;

/// <summary>
/// The level's outcome and what follows it: a level starts undecided (the objective flags and the
/// hit count at zero); a raised <see cref="GameConstants.isLevelFail"/> opens the fail screen 1.2 s
/// later; the complete and fail screens come with their ads and freeze game time; completing opens
/// the next level in the mission's own progress and earns what the level's row rewards; the
/// rewarded video skips the level. It sits on the gameplay manager's object, whose operations of
/// the same names call it.
/// </summary>
public sealed class LevelOutcome : Behaviour
{
    public GamePlayManager gpm = null!;

    private IAdService? _subscribedTo;
    private Action? _onCompleted;

    public static LevelOutcome Of(GamePlayManager gpm)
    {
        if (gpm.GetComponent<LevelOutcome>() is { } outcome) return outcome;
        var made = gpm.SceneObject.AddComponent<LevelOutcome>();
        made.gpm = gpm;
        return made;
    }

    /// <summary>The level starts undecided; the manager calls this first thing as the scene starts.</summary>
    public void Begin()
    {
        GameConstants.isLevelComplete = false;
        GameConstants.isLevelFail = false;
        GameConstants.firstObjectiveCleared = false;
        GameConstants.secondObjectiveCleared = false;
        GameConstants.thirdObjectiveCleared = false;
        GameConstants.hitCount = 0;
        // The mission's last level has no next one to offer (level 8 of the deliveries).
        if (MissionBuilders.PlayingLastLevel) gpm.nextBtn.SetActive(false);
        VeskAdHandler.loadRewardedVideo();
        _onCompleted ??= onRewardedVideoCompleted;
        _subscribedTo = VeskAdHandler.Service;
        _subscribedTo.RewardedVideoCompleted += _onCompleted;
    }

    public override void Update()
    {
        if (GameConstants.isLevelFail && !gpm.oneTimeCheck)
        {
            Invoke(nameof(GameOver), 1.2f);
            gpm.oneTimeCheck = true;
        }
    }

    public override void OnDestroy()
    {
        // The subscription ends with this scene, so a reloaded scene has exactly one listener.
        if (_subscribedTo is not null && _onCompleted is not null) _subscribedTo.RewardedVideoCompleted -= _onCompleted;
        _subscribedTo = null;
    }

    public void LevelComplete()
    {
        ClearFade();
        gpm.levelCompletePanel.SetActive(true);
        VeskAdHandler.showSuccessInterstitial();
        VeskAdHandler.showBanner();
        GameConstants.isLevelComplete = true;
        nextLevel();
        GamePlayPanels.Of(gpm).toggleRatePanel(true);
        NativeAdView.Show(gpm.nativeAd);
        Time.timeScale = 0f;
    }

    public void GameOver()
    {
        ClearFade();
        gpm.levelFailPanel.SetActive(true);
        VeskAdHandler.showExitInterstitial();
        VeskAdHandler.showBanner();
        NativeAdView.Show(gpm.nativeAd);
        Time.timeScale = 0f;
    }

    /// <summary>
    /// A result screen freezes game time, and a fade with it: a garbage truck's completing return
    /// comes while its fade is still clearing, and would leave the screen half dark under the panel.
    /// </summary>
    private void ClearFade()
    {
        foreach (var fade in Game.ComponentsOf<CameraFade>())
            if (fade.IsLive) fade.FadeTo(0f, 0f);
    }

    public void nextLevel()
    {
        Log.Write("GPM nextLevel");
        EarnReward();
        // Each mission counts its own progress: a wolf level never opens a delivery level.
        var key = GameConstants.activeMission.ProgressKey();
        var unlocked = Prefs.GetInt(key, 0);
        if (GameConstants.activeLevel >= unlocked)
        {
            GameConstants.activeLevel++;
            Prefs.SetInt(key, GameConstants.activeLevel);
            Prefs.Save();
        }
        else
        {
            GameConstants.activeLevel++;
        }
    }

    /// <summary>
    /// What the finished level's row earns besides the next level (garbage-truck level 1 earns the
    /// snow plough: "ambulance" at 1 opens slot 2 of the garage), once.
    /// </summary>
    private void EarnReward()
    {
        if (ObjectiveTracker.Of(Game).Row?.Reward is not { } reward || Prefs.GetInt(reward.Key, 0) == 1) return;
        Prefs.SetInt(reward.Key, 1);
        Prefs.Save();
        Log.Write(reward.LogLine);
    }

    public void showRewardedAd()
    {
        if (VeskAdHandler.Service.IsRewardedVideoAvailable(VeskAdHandler.RewardedPlacement))
        {
            VeskAdHandler.showRewardedVideo();
            return;
        }
        gpm.rewardText.Value = GamePlayManager.NoRewardMessage;
        VeskAdHandler.loadRewardedVideo();
    }

    public void onRewardedVideoCompleted()
    {
        nextLevel();
        GamePlayPanels.Of(gpm).gotoLevelSelection();
    }
}
