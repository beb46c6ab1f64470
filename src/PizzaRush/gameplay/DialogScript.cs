using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;

namespace PizzaRush;

/// <summary>
/// The pop-up message box: the level's objective for the first 7 s (while the countdown waits),
/// then follow-up messages on request, each for 3.5 s. The animator's "complete" plays the hide.
/// </summary>
public sealed class DialogScript : Behaviour
{
    public Text dialogText = null!;
    public GamePlayManager gpm = null!;

    private Animator _animator = null!;

    /// <summary>The objective of a level of the active mission's table, or null where the scene's own text stays.</summary>
    public static string? ObjectiveFor(int level) => MissionBuilders.ActiveLevels.ObjectiveFor(level);

    public override void Awake() =>
        _animator = GetComponent<Animator>()
            ?? throw new InvalidOperationException($"DialogScript on \"{SceneObject.Path}\" needs an Animator with the parameter \"complete\" on the same object.");

    public override void Start()
    {
        gpm.time.SceneObject.SetActive(false);
        if (ObjectiveFor(GameConstants.activeLevel) is { } objective) dialogText.Value = objective;
        Invoke(nameof(scaleDown), 7f);
    }

    public void scaleDown()
    {
        gpm.time.SceneObject.SetActive(true);
        _animator.SetBool("complete", true);
        Invoke(nameof(hideDialog), 1.2f);
    }

    public void hideDialog() => SceneObject.SetActive(false);

    public void scaleUp(string textToDisplay)
    {
        SceneObject.SetActive(true);
        dialogText.Value = textToDisplay;
        _animator.SetBool("complete", false);
        Invoke(nameof(scaleDown), 3.5f);
    }
}
