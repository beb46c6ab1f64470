using PizzaRush.Engine;

namespace PizzaRush.Desktop.Input;

/// <summary>
/// Holds the named axes that the pad and the on-screen controls drive this frame, and lets go of
/// the ones they stopped driving, so the keys take over again and axes held by others stay put.
/// </summary>
public sealed class AxisFeed
{
    private readonly Dictionary<string, float> _now = new(StringComparer.Ordinal);
    private readonly HashSet<string> _heldLastFrame = new(StringComparer.Ordinal);
    private readonly List<string> _release = new();

    public void Drive(string axis, float value) => _now[axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>Adds to a value driven this frame (two pedals on one axis).</summary>
    public void Add(string axis, float value) => Drive(axis, (_now.TryGetValue(axis, out var v) ? v : 0f) + value);

    public void Apply(InputState input)
    {
        foreach (var (axis, value) in _now) input.HoldAxis(axis, value);
        _release.Clear();
        foreach (var axis in _heldLastFrame)
            if (!_now.ContainsKey(axis)) _release.Add(axis);
        foreach (var axis in _release)
        {
            input.ReleaseAxis(axis);
            _heldLastFrame.Remove(axis);
        }
        foreach (var axis in _now.Keys) _heldLastFrame.Add(axis);
        _now.Clear();
    }
}
