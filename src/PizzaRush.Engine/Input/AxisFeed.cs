namespace PizzaRush.Engine;

/// <summary>
/// Holds the axes that the on-screen controls drive this frame, and lets go of the ones they
/// stopped driving, so the keys take over again and axes held by others stay put.
/// </summary>
public sealed class AxisFeed
{
    private readonly float[] _now = new float[InputAxis.All.Length];
    private readonly bool[] _driven = new bool[InputAxis.All.Length];
    private readonly bool[] _heldLastFrame = new bool[InputAxis.All.Length];

    public void Drive(InputAxis axis, float value) => (_now[axis.Index], _driven[axis.Index]) = (Math.Clamp(value, -1f, 1f), true);

    /// <summary>Adds to a value driven this frame (two pedals on one axis).</summary>
    public void Add(InputAxis axis, float value) => Drive(axis, (_driven[axis.Index] ? _now[axis.Index] : 0f) + value);

    public void Apply(InputState input)
    {
        foreach (var axis in InputAxis.All)
        {
            var i = axis.Index;
            if (_driven[i]) input.HoldAxis(axis, _now[i]);
            else if (_heldLastFrame[i]) input.ReleaseAxis(axis);
            _heldLastFrame[i] = _driven[i];
            _driven[i] = false;
        }
    }
}
