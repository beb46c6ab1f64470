/*
 * Checks the wolf levels as data, without running a scene: the rules for the map of the wild, the
 * goals against what is placed, and the ground under hares, bears and howl zones. KindAt and
 * Clearance answer questions about the map at a point, and FleeRuns gathers the escape runs that
 * the last test holds against them. A change to the map, a level's placements or the flight rules
 * can therefore fail here before it is seen in play.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Wolf;

namespace PizzaRush.Tests.Missions;

public sealed class WolfLevelsTests
{
    /// <summary>
    /// The faulty rows also fix which fault is named when there are several: the overlong row holds
    /// an X too but is reported for its length, and the lone X row has no den but is reported for
    /// the X.
    /// </summary>
    [Theory]
    [InlineData(new[] { "FFF", "FDF", "FFF" }, null)]
    [InlineData(new[] { "FFF", "FDXF", "FFF" }, "has 4 cells, the first row has 3")]
    [InlineData(new[] { "FFF", "FXF", "FFF" }, "'X' is not a kind of ground (FMR.D)")]
    [InlineData(new[] { "FFF", "MDF", "FFF" }, "cell 0 is on the edge and must be forest, not 'M'")]
    [InlineData(new[] { "FFFF", "FDDF", "FFFF" }, "needs exactly one den ('D'), has 2")]
    public void The_map_of_the_wild_is_checked_with_a_message_naming_the_fault(string[] cells, string? problem)
    {
        var error = Record.Exception(() => WildPlan.Validate(cells));
        // Record.Exception gives null when nothing was thrown, which is what a valid map must
        // yield.
        if (problem is null) Assert.Null(error);
        else Assert.Contains(problem, Assert.IsType<SceneBuildException>(error).Message);
    }

    [Fact]
    public void Every_level_asks_for_one_kind_of_prey_or_zone_and_for_all_it_places_of_it()
    {
        foreach (var level in WolfLevels.All)
        {
            // Assert.Single fails on none as well as on several, and returns the one goal for the
            // count below.
            var goal = Assert.Single(level.Asks);
            // A goal that is neither hares eaten nor bears killed is counted against the howl
            // zones, so a new kind of goal needs its own branch here.
            var placed = goal.Event == WolfLevels.HareEaten ? level.Hares.Length
                : goal.Event == WolfLevels.BearKilled ? level.Bears.Length
                : level.HowlZones.Length;
            // The level number stands on both sides only so that a failure shows which level is
            // wrong.
            Assert.Equal((level.Number, placed), (level.Number, goal.Count));
        }
    }

    /// <summary>
    /// A point for which CellAt gives no cell yields '?', which matches none of the letters the
    /// tests expect, so a run leaving the map fails.
    /// </summary>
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
            // Distance from the point to the cell's square, zero on an axis where the point is
            // within its span. For a cell 20 m wide, a point 25 m from the centre in X and 14 m in
            // Z has dx 15 and dz 4, so it is about 15.5 m away.
            var dx = MathF.Max(0, MathF.Abs(point.X - c.X) - half);
            var dz = MathF.Max(0, MathF.Abs(point.Z - c.Z) - half);
            nearest = MathF.Min(nearest, MathF.Sqrt(dx * dx + dz * dz));
        }
        return nearest;
    }

    /// <summary>The runs of a hare bolting from where it sits, and from its meadow's middle, from a wolf on every side.</summary>
    private static IEnumerable<Vector3> FleeRuns(HarePlace hare)
    {
        var sits = WolfLevels.EscapeRun(hare)[0];
        // Eight wolves, 45 degrees apart and 4 m from where the hare sits, with two starting
        // points each, make 16 runs per hare.
        for (var i = 0; i < 8; i++)
        {
            var a = i * MathF.Tau / 8;
            var wolf = sits + new Vector3(MathF.Sin(a), 0, MathF.Cos(a)) * 4f;
            foreach (var from in new[] { sits, hare.Centre })
            foreach (var point in WolfLevels.FleeRun(hare, from, wolf)) yield return point;
        }
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(90f)]
    [InlineData(180f)]
    [InlineData(225f)]
    [InlineData(315f)]
    public void A_bolting_hare_runs_away_from_the_wolf_whichever_side_it_comes_from(float bearing)
    {
        var hare = WolfLevels.All[0].Hares[0];
        var sits = WolfLevels.EscapeRun(hare)[0];
        var a = bearing * MathF.PI / 180f;
        // Bearing 0 is +Z and 90 is +X, the direction from the hare to the wolf.
        var toWolf = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
        var wolf = sits + toWolf * 4f;
        var run = WolfLevels.FleeRun(hare, sits, wolf);
        Assert.Equal(sits, run[0]);
        // Measured straight from end to end, so a run that winds about and returns near its start
        // does not pass.
        Assert.True(Vector3.Distance(run[0], run[^1]) >= hare.Reach / 2, $"a run of {Vector3.Distance(run[0], run[^1]):0.0} m");
        // Each point of the run lies farther from the wolf than the one before: it never passes the wolf by.
        for (var k = 1; k < run.Length; k++)
            Assert.True(Vector3.Distance(run[k], wolf) > Vector3.Distance(run[k - 1], wolf), $"point {k} {run[k]} comes back toward a wolf at {bearing}°");
    }

    [Fact]
    public void Hares_run_in_open_meadow_out_of_sight_of_the_trees_bears_wait_in_the_woods_and_howl_zones_stand_on_rocks()
    {
        foreach (var level in WolfLevels.All)
        {
            foreach (var hare in level.Hares)
            foreach (var point in WolfLevels.EscapeRun(hare).Concat(FleeRuns(hare)))
            {
                Assert.Equal('M', KindAt(point));
                // The watcher's ray is 12 m long and the hare's reach 4.5 m: nothing but the wolf in either.
                Assert.True(Clearance(point) > 12f + WildAnimals.RabbitReach, $"level {level.Number}: a hare's run passes {Clearance(point):0.0} m from the edge of its meadow");
            }
            // The middle of the cell is not required here: a bear or a zone needs only the right
            // ground beneath it, without the clearance asked of the hares.
            foreach (var bear in level.Bears) Assert.Equal('F', KindAt(bear.At));
            foreach (var zone in level.HowlZones) Assert.Equal('R', KindAt(zone));
        }
    }
}
