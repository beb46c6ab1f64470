/*
 * Tests what WalkerPlan.Check refuses and accepts, against a city built without the rest of the
 * game. Refused runs a bad table through the check and returns the exception, whose path, field
 * and message the tests compare. The last test passes the game's own table and looks at the
 * crossings found for it. The city is built on first use and shared by all the tests.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Walkers;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.Walkers;

public sealed class WalkerPathsTests
{
    /// <summary>The city alone, built once for the checks of the table against it.</summary>
    private static readonly Lazy<(GameFixture Fx, CityLayout City, WalkwayObstacles Obstacles)> City = new(() =>
    {
        // The callback sets the city while Load runs, so the obstacles can only be made
        // afterwards. The fixture is returned along with them, which keeps the scene they were
        // taken from reachable.
        var fx = new GameFixture();
        CityLayout city = null!;
        fx.Register("City", scene => city = CityBuilder.Build(scene)).Load("City");
        return (fx, city, new WalkwayObstacles(city.Root));
    });

    private static SceneBuildException Refused(params WalkerPath[] table) =>
        Assert.Throws<SceneBuildException>(() => WalkerPlan.Check(table, City.Value.Obstacles, "PassersBy"));

    /// <summary>
    /// A bad spot is reported by one index and a bad leg by two, counted from 0. In the row with
    /// three spots the first leg passes and the second fails, hence [1] to [2].
    /// </summary>
    [Theory]
    [InlineData("J32NE J32NQ", "Spots[1]", "'J32NQ' is not a spot")]
    [InlineData("J32NE B31N99", "Spots[1]", "lies off its pavement")]
    [InlineData("J32NE P31:0,0", "Spots[1]", "not a park")]
    [InlineData("B31N-30 B31S-30", "Spots[0] to [1]", "leaves the walkway")]
    [InlineData("J32NE J42NW J32SE", "Spots[1] to [2]", "cuts across the road off the crossings")]
    [InlineData("B23S-3/2.5 B23S3/2.5", "Spots[0] to [1]", "runs into City/Blocks/Block23/Lamp")]
    public void A_bad_spot_or_leg_fails_the_build_naming_its_path_and_key(string spots, string key, string problem)
    {
        // The other arguments are acceptable ones, so only the spots can cause the refusal.
        var error = Refused(new WalkerPath("Stroll", WalkMode.Forward, 1.2f, 1, spots));
        Assert.Equal("PassersBy/Stroll", error.ObjectPath);
        Assert.Equal("WalkerPath." + key, error.Field);
        Assert.Contains(problem, error.Message);
    }

    [Fact]
    public void Bad_figures_speeds_and_names_are_refused_by_key()
    {
        Assert.Equal("WalkerPath.Figures", Refused(new WalkerPath("Pair", WalkMode.Forward, 1.2f, 2, "J32NE J32NW")).Field);
        Assert.Equal("WalkerPath.Speed", Refused(new WalkerPath("Sprint", WalkMode.Reverse, 6f, 1, "J32NE J32NW J32SW")).Field);
        // Two spots are too few in Reverse mode, though the next table uses the same two in
        // Forward mode and is refused only for its repeated name.
        Assert.Equal("WalkerPath.Spots", Refused(new WalkerPath("Short", WalkMode.Reverse, 1.2f, 1, "J32NE J32NW")).Field);
        var twice = new WalkerPath("Twice", WalkMode.Forward, 1.2f, 1, "J32NE J32NW");
        Assert.Equal("WalkerPath.Name", Refused(twice, twice).Field);
    }

    [Fact]
    public void A_loop_is_checked_on_its_closing_leg_and_random_spots_on_every_pair()
    {
        // The corners of a junction in this order close the loop diagonally over the junction itself.
        Assert.Equal("WalkerPath.Spots[2] to [0]", Refused(new WalkerPath("Zigzag", WalkMode.Reverse, 1.2f, 1, "J32NE J32NW J32SW")).Field);
        // The same three spots in Random mode have no closing leg. The diagonal is found as a pair
        // instead, and so is named from the lower index to the higher.
        Assert.Equal("WalkerPath.Spots[0] to [2]", Refused(new WalkerPath("Wander", WalkMode.Random, 1.2f, 1, "J32NE J32NW J32SW")).Field);
    }

    [Fact]
    public void The_city_table_passes_and_finds_the_crossings_its_junction_walkers_use()
    {
        var plans = WalkerPlan.Check(WalkerPaths.City, City.Value.Obstacles, "PassersBy");
        // Figures are added up because the number of paths alone doesn't tell how many walkers
        // there are.
        Assert.True(plans.Sum(static p => p.Path.Figures) >= 40);
        var corner = plans.Single(static p => p.Path.Name == "HeadShopWestCorner");
        Assert.Equal(4, corner.Crossings.Length);
        Assert.All(corner.Crossings, c => Assert.True(Walkway.At(c.Centre) == Ground.Crossing));
        // A path that meets no crossing must get an empty list, so the four found above are not
        // simply handed to everyone.
        Assert.Empty(plans.Single(static p => p.Path.Name == "FlatsRound").Crossings);
        Assert.Contains(plans, static p => p.Path.Mode == WalkMode.Forward);
        Assert.Contains(plans, static p => p.Path.Mode == WalkMode.Random);
    }
}
