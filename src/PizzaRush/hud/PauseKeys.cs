using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// The pause action (Esc, P, the pad's Menu) pauses the level and resumes it again, through the
/// manager's own pause operations; so does the window losing the focus, unless the player turned
/// that off. The way back (Esc) closes the controls card first when it is up; P pauses past it.
/// While a result screen, a prompt or an ad that covers the screen is up the keys leave the game
/// alone. A press the pause screen's own back button already answered this frame is not answered
/// twice.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    public GamePlayManager gpm = null!;
    /// <summary>Screens that must not be covered by the pause screen.</summary>
    public SceneObject[] blockers = null!;
    public TutorialPanel? controlsCard;

    private bool _pausedAtFrameEnd;
    private bool _hadFocus = true;

    public override void Update()
    {
        var focusLost = _hadFocus && !Input.HasFocus;
        _hadFocus = Input.HasFocus;
        if (focusLost && Settings.PauseOnFocusLoss && !gpm.pausePanel.ActiveSelf)
        {
            PauseUnlessCovered();
            return;
        }
        var escape = Input.GetActionDown(InputAction.Back);
        if (!Input.GetActionDown(InputAction.Pause)) return;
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
        if (_pausedAtFrameEnd)
        {
            if (gpm.pausePanel.ActiveSelf) gpm.resumeGame();
            return;
        }
        foreach (var blocker in blockers)
            if (blocker.ActiveInHierarchy) return;
        gpm.pauseGame();
    }

    public override void LateUpdate() => _pausedAtFrameEnd = gpm.pausePanel.ActiveSelf;

    private void PauseUnlessCovered()
    {
        var ownLayer = gpm.pausePanel.GetComponentInParent<Canvas>()?.SortOrder ?? 0;
        if (UiQuery.BlockingOrder(Game) > ownLayer) return;
        foreach (var blocker in blockers)
            if (blocker.ActiveInHierarchy) return;
        gpm.pauseGame();
    }
}
