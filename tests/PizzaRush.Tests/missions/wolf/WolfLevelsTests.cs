using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Wolf;

namespace PizzaRush.Tests.Missions;

public sealed class WolfLevelsTests
{
    [Theory]
    [InlineData(new[] { "FFF", "FDF", "FFF" }, null)]
    [InlineData(new[] { "FFF", "FDXF", "FFF" }, "has 4 cells, the first row has 3")]
    [InlineData(new[] { "FFF", "FXF", "FFF" }, "'X' is not a kind of ground (FMR.D)")]
    [InlineData(new[] { "FFF", "MDF", "FFF" }, "cell 0 is on the edge and must be forest, not 'M'")]
    [InlineData(new[] { "FFFF", "FDDF", "FFFF" }, "needs exactly one den ('D'), has 2")]
    public void The_map_of_the_wild_is_checked_with_a_message_naming_the_fault(string[] cells, string? problem)
    {
        var error = Record.Exception(() => WildPlan.Validate(cells));
        if (problem is null) Assert.Null(error);
        else Assert.Contains(problem, Assert.IsType<SceneBuildException>(error).Message);
    }

    [Fact]
    public void Every_level_asks_for_one_kind_of_prey_or_zone_and_for_all_it_places_of_it()
    {
        foreach (var level in WolfLevels.All)
        {
            var goal = Assert.Single(level.Asks);
            var placed = goal.Event == WolfLevels.HareEaten ? level.Hares.Length
                : goal.Event == WolfLevels.BearKilled ? level.Bears.Length
                : level.HowlZones.Length;
            Assert.Equal((level.Number, placed), (level.Number, goal.Count));
        }
    }

    private static char KindAt(Vector3 point) =>
        WildPlan.CellAt(point) is var (column, row) ? WildPlan.KindAt(column, row) : '?';

    /// <summary>How far a point is from the nearest ground of another kind than its own.</summary>
    private static float Clearance(Vector3 point)
    {
        var kind = KindAt(point);
        var nearest = float.MaxValue;
        for (var row = 0; row < WildPlan.Rows; row++)
        for (var column = 0; column < WildPlan.Columns; column++)
        {
            if (WildPlan.KindAt(column, row) == kind) continue;
            var c = WildPlan.CentreOf(column, row);
            var half = WildPlan.CellSize / 2;
            var dx = MathF.Max(0, MathF.Abs(point.X - c.X) - half);
            var dz = MathF.Max(0, MathF.Abs(point.Z - c.Z) - half);
            nearest = MathF.Min(nearest, MathF.Sqrt(dx * dx + dz * dz));
        }
        return nearest;
    }

    [Fact]
    public void Hares_run_in_open_meadow_out_of_sight_of_the_trees_bears_wait_in_the_woods_and_howl_zones_stand_on_rocks()
    {
        foreach (var level in WolfLevels.All)
        {
            foreach (var hare in level.Hares)
            foreach (var point in WolfLevels.EscapeRun(hare))
            {
                Assert.Equal('M', KindAt(point));
                // The watcher's ray is 12 m long and the hare's reach 4.5 m: nothing but the wolf in either.
                Assert.True(Clearance(point) > 12f + WildAnimals.RabbitReach, $"level {level.Number}: a hare's run passes {Clearance(point):0.0} m from the edge of its meadow");
            }
            foreach (var bear in level.Bears) Assert.Equal('F', KindAt(bear.At));
            foreach (var zone in level.HowlZones) Assert.Equal('R', KindAt(zone));
        }
    }
}
