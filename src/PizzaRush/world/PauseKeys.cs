using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// Esc or P pauses the level and resumes it again, through the manager's own pause operations;
/// while a result screen, a prompt or the tutorial is up the keys leave the game alone.
/// </summary>
public sealed class PauseKeys : Behaviour
{
    public GamePlayManager gpm = null!;
    /// <summary>Screens that must not be covered by the pause screen.</summary>
    public SceneObject[] blockers = null!;

    public override void Update()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetKeyDown(Key.P)) return;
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
