using System.Runtime.CompilerServices;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.GamePlayScene;

/// <summary>
/// Runs a scenario script of this folder's scripts against the real "GamePlay" scene, in-process,
/// as `--headless --script F --scene GamePlay --level N --vehicle V --prefs P --ads nofill` would:
/// the game's scenes, the local ad service, a preference file of its own.
/// </summary>
internal sealed class GamePlayScript : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pizzarush-gameplay-").FullName;

    public GamePlayScript() => GameConstants.ResetToProcessStart();

    public string PrefsFile => Path.Combine(_folder, "prefs.json");
    public Game? Game { get; private set; }

    /// <summary>A store where the controls card was already dismissed, plus any other whole-number keys.</summary>
    public GamePlayScript Returning(params (string Key, int Value)[] more)
    {
        var ints = new[] { ("startCheck", 1) }.Concat(more).Select(p => $"\"{p.Item1}\":{p.Item2}");
        File.WriteAllText(PrefsFile, $"{{\"int\":{{{string.Join(",", ints)}}},\"float\":{{}}}}");
        return this;
    }

    public (int Code, string? Failure) Run(string name, int level, int vehicle, bool adsFill = false, string scene = "GamePlay", int maxFrames = 60 * 400)
    {
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = vehicle;
        var game = new Game(new GameOptions { PrefsFile = PrefsFile, Headless = true });
        Game = game;
        PlatformServices.Install(game, adsFill);
        Program.RegisterScenes(game.Scenes);
        var runner = new ScenarioRunner(game, ScenarioScript.Load(Path.Combine(ScriptsFolder(), name)));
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

    public static string ScriptsFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "scripts");
}
