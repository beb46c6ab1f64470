using System.Runtime.CompilerServices;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// The garbage-truck and snow-plough levels played through the real "GamePlay" scene by this
/// folder's scripts, as `--headless --script F --scene GamePlay --mission M --level N --ads nofill`
/// would on a store where the controls card was already dismissed (reaching the bays and piles by teleport).
/// </summary>
public sealed class ServiceMissionScriptTests
{
    private sealed class ServiceScript() : ScriptRun(ScriptsFolder())
    {
        public (int Code, string? Failure) Run(string name, Mission mission, int level, int vehicle)
        {
            WritePrefs(new { startCheck = 1 }, null);
            GameConstants.activeMission = mission;
            return RunScript(name, "GamePlay", level, vehicle, adsFill: false, maxFrames: 60 * 400);
        }

        /// <summary>From the main menu on a fresh install, as a new player starts.</summary>
        public (int Code, string? Failure) RunFresh(string name) => RunScript(name, "MainMenu", null, null, adsFill: false, maxFrames: 60 * 400);

        private static string ScriptsFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "scripts");
    }

    [Theory]
    [InlineData("garbage-level1.txt", 1)]
    [InlineData("garbage-level2.txt", 2)]
    [InlineData("garbage-level4.txt", 4)]
    [InlineData("garbage-traffic-penalty.txt", 1)]
    public void A_garbage_truck_level_plays_through(string script, int level)
    {
        using var run = new ServiceScript();
        var (code, failure) = run.Run(script, Mission.GarbageTruck, level, 1);
        Assert.True(code == 0, failure);
    }

    [Fact]
    public void A_new_player_reaches_the_first_bin_through_the_garage_and_it_opens_the_plough()
    {
        using var run = new ServiceScript();
        var (code, failure) = run.RunFresh("garbage-through-the-menus.txt");
        Assert.True(code == 0, failure);
    }

    [Fact]
    public void The_snow_plough_clears_its_streets_lane_by_lane_and_the_102nd_pile_completes_the_level()
    {
        using var run = new ServiceScript();
        var (code, failure) = run.Run("snow-level1.txt", Mission.SnowPlough, 1, 2);
        Assert.True(code == 0, failure);
    }
}
