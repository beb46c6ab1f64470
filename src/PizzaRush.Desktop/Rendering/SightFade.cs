using System.Numerics;

namespace PizzaRush.Desktop.Rendering;

/// <summary>A merged part that may be drawn see-through, with its bounds in raylib's frame; its fade id is its index + 1.</summary>
public readonly record struct FadeablePart(PizzaRush.Engine.MeshRenderer Renderer, Vector3 Min, Vector3 Max);

/// <summary>
/// Which of the parts marked to fade stand in the way of what the camera follows, and how faded
/// each is: a part whose bounds come within the subject's radius of the line of sight (short of
/// the subject itself), or that crowds the lens, fades out quickly and comes back more slowly
/// once clear. At most <see cref="MaxFaded"/> fade at once; the rest stay solid.
/// </summary>
public sealed class SightFade
{
    public const int MaxFaded = 16;
    public const float FadedAlpha = 0.3f;
    private const float FadeOutSeconds = 0.12f;
    private const float FadeInSeconds = 0.35f;
    /// <summary>A part this close to the eye fills the view whatever it stands in front of.</summary>
    private const float CrowdsLens = 1f;

    private float[] _alpha = [];
    private readonly int[] _faded = new int[MaxFaded];
    private readonly float[] _hiddenIds = new float[MaxFaded];

    /// <summary>How many parts are faded this frame.</summary>
    public int Count { get; private set; }
    /// <summary>The index of the <paramref name="i"/>th faded part.</summary>
    public int Part(int i) => _faded[i];
    public float Alpha(int i) => _alpha[_faded[i]];
    /// <summary>The fade ids the merged meshes leave out this frame (drawn faded on their own instead), 0 for none.</summary>
    public ReadOnlySpan<float> HiddenIds => _hiddenIds;

    /// <summary>A new set of parts, all solid.</summary>
    public void Reset(int parts)
    {
        if (_alpha.Length < parts) _alpha = new float[parts];
        Array.Fill(_alpha, 1f);
        Count = 0;
        Array.Clear(_hiddenIds);
    }

    /// <summary>Moves every part's fade on by <paramref name="dt"/> seconds; with no subject everything comes back.</summary>
    public void Update(IReadOnlyList<FadeablePart> parts, Vector3 eye, Vector3? subject, float radius, float dt)
    {
        if (_alpha.Length < parts.Count) Reset(parts.Count);
        Count = 0;
        Array.Clear(_hiddenIds);
        var fadeOut = dt / FadeOutSeconds * (1f - FadedAlpha);
        var fadeIn = dt / FadeInSeconds * (1f - FadedAlpha);
        for (var i = 0; i < parts.Count; i++)
        {
            var part = parts[i];
            var inTheWay = subject is { } s && InTheWay(part.Min, part.Max, eye, s, radius);
            var alpha = _alpha[i];
            if (!inTheWay && alpha >= 1f) continue;
            alpha = inTheWay ? MathF.Max(alpha - fadeOut, FadedAlpha) : MathF.Min(alpha + fadeIn, 1f);
            if (alpha >= 1f || Count == MaxFaded)
            {
                _alpha[i] = 1f;
                continue;
            }
            _alpha[i] = alpha;
            _faded[Count] = i;
            _hiddenIds[Count] = i + 1;
            Count++;
        }
    }

    /// <summary>
    /// Whether a box hides the subject: it comes within <paramref name="radius"/> of the line from
    /// the eye to a radius short of the subject, or it crowds the lens.
    /// </summary>
    public static bool InTheWay(Vector3 min, Vector3 max, Vector3 eye, Vector3 subject, float radius)
    {
        if (Vector3.DistanceSquared(Vector3.Clamp(eye, min, max), eye) < CrowdsLens * CrowdsLens) return true;
        var toSubject = subject - eye;
        var length = toSubject.Length();
        if (length <= radius) return false;
        var end = eye + toSubject * ((length - radius) / length);
        var grow = new Vector3(radius);
        return SegmentMeetsBox(eye, end, min - grow, max + grow);
    }

    /// <summary>The slab test: whether the segment from <paramref name="a"/> to <paramref name="b"/> passes through the box.</summary>
    private static bool SegmentMeetsBox(Vector3 a, Vector3 b, Vector3 min, Vector3 max)
    {
        var d = b - a;
        float enter = 0f, leave = 1f;
        for (var axis = 0; axis < 3; axis++)
        {
            var start = a[axis];
            var step = d[axis];
            if (MathF.Abs(step) < 1e-9f)
            {
                if (start < min[axis] || start > max[axis]) return false;
                continue;
            }
            var t0 = (min[axis] - start) / step;
            var t1 = (max[axis] - start) / step;
            if (t0 > t1) (t0, t1) = (t1, t0);
            enter = MathF.Max(enter, t0);
            leave = MathF.Min(leave, t1);
            if (enter > leave) return false;
        }
        return true;
    }
}
