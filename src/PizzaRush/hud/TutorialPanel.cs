using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// The controls card. Until the player has dismissed the card of the mission being played (a
/// fresh install, or a mission not played before) it shows from the opening of a level and stays
/// until dismissed: its button (bound to the manager's hideTutorial, which remembers the
/// dismissal; the card remembers it for its own mission too), Enter or Space, Esc (through the pause keys), F1, or starting to drive once the
/// countdown runs. F1 or the pause screen's Controls button bring it back. It never touches the
/// clock. While driving it stands at the side, clear of the road ahead, and takes no clicks but
/// its own button; opened over the pause screen it sits in the middle and holds the clicks until
/// closed. It keeps out of the way of the result screens and steps aside while the game is paused.
/// </summary>
public sealed class TutorialPanel : Behaviour
{
    public Button dismiss = null!;
    /// <summary>The card itself; this behaviour sits on its canvas, which stays on so F1 always works.</summary>
    public SceneObject card = null!;
    /// <summary>Its pause panel says whether the game is paused.</summary>
    public GamePlayManager gpm = null!;
    /// <summary>The countdown's object: off during the opening, switched on when the clock starts.</summary>
    public SceneObject countdown = null!;
    /// <summary>Dims what is under the card while it sits over the pause screen.</summary>
    public SceneObject scrim = null!;
    /// <summary>Screens the card never covers: the results, the prompts, the loading cover.</summary>
    public SceneObject[] coveredBy = [];
    /// <summary>The preference key that remembers this mission's card was dismissed.</summary>
    public string seenKey = GameConstants.startCheck;

    private static readonly Vector2 Middle = new(0.5f, 0.5f);

    private Canvas _canvas = null!;
    private UiRect _rect = null!;
    private Vector2 _sideAnchor, _sidePivot, _sideOffset;
    private bool _wanted;
    private bool _overPause;
    private bool _wasDriving;
    private int _presses;

    public bool Showing => card.ActiveSelf;
    public int SortOrder => _canvas.SortOrder;

    public override void Awake()
    {
        _canvas = GetComponent<Canvas>()
            ?? throw new InvalidOperationException($"TutorialPanel on \"{SceneObject.Path}\" belongs on the card's canvas.");
        _rect = card.GetComponent<UiRect>()
            ?? throw new InvalidOperationException($"TutorialPanel on \"{SceneObject.Path}\": the card \"{card.Path}\" needs a UiRect.");
        (_sideAnchor, _sidePivot, _sideOffset) = (_rect.AnchorMin, _rect.Pivot, _rect.Offset);
        _wanted = !Prefs.HasKey(seenKey);
        _presses = dismiss.PressCount;
        Apply();
    }

    public override void Update()
    {
        var driving = MathF.Abs(Input.GetAxis(InputAxis.Vertical)) > 0.5f || MathF.Abs(Input.GetAxis(InputAxis.Horizontal)) > 0.5f;
        var startedDriving = driving && !_wasDriving;
        _wasDriving = driving;

        if (dismiss.PressCount != _presses) Dismissed();
        else if (Showing && (Input.GetActionDown(InputAction.Confirm) || startedDriving && LevelRunning)) close();
        else if (Input.GetActionDown(InputAction.ControlsCard))
        {
            if (Showing) close();
            else showControls();
        }
    }

    /// <summary>After every behaviour's update, so a pause or a result screen opened this frame is already stepped aside for.</summary>
    public override void LateUpdate()
    {
        if (!Paused) _overPause = false;
        Apply();
    }

    /// <summary>Brings the card back: over the pause screen when paused, at the side otherwise.</summary>
    public void showControls()
    {
        _wanted = true;
        _overPause = Paused;
        Apply();
    }

    /// <summary>Closes the card as its button does, so the dismissal is remembered.</summary>
    public void close()
    {
        dismiss.Press();
        Dismissed();
    }

    private bool Paused => gpm.pausePanel.ActiveSelf;

    private bool LevelRunning => countdown.ActiveSelf && Time.timeScale > 0f;

    private void Dismissed()
    {
        _presses = dismiss.PressCount;
        _wanted = false;
        if (seenKey != GameConstants.startCheck && !Prefs.HasKey(seenKey))
        {
            Prefs.SetInt(seenKey, 1);
            Prefs.Save();
        }
        Apply();
    }

    private void Apply()
    {
        var visible = _wanted && (!Paused || _overPause) && !Covered();
        if (card.ActiveSelf != visible) card.SetActive(visible);
        var middle = visible && _overPause;
        _canvas.BlocksInputBelow = middle;
        if (scrim.ActiveSelf != middle) scrim.SetActive(middle);
        var anchor = middle ? Middle : _sideAnchor;
        if (_rect.AnchorMin == anchor) return;
        _rect.AnchorMin = _rect.AnchorMax = anchor;
        _rect.Pivot = middle ? Middle : _sidePivot;
        _rect.Offset = middle ? Vector2.Zero : _sideOffset;
    }

    private bool Covered()
    {
        foreach (var screen in coveredBy)
            if (screen.ActiveInHierarchy) return true;
        return false;
    }
}
