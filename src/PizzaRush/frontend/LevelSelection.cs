using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Frontend;

/// <summary>
/// The level choice: a carousel of the chosen mission's level cards with wrap-around, a lock over
/// levels beyond that mission's unlocked levels ("unlockedLevels" for the deliveries), and a play button that shows the loading panel with a native ad and
/// starts the gameplay scene 3 s later.
/// </summary>
public sealed class LevelSelection : Behaviour
{
    public AudioSource btnSound = null!;
    public SceneObject loading = null!;
    public SceneObject[] levels = [];
    public SceneObject lockImg = null!;
    public Text objTxt = null!;
    public SceneObject selectBtn = null!;
    public SceneObject nativeAd = null!;
    public int currentLevel;

    public override void Start()
    {
        currentLevel = GameConstants.activeLevel - 1;
        nextLevel();
        Time.timeScale = 1f;
    }

    public void nextLevel()
    {
        btnSound.Play();
        currentLevel++;
        if (currentLevel > levels.Length) currentLevel = 1;
        ShowLevel(currentLevel);
    }

    public void prevLevel()
    {
        btnSound.Play();
        currentLevel = currentLevel == 1 ? levels.Length : currentLevel - 1;
        ShowLevel(currentLevel);
    }

    public void selectLevel(int num)
    {
        btnSound.Play();
        GameConstants.activeLevel = num;
    }

    /// <summary>The play button. The lock is not checked here: a locked level has no play button to press.</summary>
    public void toGamePlay()
    {
        GameConstants.activeLevel = currentLevel;
        btnSound.Play();
        loading.SetActive(true);
        Invoke(nameof(nativeStarted), 3f);
        NativeAdView.Show(nativeAd);
    }

    public void nativeStarted() => Scenes.Load("GamePlay");

    public void toModeSelection()
    {
        btnSound.Play();
        Scenes.Load("ModeSelection");
    }

    public void toVehicleSelection()
    {
        btnSound.Play();
        Scenes.Load("VehicleSelection");
    }

    public void toMainMenu()
    {
        btnSound.Play();
        Scenes.Load("MainMenu");
    }

    private void ShowLevel(int n)
    {
        for (var i = 0; i < levels.Length; i++) levels[i].SetActive(i == n - 1);
        objTxt.Value = LevelObjectives.Of(n);
        var locked = n > Prefs.GetInt(GameConstants.activeMission.ProgressKey(), 1);
        lockImg.SetActive(locked);
        selectBtn.SetActive(!locked);
    }
}
