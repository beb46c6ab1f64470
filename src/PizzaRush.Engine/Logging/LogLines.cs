using System.Collections;

namespace PizzaRush.Engine;

/// <summary>
/// The log's lines in memory, in a bounded space: a line written again right after itself (the
/// car screen logs its choice every frame) only counts up, and past <see cref="KeptRuns"/> runs of
/// lines the oldest go. Lines keep their numbers from the start of the run; <see cref="FirstKept"/>
/// says where the kept ones begin, so a reader that needs older ones can say so rather than miss them.
/// </summary>
public sealed class LogLines : IReadOnlyList<string>
{
    /// <summary>Runs of lines kept: half an hour of play, far more than any script reads, and about 70 KB.</summary>
    public const int KeptRuns = 1000;

    private readonly Run[] _runs = new Run[KeptRuns];
    private int _oldest, _kept;

    /// <summary>One line and how many times in a row it was written, from line number <see cref="First"/> on.</summary>
    private struct Run
    {
        public string Text;
        public int First, Times;
    }

    /// <summary>Every line written since the start, the ones let go of included.</summary>
    public int Count { get; private set; }

    /// <summary>The number of the oldest line still kept: lines before it are gone.</summary>
    public int FirstKept => _kept == 0 ? Count : RunAt(0).First;

    public void Add(string line)
    {
        Count++;
        if (_kept > 0 && string.Equals(Newest.Text, line, StringComparison.Ordinal))
        {
            Newest.Times++;
            return;
        }
        if (_kept == KeptRuns)
        {
            _runs[_oldest] = default;
            _oldest = (_oldest + 1) % KeptRuns;
            _kept--;
        }
        _runs[(_oldest + _kept) % KeptRuns] = new Run { Text = line, First = Count - 1, Times = 1 };
        _kept++;
    }

    /// <summary>The first kept line from line number <paramref name="from"/> on that contains the text, or null.</summary>
    public string? Find(string text, int from = 0)
    {
        for (var i = 0; i < _kept; i++)
        {
            ref var run = ref RunAt(i);
            if (run.First + run.Times > from && run.Text.Contains(text, StringComparison.Ordinal)) return run.Text;
        }
        return null;
    }

    /// <exception cref="InvalidOperationException">The line has been let go of.</exception>
    public string this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfNegative(index);
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(index, Count);
            if (index < FirstKept)
                throw new InvalidOperationException($"log line {index} is gone: the log keeps its last {KeptRuns} runs of lines, from line {FirstKept} on");
            // Runs are in order of their first line: the last one starting at or before the index holds it.
            int low = 0, high = _kept - 1;
            while (low < high)
            {
                var middle = (low + high + 1) / 2;
                if (RunAt(middle).First <= index) low = middle;
                else high = middle - 1;
            }
            return RunAt(low).Text;
        }
    }

    public IEnumerator<string> GetEnumerator()
    {
        for (var i = 0; i < Count; i++) yield return this[i];
    }

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    private ref Run Newest => ref RunAt(_kept - 1);

    private ref Run RunAt(int i) => ref _runs[(_oldest + i) % KeptRuns];
}
