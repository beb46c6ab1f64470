using System.Text.Json;
using System.Text.Json.Nodes;

namespace PizzaRush.Engine;

/// <summary>
/// The saved progress: int, float and string values by key, kept as JSON in one file.
/// A save replaces the file whole (<see cref="AtomicFile"/>), so a crash mid-save keeps what was
/// saved before. A file edited by hand may carry comments, trailing commas and whole numbers
/// written as 3.0; a value of the wrong type costs that value alone (<see cref="PreferenceFileReader"/>),
/// and the file as it was is copied beside it as FILE.corrupt. A file that is not JSON at all is
/// moved aside so (an older one there is kept: the new one gets a number), logged once, and the
/// game goes on with an empty store.
/// A symbolic link is followed: its target is what is read and saved.
/// When the store cannot be kept (its folder cannot be made or written, another copy of the game
/// holds it, the file is not a plain file, is too large or may not be read) the game plays on
/// with saving off: <see cref="SavingOffReason"/> says why, in one log line, and nothing on disk
/// is touched.
/// </summary>
public sealed class PreferenceStore
{
    /// <summary>A store is a few hundred bytes; anything past this is not one, and is not read into memory.</summary>
    public const long MaxFileBytes = 1024 * 1024;
    /// <summary>ENOSPC and EDQUOT on Linux, ENOSPC on macOS, ERROR_DISK_FULL and ERROR_HANDLE_DISK_FULL on Windows.</summary>
    private static readonly int[] NoRoomErrors = [28, 122, 69, unchecked((int)0x80070070), unchecked((int)0x80070027)];

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly GameLog _log;
    private readonly Func<string, Stream> _openRead;
    private StoreLock? _lock;
    private string? _lastSaveProblem;

    public PreferenceStore(string? file, GameLog log) : this(file, log, static path => new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read))
    {
    }

    /// <param name="openRead">How the file is opened for reading (tests stand in for what only a non-root user meets).</param>
    internal PreferenceStore(string? file, GameLog log, Func<string, Stream> openRead)
    {
        _log = log;
        _openRead = openRead;
        if (file is null) return;
        File = Resolve(file);
        Open(File);
    }


    /// <summary>Where the store lives (a symbolic link resolved); null keeps it in memory only.</summary>
    public string? File { get; }
    /// <summary>Why progress is not being saved in this run, in words for the player; null while saving works.</summary>
    public string? SavingOffReason { get; private set; }
    public bool SavingOff => SavingOffReason is not null;
    /// <summary>Another running copy of the game holds the store (its log beside the store is that copy's too).</summary>
    public bool InUseElsewhere { get; private set; }
    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);

    public int GetInt(string key, int fallback = 0) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int ? v.Int : fallback;

    public float GetFloat(string key, float fallback = 0f) =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float ? v.Float : fallback;

    public string GetString(string key, string fallback = "") =>
        _values.TryGetValue(key, out var v) && v.Kind == PrefKind.String ? v.String! : fallback;

    public void SetInt(string key, int value) => _values[key] = new PrefValue(PrefKind.Int, value, 0, null);
    public void SetFloat(string key, float value) => _values[key] = new PrefValue(PrefKind.Float, 0, value, null);
    public void SetString(string key, string value) => _values[key] = new PrefValue(PrefKind.String, 0, 0, value);

    /// <summary>The value of a key as a scenario script compares it, or null when absent.</summary>
    public string? Describe(string key) => _values.TryGetValue(key, out var v)
        ? v.Kind switch
        {
            PrefKind.Int => v.Int.ToString(System.Globalization.CultureInfo.InvariantCulture),
            PrefKind.Float => v.Float.ToString("R", System.Globalization.CultureInfo.InvariantCulture),
            _ => v.String,
        }
        : null;

    public bool IsFloat(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Float;
    public bool IsInt(string key) => _values.TryGetValue(key, out var v) && v.Kind == PrefKind.Int;

    /// <summary>
    /// Writes the store to disk. A save that fails keeps the file saved before; the failure is
    /// logged once, not at every save, until a save works again.
    /// </summary>
    public void Save()
    {
        if (File is null || SavingOff) return;
        var root = new JsonObject
        {
            ["int"] = Section(PrefKind.Int, v => JsonValue.Create(v.Int)),
            ["float"] = Section(PrefKind.Float, v => JsonValue.Create(v.Float)),
            ["string"] = Section(PrefKind.String, v => JsonValue.Create(v.String)),
        };
        try
        {
            AtomicFile.Write(File, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                root.WriteTo(writer);
            });
            _lastSaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            var problem = e is IOException && Array.IndexOf(NoRoomErrors, e.HResult) >= 0
                ? "the disk is full"
                : e.Message;
            if (problem == _lastSaveProblem) return;
            _lastSaveProblem = problem;
            _log.Write($"Preferences could not be saved to {File}: {problem}; the progress saved before is kept");
        }
    }

    /// <summary>Lets go of the store, so another copy of the game may take it (after the quit-time save).</summary>
    public void Release()
    {
        _lock?.Dispose();
        _lock = null;
    }

    private JsonObject Section(PrefKind kind, Func<PrefValue, JsonNode?> value)
    {
        var section = new JsonObject();
        foreach (var (key, v) in _values.OrderBy(static p => p.Key, StringComparer.Ordinal))
        {
            if (v.Kind != kind) continue;
            // JSON has no NaN or infinity; writing one would throw and lose the whole save.
            if (kind == PrefKind.Float && !float.IsFinite(v.Float))
            {
                _log.Write($"Preference {key} is not a finite number ({v.Float}); not saved");
                continue;
            }
            section[key] = value(v);
        }
        return section;
    }

    private static string Resolve(string file)
    {
        var full = Path.GetFullPath(file);
        try
        {
            return System.IO.File.ResolveLinkTarget(full, returnFinalTarget: true)?.FullName ?? full;
        }
        catch (IOException)
        {
            return full; // a loop of links: the checks below refuse it
        }
    }

    /// <summary>Checks the file, claims it, clears what killed saves left, and reads it.</summary>
    private void Open(string file)
    {
        switch (FileKinds.Of(file))
        {
            case FileKind.Special:
                TurnSavingOff($"{file} is not a plain file (a device, a pipe or a socket)");
                return;
            case FileKind.Folder:
                TurnSavingOff($"{file} is a folder");
                return;
        }
        var folder = Path.GetDirectoryName(file)!;
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            TurnSavingOff($"the folder {folder} cannot be made ({e.Message})");
            return;
        }
        var outcome = StoreLock.TryTake(file, out _lock, out var problem);
        if (outcome == StoreLock.Outcome.Busy)
        {
            // The one thing about the lock that switches saving off.
            InUseElsewhere = true;
            TurnSavingOff($"another copy of the game is using {file}");
        }
        else
        {
            if (outcome == StoreLock.Outcome.Failed)
                _log.Write($"The store in {folder} cannot be locked ({problem}); saving goes on, but a second copy of the game would not know of this one");
            if (AtomicFile.CannotWriteBeside(file) is { } unwritable) TurnSavingOff($"the folder {folder} cannot be written ({unwritable})");
            else AtomicFile.RemoveLeftovers(file);
        }
        Load(file);
    }

    private void Load(string file)
    {
        string text;
        try
        {
            using var stream = _openRead(file);
            if (stream.Length > MaxFileBytes)
            {
                TurnSavingOff($"{file} is larger than {MaxFileBytes / (1024 * 1024)} MB, too large to be a preference file; it is left as it is");
                return;
            }
            using var reader = new StreamReader(stream);
            text = reader.ReadToEnd();
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return;
        }
        catch (UnauthorizedAccessException)
        {
            TurnSavingOff($"{file} may not be read (permission denied); it is left as it is");
            return;
        }
        catch (IOException e)
        {
            TurnSavingOff($"{file} cannot be read ({e.Message}); it is left as it is");
            return;
        }
        var problems = new List<string>();
        if (PreferenceFileReader.Read(text, problems) is not { } entries)
        {
            // Only the copy that holds the store may move its file.
            if (SavingOff) _log.Write($"Preferences in {file} could not be read ({problems[0]}); starting with empty preferences");
            else SetAside(file, problems[0]);
            return;
        }
        foreach (var entry in entries) _values[entry.Key] = entry.Value;
        if (problems.Count == 0) return;
        foreach (var problem in problems) _log.Write($"Preferences in {file}: {problem}");
        // The next save writes the file without what was dropped: the file as it was stays beside it.
        if (!SavingOff) _log.Write(CorruptFiles.KeepCopy(file));
    }

    private void TurnSavingOff(string reason)
    {
        if (SavingOff) return;
        SavingOffReason = reason;
        _log.Write($"Saving is off: {reason}. The game plays on, but progress made now will not be kept");
    }

    private void SetAside(string file, string reason)
    {
        try
        {
            var aside = CorruptFiles.MoveAside(file);
            _log.Write($"Preferences in {file} could not be read ({reason}); moved to {aside}, starting with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Preferences in {file} could not be read ({reason}) nor moved aside ({e.Message}); starting with empty preferences");
        }
    }
}
