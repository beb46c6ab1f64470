using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Input;

/// <summary>
/// The key presses raylib queued since the last poll. A tap shorter than a frame (a fast typist,
/// xdotool) goes down and up again between two polls, so <c>IsKeyDown</c> never sees it, yet its
/// press is queued. Such a key counts as held for this one frame: the game sees it go down now
/// and up on the next.
/// </summary>
public sealed class QueuedKeys
{
    private const int KeyCodes = 512;
    private readonly bool[] _queued = new bool[KeyCodes];
    private readonly int[] _marked = new int[KeyCodes];
    private int _count;

    /// <summary>Empties the queue through <paramref name="next"/> (raylib's GetKeyPressed: a key code, 0 once empty).</summary>
    public void Collect(Func<int> next)
    {
        for (var i = 0; i < _count; i++) _queued[_marked[i]] = false;
        _count = 0;
        for (var key = next(); key != 0; key = next())
        {
            if (key is <= 0 or >= KeyCodes || _queued[key]) continue;
            _queued[key] = true;
            _marked[_count++] = key;
        }
    }

    /// <summary>Pressed since the last poll, whether or not it is still down.</summary>
    public bool Pressed(KeyboardKey key) => (int)key is > 0 and < KeyCodes && _queued[(int)key];

    /// <summary>
    /// Every mapped key into the engine's input: held while down, and for the frame after a press
    /// that was already let go. The keypad's Enter adds to Enter.
    /// </summary>
    public void Feed(InputState input, Func<KeyboardKey, bool> isDown)
    {
        foreach (var (key, raylibKey) in KeyMap.Pairs)
            if (raylibKey != KeyboardKey.KpEnter) input.SetKey(key, isDown(raylibKey) || Pressed(raylibKey));
        if (isDown(KeyboardKey.KpEnter) || Pressed(KeyboardKey.KpEnter)) input.SetKey(Key.Enter, true);
    }
}
