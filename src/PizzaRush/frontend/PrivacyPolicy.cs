using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>
/// The privacy consent panel, the only way the ad service gets started. An acceptance is saved
/// and applied again, unseen, on every later start. A decline is not saved, but it holds for the
/// rest of the run: the next loads of the screen apply it again, unseen, rather than ask again
/// each time the menu loads until the player gives in; the next start of the game asks anew.
/// </summary>
public sealed class PrivacyPolicy : Behaviour
{
    public SceneObject privacyPanel = null!;
    public string privacyLink = "";

    public override void Start()
    {
        if (Prefs.GetInt(GameConstants.privacy, 0) == 1)
        {
            GameConstants.policyPanelOn = true;
            acceptPolicy();
            privacyPanel.SetActive(false);
            return;
        }
        if (GameConstants.privacyDeclined)
        {
            declinePolicy();
            return;
        }
        // Nothing counts privacyCount up, so this never runs; kept for a future reminder rule.
        if (GameConstants.privacyCount >= 3)
        {
            GameConstants.policyPanelOn = false;
            togglePrivacyPanel(true);
            GameConstants.privacyCount = 0;
        }
    }

    public void acceptPolicy()
    {
        privacyPanel.SetActive(false);
        GameConstants.policyPanelOn = true;
        VeskAdHandler.initializeSDK(true);
        Invoke(nameof(banner), 1.5f);
        Prefs.SetInt(GameConstants.privacy, 1);
        Prefs.Save();
    }

    public void declinePolicy()
    {
        GameConstants.privacyDeclined = true;
        privacyPanel.SetActive(false);
        VeskAdHandler.initializeSDK(false);
        Invoke(nameof(banner), 1.5f);
    }

    public void togglePrivacyPanel(bool val)
    {
        privacyPanel.SetActive(val);
        GameConstants.policyPanelOn = !val;
    }

    public void visitWebsite() => Application.OpenUrl(privacyLink);

    public void banner() => VeskAdHandler.showBanner();
}
