using System.Runtime.CompilerServices;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>Wolf levels played through the real scene by scenario scripts (teleporting to the animals and the zones).</summary>
public sealed class WolfScriptTests
{
    /// <summary>Runs a script of this folder's scripts as `--headless --script F --scene GamePlay --mission wolf --level N` on a returning player's store.</summary>
    private sealed class WolfScript : ScriptRun
    {
        public WolfScript() : base(ScriptsFolder()) => WritePrefs(new { startCheck = 1 }, null);

        public (int Code, string? Failure) Run(string name, int level)
        {
            GameConstants.activeMission = Mission.Wolf;
            return RunScript(name, "GamePlay", level, 1, adsFill: false, maxFrames: 60 * 200);
        }

        private static string ScriptsFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "scripts");
    }

    [Theory]
    [InlineData("wolf-level1.txt", 1)]
    [InlineData("wolf-level2.txt", 2)]
    [InlineData("wolf-level3.txt", 3)]
    [InlineData("wolf-level6.txt", 6)]
    [InlineData("wolf-level8.txt", 8)]
    [InlineData("wolf-fail-by-health.txt", 2)]
    [InlineData("wolf-card.txt", 1)]
    [InlineData("wolf-fail-by-time.txt", 3)]
    public void A_wolf_level_plays_through(string script, int level)
    {
        using var run = new WolfScript();
        var (code, failure) = run.Run(script, level);
        Assert.True(code == 0, failure);
    }
}
