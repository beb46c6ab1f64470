using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Interface;

/// <summary>What the player did this frame that the interface answers to.</summary>
public struct NavInput
{
    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerPressed;
    public bool PointerReleased;
    public FocusMove Move;
    public bool Press;
    public bool Back;
}

/// <summary>
/// Presses buttons for the mouse, the keyboard and the pad, and sets the hover, held and focus
/// flags the drawing shows. A click presses the topmost pressable button when the pointer is
/// released over the button it went down on. The focus appears with the first Tab, arrow or pad
/// move, or the first Enter (on the top layer's first button), and hides again on a click; Enter
/// (or the pad's A) presses it; the pad's B presses the
/// screen's way back (<see cref="FocusRules.BackButton"/>).
/// </summary>
public sealed class UiNavigator
{
    private readonly List<(Button Button, UiBox Box)> _pressable = new();
    private readonly List<(Button Button, UiBox Box)> _topLayer = new();
    private Button? _held;
    private Button? _focused;
    private bool _focusShown;

    public Button? Focused => _focusShown ? _focused : null;
    public IReadOnlyList<(Button Button, UiBox Box)> Pressable => _pressable;

    public void Update(Game game, in NavInput input)
    {
        CollectPressable(game);
        var hovered = TopmostAt(input.Pointer);

        if (input.PointerPressed)
        {
            _held = hovered;
            _focusShown = false;
        }
        if (_held is not null && !IsPressable(_held)) _held = null;
        Button? clicked = null;
        if (input.PointerReleased || (!input.PointerDown && _held is not null))
        {
            if (_held is not null && _held == hovered) clicked = _held;
            _held = null;
        }

        if (_focused is not null && !IsPressable(_focused)) _focused = null;
        Button? pressed = clicked;
        if (input.Move is FocusMove.Left or FocusMove.Right && _focusShown && _focused is not null && ValueStepper.Of(_focused) is { } stepper)
        {
            pressed ??= input.Move == FocusMove.Left ? stepper.Less : stepper.More;
        }
        else if (input.Move != FocusMove.None)
        {
            _focused = _focusShown || _focused is null ? FocusRules.Move(_pressable, _focused, input.Move) : _focused;
            _focusShown = _focused is not null;
        }

        if (pressed is null && input.Press)
        {
            if (_focusShown && _focused is not null) pressed = _focused;
            else
            {
                _focused = FirstOnTopLayer();
                _focusShown = _focused is not null;
            }
        }
        if (pressed is null && input.Back) pressed = FocusRules.BackButton(_pressable);

        foreach (var b in game.ComponentsOf<Button>())
        {
            b.Hovered = b == hovered;
            b.Held = b == _held && b == hovered;
            b.Focused = _focusShown && b == _focused;
        }
        pressed?.Press();
    }

    private bool IsPressable(Button button)
    {
        foreach (var (b, _) in _pressable)
            if (b == button) return true;
        return false;
    }

    private void CollectPressable(Game game)
    {
        _pressable.Clear();
        var blocking = UiQuery.BlockingOrder(game);
        foreach (var b in game.ComponentsOf<Button>())
            if (UiQuery.IsPressable(b, blocking)) _pressable.Add((b, BoxOf(b)));
    }

    /// <summary>
    /// Where Enter first puts the focus: the first button of the highest layer, so a card over the
    /// driving interface (the controls card) is answered before the pause button under it.
    /// </summary>
    private Button? FirstOnTopLayer()
    {
        var top = int.MinValue;
        foreach (var (b, _) in _pressable) top = Math.Max(top, UiQuery.CanvasOf(b)?.SortOrder ?? 0);
        _topLayer.Clear();
        foreach (var entry in _pressable)
            if ((UiQuery.CanvasOf(entry.Button)?.SortOrder ?? 0) == top) _topLayer.Add(entry);
        return FocusRules.Move(_topLayer, null, FocusMove.Next);
    }

    /// <summary>The pressable button under the pointer on the highest canvas (the later one on ties).</summary>
    private Button? TopmostAt(Vector2 pointer)
    {
        Button? best = null;
        var bestOrder = int.MinValue;
        foreach (var (b, box) in _pressable)
        {
            if (!box.Contains(pointer)) continue;
            var order = UiQuery.CanvasOf(b)?.SortOrder ?? 0;
            if (best is null || order >= bestOrder)
            {
                best = b;
                bestOrder = order;
            }
        }
        return best;
    }

    public static UiBox BoxOf(Component element) =>
        element.SceneObject.GetComponent<UiRect>()?.ScreenBox() ?? element.SceneObject.Game.Frame.Box;
}
