namespace PizzaRush.Engine;

/// <summary>
/// The game's diagnostic lines: kept in memory (scenario scripts read them), echoed to standard
/// output in headless runs, and appended to a log file beside the preferences.
/// </summary>
public sealed class GameLog
{
    private readonly List<string> _lines = new();
    private readonly bool _echo;
    private readonly StreamWriter? _file;
    private bool _unflushed;

    public GameLog(bool echo = false, string? file = null)
    {
        _echo = echo;
        if (file is null) return;
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
            _file = new StreamWriter(file, append: false) { AutoFlush = false };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Write($"Log file {file} cannot be written ({e.Message}); logging to memory only");
        }
    }

    public IReadOnlyList<string> Lines => _lines;

    public void Write(string line)
    {
        _lines.Add(line);
        if (_echo) Console.Out.WriteLine(line);
        if (_file is null) return;
        _file.WriteLine(line);
        _unflushed = true;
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
        _file?.Flush();
    }

    public void Flush()
    {
        Console.Out.Flush();
        _file?.Flush();
    }
}
