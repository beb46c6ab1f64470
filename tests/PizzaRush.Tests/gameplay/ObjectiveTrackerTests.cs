using PizzaRush.Scenes.Missions;
using PizzaRush.Scenes.Missions.Garbage;
using PizzaRush.Scenes.Missions.Wolf;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Gameplay;

/// <summary>The one judge of a level's objective, reading the chosen level's row of the real tables.</summary>
public sealed class ObjectiveTrackerTests
{
    private static (GameFixture Fx, ObjectiveTracker Tracker) Open(Mission mission, int level)
    {
        var fx = new GameFixture();
        GameConstants.activeMission = mission;
        GameConstants.activeLevel = level;
        fx.Stub("Level").Load("Level");
        return (fx, ObjectiveTracker.Of(fx.Game));
    }

    public static TheoryData<Mission, int, LevelEvent[], GoalProgress[]> Reports => new()
    {
        // Wolf level 8 asks for two bears: the first counts, the second completes, a third asks nothing.
        { Mission.Wolf, 8, [WolfLevels.BearKilled, WolfLevels.BearKilled, WolfLevels.BearKilled], [GoalProgress.Counted, GoalProgress.Met, GoalProgress.NotAsked] },
        // Wolf level 2 completes on its one bear; a hare there counts for nothing.
        { Mission.Wolf, 2, [WolfLevels.HareEaten, WolfLevels.BearKilled], [GoalProgress.NotAsked, GoalProgress.Met] },
        // Garbage level 3: both bins, then the depot; emptying a bin again does not count.
        { Mission.GarbageTruck, 3, [GarbageLevels.BinEmptied, GarbageLevels.BinEmptied, GarbageLevels.BinEmptied, GarbageLevels.LoadTipped],
            [GoalProgress.Counted, GoalProgress.Counted, GoalProgress.NotAsked, GoalProgress.Met] },
        // The depot before the bin: the goals are met in any order.
        { Mission.GarbageTruck, 2, [GarbageLevels.LoadTipped, GarbageLevels.BinEmptied], [GoalProgress.Counted, GoalProgress.Met] },
        // A level the table does not list (the deliveries' placed-only 9) asks for nothing.
        { Mission.PizzaDelivery, 9, [Scenes.Missions.Delivery.DeliveryLevels.Delivered], [GoalProgress.NotAsked] },
    };

    [Theory]
    [MemberData(nameof(Reports))]
    public void Each_report_is_judged_against_the_chosen_levels_row(Mission mission, int level, LevelEvent[] events, GoalProgress[] expected)
    {
        var (fx, tracker) = Open(mission, level);
        using var _ = fx;
        Assert.Equal(expected, events.Select(tracker.Report));
    }

    [Fact]
    public void Steps_that_leave_the_level_unfinished_raise_the_objective_flags_in_order_and_are_logged()
    {
        var (fx, tracker) = Open(Mission.PizzaDelivery, 8);
        using var _ = fx;
        var delivered = Scenes.Missions.Delivery.DeliveryLevels.Delivered;
        var flags = new List<(bool, bool, bool)>();
        for (var i = 0; i < 4; i++)
        {
            Assert.Equal(GoalProgress.Counted, tracker.Report(delivered));
            flags.Add((GameConstants.firstObjectiveCleared, GameConstants.secondObjectiveCleared, GameConstants.thirdObjectiveCleared));
        }
        Assert.Equal([(true, false, false), (true, true, false), (true, true, true), (true, true, true)], flags);
        Assert.Equal(GoalProgress.Met, tracker.Report(delivered));
        Assert.Equal(5, tracker.CountOf(delivered));
        Assert.Contains("Objective delivered 5/5", fx.Log);
    }

    [Fact]
    public void One_tracker_serves_the_scene_and_the_next_scene_gets_a_fresh_one()
    {
        var (fx, tracker) = Open(Mission.Wolf, 8);
        using var _ = fx;
        tracker.Report(WolfLevels.BearKilled);
        Assert.Same(tracker, ObjectiveTracker.Of(fx.Game));
        fx.Load("Level").Frames(1);
        Assert.Equal(0, ObjectiveTracker.Of(fx.Game).CountOf(WolfLevels.BearKilled));
    }
}
