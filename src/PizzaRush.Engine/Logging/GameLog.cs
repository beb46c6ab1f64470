namespace PizzaRush.Engine;

/// <summary>
/// The game's diagnostic lines: kept in memory (scenario scripts read them), echoed to standard
/// output in headless runs, and written to a log file beside the preferences. Memory and file are
/// both bounded however long the game runs (<see cref="LogLines"/>, <see cref="LogFile"/>); the
/// echo carries every line. The log never stops the game: when standard output or the file can no
/// longer be written (a full disk, a closed output) that one goes quiet, standard error says so
/// once, and the lines go on everywhere else.
/// </summary>
public sealed class GameLog
{
    private readonly LogLines _lines = new();
    private readonly TextWriter _errors;
    private TextWriter? _echo;
    private LogFile? _file;
    private string? _filePath;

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

    /// <summary>Every line since the start by its number; the oldest runs of lines are let go of past <see cref="LogLines.KeptRuns"/>.</summary>
    public LogLines Lines => _lines;

    /// <summary>Each line as it is written (the monkey counts the troubled ones as they come).</summary>
    public event Action<string>? Written;

    /// <summary>Starts writing to a file, the lines so far first; the previous run's log is kept as FILE.1. A file that cannot be opened is noted in the log.</summary>
    public void WriteTo(string file)
    {
        string? notKept;
        try
        {
            _file = LogFile.Open(file, out notKept);
            _filePath = file;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"Log file {file} cannot be written ({e.Message}); logging to memory only");
            return;
        }
        for (var i = _lines.FirstKept; i < _lines.Count; i++) ToFile(_lines[i]);
        if (notKept is not null) Write($"Log file {file}: the previous run's log could not be kept as {file}.1 ({notKept})");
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
        Written?.Invoke(line);
    }

    /// <summary>Whether a kept line from line number <paramref name="fromLine"/> on contains the text.</summary>
    public bool Contains(string text, int fromLine = 0) => _lines.Find(text, fromLine) is not null;

    /// <summary>Writes this frame's lines to the file, so a crash loses at most one frame of log.</summary>
    public void EndFrame()
    {
        if (_file is not { Unflushed: true } file) return;
        try { file.Flush(all: false); }
        catch (Exception e) when (IsOutputFailure(e)) { StopFile(e); }
    }

    /// <summary>Puts everything out, the count of a line still repeating too (the end of a run).</summary>
    public void Flush()
    {
        if (_echo is { } echo)
        {
            try { echo.Flush(); }
            catch (Exception e) when (IsOutputFailure(e)) { StopEcho(e); }
        }
        if (_file is not { } file) return;
        try { file.Flush(all: true); }
        catch (Exception e) when (IsOutputFailure(e)) { StopFile(e); }
    }

    private void ToFile(string line)
    {
        if (_file is not { } file) return;
        try { file.Write(line); }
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
