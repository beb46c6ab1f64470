using System.Runtime.CompilerServices;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Frontend;

/// <summary>Runs a script of this folder's scripts against the menus, from the main menu by default.</summary>
internal sealed class FrontendScript() : ScriptRun(ScriptsFolder())
{
    /// <summary>Writes a store holding these values before the run ("int" and "float" keys).</summary>
    public FrontendScript Prefs(object? ints = null, object? floats = null)
    {
        WritePrefs(ints, floats);
        return this;
    }

    public (int Code, string? Failure) Run(string name, string scene = "MainMenu", int? level = null, int? vehicle = null, bool adsFill = false, int maxFrames = 60 * 300) =>
        RunScript(name, scene, level, vehicle, adsFill, maxFrames);

    private static string ScriptsFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "scripts");
}
