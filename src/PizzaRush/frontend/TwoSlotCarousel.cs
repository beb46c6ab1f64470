using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// A carousel of two vehicles whose second slot stays locked until its preference key holds 1.
/// The lock is read on every step onto slot 2 and only shown: the hidden select button is what
/// keeps a locked vehicle from being taken.
/// </summary>
public abstract class TwoSlotCarousel : Behaviour
{
    public AudioSource btnSound = null!;
    public SceneObject loading = null!;
    public SceneObject[] characters = [];
    public SceneObject lockImg = null!;
    public SceneObject selectBtn = null!;
    public SceneObject unlockBtn = null!;
    public SceneObject confirmationPanel = null!;
    public SceneObject completionPanel = null!;
    /// <summary>The slot shown, 1 or 2; the scene's value is where the first step starts from.</summary>
    public int currentCharacter;

    /// <summary>
    /// Raised with the slot (1 or 2) when "Drive" or "Choose level" takes it, before the next scene
    /// loads, for a screen whose choice goes with the vehicle. Showing a slot chooses nothing.
    /// </summary>
    public event Action<int>? SlotTaken;

    /// <summary>The preference key that unlocks slot 2.</summary>
    protected abstract string UnlockKey { get; }

    public override void Start() => nextCar();

    public void nextCar()
    {
        btnSound.Play();
        var old = currentCharacter;
        currentCharacter = old >= 2 ? 1 : old + 1;
        if (currentCharacter == 1)
        {
            Log.Write("next 1");
            ShowFirst();
        }
        else if (currentCharacter == 2)
        {
            Log.Write("next 2");
            ShowSecond();
        }
    }

    public void prevCar()
    {
        btnSound.Play();
        if (currentCharacter == 2)
        {
            currentCharacter = 1;
            Log.Write("prev 1");
            ShowFirst();
        }
        else if (currentCharacter == 1)
        {
            currentCharacter = 2;
            Log.Write("prev 2");
            ShowSecond();
        }
    }

    public void unlockCharacter()
    {
        if (currentCharacter == 2) toggleConfirmationPanel(true);
    }

    public void toggleConfirmationPanel(bool val)
    {
        lockImg.SetActive(!val);
        confirmationPanel.SetActive(val);
    }

    public void toggleCompletionPanel(bool val)
    {
        lockImg.SetActive(!val);
        completionPanel.SetActive(val);
    }

    /// <summary>Slot 1 always; slot 2 once its preference key holds 1.</summary>
    public bool IsUnlocked(int slot) => slot != 2 || Prefs.GetInt(UnlockKey, 0) == 1;

    public void toLevelSelection()
    {
        GameConstants.activeCharacter = currentCharacter;
        SlotTaken?.Invoke(currentCharacter);
        btnSound.Play();
        Scenes.Load("LevelSelection");
    }

    public void toGameplay()
    {
        GameConstants.activeCharacter = currentCharacter;
        SlotTaken?.Invoke(currentCharacter);
        btnSound.Play();
        loading.SetActive(true);
        Scenes.Load("GamePlay");
    }

    public void toMainMenu()
    {
        btnSound.Play();
        Scenes.Load("MainMenu");
    }

    private void ShowFirst()
    {
        characters[0].SetActive(true);
        characters[1].SetActive(false);
        ShowUnlocked(true);
    }

    private void ShowSecond()
    {
        characters[0].SetActive(false);
        characters[1].SetActive(true);
        ShowUnlocked(IsUnlocked(2));
    }

    private void ShowUnlocked(bool unlocked)
    {
        lockImg.SetActive(!unlocked);
        selectBtn.SetActive(unlocked);
        unlockBtn.SetActive(!unlocked);
    }
}
