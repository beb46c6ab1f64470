using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Esc or P pauses the level and resumes it again, through the manager's own pause operations;
/// while a result screen, a prompt, the tutorial or an ad that covers the screen is up the keys
/// leave the game alone.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    public GamePlayManager gpm = null!;
    /// <summary>Screens that must not be covered by the pause screen.</summary>
    public SceneObject[] blockers = null!;

    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.P)) return;
        // An ad over the pause screen takes the keys as it takes the clicks: nothing under it reacts.
        var pauseLayer = gpm.pausePanel.GetComponentInParent<Canvas>()?.SortOrder ?? 0;
        if (UiQuery.BlockingOrder(Game) > pauseLayer) return;
        if (gpm.pausePanel.ActiveSelf)
        {
            gpm.resumeGame();
            return;
        }
        foreach (var blocker in blockers)
            if (blocker.ActiveInHierarchy) return;
        gpm.pauseGame();
    }
}
