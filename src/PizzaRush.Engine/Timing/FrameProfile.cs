using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace PizzaRush.Engine;

/// <summary>The parts a frame's time is told in; what no phase claims is "the rest" (input, scene loads, destroys).</summary>
public enum ProfilePhase
{
    Physics,
    Behaviours,
    SceneSubmission,
    Interface,
    WaitingForRenderer,
    Rest,
}

/// <summary>
/// Where the time of each frame of a run went, phase by phase, with the draw calls and vertices
/// the window sent and the bytes the game's thread allocated. The frame marks the phase it
/// enters; each mark ends the phase before it. Storage for every frame is taken up front, so
/// profiling allocates nothing while it measures.
/// </summary>
public sealed class FrameProfile
{
    private static readonly int Phases = Enum.GetValues<ProfilePhase>().Length;
    private static readonly string[] Names = ["physics", "behaviours", "scene submission", "interface", "waiting for the renderer", "the rest"];

    private readonly double[] _ms;
    private readonly double[] _whole;
    private readonly long[] _bytes;
    /// <summary>Bytes each phase allocated over the second half of the run, where the steady state is counted.</summary>
    private readonly long[] _phaseBytes = new long[Phases];
    private readonly int[] _drawCalls;
    private readonly long[] _vertices;
    private readonly int _capacity;
    private int _frames;
    private ProfilePhase _phase;
    private long _mark, _frameStart, _bytesAtStart, _bytesAtMark;
    private bool _inFrame;
    private TimeSpan _cpuAtFirst, _cpuAtLast;

    public FrameProfile(int frames)
    {
        if (frames <= 0) throw new ArgumentOutOfRangeException(nameof(frames), "a profile needs a number of frames");
        _capacity = frames;
        _ms = new double[frames * Phases];
        _whole = new double[frames];
        _bytes = new long[frames];
        _drawCalls = new int[frames];
        _vertices = new long[frames];
    }

    public int Frames => _frames;

    public void BeginFrame()
    {
        _inFrame = _frames < _capacity;
        if (!_inFrame) return;
        // The processor time of every thread (the renderer's too) is read twice, after the first frame and after the last.
        if (_frames == 1) _cpuAtFirst = ProcessorTime();
        _bytesAtStart = _bytesAtMark = GC.GetAllocatedBytesForCurrentThread();
        _frameStart = _mark = Stopwatch.GetTimestamp();
        _phase = ProfilePhase.Rest;
    }

    /// <summary>The time since the last mark belongs to the phase that was running; from now on <paramref name="phase"/> runs.</summary>
    public void Enter(ProfilePhase phase)
    {
        if (!_inFrame) return;
        var now = Stopwatch.GetTimestamp();
        _ms[_frames * Phases + (int)_phase] += Stopwatch.GetElapsedTime(_mark, now).TotalMilliseconds;
        _mark = now;
        if (_frames >= _capacity / 2)
        {
            var bytes = GC.GetAllocatedBytesForCurrentThread();
            _phaseBytes[(int)_phase] += bytes - _bytesAtMark;
            _bytesAtMark = bytes;
        }
        _phase = phase;
    }

    /// <summary>What the window sent to the renderer this frame.</summary>
    public void CountDrawn(int drawCalls, long vertices)
    {
        if (!_inFrame) return;
        _drawCalls[_frames] += drawCalls;
        _vertices[_frames] += vertices;
    }

    public void EndFrame()
    {
        if (!_inFrame) return;
        Enter(ProfilePhase.Rest);
        _whole[_frames] = Stopwatch.GetElapsedTime(_frameStart, _mark).TotalMilliseconds;
        _bytes[_frames] = GC.GetAllocatedBytesForCurrentThread() - _bytesAtStart;
        _frames++;
        _inFrame = false;
        if (_frames == _capacity) _cpuAtLast = ProcessorTime();
    }

    private static TimeSpan ProcessorTime()
    {
        using var self = Process.GetCurrentProcess();
        return self.TotalProcessorTime;
    }

    /// <summary>
    /// The table printed at the end of a run: the first frame (it builds the scene's meshes) is left
    /// out of the times, and the bytes count over the second half, when the scene's start is behind.
    /// </summary>
    public string Report()
    {
        var from = Math.Min(1, _frames);
        var n = _frames - from;
        if (n <= 0) return "Profile: too few frames to tell";
        var text = new StringBuilder();
        var whole = Mean(_whole.AsSpan(from, n));
        text.Append(Line($"Profile: {n} frames after the first, ms a frame by phase (mean, 99th percentile, share of the mean frame):"));
        var column = new double[n];
        for (var p = 0; p < Phases; p++)
        {
            for (var i = 0; i < n; i++) column[i] = _ms[(from + i) * Phases + p];
            var mean = Mean(column);
            text.Append(Line($"  {Names[p],-26}{mean,8:0.000}{Percentile(column, 0.99),8:0.000}{(whole > 0 ? 100 * mean / whole : 0),6:0} %"));
        }
        var slow = Percentile(_whole.AsSpan(from, n).ToArray(), 0.99);
        text.Append(Line($"  {"whole frame",-26}{whole,8:0.000}{slow,8:0.000}"));
        AppendSlowest(text, from, n, slow);
        var calls = new double[n];
        var vertices = new double[n];
        for (var i = 0; i < n; i++)
        {
            calls[i] = _drawCalls[from + i];
            vertices[i] = _vertices[from + i];
        }
        if (_cpuAtLast > _cpuAtFirst)
            text.Append(Line($"  processor time a frame, every thread of the game and its renderer: {(_cpuAtLast - _cpuAtFirst).TotalMilliseconds / (_frames - 1):0.00} ms"));
        text.Append(Line($"  draw calls a frame {Mean(calls):0.0} (most {calls.Max():0}), vertices a frame {Mean(vertices):0} (most {vertices.Max():0})"));
        var half = _frames / 2;
        var bytes = 0L;
        var allocating = 0;
        for (var i = half; i < _frames; i++)
        {
            bytes += _bytes[i];
            if (_bytes[i] > 0) allocating++;
        }
        text.Append(FormattableString.Invariant(
            $"  allocated {(double)bytes / Math.Max(1, _frames - half):0.0} bytes a frame over the last {_frames - half} frames ({allocating} of them allocated)"));
        if (bytes == 0) return text.ToString();
        text.Append(Environment.NewLine).Append("  bytes a frame by phase:");
        var counted = Math.Max(1, _frames - _capacity / 2);
        for (var p = 0; p < Phases; p++)
            if (_phaseBytes[p] > 0)
                text.Append(FormattableString.Invariant($" {Names[p]} {(double)_phaseBytes[p] / counted:0.0}"));
        return text.ToString();
    }

    /// <summary>Where the frames at or over the 99th percentile went, phase by phase: what makes a slow frame slow.</summary>
    private void AppendSlowest(StringBuilder text, int from, int n, double slow)
    {
        var sums = new double[Phases];
        var count = 0;
        for (var i = from; i < from + n; i++)
        {
            if (_whole[i] < slow) continue;
            count++;
            for (var p = 0; p < Phases; p++) sums[p] += _ms[i * Phases + p];
        }
        text.Append(FormattableString.Invariant($"  the slowest frames ({count}, {slow:0.000} ms or more), ms by phase:"));
        for (var p = 0; p < Phases; p++) text.Append(FormattableString.Invariant($" {Names[p]} {sums[p] / Math.Max(1, count):0.000}"));
        text.Append(Environment.NewLine);
    }

    private static string Line(FormattableString line) => line.ToString(CultureInfo.InvariantCulture) + Environment.NewLine;

    private static double Mean(ReadOnlySpan<double> values)
    {
        var sum = 0.0;
        foreach (var v in values) sum += v;
        return values.Length == 0 ? 0 : sum / values.Length;
    }

    /// <summary>The nearest-rank percentile, on a sorted copy.</summary>
    private static double Percentile(double[] values, double share)
    {
        if (values.Length == 0) return 0;
        var sorted = (double[])values.Clone();
        Array.Sort(sorted);
        return sorted[Math.Clamp((int)Math.Ceiling(share * sorted.Length) - 1, 0, sorted.Length - 1)];
    }
}
