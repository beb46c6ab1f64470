using System.Globalization;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions;

namespace PizzaRush;

/// <summary>
/// The controller of the gameplay scene: the slots the scene fills (vehicles, cameras, canvases,
/// panels, the loader, the countdown, the dialog), the screen fade, the siren and steering
/// toggles, and the entry points of the scene's operations. Its parts on the same object do the
/// work: <see cref="PlayerRide"/> the ride, <see cref="LevelOutcome"/> the level's outcome and
/// what follows it, <see cref="GamePlayPanels"/> the panels and the ways out.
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
    /// <summary>
    /// Holds the value the next changeControls will apply, not the one in force: the first press
    /// applies true, the second false, and so on.
    /// </summary>
    public bool steeringCheck = true;
    /// <summary>
    /// Works like steeringCheck: true means the next toggleSiren switches ambSound on, false means
    /// it switches it off.
    /// </summary>
    public bool sirenCheck = true;
    public SceneObject nativeAd = null!;

    public const string NoRewardMessage = "No Reward At the Moment";

    public override void Awake()
    {
        // The music object is kept alive from the menus; a scene opened directly has none.
        if (Scene.FindWithTag("Music")?.GetComponent<AudioSource>() is { } music) music.Volume = 0.3f;
        // A manager set up without its parts gets them made from its slots.
        LevelOutcome.Of(this);
        GamePlayPanels.Of(this);
        PlayerRide.Of(this);
    }

    public override void Start()
    {
        LevelOutcome.Of(this).Begin();
        Application.KeepScreenAwake = true;
        VeskAdHandler.hideBanner();
        Time.timeScale = 1f;
        Invoke(nameof(test), 0.6f);
    }

    public override void OnApplicationQuit()
    {
        logGameTime();
        Prefs.Save();
    }

    public void LevelComplete() => LevelOutcome.Of(this).LevelComplete();

    public void GameOver() => LevelOutcome.Of(this).GameOver();

    /// <summary>
    /// Darkens the screen over the given seconds. The 2 s until fadeOut count from this call, not
    /// from full darkness, so with 1.5 the screen is dark at 1.5 s, starts clearing at 2 s and is
    /// clear at 3.5 s. A time above 2 would be cut short. The parameter hides the Timer field of
    /// the same name.
    /// </summary>
    public void fadeIn(float time)
    {
        CameraFade.Of(Game).FadeTo(1f, time);
        Invoke(nameof(fadeOut), 2f);
    }

    public void fadeOut() => CameraFade.Of(Game).FadeTo(0f, 1.5f);

    public void nextLevel() => LevelOutcome.Of(this).nextLevel();

    public void restartGame() => GamePlayPanels.Of(this).restartGame();

    public void restartGameWithAd() => GamePlayPanels.Of(this).restartGameWithAd();

    public void toMainMenu() => GamePlayPanels.Of(this).toMainMenu();

    public void toMainMenuWithAd() => GamePlayPanels.Of(this).toMainMenuWithAd();

    public void gotoLevelSelection() => GamePlayPanels.Of(this).gotoLevelSelection();

    public void toVehicleSelection() => GamePlayPanels.Of(this).toVehicleSelection();

    public void pauseGame() => GamePlayPanels.Of(this).pauseGame();

    public void resumeGame() => GamePlayPanels.Of(this).resumeGame();

    public void toggleRatePanel(bool val) => GamePlayPanels.Of(this).toggleRatePanel(val);

    public void RateUs() => GamePlayPanels.Of(this).RateUs();

    public void toggleConfirmPanel(bool val) => GamePlayPanels.Of(this).toggleConfirmPanel(val);

    public void toggleComplatePanel(bool val) => GamePlayPanels.Of(this).toggleComplatePanel(val);

    public void toggleUnlockPanel(bool val) => GamePlayPanels.Of(this).toggleUnlockPanel(val);

    public void showRewardedAd() => LevelOutcome.Of(this).showRewardedAd();

    public void onRewardedVideoCompleted() => LevelOutcome.Of(this).onRewardedVideoCompleted();

    public void changeControls()
    {
        VehicleSettings.steeringWheelSteers = steeringCheck;
        steeringCheck = !steeringCheck;
    }

    /// <summary>
    /// Invoked 0.6 s after Start, it turns wheel steering off, the state from which steeringCheck's
    /// initial true makes the first press a change.
    /// </summary>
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

    /// <summary>Remembers this mission's card: "startCheck" for the deliveries, a key of its own for the others.</summary>
    public void hideTutorial()
    {
        Prefs.SetInt(GameConstants.activeMission.CardKey(), 1);
        Prefs.Save();
    }

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign in the log under every system
    /// language.
    /// </summary>
    public void logGameTime() => Log.Write("min: " + (Time.time / 60f).ToString(CultureInfo.InvariantCulture));
}
