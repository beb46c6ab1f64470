using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// The controls card shown over the opening of a level on a fresh install. Its button remembers
/// the dismissal (bound to the manager's hideTutorial) and this hides the card once it is pressed;
/// Enter or Space press it from the keyboard. Not dismissed, the card steps aside by itself when
/// the countdown starts, so it never stands between the player and the road, and comes back on
/// the next level.
/// </summary>
public sealed class TutorialPanel : Behaviour
{
    public Button dismiss = null!;
    /// <summary>The countdown's object: off during the opening, switched on when the clock starts.</summary>
    public SceneObject countdown = null!;

    private int _presses;
    private bool _openingSeen;

    public override void Awake()
    {
        if (Prefs.HasKey(GameConstants.startCheck)) SceneObject.SetActive(false);
        _presses = dismiss.PressCount;
    }

    public override void Update()
    {
        if (Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.Space)) dismiss.Press();
        if (!countdown.ActiveSelf) _openingSeen = true;
        if (dismiss.PressCount != _presses || _openingSeen && countdown.ActiveSelf) SceneObject.SetActive(false);
    }
}
