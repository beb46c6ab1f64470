namespace PizzaRush.Desktop;

/// <summary>Frame times of a run, for the report printed when a run of a set number of frames ends.</summary>
public sealed class FrameStats(int capacity)
{
    private readonly double[] _frames = new double[Math.Max(capacity, 1)];
    private int _count;

    public int Count => _count;

    public void Add(double frameMs)
    {
        if (_count >= _frames.Length) return;
        _frames[_count] = frameMs;
        _count++;
    }

    public double MeanMs => Mean(_frames);
    public double P99Ms => Percentile(_frames, 0.99);
    public double MeanFps => MeanMs > 0 ? 1000.0 / MeanMs : 0;

    public string Report() => _count == 0
        ? "Frames: none"
        : FormattableString.Invariant(
            $"Frames: {_count} after the first, frame time mean {MeanMs:0.00} ms, 99th percentile {P99Ms:0.00} ms, mean {MeanFps:0.0} fps");

    private double Mean(double[] values)
    {
        if (_count == 0) return 0;
        var sum = 0.0;
        for (var i = 0; i < _count; i++) sum += values[i];
        return sum / _count;
    }

    /// <summary>The nearest-rank percentile: the smallest time at least that share of frames did not exceed.</summary>
    private double Percentile(double[] values, double share)
    {
        if (_count == 0) return 0;
        var sorted = values[.._count];
        Array.Sort(sorted);
        var rank = (int)Math.Ceiling(share * _count) - 1;
        return sorted[Math.Clamp(rank, 0, _count - 1)];
    }
}
