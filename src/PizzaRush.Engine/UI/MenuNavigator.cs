using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// The menus' answer to the player, the same in a window and in a script: clicks, focus moves,
/// Confirm and Back. A click presses the topmost pressable button when the pointer is let go over
/// the button it went down on. Tab and Shift+Tab walk the buttons in reading order, the arrows
/// (the d-pad, the stick) go to the nearest one that way; Confirm presses the focused button and
/// Back the screen's marked way back (<see cref="FocusRules.BackButton"/>). A press that a button
/// answered is claimed, so nothing else acts on it (<see cref="InputState.Claim"/>).
/// <para>
/// The focus is drawn while the player uses keys or a pad, not after the mouse moved or clicked. Each layer
/// of buttons that comes up over the others (a panel, a prompt) takes the focus, to its
/// <see cref="Button.IsDefault"/> button or its first one; when it goes, the focus comes back to
/// the button that opened it.
/// </para>
/// </summary>
public sealed class MenuNavigator
{
    private readonly List<(Button Button, UiBox Box)> _pressable = new();
    private readonly List<(Button Button, UiBox Box)> _layerButtons = new();
    private readonly List<(Canvas Layer, Button? Opener)> _layers = new();
    private Game? _game;
    private Button? _held;
    private Button? _focused;
    private Button? _lastPressed;
    private bool _focusShown = true;
    private bool _driving;

    /// <summary>The button drawn as focused, or null while the focus is hidden.</summary>
    public Button? Focused => _focusShown && !_driving && _focused is not null && IsPressable(_focused) ? _focused : null;
    public IReadOnlyList<(Button Button, UiBox Box)> Pressable => _pressable;

    /// <summary>Step 3 of the frame, once the actions are resolved.</summary>
    public void Update(Game game)
    {
        var input = game.Input;
        if (NavInput.FullscreenAsked(input)) game.Application.ToggleFullscreen();
        Update(game, NavInput.From(input, HoldAreaInput.KeysDrive(game)));
    }

    public void Update(Game game, in NavInput input)
    {
        _game = game;
        _driving = input.KeysDrive;
        CollectPressable(game);
        var hovered = TopmostAt(input.Pointer);
        // After the mouse, the first key only shows where the focus is.
        var wasShown = _focusShown;
        _focusShown = !input.PointerLast;

        if (input.PointerPressed) _held = hovered;
        if (_held is not null && !IsPressable(_held)) _held = null;
        Button? clicked = null;
        if (input.PointerReleased || (!input.PointerDown && _held is not null))
        {
            if (_held is not null && _held == hovered) clicked = _held;
            _held = null;
        }

        FollowLayers();
        // Kept while only covered: it is the way back once the cover goes.
        if (_focused is not null && !_focused.IsLive) _focused = null;

        Button? pressed = clicked;
        InputAction? claim = null;
        if (input.Move is FocusMove.Left or FocusMove.Right && wasShown && _focused is not null && ValueStepper.Of(_focused) is { } stepper)
        {
            pressed ??= input.Move == FocusMove.Left ? stepper.Less : stepper.More;
        }
        else if (input.Move != FocusMove.None && (wasShown || _focused is null))
        {
            _focused = FocusRules.Move(_pressable, _focused, input.Move);
        }

        if (pressed is null && input.Press)
        {
            var showOnly = !wasShown && _focused is not null;
            if (_focused is null || !IsPressable(_focused))
            {
                showOnly |= _focused is not null;
                _focused = FirstOf(TopLayer());
            }
            // While the keys drive, the driving interface wears no focus ring: Enter presses none
            // of its buttons unseen (it paused a level out of the blue, the pause button holding
            // the focus). A card over it still takes the press.
            if (_focused is not null && !showOnly && !(_driving && UiQuery.CanvasOf(_focused) is { KeysDrive: true }))
            {
                pressed = _focused;
                claim = InputAction.Confirm;
            }
        }
        if (pressed is null && input.Back && FocusRules.BackButton(_pressable) is { } back)
        {
            pressed = back;
            claim = InputAction.Back;
        }

        foreach (var b in game.ComponentsOf<Button>())
        {
            b.Hovered = b == hovered;
            b.Held = b == _held && b == hovered;
            b.Focused = _focusShown && !_driving && b == _focused && IsPressable(b);
        }
        if (pressed is null) return;
        if (claim is { } action) game.Input.Claim(action);
        pressed.Press();
    }

    /// <summary>A scene load: nothing of the old screen is held on to (it would keep the whole scene alive).</summary>
    internal void SceneChanged()
    {
        _pressable.Clear();
        _layerButtons.Clear();
        _layers.Clear();
        (_held, _focused, _lastPressed) = (null, null, null);
    }

    /// <summary>Every press, whoever made it (a click, a key, a script): the button that opens a panel gets the focus back when it closes.</summary>
    internal void NotePressed(Button button) => _lastPressed = button;

    /// <summary>
    /// Keeps the stack of layers in step with the screen: a layer whose buttons are gone gives the
    /// focus back to its opener; a new layer on top takes it.
    /// </summary>
    private void FollowLayers()
    {
        // A layer that is only covered (by a prompt, an ad, a loading cover) stays; one whose buttons are gone closes.
        while (_layers.Count > 0 && !HasVisibleButtons(_layers[^1].Layer))
        {
            var opener = _layers[^1].Opener;
            _layers.RemoveAt(_layers.Count - 1);
            // Handed on even while covered (an ad closing onto a prompt): the prompt then returns it.
            _focused = opener is { IsLive: true } ? opener : null;
        }
        if (TopLayer() is { } top && !InStack(top)) Push(top);
    }

    private void Push(Canvas layer)
    {
        var from = _lastPressed is { IsLive: true } ? _lastPressed : _focused;
        _lastPressed = null;
        _layers.Add((layer, from));
        _focused = DefaultOf(layer);
    }

    private bool InStack(Canvas layer)
    {
        foreach (var (l, _) in _layers)
            if (l == layer) return true;
        return false;
    }

    private bool HasVisibleButtons(Canvas layer)
    {
        foreach (var b in _game!.ComponentsOf<Button>())
            if (b.Interactable && UiQuery.IsVisible(b) && UiQuery.CanvasOf(b) == layer) return true;
        return false;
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
    /// The canvas of the highest layer with a pressable button (the later one on ties), so a card
    /// over the driving interface is answered before the pause button under it.
    /// </summary>
    private Canvas? TopLayer()
    {
        Canvas? top = null;
        foreach (var (b, _) in _pressable)
            if (UiQuery.CanvasOf(b) is { } canvas && (top is null || canvas.SortOrder >= top.SortOrder)) top = canvas;
        return top;
    }

    private Button? DefaultOf(Canvas layer)
    {
        foreach (var (b, _) in _pressable)
            if (b.IsDefault && UiQuery.CanvasOf(b) == layer) return b;
        return FirstOf(layer);
    }

    private Button? FirstOf(Canvas? layer)
    {
        if (layer is null) return null;
        _layerButtons.Clear();
        foreach (var entry in _pressable)
            if (UiQuery.CanvasOf(entry.Button) == layer) _layerButtons.Add(entry);
        return FocusRules.Move(_layerButtons, null, FocusMove.Next);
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
