using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// What the player is pressing this frame. A source (the window, or a scenario script) writes the
/// raw inputs: keys, mouse buttons, pointer, scroll, the pad's buttons and axes. Once they are in,
/// the <see cref="Map"/> turns them into actions, and the named axes are made of actions, so a key
/// a script presses reaches the behaviours exactly as a key on the keyboard does. Behaviours read
/// actions and named axes; the raw keys are there for the input sources and for rebinding.
/// A press belongs to whoever answered it: once <see cref="Claim"/>ed (a menu button pressed on
/// it) or carried over a scene load, its inputs read as up until they are let go, so the same
/// press does not act again on the panel or the screen that comes next.
/// </summary>
public sealed class InputState
{
    /// <summary>A full right stick turns "Mouse X"/"Mouse Y" as a pointer moving 5 pixels a frame would.</summary>
    public const float PadLookGain = 0.5f;
    /// <summary>A held menu move repeats after this long, then every <see cref="RepeatEvery"/> seconds.</summary>
    public const float RepeatDelay = 0.4f, RepeatEvery = 0.1f;
    /// <summary>An analog input counts as pressed past this much travel.</summary>
    private const float Pressed = 0.5f;

    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private static readonly int PadButtonCount = Enum.GetValues<PadButton>().Length;
    private static readonly int PadAxisCount = Enum.GetValues<PadAxis>().Length;
    private static readonly int ActionCount = ActionMap.Actions.Length;

    private readonly bool[] _held = new bool[KeyCount];
    // Keys a scenario script holds; kept apart so a window's poll each frame does not undo them.
    private readonly bool[] _scriptHeld = new bool[KeyCount];
    private readonly bool[] _wasHeld = new bool[KeyCount];
    private readonly bool[] _tapped = new bool[KeyCount];
    private readonly bool[] _keyClaimed = new bool[KeyCount];
    private readonly bool[] _mouseClaimed = new bool[3];
    private readonly bool[] _padClaimed = new bool[PadButtonCount];
    private readonly bool[] _padAxisClaimed = new bool[PadAxisCount];
    private readonly bool[] _mouseHeld = new bool[3];
    private readonly bool[] _mouseWasHeld = new bool[3];
    private readonly bool[] _padHeld = new bool[PadButtonCount];
    private readonly bool[] _padWasHeld = new bool[PadButtonCount];
    private readonly float[] _padRaw = new float[PadAxisCount];
    private readonly float[] _padWas = new float[PadAxisCount];
    private readonly float[] _value = new float[ActionCount];
    // Held through inputs that stay down; a tap (down and up within one frame) is kept apart, so
    // taps on two frames running are two presses, as they are for the keys.
    private readonly bool[] _on = new bool[ActionCount];
    private readonly bool[] _wasOn = new bool[ActionCount];
    private readonly bool[] _tap = new bool[ActionCount];
    private readonly float[] _heldFor = new float[ActionCount];
    private readonly float[] _heldBefore = new float[ActionCount];
    private readonly bool[] _repeat = new bool[ActionCount];
    private readonly float[] _heldAxes = new float[InputAxis.All.Length];
    private readonly bool[] _axisHeld = new bool[InputAxis.All.Length];
    private float _frameSeconds;

    /// <summary>Pointer position in the interface's 1280x720 reference frame.</summary>
    public Vector2 PointerPosition { get; set; }
    public Vector2 PointerDelta { get; set; }
    public float Scroll { get; set; }
    public bool HasFocus { get; set; } = true;
    /// <summary>The bindings; the settings' own map once a game is running.</summary>
    public ActionMap Map { get; set; } = new();
    public bool PadConnected { get; set; }
    /// <summary>The device the player last used; hints name its keys or buttons.</summary>
    public InputDevice LastDevice { get; private set; } = InputDevice.Keyboard;
    /// <summary>
    /// Set while a rebinding waits for the next key or button: the menus leave the inputs alone,
    /// so the press is bound rather than pressing a button.
    /// </summary>
    public bool Capturing { get; set; }

    public bool GetKey(Key key) => Held(key) || Tapped(key);
    public bool GetKeyDown(Key key) => (Held(key) && !_wasHeld[(int)key]) || Tapped(key);
    /// <summary>Released this frame; a tap is pressed and released in the same frame.</summary>
    public bool GetKeyUp(Key key) => (!Held(key) && _wasHeld[(int)key]) || Tapped(key);
    public bool GetMouseButton(int button) => MouseHeld(button);
    public bool GetMouseButtonDown(int button) => MouseHeld(button) && !_mouseWasHeld[button];
    public bool GetMouseButtonUp(int button) => !MouseHeld(button) && _mouseWasHeld[button];
    public bool GetPadButtonDown(PadButton button) => PadHeld(button) && !_padWasHeld[(int)button];

    /// <summary>The action is held this frame.</summary>
    public bool GetAction(InputAction action) => _on[(int)action] || _tap[(int)action];
    public bool GetActionDown(InputAction action) => (_on[(int)action] && !_wasOn[(int)action]) || _tap[(int)action];
    /// <summary>Let go this frame; a tap is pressed and let go in the same frame.</summary>
    public bool GetActionUp(InputAction action) => (!_on[(int)action] && _wasOn[(int)action]) || _tap[(int)action];
    /// <summary>Pressed this frame, or held long enough to repeat (menu moves).</summary>
    public bool GetActionRepeated(InputAction action) => GetActionDown(action) || _repeat[(int)action];

    /// <summary>
    /// Pressed this frame through an input that no action of <paramref name="busy"/> uses: while a
    /// level runs, a menu key that is also a driving key drives and does not press buttons.
    /// </summary>
    public bool GetActionDownOutside(InputAction action, ActionContext busy)
    {
        var b = Map[action];
        if (KeyDownOutside(b.Key1, busy) || KeyDownOutside(b.Key2, busy)) return true;
        if (b.Pad != PadButton.None && GetPadButtonDown(b.Pad) && !Map.IsBound(b.Pad, busy)) return true;
        return b.Mouse != PointerButton.None && GetMouseButtonDown(MouseIndex(b.Mouse)) && !Map.IsBound(b.Mouse, busy);
    }

    /// <summary>What the input source (the window) reads off the keyboard this frame.</summary>
    public void SetKey(Key key, bool held) => _held[(int)key] = held;
    /// <summary>Holds or releases a key on behalf of a script, on top of the keyboard.</summary>
    public void HoldKey(Key key, bool held) => _scriptHeld[(int)key] = held;
    /// <summary>A key pressed and released within one frame (scenario "tap").</summary>
    public void TapKey(Key key) => _tapped[(int)key] = true;
    public void SetMouseButton(int button, bool held) => _mouseHeld[button] = held;
    public void SetPadButton(PadButton button, bool held) => _padHeld[(int)button] = held;
    /// <summary>How far an axis is pushed its way, 0 to 1, before the dead zone.</summary>
    public void SetPadAxis(PadAxis axis, float travel) => _padRaw[(int)axis] = Math.Clamp(travel, 0f, 1f);

    /// <summary>Holds an axis at a value until changed; overrides what the actions would give.</summary>
    public void HoldAxis(InputAxis axis, float value) => (_heldAxes[axis.Index], _axisHeld[axis.Index]) = (value, true);
    public void ReleaseAxis(InputAxis axis) => _axisHeld[axis.Index] = false;
    /// <summary>By the axis's name; an unknown name throws.</summary>
    public void HoldAxis(string name, float value) => HoldAxis(InputAxis.Named(name), value);
    public void ReleaseAxis(string name) => ReleaseAxis(InputAxis.Named(name));

    /// <summary>An axis in [-1, 1] (the mouse's may go past): what a source holds it at, else what the actions and the pointer give.</summary>
    public float GetAxis(InputAxis axis)
    {
        if (_axisHeld[axis.Index]) return _heldAxes[axis.Index];
        if (axis == InputAxis.Horizontal) return Math.Clamp(Pair(InputAction.SteerRight, InputAction.SteerLeft) * Map.SteeringSensitivity, -1f, 1f);
        if (axis == InputAxis.Vertical) return Math.Clamp(Pair(InputAction.Accelerate, InputAction.Brake), -1f, 1f);
        if (axis == InputAxis.MouseX) return PointerDelta.X * 0.1f + Pair(InputAction.LookRight, InputAction.LookLeft) * PadLookGain;
        if (axis == InputAxis.MouseY) return -PointerDelta.Y * 0.1f + Pair(InputAction.LookUp, InputAction.LookDown) * PadLookGain;
        if (axis == InputAxis.MouseScrollWheel) return Scroll;
        return 0f;
    }

    /// <summary>By the axis's name ("Horizontal", "Mouse X", ...); an unknown name throws.</summary>
    public float GetAxis(string name) => GetAxis(InputAxis.Named(name));

    /// <summary>A key pressed this frame (for rebinding), the first in the order of <see cref="Key"/>.</summary>
    public bool AnyKeyDown(out Key key)
    {
        for (var i = 1; i < KeyCount; i++)
            if (GetKeyDown((Key)i))
            {
                key = (Key)i;
                return true;
            }
        key = Key.None;
        return false;
    }

    public bool AnyMouseButtonDown(out PointerButton button)
    {
        for (var i = 0; i < 3; i++)
            if (GetMouseButtonDown(i))
            {
                button = (PointerButton)(i + 1);
                return true;
            }
        button = PointerButton.None;
        return false;
    }

    /// <summary>A pad button pressed, or an axis pushed past half way, this frame (for rebinding).</summary>
    public bool AnyPadDown(out PadButton button, out PadAxis axis)
    {
        (button, axis) = (PadButton.None, PadAxis.None);
        for (var i = 1; i < PadButtonCount; i++)
            if (GetPadButtonDown((PadButton)i))
            {
                button = (PadButton)i;
                return true;
            }
        for (var i = 1; i < PadAxisCount; i++)
            if (_padRaw[i] >= Pressed && _padWas[i] < Pressed)
            {
                axis = (PadAxis)i;
                return true;
            }
        return false;
    }

    private bool Held(Key key) => (_held[(int)key] || _scriptHeld[(int)key]) && !_keyClaimed[(int)key];
    private bool Tapped(Key key) => _tapped[(int)key] && !_keyClaimed[(int)key];
    private bool RawHeld(int key) => _held[key] || _scriptHeld[key] || _tapped[key];
    private bool MouseHeld(int button) => _mouseHeld[button] && !_mouseClaimed[button];
    private bool PadHeld(PadButton button) => _padHeld[(int)button] && !_padClaimed[(int)button];

    private bool KeyDownOutside(Key key, ActionContext busy) => key != Key.None && GetKeyDown(key) && !Map.IsBound(key, busy);

    private float Pair(InputAction positive, InputAction negative) => _value[(int)positive] - _value[(int)negative];

    private static int MouseIndex(PointerButton button) => (int)button - 1;

    internal void BeginFrame(float realSeconds) => _frameSeconds = realSeconds;

    /// <summary>The raw inputs are in: every action's value, held flag and repeat for this frame.</summary>
    internal void AfterPoll()
    {
        NoteDevice();
        Array.Copy(_on, _wasOn, ActionCount);
        Array.Copy(_heldFor, _heldBefore, ActionCount);
        Resolve();
    }

    /// <summary>
    /// The inputs that make <paramref name="action"/> this frame now belong to its answer: they read
    /// as up, for every action they feed, until they are let go. A menu button pressed by Enter or
    /// Esc claims it, so the behaviours that read the same key this frame, or its release, do not
    /// act on it a second time.
    /// </summary>
    public void Claim(InputAction action)
    {
        var b = Map[action];
        foreach (var key in (ReadOnlySpan<Key>)[b.Key1, b.Key2])
            if (key != Key.None && RawHeld((int)key)) _keyClaimed[(int)key] = true;
        if (b.Mouse != PointerButton.None && _mouseHeld[MouseIndex(b.Mouse)]) _mouseClaimed[MouseIndex(b.Mouse)] = true;
        if (b.Pad != PadButton.None && _padHeld[(int)b.Pad]) _padClaimed[(int)b.Pad] = true;
        if (b.PadAxis != PadAxis.None && _padRaw[(int)b.PadAxis] >= Pressed) _padAxisClaimed[(int)b.PadAxis] = true;
        Resolve();
    }

    /// <summary>
    /// A scene load: whatever is held now was pressed on the screen that is gone, so none of it
    /// goes down or comes up on the new one; each input counts again once let go and pressed anew.
    /// </summary>
    internal void ClaimHeld()
    {
        for (var i = 0; i < KeyCount; i++)
            if (RawHeld(i)) (_keyClaimed[i], _wasHeld[i]) = (true, false);
        for (var i = 0; i < _mouseHeld.Length; i++)
            if (_mouseHeld[i]) (_mouseClaimed[i], _mouseWasHeld[i]) = (true, false);
        for (var i = 0; i < PadButtonCount; i++)
            if (_padHeld[i]) (_padClaimed[i], _padWasHeld[i]) = (true, false);
        for (var i = 0; i < PadAxisCount; i++)
            if (_padRaw[i] >= Pressed) _padAxisClaimed[i] = true;
        Array.Clear(_on);
        Array.Clear(_tap);
        Array.Clear(_value);
        Array.Clear(_heldFor);
        Array.Clear(_repeat);
    }

    /// <summary>One key's press belongs to whoever read it (a rebinding that took it): it reads as up until let go.</summary>
    public void ClaimKey(Key key)
    {
        if (key == Key.None || !RawHeld((int)key)) return;
        _keyClaimed[(int)key] = true;
        Resolve();
    }

    private void Resolve()
    {
        var map = Map;
        for (var i = 0; i < ActionCount; i++)
        {
            var b = map[(InputAction)i];
            var value = 0f;
            if (b.Key1 != Key.None && Held(b.Key1) || b.Key2 != Key.None && Held(b.Key2)) value = 1f;
            if (b.Mouse != PointerButton.None && MouseHeld(MouseIndex(b.Mouse))) value = 1f;
            if (b.Pad != PadButton.None && PadHeld(b.Pad)) value = 1f;
            if (b.PadAxis != PadAxis.None) value = MathF.Max(value, Travel(b.PadAxis, map.DeadZone));
            _on[i] = value >= Pressed;
            _tap[i] = b.Key1 != Key.None && Tapped(b.Key1) || b.Key2 != Key.None && Tapped(b.Key2);
            _value[i] = _tap[i] ? 1f : value;
            var before = _heldBefore[i];
            _heldFor[i] = _on[i] ? before + _frameSeconds : 0f;
            _repeat[i] = _on[i] && _wasOn[i] && _heldFor[i] >= RepeatDelay
                && (before < RepeatDelay || (int)((_heldFor[i] - RepeatDelay) / RepeatEvery) != (int)((before - RepeatDelay) / RepeatEvery));
        }
    }

    /// <summary>Past the dead zone the rest of the travel is stretched back to 0..1.</summary>
    private float Travel(PadAxis axis, float deadZone)
    {
        var raw = _padAxisClaimed[(int)axis] ? 0f : _padRaw[(int)axis];
        return raw <= deadZone ? 0f : (raw - deadZone) / (1f - deadZone);
    }

    private void NoteDevice()
    {
        for (var i = 1; i < KeyCount; i++)
            if (GetKeyDown((Key)i))
            {
                LastDevice = InputDevice.Keyboard;
                return;
            }
        for (var i = 1; i < PadButtonCount; i++)
            if (GetPadButtonDown((PadButton)i))
            {
                LastDevice = InputDevice.Gamepad;
                return;
            }
        for (var i = 1; i < PadAxisCount; i++)
            if (_padRaw[i] >= Pressed)
            {
                LastDevice = InputDevice.Gamepad;
                return;
            }
        if (PointerDelta.LengthSquared() > 4f || GetMouseButtonDown(0)) LastDevice = InputDevice.Mouse;
    }

    /// <summary>Remembers this frame's raw inputs so the next frame can tell presses from holds.</summary>
    internal void EndFrame()
    {
        // A claim ends with the frame its input is seen let go.
        for (var i = 0; i < KeyCount; i++)
        {
            _wasHeld[i] = Held((Key)i);
            _tapped[i] = false;
            if (_keyClaimed[i] && !(_held[i] || _scriptHeld[i])) _keyClaimed[i] = false;
        }
        for (var i = 0; i < _mouseHeld.Length; i++)
        {
            _mouseWasHeld[i] = MouseHeld(i);
            if (!_mouseHeld[i]) _mouseClaimed[i] = false;
        }
        for (var i = 0; i < PadButtonCount; i++)
        {
            _padWasHeld[i] = PadHeld((PadButton)i);
            if (!_padHeld[i]) _padClaimed[i] = false;
        }
        for (var i = 0; i < PadAxisCount; i++)
            if (_padRaw[i] < Pressed) _padAxisClaimed[i] = false;
        Array.Copy(_padRaw, _padWas, PadAxisCount);
        PointerDelta = Vector2.Zero;
        Scroll = 0;
    }
}
