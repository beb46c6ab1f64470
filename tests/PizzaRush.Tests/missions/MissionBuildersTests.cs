/*
 * Guards the link between a mission, its builder and its level table. The gameplay scene picks its
 * builder by the active mission, and the countdown and dialog read that builder's table, so a
 * missing builder or a misnumbered table has to fail loudly. Lookups for a level the table doesn't
 * list fall back to defaults instead.
 */
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

public sealed class MissionBuildersTests
{
    [Fact]
    public void A_mission_without_a_builder_fails_the_gameplay_build_naming_the_mission_and_the_field()
    {
        using var game = new GameFixture();
        Program.RegisterScenes(game.Game.Scenes);
        // The cast makes a value that the enum doesn't define, which no builder can serve; the
        // failure comes at the load, not here.
        GameConstants.activeMission = (Mission)99;
        var e = Assert.Throws<SceneBuildException>(() => game.Load("GamePlay"));
        Assert.Contains("the 99 mission has no builder yet", e.Message);
        Assert.Contains("activeMission", e.Message);
        Assert.Contains("delivery", e.Message); // what is listed, so the reader sees where to add it
    }

    [Fact]
    public void Every_builder_serves_one_mission_and_every_mission_has_one()
    {
        var missions = MissionBuilders.All.Select(b => b.Mission).ToList();
        // Equal counts mean that no mission appears twice in the list.
        Assert.Equal(missions.Distinct().Count(), missions.Count);
        foreach (var mission in Enum.GetValues<Mission>())
            Assert.Same(MissionBuilders.For(mission), MissionBuilders.Find(mission));
        // A builder paired with another mission's table would give the wrong limits and
        // objectives, and save progress under the wrong key.
        Assert.All(MissionBuilders.All, b => Assert.Equal(b.Mission, b.Levels.Mission));
    }

    [Fact]
    public void A_level_table_must_number_its_levels_from_one_in_order()
    {
        // Row 2 must hold level 2, so the jump from 1 to 3 is refused on construction.
        var e = Assert.Throws<ArgumentException>(() => new LevelTable(Mission.Wolf, [new MissionLevel(1, "A", 60f, "a"), new MissionLevel(3, "C", 60f, "c")]));
        Assert.Contains("wolf mission's level table lists level 3 in row 2", e.Message);
        Assert.Throws<ArgumentException>(() => new LevelTable(Mission.Wolf, []));
    }

    [Fact]
    public void The_countdown_and_the_dialog_read_the_active_missions_table_with_the_default_for_unlisted_levels()
    {
        using var _ = new GameFixture();
        var table = MissionBuilders.ActiveLevels;
        Assert.Equal(Mission.PizzaDelivery, table.Mission);
        foreach (var level in table.Levels)
        {
            Assert.Equal(level.TimeLimit, Timer.LimitFor(level.Number));
            Assert.Equal(level.Objective, DialogScript.ObjectiveFor(level.Number));
        }
        // Count + 1 is the first number past the table: the limit falls back to the default and
        // the objective to null, while indexing the table itself with 0 throws.
        Assert.Equal(LevelTable.DefaultLimit, Timer.LimitFor(table.Count + 1));
        Assert.Null(DialogScript.ObjectiveFor(table.Count + 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => table[0]);
    }
}
