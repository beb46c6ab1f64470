using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// What the player is pressing this frame: keys held, pressed and released, mouse buttons, pointer,
/// scroll and named axes. A source (the window, or a scenario script) writes it once a frame;
/// behaviours read it.
/// </summary>
public sealed class InputState
{
    private static readonly int KeyCount = Enum.GetValues<Key>().Length;
    private readonly bool[] _held = new bool[KeyCount];
    // Keys a scenario script holds; kept apart so a window's poll each frame does not undo them.
    private readonly bool[] _scriptHeld = new bool[KeyCount];
    private readonly bool[] _wasHeld = new bool[KeyCount];
    private readonly bool[] _tapped = new bool[KeyCount];
    private readonly bool[] _mouseHeld = new bool[3];
    private readonly bool[] _mouseWasHeld = new bool[3];
    private readonly Dictionary<string, float> _heldAxes = new(StringComparer.Ordinal);

    /// <summary>Pointer position in the interface's 1280x720 reference frame.</summary>
    public Vector2 PointerPosition { get; set; }
    public Vector2 PointerDelta { get; set; }
    public float Scroll { get; set; }
    public bool HasFocus { get; set; } = true;

    public bool GetKey(Key key) => Held(key) || _tapped[(int)key];
    public bool GetKeyDown(Key key) => (Held(key) && !_wasHeld[(int)key]) || _tapped[(int)key];
    /// <summary>Released this frame; a tap is pressed and released in the same frame.</summary>
    public bool GetKeyUp(Key key) => (!Held(key) && _wasHeld[(int)key]) || _tapped[(int)key];
    public bool GetMouseButton(int button) => _mouseHeld[button];
    public bool GetMouseButtonDown(int button) => _mouseHeld[button] && !_mouseWasHeld[button];
    public bool GetMouseButtonUp(int button) => !_mouseHeld[button] && _mouseWasHeld[button];

    /// <summary>What the input source (the window) reads off the keyboard this frame.</summary>
    public void SetKey(Key key, bool held) => _held[(int)key] = held;
    /// <summary>Holds or releases a key on behalf of a script, on top of the keyboard.</summary>
    public void HoldKey(Key key, bool held) => _scriptHeld[(int)key] = held;
    /// <summary>A key pressed and released within one frame (scenario "tap").</summary>
    public void TapKey(Key key) => _tapped[(int)key] = true;
    public void SetMouseButton(int button, bool held) => _mouseHeld[button] = held;

    /// <summary>Holds an axis at a value until changed; overrides what the keys would give.</summary>
    public void HoldAxis(string name, float value) => _heldAxes[name] = value;
    public void ReleaseAxis(string name) => _heldAxes.Remove(name);

    /// <summary>
    /// A named axis in [-1, 1]: "Horizontal" (A/D, Left/Right), "Vertical" (W/S, Up/Down),
    /// "Mouse X", "Mouse Y" (pointer movement), "Mouse ScrollWheel"; or any axis a source holds.
    /// </summary>
    public float GetAxis(string name)
    {
        if (_heldAxes.TryGetValue(name, out var held)) return held;
        return name switch
        {
            "Horizontal" => Pair(Key.D, Key.A) + Pair(Key.Right, Key.Left) is var h ? Math.Clamp(h, -1, 1) : 0,
            "Vertical" => Pair(Key.W, Key.S) + Pair(Key.Up, Key.Down) is var v ? Math.Clamp(v, -1, 1) : 0,
            "Mouse X" => PointerDelta.X * 0.1f,
            "Mouse Y" => -PointerDelta.Y * 0.1f,
            "Mouse ScrollWheel" => Scroll,
            _ => 0f,
        };
    }

    private bool Held(Key key) => _held[(int)key] || _scriptHeld[(int)key];

    private float Pair(Key positive, Key negative) => (GetKey(positive) ? 1f : 0f) - (GetKey(negative) ? 1f : 0f);

    internal void BeginFrame() { }

    internal void AfterPoll() { }

    /// <summary>Remembers this frame's keys so the next frame can tell presses from holds.</summary>
    internal void EndFrame()
    {
        for (var i = 0; i < KeyCount; i++)
        {
            _wasHeld[i] = _held[i] || _scriptHeld[i];
            _tapped[i] = false;
        }
        for (var i = 0; i < _mouseHeld.Length; i++) _mouseWasHeld[i] = _mouseHeld[i];
        PointerDelta = Vector2.Zero;
        Scroll = 0;
    }
}
