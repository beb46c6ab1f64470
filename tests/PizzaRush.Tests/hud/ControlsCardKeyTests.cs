/*
 * Plays a scenario script in the GamePlay scene with the garbage truck mission active and expects
 * exit code 0, reporting the script's failure text otherwise. Run sets the static mission before
 * the script starts.
 */
using System.Runtime.CompilerServices;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Hud;

public sealed class ControlsCardKeyTests
{
    private sealed class FreshStoreScript : ScriptRun
    {
        public FreshStoreScript() : base(ScriptsFolder()) { }

        public (int Code, string? Failure) Run(string name, Mission mission)
        {
            GameConstants.activeMission = mission;
            return RunScript(name, "GamePlay", 1, 1, adsFill: false, maxFrames: 60 * 20);
        }

        /// <summary>
        /// The compiler fills in this source file's path, so the scripts folder is found beside it
        /// whatever the working directory.
        /// </summary>
        private static string ScriptsFolder([CallerFilePath] string here = "") => Path.Combine(Path.GetDirectoryName(here)!, "scripts");
    }

    [Fact]
    public void Dismissing_a_service_missions_card_with_its_button_leaves_the_deliveries_card_to_come()
    {
        using var run = new FreshStoreScript();
        var (code, failure) = run.Run("card-each-mission.txt", Mission.GarbageTruck);
        Assert.True(code == 0, failure);
    }
}
