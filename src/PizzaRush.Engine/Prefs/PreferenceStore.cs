using System.Text.Json;
using System.Text.Json.Nodes;

namespace PizzaRush.Engine;

/// <summary>
/// The saved progress: int, float and string values by key, kept as JSON in one file.
/// A save writes a temporary file, flushes it to disk and renames it over the old one, so a crash
/// mid-save keeps what was saved before. A file edited by hand may carry comments, trailing commas
/// and whole numbers written as 3.0. An unreadable file is set aside as FILE.corrupt (an older one
/// there is kept: the new one gets a number), logged once, and the game goes on with an empty store.
/// </summary>
public sealed class PreferenceStore
{
    private static readonly JsonDocumentOptions Lenient = new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    private readonly Dictionary<string, PrefValue> _values = new(StringComparer.Ordinal);
    private readonly GameLog _log;

    public PreferenceStore(string? file, GameLog log)
    {
        File = file;
        _log = log;
        if (file is not null) Load(file);
    }

    private readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? String);
    private enum PrefKind { Int, Float, String }

    /// <summary>Where the store lives; null keeps it in memory only.</summary>
    public string? File { get; }
    public IEnumerable<string> Keys => _values.Keys;

    public bool HasKey(string key) => _values.ContainsKey(key);
    public void DeleteKey(string key) => _values.Remove(key);
    public void DeleteAll() => _values.Clear();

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

    public void Save()
    {
        if (File is null) return;
        var root = new JsonObject
        {
            ["int"] = Section(PrefKind.Int, v => JsonValue.Create(v.Int)),
            ["float"] = Section(PrefKind.Float, v => JsonValue.Create(v.Float)),
            ["string"] = Section(PrefKind.String, v => JsonValue.Create(v.String)),
        };
        var folder = Path.GetDirectoryName(Path.GetFullPath(File))!;
        Directory.CreateDirectory(folder);
        var temporary = Path.Combine(folder, $".{Path.GetFileName(File)}.{Environment.ProcessId}.tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                using (var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true }))
                    root.WriteTo(writer);
                stream.Flush(flushToDisk: true);
            }
            System.IO.File.Move(temporary, File, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Preferences could not be saved to {File}: {e.Message}");
            TryDelete(temporary);
        }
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

    private void Load(string file)
    {
        if (!System.IO.File.Exists(file)) return;
        try
        {
            var root = JsonNode.Parse(System.IO.File.ReadAllText(file), documentOptions: Lenient) as JsonObject
                ?? throw new JsonException("the file does not hold a JSON object");
            foreach (var (section, node) in root)
            {
                if (node is not JsonObject entries) throw new JsonException($"section \"{section}\" is not an object");
                foreach (var (key, value) in entries)
                {
                    if (value is null) throw new JsonException($"key \"{key}\" has no value");
                    switch (section)
                    {
                        case "int": SetInt(key, WholeNumber(key, value)); break;
                        case "float": SetFloat(key, value.GetValue<float>()); break;
                        case "string": SetString(key, value.GetValue<string>()); break;
                        default: throw new JsonException($"unknown section \"{section}\" (expected int, float or string)");
                    }
                }
            }
        }
        // ArgumentException: a key written twice in one section.
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or ArgumentException or IOException or UnauthorizedAccessException)
        {
            _values.Clear();
            SetAside(file, e.Message);
        }
    }

    /// <summary>An int entry: 3 or 3.0, but not 2.5 nor one too large for an int.</summary>
    private static int WholeNumber(string key, JsonNode value)
    {
        if (value is JsonValue number && number.TryGetValue(out double d) && d == Math.Floor(d) && d >= int.MinValue && d <= int.MaxValue)
            return (int)d;
        return value.GetValue<int>(); // throws, naming what the entry holds
    }

    private void SetAside(string file, string reason)
    {
        var aside = FreeAsideName(file);
        try
        {
            // Never over an earlier set-aside file: it may hold the only copy of older progress.
            System.IO.File.Move(file, aside, overwrite: false);
            _log.Write($"Preferences in {file} could not be read ({reason}); moved to {aside}, starting with empty preferences");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _log.Write($"Preferences in {file} could not be read ({reason}) nor moved aside ({e.Message}); starting with empty preferences");
        }
    }

    private static string FreeAsideName(string file)
    {
        var aside = file + ".corrupt";
        for (var n = 2; System.IO.File.Exists(aside) || Directory.Exists(aside); n++) aside = $"{file}.{n}.corrupt";
        return aside;
    }

    private static void TryDelete(string path)
    {
        try { System.IO.File.Delete(path); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
