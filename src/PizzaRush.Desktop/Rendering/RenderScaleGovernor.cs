namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// The Auto render scale: watches the frame times and lowers the 3D view's resolution a step
/// when the frames miss the cap, then, once they have held it for a while, tries a step up. A
/// step up that misses again is taken back, and the next try waits twice as long, so a machine
/// that is just short of the next step settles instead of flickering between two sizes. A
/// window of frames is judged by its middle frame, so a lone hitch (a scene load) moves nothing.
/// </summary>
public sealed class RenderScaleGovernor
{
    public const int Min = 50, Max = 100, Step = 10;
    /// <summary>Frames are judged over this much time, so one slow frame moves nothing.</summary>
    private const float Window = 0.5f;
    /// <summary>Missing the budget by more than this share is missing it.</summary>
    private const float Slack = 0.1f;
    private const float FirstCalm = 2f, LongestCalm = 32f;

    private const int MostFrames = 128;
    private readonly float[] _times = new float[MostFrames];
    private float _elapsed;
    private int _frames;
    private float _calm = FirstCalm;
    private float _heldFor;
    private bool _justRaised;

    public int Percent { get; private set; } = Max;

    /// <summary>Takes one frame of <paramref name="frameSeconds"/> against a budget of <paramref name="budgetSeconds"/> a frame; returns the scale to draw at.</summary>
    public int Update(float frameSeconds, float budgetSeconds)
    {
        if (!(frameSeconds > 0) || !(budgetSeconds > 0)) return Percent;
        _elapsed += frameSeconds;
        _times[_frames++] = frameSeconds;
        if (_elapsed < Window && _frames < MostFrames) return Percent;
        var window = _times.AsSpan(0, _frames);
        window.Sort();
        var middle = window[_frames / 2];
        var judged = _elapsed;
        _elapsed = 0;
        _frames = 0;

        if (middle > budgetSeconds * (1 + Slack))
        {
            // A step up that did not fit: back down, and wait longer before the next try.
            if (_justRaised) _calm = MathF.Min(_calm * 2, LongestCalm);
            _justRaised = false;
            _heldFor = 0;
            Percent = Math.Max(Min, Percent - Step);
            return Percent;
        }
        _justRaised = false;
        _heldFor += judged;
        if (Percent < Max && _heldFor >= _calm)
        {
            _heldFor = 0;
            _justRaised = true;
            Percent = Math.Min(Max, Percent + Step);
        }
        return Percent;
    }
}
