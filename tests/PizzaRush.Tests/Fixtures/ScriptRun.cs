using System.Text.Json.Nodes;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.Fixtures;

/// <summary>
/// Runs a scenario script in-process the way `--headless --script` does: the game's scenes, the
/// local ad service, a preference file of its own (missing for a fresh install, or holding the
/// values given), a start scene, and the chosen level and vehicle. Shared state is put back after.
/// </summary>
internal class ScriptRun : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pizzarush-script-").FullName;
    private readonly string _scripts;

    protected ScriptRun(string scriptsFolder)
    {
        _scripts = scriptsFolder;
        GameConstants.ResetToProcessStart();
    }

    public string PrefsFile => Path.Combine(_folder, "prefs.json");
    public Game? Game { get; private set; }

    /// <summary>Writes a store holding these values before the run (property names are the keys).</summary>
    protected void WritePrefs(object? ints, object? floats)
    {
        var root = new JsonObject
        {
            ["int"] = Section(ints, static v => JsonValue.Create(Convert.ToInt32(v))),
            ["float"] = Section(floats, static v => JsonValue.Create(Convert.ToSingle(v))),
        };
        File.WriteAllText(PrefsFile, root.ToJsonString());
    }

    /// <summary>Runs the named script of the scripts folder; the exit code and the failure, if any.</summary>
    /// <param name="logFrom">The first log line expect log reads (0: from the game's start, as the program does); by default the script's first.</param>
    protected (int Code, string? Failure) RunScript(string name, string scene, int? level, int? vehicle, bool adsFill, int maxFrames, int? logFrom = null)
    {
        if (level is { } l) GameConstants.activeLevel = l;
        if (vehicle is { } v) GameConstants.activeCharacter = v;
        var game = new Game(new GameOptions { PrefsFile = PrefsFile, Headless = true });
        Game = game;
        PlatformServices.Install(game, adsFill);
        Program.RegisterScenes(game.Scenes);
        var runner = new ScenarioRunner(game, ScenarioScript.Load(Path.Combine(_scripts, name)), logFrom: logFrom);
        game.LoadSceneNow(scene);
        var code = HeadlessLoop.Run(game, runner, maxFrames);
        return (code, runner.Failure);
    }

    public void Dispose()
    {
        VeskAdHandler.Service = new NoAdService();
        VehicleSettings.ResetToDefaults();
        GameConstants.ResetToProcessStart();
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { }
    }

    private static JsonObject Section(object? values, Func<object?, JsonNode> value)
    {
        var section = new JsonObject();
        if (values is null) return section;
        foreach (var property in values.GetType().GetProperties())
            section[property.Name] = value(property.GetValue(values));
        return section;
    }
}
