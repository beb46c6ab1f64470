/*
 * Covers what finishing a level saves and how bad saved values are mended. Completion goes through
 * the gameplay rig's manager, which reads the active mission and level and writes to the
 * preference store; the range check is run on a store of its own, with no scene. Each mission has
 * its own progress key, so these tests also look at the keys that must not change.
 */
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

public sealed class MissionProgressTests
{
    [Theory]
    [InlineData(Mission.PizzaDelivery, "unlockedLevels")]
    [InlineData(Mission.Wolf, "unlockedLevelsWolf")]
    [InlineData(Mission.GarbageTruck, "unlockedLevelsGarbage")]
    [InlineData(Mission.SnowPlough, "unlockedLevelsSnow")]
    public void A_completed_level_opens_the_next_level_of_its_own_mission_only(Mission mission, string key)
    {
        using var fx = new GameFixture();
        var rig = GamePlayRig.Register(fx);
        // Level 3 is the one being finished, and only pizza delivery has saved progress, also 3.
        // Completion must bring the chosen mission's key to 4, even where nothing was stored under
        // it before.
        GameConstants.activeLevel = 3;
        fx.Game.Prefs.SetInt("unlockedLevels", 3);
        fx.Load("GamePlay").Frames(1);
        // The mission is what was chosen when the level ends; the rig's scene is the same for all.
        GameConstants.activeMission = mission;
        rig().Gpm.LevelComplete();

        Assert.Equal(4, GameConstants.activeLevel);
        Assert.Equal(4, fx.Game.Prefs.GetInt(key));
        var others = new[] { "unlockedLevels", "unlockedLevelsWolf", "unlockedLevelsGarbage", "unlockedLevelsSnow" }.Where(k => k != key);
        // For another mission the pizza key must still read 3; the remaining keys were never
        // written, so they read the default 0.
        foreach (var other in others)
            Assert.Equal(other == "unlockedLevels" ? 3 : 0, fx.Game.Prefs.GetInt(other, 0));
    }

    /// <summary>
    /// Only the first row may earn it: the second has the right mission but the wrong level, the
    /// others the right level but the wrong mission. The reward is stored as 1 under the
    /// "ambulance" key.
    /// </summary>
    [Theory]
    [InlineData(Mission.GarbageTruck, 1, 1)]
    [InlineData(Mission.GarbageTruck, 2, 0)]
    [InlineData(Mission.PizzaDelivery, 1, 0)]
    [InlineData(Mission.SnowPlough, 1, 0)]
    public void Finishing_garbage_truck_level_one_earns_the_snow_plough(Mission mission, int level, int earned)
    {
        using var fx = new GameFixture();
        var rig = GamePlayRig.Register(fx);
        GameConstants.activeLevel = level;
        fx.Load("GamePlay").Frames(1);
        GameConstants.activeMission = mission;
        rig().Gpm.LevelComplete();
        Assert.Equal(earned, fx.Game.Prefs.GetInt("ambulance", 0));
        Assert.Equal(earned == 1, fx.Log.Contains("Snow plough earned"));
    }

    [Fact]
    public void Every_missions_saved_progress_is_held_between_its_first_level_and_one_past_its_last()
    {
        foreach (var builder in MissionBuilders.All)
        {
            var key = builder.Levels.ProgressKey;
            // One past the last level is still valid, since finishing the last level stores that
            // number. With 8 levels the range is 1 to 9: 0 and -3 become 1, while 10 and
            // int.MaxValue become 9.
            var last = builder.Levels.Count + 1;
            foreach (var (stored, used) in new[] { (0, 1), (-3, 1), (last + 1, last), (int.MaxValue, last) })
            {
                var log = new GameLog();
                var prefs = new PreferenceStore(null, log);
                prefs.SetInt(key, stored);
                SavedProgressCheck.Apply(prefs, log);
                Assert.Equal(used, prefs.GetInt(key));
                // The whole log is compared, so a correction must be reported exactly once and
                // with the value it replaced.
                Assert.Equal([$"Saved {key} {stored} is out of range (1 to {last}); using {used}"], log.Lines);
            }
        }
    }

    [Fact]
    public void Each_mission_keeps_its_progress_under_a_key_of_its_own()
    {
        var keys = Enum.GetValues<Mission>().Select(m => m.ProgressKey()).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.Equal("unlockedLevels", Mission.PizzaDelivery.ProgressKey());
    }
}
