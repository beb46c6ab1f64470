using System.Runtime.CompilerServices;
using System.Text.Json.Nodes;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.Frontend;

/// <summary>
/// Runs a scenario script of the scripts folder in-process, the way the program runs one with
/// --headless --script: the game's scenes, the local ad service, a preference file of its own
/// (missing for a fresh install, or holding the given values), a start scene.
/// </summary>
internal sealed class FrontendScript : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pizzarush-frontend-").FullName;

    public FrontendScript() => GameConstants.ResetToProcessStart();

    public string PrefsFile => Path.Combine(_folder, "prefs.json");
    public Game? Game { get; private set; }

    /// <summary>Writes a store holding these values before the run ("int" and "float" keys).</summary>
    public FrontendScript Prefs(object? ints = null, object? floats = null)
    {
        var root = new JsonObject
        {
            ["int"] = Section(ints, static v => JsonValue.Create(Convert.ToInt32(v))),
            ["float"] = Section(floats, static v => JsonValue.Create(Convert.ToSingle(v))),
        };
        File.WriteAllText(PrefsFile, root.ToJsonString());
        return this;
    }

    /// <summary>Runs scripts/<paramref name="name"/>; returns the exit code and the failure, if any.</summary>
    public (int Code, string? Failure) Run(string name, string scene = "MainMenu", int? level = null, int? vehicle = null, bool adsFill = false, int maxFrames = 60 * 300)
    {
        if (level is { } l) GameConstants.activeLevel = l;
        if (vehicle is { } v) GameConstants.activeCharacter = v;
        var game = new Game(new GameOptions { PrefsFile = PrefsFile, Headless = true });
        Game = game;
        PlatformServices.Install(game, adsFill);
        Program.RegisterScenes(game.Scenes);
        // Until the level scene exists, a load of it only needs to be seen to happen.
        if (!game.Scenes.Contains("GamePlay")) game.Scenes.Register("GamePlay", static _ => { });
        var runner = new ScenarioRunner(game, ScenarioScript.Load(Path.Combine(ScriptsFolder(), name)));
        game.LoadSceneNow(scene);
        var code = HeadlessLoop.Run(game, runner, maxFrames);
        return (code, runner.Failure);
    }

    public void Dispose()
    {
        VeskAdHandler.Service = new NoAdService();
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

    private static string ScriptsFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "scripts");
}
