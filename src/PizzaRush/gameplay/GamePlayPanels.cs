/*
 * Switches the gameplay manager's panels on and off and pairs them with game time, ads and scene
 * loads. The state it works on lives elsewhere: the manager's fields, the global time scale and
 * GameConstants, which LevelOutcome also writes. Completing a level there calls toggleRatePanel
 * and freezes time, and the restart and main-menu methods here set time running again before they
 * load a scene.
 */
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush;

/// <summary>
/// The gameplay scene's panels and the ways out of it: pause and resume, the confirm, rate and
/// complete panels, restarting, and the menus the panels lead to. It sits on the gameplay
/// manager's object, whose operations of the same names call it.
/// </summary>
public sealed class GamePlayPanels : Behaviour
{
    public GamePlayManager gpm = null!;

    /// <summary>
    /// Finds the component on the manager's object or adds it on first use, so repeated calls share
    /// one instance; gpm is filled in only on the one made here.
    /// </summary>
    public static GamePlayPanels Of(GamePlayManager gpm)
    {
        if (gpm.GetComponent<GamePlayPanels>() is { } panels) return panels;
        var made = gpm.SceneObject.AddComponent<GamePlayPanels>();
        made.gpm = gpm;
        return made;
    }

    public void restartGame()
    {
        gpm.BtnSound.Play();
        Time.timeScale = 1f;
        // LevelOutcome.nextLevel has already moved activeLevel on by the time a level counts as
        // complete: finishing level 3 leaves 4, so replaying it needs the step back to 3.
        if (GameConstants.isLevelComplete) GameConstants.activeLevel--;
        Scenes.Load("GamePlay");
    }

    public void restartGameWithAd()
    {
        gpm.BtnSound.Play();
        Time.timeScale = 1f;
        VeskAdHandler.showPauseRestartInterstitial();
        Scenes.Load("GamePlay");
    }

    public void toMainMenu()
    {
        gpm.BtnSound.Play();
        Time.timeScale = 1f;
        Scenes.Load("MainMenu");
    }

    public void toMainMenuWithAd()
    {
        gpm.BtnSound.Play();
        VeskAdHandler.showPauseMenuInterstitial();
        VeskAdHandler.showBanner();
        Time.timeScale = 1f;
        Scenes.Load("MainMenu");
    }

    public void gotoLevelSelection()
    {
        gpm.BtnSound.Play();
        Scenes.Load("LevelSelection");
    }

    public void toVehicleSelection()
    {
        gpm.loadingPanel.SetActive(true);
        Scenes.Load(gpm.vehicleChoiceScene);
    }

    public void pauseGame()
    {
        gpm.BtnSound.Play();
        Time.timeScale = 0f;
        gpm.pausePanel.SetActive(true);
        VeskAdHandler.showBanner();
    }

    public void resumeGame()
    {
        gpm.BtnSound.Play();
        Time.timeScale = 1f;
        gpm.pausePanel.SetActive(false);
        VeskAdHandler.hideBanner();
    }

    public void toggleRatePanel(bool val)
    {
        if (!val)
        {
            gpm.rateUsPanel.SetActive(false);
            return;
        }
        // Counting from 0, three calls raise the count to 3 and the fourth offers the panel. The
        // count returns to 0 even when the player has already rated and nothing is shown.
        if (GameConstants.rateUsCount == 3)
        {
            if (Prefs.GetInt(GameConstants.rateUs, 0) != 1) gpm.rateUsPanel.SetActive(true);
            GameConstants.rateUsCount = 0;
        }
        else
        {
            GameConstants.rateUsCount++;
        }
    }

    public void RateUs()
    {
        gpm.BtnSound.Play();
        Application.OpenUrl(GameConstants.rateUsLink);
        // The stored 1 is what toggleRatePanel checks, so the panel is not offered again.
        Prefs.SetInt(GameConstants.rateUs, 1);
        Prefs.Save();
        toggleRatePanel(false);
    }

    public void toggleConfirmPanel(bool val)
    {
        // The confirm and fail panels swap places, so declining brings the fail panel back.
        if (val)
        {
            gpm.levelFailPanel.SetActive(false);
            gpm.confirmPanel.SetActive(true);
        }
        else
        {
            gpm.confirmPanel.SetActive(false);
            gpm.levelFailPanel.SetActive(true);
        }
    }

    public void toggleComplatePanel(bool val)
    {
        if (val)
        {
            gpm.levelCompletePanel.SetActive(true);
            return;
        }
        // LevelOutcome.LevelComplete froze time under this panel, so hiding it must set time
        // running again.
        Time.timeScale = 1f;
        gpm.levelCompletePanel.SetActive(false);
    }

    public void toggleUnlockPanel(bool val) => _ = val;
}
