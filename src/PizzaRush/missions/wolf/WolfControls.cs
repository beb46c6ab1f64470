using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// The wolf's action controls as press and release pairs: run (<see cref="AnimationLoader.run"/>,
/// then <see cref="AnimationLoader.idle"/>), scratch, eat and howl. Each answers to its action of
/// the map (keys, pad) and to its button on screen held down; a press calls the operation once
/// however long it is held, and its release calls the pair. Run and howl press their on-screen
/// controls, so they answer only while those show (the run control while the wolf walks forward,
/// the howl control inside a howl zone). Nothing is pressed while the clock stands still (a
/// screen is up, or a photo is being framed) or once the level is decided, and anything held is
/// let go when the controls go.
/// </summary>
public sealed class WolfControls : Behaviour
{
    private const int Run = 0, Scratch = 1, Eat = 2, Howl = 3, Count = 4;
    private static readonly InputAction[] Actions = [InputAction.Run, InputAction.Scratch, InputAction.Eat, InputAction.Howl];

    public AnimationLoader wolf = null!;
    /// <summary>Loses an icon by the hit count as each scratch is let go.</summary>
    public UserHealth healthIcons = null!;
    /// <summary>The on-screen buttons, in the order run, scratch, eat, howl; run's sits on the wolf's run control, howl's on the manager's howl button.</summary>
    public HoldArea[] buttons = null!;

    private readonly bool[] _down = new bool[Count];
    private readonly bool[] _buttonWasHeld = new bool[Count];

    public override void Update()
    {
        for (var i = 0; i < Count; i++)
        {
            var button = buttons[i];
            var held = button.IsHeld && button.SceneObject.ActiveInHierarchy;
            var pressed = Input.GetActionDown(Actions[i]) || (held && !_buttonWasHeld[i]);
            var released = Input.GetActionUp(Actions[i]) || (!held && _buttonWasHeld[i]);
            _buttonWasHeld[i] = held;
            if (pressed && !_down[i] && CanPress(i))
            {
                Press(i);
                _down[i] = true;
            }
            if (released && _down[i]) LetGo(i);
        }
    }

    public override void OnDisable()
    {
        for (var i = 0; i < Count; i++)
        {
            _buttonWasHeld[i] = false;
            if (_down[i]) LetGo(i);
        }
    }

    private bool CanPress(int control)
    {
        if (Time.timeScale <= 0f || GameConstants.isLevelFail || GameConstants.isLevelComplete) return false;
        return control is not (Run or Howl) || buttons[control].SceneObject.ActiveInHierarchy;
    }

    private void Press(int control)
    {
        switch (control)
        {
            case Run: wolf.run(); break;
            case Scratch: wolf.scratch(); break;
            case Eat: wolf.eat(); break;
            default: wolf.Howl(); break;
        }
    }

    private void LetGo(int control)
    {
        _down[control] = false;
        switch (control)
        {
            case Run: wolf.idle(); break;
            case Scratch:
                wolf.notScratch();
                healthIcons.changeHealth();
                break;
            case Eat: wolf.notEat(); break;
            default: wolf.notHowl(); break;
        }
    }
}
