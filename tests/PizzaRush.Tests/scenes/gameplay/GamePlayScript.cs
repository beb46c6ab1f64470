using System.Runtime.CompilerServices;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.GamePlayScene;

/// <summary>
/// Runs a script of this folder's scripts against the real "GamePlay" scene, as
/// `--headless --script F --scene GamePlay --level N --vehicle V --prefs P --ads nofill` would.
/// </summary>
internal sealed class GamePlayScript() : ScriptRun(ScriptsFolder())
{
    /// <summary>A store where the controls card was already dismissed.</summary>
    public GamePlayScript Returning()
    {
        WritePrefs(new { startCheck = 1 }, null);
        return this;
    }

    public (int Code, string? Failure) Run(string name, int level, int vehicle, bool adsFill = false, string scene = "GamePlay", int maxFrames = 60 * 400) =>
        RunScript(name, scene, level, vehicle, adsFill, maxFrames);

    public static string ScriptsFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "scripts");
}
