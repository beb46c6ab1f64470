using System.Globalization;
using System.Text;

namespace PizzaRush.Engine;

/// <summary>
/// The log on disk, of bounded size: a line written again right after itself is written once, and
/// how many more times it came follows when another line does; at <see cref="MaxBytes"/> a last
/// line says the file is full and nothing more is written to it. The log the previous run left is
/// kept beside it as FILE.1, as desktop programs keep theirs for bug reports.
/// </summary>
internal sealed class LogFile : IDisposable
{
    public const long MaxBytes = 1024 * 1024;
    /// <summary>Room kept for the line that says the file is full.</summary>
    private const int EndRoom = 200;

    private readonly StreamWriter _writer;
    private string? _last;
    private int _repeats;
    private long _bytes;
    private bool _full;

    private LogFile(StreamWriter writer) => _writer = writer;

    public bool Unflushed { get; private set; }

    /// <summary>Opens the file afresh, the previous run's log moved to FILE.1 first.</summary>
    /// <exception cref="IOException">The file cannot be made.</exception>
    /// <param name="kept">Why the previous log could not be kept, when it could not.</param>
    public static LogFile Open(string file, out string? kept)
    {
        kept = null;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        // Only a plain file: a log pointed at a device (/dev/full in a test) is no log to keep.
        if (FileKinds.Of(file) == FileKind.Regular)
        {
            try { File.Move(file, file + ".1", overwrite: true); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { kept = e.Message; }
        }
        return new LogFile(new StreamWriter(file, append: false) { AutoFlush = false });
    }

    /// <exception cref="IOException">The file can no longer be written.</exception>
    public void Write(string line)
    {
        if (_full) return;
        if (string.Equals(line, _last, StringComparison.Ordinal))
        {
            _repeats++;
            return;
        }
        WriteRepeats();
        Put(line);
        _last = line;
    }

    /// <summary>Puts what was written on disk; at the end of a run (<paramref name="all"/>) the count of a line still repeating too.</summary>
    /// <exception cref="IOException">The file can no longer be written.</exception>
    public void Flush(bool all)
    {
        if (all) WriteRepeats();
        _writer.Flush();
        Unflushed = false;
    }

    private void WriteRepeats()
    {
        if (_repeats == 0 || _full) return;
        var times = _repeats;
        _repeats = 0;
        // The count is a line of its own: the same line once more is written out again.
        _last = null;
        Put(times == 1 ? "(the line above once more)" : string.Create(CultureInfo.InvariantCulture, $"(the line above {times} more times)"));
    }

    private void Put(string line)
    {
        var bytes = Encoding.UTF8.GetByteCount(line) + 1;
        if (_bytes + bytes > MaxBytes - EndRoom)
        {
            _full = true;
            _writer.WriteLine($"The log file is full at {MaxBytes / (1024 * 1024)} MB; the lines after this one are not written to it");
            Unflushed = true;
            return;
        }
        _bytes += bytes;
        _writer.WriteLine(line);
        Unflushed = true;
    }

    public void Dispose() => _writer.Dispose();
}
