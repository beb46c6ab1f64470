using System.Globalization;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions;

namespace PizzaRush;

/// <summary>
/// The controller of the gameplay scene: the hub whose fields the other behaviours use, the
/// outcome of the level (fail poll, complete and fail screens with their ads and time freeze),
/// the panel buttons, and the screen fade.
/// </summary>
public sealed class GamePlayManager : Behaviour
{
    public SceneObject player = null!;
    public SceneObject pizzaBike = null!;
    public SceneObject carControls = null!;
    public SceneObject mainCam = null!;
    public SceneObject bikeCam = null!;
    public SceneObject mainCanvas = null!;
    public SceneObject bikeCanvas = null!;
    public SceneObject pausePanel = null!;
    public SceneObject levelFailPanel = null!;
    public SceneObject levelCompletePanel = null!;
    public SceneObject confirmPanel = null!;
    public SceneObject rateUsPanel = null!;
    public SceneObject loadingPanel = null!;
    /// <summary>The vehicle choice the complete screen's vehicle button opens: the garage, or the car and the bike.</summary>
    public string vehicleChoiceScene = "CharacterSelection";
    public SceneObject arrow = null!;
    public SceneObject arrowBike = null!;
    public SceneObject radialProgressBar = null!;
    public SceneObject loadingBar = null!;
    public LevelManager lm = null!;
    public Timer time = null!;
    public DialogScript dialogScript = null!;
    public Text rewardText = null!;
    public SceneObject nextBtn = null!;
    /// <summary>Only the snow plough mission has one.</summary>
    [Optional] public Slider? snowCountSlider;
    /// <summary>Only the wolf missions have one.</summary>
    [Optional] public SceneObject? howlButton;
    public AudioSource BtnSound = null!;
    public AudioSource ambSound = null!;
    public bool oneTimeCheck;
    public bool steeringCheck = true;
    public bool sirenCheck = true;
    public SceneObject nativeAd = null!;

    public const string NoRewardMessage = "No Reward At the Moment";

    private IAdService? _subscribedTo;
    private Action? _onCompleted;

    public override void Awake()
    {
        // The music object is kept alive from the menus; a scene opened directly has none.
        if (Scene.FindWithTag("Music")?.GetComponent<AudioSource>() is { } music) music.Volume = 0.3f;
    }

    public override void Start()
    {
        GameConstants.isLevelComplete = false;
        GameConstants.isLevelFail = false;
        GameConstants.firstObjectiveCleared = false;
        GameConstants.secondObjectiveCleared = false;
        GameConstants.thirdObjectiveCleared = false;
        GameConstants.hitCount = 0;
        // The mission's last level has no next one to offer (level 8 of the deliveries).
        if (GameConstants.activeLevel == MissionBuilders.ActiveLevels.Count) nextBtn.SetActive(false);
        Application.KeepScreenAwake = true;
        VeskAdHandler.loadRewardedVideo();
        _onCompleted ??= onRewardedVideoCompleted;
        _subscribedTo = VeskAdHandler.Service;
        _subscribedTo.RewardedVideoCompleted += _onCompleted;
        VeskAdHandler.hideBanner();
        Time.timeScale = 1f;
        Invoke(nameof(test), 0.6f);
    }

    public override void Update()
    {
        if (GameConstants.isLevelFail && !oneTimeCheck)
        {
            Invoke(nameof(GameOver), 1.2f);
            oneTimeCheck = true;
        }
    }

    public override void OnDestroy()
    {
        // The subscription ends with this manager, so a reloaded scene has exactly one listener.
        if (_subscribedTo is not null && _onCompleted is not null) _subscribedTo.RewardedVideoCompleted -= _onCompleted;
        _subscribedTo = null;
    }

    public override void OnApplicationQuit()
    {
        logGameTime();
        Prefs.Save();
    }

    public void LevelComplete()
    {
        ClearFade();
        levelCompletePanel.SetActive(true);
        VeskAdHandler.showSuccessInterstitial();
        VeskAdHandler.showBanner();
        GameConstants.isLevelComplete = true;
        nextLevel();
        toggleRatePanel(true);
        NativeAdView.Show(nativeAd);
        Time.timeScale = 0f;
    }

    public void GameOver()
    {
        ClearFade();
        levelFailPanel.SetActive(true);
        VeskAdHandler.showExitInterstitial();
        VeskAdHandler.showBanner();
        NativeAdView.Show(nativeAd);
        Time.timeScale = 0f;
    }

    public void fadeIn(float time)
    {
        CameraFade.Of(Game).FadeTo(1f, time);
        Invoke(nameof(fadeOut), 2f);
    }

    public void fadeOut() => CameraFade.Of(Game).FadeTo(0f, 1.5f);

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

    public void restartGame()
    {
        BtnSound.Play();
        Time.timeScale = 1f;
        if (GameConstants.isLevelComplete) GameConstants.activeLevel--;
        Scenes.Load("GamePlay");
    }

    public void restartGameWithAd()
    {
        BtnSound.Play();
        Time.timeScale = 1f;
        VeskAdHandler.showPauseRestartInterstitial();
        Scenes.Load("GamePlay");
    }

    public void toMainMenu()
    {
        BtnSound.Play();
        Time.timeScale = 1f;
        Scenes.Load("MainMenu");
    }

    public void toMainMenuWithAd()
    {
        BtnSound.Play();
        VeskAdHandler.showPauseMenuInterstitial();
        VeskAdHandler.showBanner();
        Time.timeScale = 1f;
        Scenes.Load("MainMenu");
    }

    public void gotoLevelSelection()
    {
        BtnSound.Play();
        Scenes.Load("LevelSelection");
    }

    public void toVehicleSelection()
    {
        loadingPanel.SetActive(true);
        Scenes.Load(vehicleChoiceScene);
    }

    public void pauseGame()
    {
        BtnSound.Play();
        Time.timeScale = 0f;
        pausePanel.SetActive(true);
        VeskAdHandler.showBanner();
    }

    public void resumeGame()
    {
        BtnSound.Play();
        Time.timeScale = 1f;
        pausePanel.SetActive(false);
        VeskAdHandler.hideBanner();
    }

    public void toggleRatePanel(bool val)
    {
        if (!val)
        {
            rateUsPanel.SetActive(false);
            return;
        }
        if (GameConstants.rateUsCount == 3)
        {
            if (Prefs.GetInt(GameConstants.rateUs, 0) != 1) rateUsPanel.SetActive(true);
            GameConstants.rateUsCount = 0;
        }
        else
        {
            GameConstants.rateUsCount++;
        }
    }

    public void RateUs()
    {
        BtnSound.Play();
        Application.OpenUrl(GameConstants.rateUsLink);
        Prefs.SetInt(GameConstants.rateUs, 1);
        Prefs.Save();
        toggleRatePanel(false);
    }

    public void toggleConfirmPanel(bool val)
    {
        if (val)
        {
            levelFailPanel.SetActive(false);
            confirmPanel.SetActive(true);
        }
        else
        {
            confirmPanel.SetActive(false);
            levelFailPanel.SetActive(true);
        }
    }

    public void toggleComplatePanel(bool val)
    {
        if (val)
        {
            levelCompletePanel.SetActive(true);
            return;
        }
        Time.timeScale = 1f;
        levelCompletePanel.SetActive(false);
    }

    public void toggleUnlockPanel(bool val) => _ = val;

    public void showRewardedAd()
    {
        if (VeskAdHandler.Service.IsRewardedVideoAvailable(VeskAdHandler.RewardedPlacement))
        {
            VeskAdHandler.showRewardedVideo();
            return;
        }
        rewardText.Value = NoRewardMessage;
        VeskAdHandler.loadRewardedVideo();
    }

    public void onRewardedVideoCompleted()
    {
        nextLevel();
        gotoLevelSelection();
    }

    public void changeControls()
    {
        VehicleSettings.steeringWheelSteers = steeringCheck;
        steeringCheck = !steeringCheck;
    }

    public void test() => VehicleSettings.steeringWheelSteers = false;

    public void toggleSiren()
    {
        if (sirenCheck)
        {
            ambSound.SceneObject.SetActive(true);
            sirenCheck = false;
        }
        else
        {
            ambSound.SceneObject.SetActive(false);
            sirenCheck = true;
        }
    }

    public void hideTutorial()
    {
        Prefs.SetInt(GameConstants.startCheck, 1);
        Prefs.Save();
    }

    public void logGameTime() => Log.Write("min: " + (Time.time / 60f).ToString(CultureInfo.InvariantCulture));
}
