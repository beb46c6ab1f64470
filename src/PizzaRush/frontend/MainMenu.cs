using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// The main menu: the hub every screen returns to. Starts the other screens, opens the store and
/// promotion links, writes the starting currency and fuel once, and opens the exit prompt on the
/// back action (Esc, the pad's B) once the privacy question is out of the way. On the prompt the
/// same key answers No, its marked way back, and does not open it again.
/// </summary>
public sealed class MainMenu : Behaviour
{
    public AudioSource btnSound = null!;
    public SceneObject exitPanel = null!;
    public SceneObject loading = null!;
    /// <summary>The settings screen over the menu: while it is open the way back is its own.</summary>
    [Optional] public SettingsScreen? settings;

    public override void Start()
    {
        Time.timeScale = 1f;
        if (!Prefs.HasKey(GameConstants.currency)) Prefs.SetFloat(GameConstants.currency, 10f);
        if (!Prefs.HasKey(GameConstants.fuel)) Prefs.SetFloat(GameConstants.fuel, 150f);
    }

    public override void Update()
    {
        // A release whose press a button answered (the quit prompt's No, a panel's Close) is claimed and not seen here.
        if (!GameConstants.policyPanelOn || !Input.GetActionUp(InputAction.Back)) return;
        // Over a prompt, the settings, a loading cover or an ad the key is theirs, or nobody's: never the menu's.
        if (settings is { IsOpen: true } || UiQuery.BlockingOrder(Game) != int.MinValue) return;
        VeskAdHandler.showExitInterstitial();
        toggleExitScreen(true);
    }

    public void toCharacterSelection()
    {
        btnSound.Play();
        loading.SetActive(true);
        Scenes.Load("CharacterSelection");
    }

    public void toLevelSelection()
    {
        btnSound.Play();
        Scenes.Load("LevelSelection");
    }

    /// <summary>The play button: the mission choice comes first.</summary>
    public void toVehicleSelection()
    {
        btnSound.Play();
        VeskAdHandler.showPlayButtonInterstitial();
        Scenes.Load("ModeSelection");
    }

    public void RateUs()
    {
        btnSound.Play();
        Application.OpenUrl(GameConstants.rateUsLink);
    }

    public void Marketing()
    {
        btnSound.Play();
        Application.OpenUrl(GameConstants.marketingLink);
    }

    public void MoreApps()
    {
        btnSound.Play();
        Application.OpenUrl(GameConstants.moreAppsLink);
    }

    public void toggleExitScreen(bool val) => exitPanel.SetActive(val);

    /// <summary>Quits through the application's quit moment, which saves the store.</summary>
    public void YesExit() => Application.Quit();

    public void NoResumePlay() => toggleExitScreen(false);
}
