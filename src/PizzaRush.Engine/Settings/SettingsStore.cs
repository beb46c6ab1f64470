using System.Text.Json;
using System.Text.Json.Nodes;

namespace PizzaRush.Engine;

/// <summary>
/// Keeps <see cref="GameSettings"/> in settings.json beside the preference store, never in it: the
/// saved progress and the settings are lost or kept apart. A save replaces the file whole
/// (<see cref="AtomicFile"/>) and only happens when something changed. A file that cannot be read
/// as settings, or that holds values the game does not offer (a hand edit), gives the defaults for
/// what is wrong, with one log line; a key written twice keeps its last value. The file is left as
/// it is until the player next changes a setting.
/// </summary>
public sealed class SettingsStore
{
    public const string FileName = "settings.json";

    private readonly GameLog _log;
    private int _savedVersion;
    private string? _lastSaveProblem;

    /// <param name="file">The settings file; null keeps them in memory (tests).</param>
    /// <param name="savingOff">Why the file must not be written this run (another copy of the game holds the folder), or null.</param>
    public SettingsStore(string? file, GameLog log, string? savingOff = null)
    {
        _log = log;
        File = file is null ? null : Path.GetFullPath(file);
        SavingOff = savingOff is not null;
        // What killed saves left; only the copy that holds the folder may clear it.
        if (File is not null && !SavingOff) AtomicFile.RemoveLeftovers(File);
        if (File is not null) Load(File);
        _savedVersion = Settings.Version;
    }

    public GameSettings Settings { get; } = new();
    public string? File { get; }
    public bool SavingOff { get; private set; }
    public bool Unsaved => Settings.Version != _savedVersion;

    /// <summary>The settings file beside a preference file.</summary>
    public static string Beside(string prefsFile) => Path.Combine(Path.GetDirectoryName(Path.GetFullPath(prefsFile))!, FileName);

    /// <summary>Writes the file if anything changed since it was read or last written.</summary>
    public void Save()
    {
        if (!Unsaved || File is null || SavingOff) return;
        var root = new JsonObject();
        foreach (var field in SettingsFields.All)
        {
            if (root[field.Section] is not JsonObject section) root[field.Section] = section = new JsonObject();
            section[field.Name] = field.Write(Settings);
        }
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(File)!);
            AtomicFile.Write(File, stream =>
            {
                using var writer = new Utf8JsonWriter(stream, new JsonWriterOptions { Indented = true });
                root.WriteTo(writer);
            });
            _savedVersion = Settings.Version;
            _lastSaveProblem = null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (e.Message == _lastSaveProblem) return;
            _lastSaveProblem = e.Message;
            _log.Write($"Settings could not be saved to {File}: {e.Message}; the settings saved before are kept");
        }
    }

    private void Load(string file)
    {
        switch (FileKinds.Of(file))
        {
            case FileKind.Missing:
                return;
            case FileKind.Regular:
                break;
            default:
                SavingOff = true;
                _log.Write($"Settings: {file} is not a plain file; using the defaults and leaving it alone");
                return;
        }
        var doubled = new List<string>();
        JsonNode? parsed;
        string? problem;
        try
        {
            if (new FileInfo(file).Length > PreferenceStore.MaxFileBytes) throw new InvalidDataException("it is larger than 1 MB");
            parsed = HandEditedJson.Parse(System.IO.File.ReadAllText(file), doubled, out problem);
            if (problem is not null) problem = "it is not valid JSON";
            else if (parsed is not JsonObject) problem = "it does not hold a JSON object";
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            parsed = null;
            problem = e.Message;
        }
        if (parsed is not JsonObject root)
        {
            _log.Write($"Settings in {file} could not be read ({problem}); using the defaults");
            return;
        }
        var refused = Read(root);
        var said = new List<string>(2);
        if (refused.Count > 0) said.Add($"{string.Join(", ", refused)} not understood; using the defaults for {(refused.Count == 1 ? "it" : "them")}");
        if (doubled.Count > 0) said.Add($"{string.Join(", ", doubled)} written twice; using the last");
        if (said.Count > 0) _log.Write($"Settings in {file}: {string.Join("; ", said)}");
    }

    /// <summary>Reads every known field; the names of those refused, and of any the game does not know.</summary>
    private List<string> Read(JsonObject root)
    {
        var refused = new List<string>();
        foreach (var (sectionName, sectionNode) in root)
        {
            if (sectionNode is not JsonObject section)
            {
                refused.Add(sectionName);
                continue;
            }
            foreach (var (name, value) in section)
            {
                var known = false;
                foreach (var field in SettingsFields.All)
                {
                    if (field.Section != sectionName || field.Name != name) continue;
                    known = true;
                    if (value is null || !field.Read(Settings, value)) refused.Add($"{sectionName}.{name}");
                }
                if (!known) refused.Add($"{sectionName}.{name}");
            }
        }
        return refused;
    }
}
