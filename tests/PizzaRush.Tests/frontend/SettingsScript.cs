using System.Runtime.CompilerServices;
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Settings;

/// <summary>Runs a script of this folder's scripts on a store of its own, its settings file beside it.</summary>
internal sealed class SettingsScript() : ScriptRun(ScriptsFolder())
{
    public string SettingsFile => SettingsStore.Beside(PrefsFile);

    /// <summary>A returning player: consent given and the controls card dismissed.</summary>
    public SettingsScript Returning()
    {
        WritePrefs(new { privacy = 1, startCheck = 1 }, null);
        return this;
    }

    public (int Code, string? Failure) Run(string name, string scene = "MainMenu", int? level = null, int? vehicle = null) =>
        RunScript(name, scene, level, vehicle, adsFill: false, maxFrames: 60 * 120, logFrom: 0);

    private static string ScriptsFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "scripts");
}
