using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Esc or P pauses the level and resumes it again, through the manager's own pause operations.
/// Esc closes the controls card first when it is up, as a way back does; P pauses past it. While
/// a result screen, a prompt or an ad that covers the screen is up the keys leave the game alone.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    public GamePlayManager gpm = null!;
    /// <summary>Screens that must not be covered by the pause screen.</summary>
    public SceneObject[] blockers = null!;
    public TutorialPanel? controlsCard;

    public override void Update()
    {
        var escape = Input.GetKeyDown(Key.Escape);
        if (!escape && !Input.GetKeyDown(Key.P)) return;
        // An ad over the pause screen (or the card over it) takes the keys as it takes the clicks: nothing under it reacts.
        var cardUp = controlsCard is { Showing: true };
        var ownLayer = gpm.pausePanel.GetComponentInParent<Canvas>()?.SortOrder ?? 0;
        if (cardUp) ownLayer = Math.Max(ownLayer, controlsCard!.SortOrder);
        if (UiQuery.BlockingOrder(Game) > ownLayer) return;
        if (cardUp && escape)
        {
            controlsCard!.close();
            return;
        }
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
