namespace PizzaRush.Engine;

/// <summary>
/// The game's diagnostic lines: kept in memory (scenario scripts read them), echoed to standard
/// output in headless runs, and written to a log file beside the preferences. The log never stops
/// the game: when standard output or the file can no longer be written (a full disk, a closed
/// output) that one goes quiet, standard error says so once, and the lines go on everywhere else.
/// </summary>
public sealed class GameLog
{
    private readonly List<string> _lines = new();
    private readonly TextWriter _errors;
    private TextWriter? _echo;
    private StreamWriter? _file;
    private string? _filePath;
    private bool _unflushed;

    /// <param name="echo">Write each line to standard output too.</param>
    /// <param name="file">Also write the lines to this file (replacing what it held).</param>
    public GameLog(bool echo = false, string? file = null) : this(echo ? Console.Out : null, Console.Error)
    {
        if (file is not null) WriteTo(file);
    }

    /// <param name="echo">Where each line is echoed; null for nowhere.</param>
    /// <param name="errors">Where a broken output is reported, once each.</param>
    public GameLog(TextWriter? echo, TextWriter errors)
    {
        _echo = echo;
        _errors = errors;
    }

    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Starts writing to a file, the lines so far first. A file that cannot be opened is noted in the log.</summary>
    public void WriteTo(string file)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            _file = new StreamWriter(file, append: false) { AutoFlush = false };
            _filePath = file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"Log file {file} cannot be written ({e.Message}); logging to memory only");
            return;
        }
        foreach (var line in _lines) ToFile(line);
        EndFrame();
    }

    public void Write(string line)
    {
        _lines.Add(line);
        if (_echo is { } echo)
        {
            try { echo.WriteLine(line); }
            catch (Exception e) when (IsOutputFailure(e)) { StopEcho(e); }
        }
        ToFile(line);
    }

    public bool Contains(string text, int fromLine = 0)
    {
        for (var i = fromLine; i < _lines.Count; i++)
            if (_lines[i].Contains(text, StringComparison.Ordinal)) return true;
        return false;
    }

    /// <summary>Writes this frame's lines to the file, so a crash loses at most one frame of log.</summary>
    public void EndFrame()
    {
        if (!_unflushed) return;
        _unflushed = false;
        FlushFile();
    }

    public void Flush()
    {
        if (_echo is { } echo)
        {
            try { echo.Flush(); }
            catch (Exception e) when (IsOutputFailure(e)) { StopEcho(e); }
        }
        FlushFile();
    }

    private void ToFile(string line)
    {
        if (_file is not { } file) return;
        try
        {
            file.WriteLine(line);
            _unflushed = true;
        }
        catch (Exception e) when (IsOutputFailure(e)) { StopFile(e); }
    }

    private void FlushFile()
    {
        if (_file is not { } file) return;
        try { file.Flush(); }
        catch (Exception e) when (IsOutputFailure(e)) { StopFile(e); }
    }

    private void StopEcho(Exception e)
    {
        _echo = null;
        Warn($"PizzaRush: the log can no longer be written to standard output ({e.Message}); the game goes on{(_file is null ? "" : $", logging to {_filePath}")}");
    }

    private void StopFile(Exception e)
    {
        var file = _file!;
        _file = null;
        _unflushed = false;
        // Closing flushes once more, which fails the same way; the handle is closed all the same.
        try { file.Dispose(); } catch (Exception again) when (IsOutputFailure(again)) { }
        Warn($"PizzaRush: the log file {_filePath} can no longer be written ({e.Message}); the game goes on without it");
    }

    private void Warn(string line)
    {
        try { _errors.WriteLine(line); _errors.Flush(); }
        catch (Exception e) when (IsOutputFailure(e)) { }
    }

    private static bool IsOutputFailure(Exception e) => e is IOException or UnauthorizedAccessException or ObjectDisposedException or NotSupportedException;
}
