/*
 * Loads the full gameplay scene and checks how levels are set up in it, without driving. One test
 * looks at where levels nine and ten leave the vehicles and camera, one follows the chain of
 * delivery points through each level plan, and one breaks a plan on purpose to see the build
 * refuse it. Level and vehicle are chosen through static GameConstants fields, which have to be
 * set before the scene loads.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Delivery;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.GamePlayScene;

public sealed class GamePlaySceneTests
{
    private static GameFixture Open(int level, int vehicle)
    {
        var fixture = new GameFixture();
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = vehicle;
        Program.RegisterScenes(fixture.Game.Scenes);
        fixture.Load("GamePlay");
        return fixture;
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public void Levels_nine_and_ten_place_the_car_at_their_own_start_and_switch_on_no_vehicle(int level)
    {
        using var game = Open(level, 2);
        game.At(6f);
        var car = game.Scene.Find("PlayerCar")!;
        var start = game.Scene.Find($"Level{level}Start")!;
        Assert.True(Vector3.Distance(car.Transform.Position, start.Transform.Position) < 0.01f);
        Assert.True(game.Scene.Find($"Level{level}")!.ActiveSelf);
        Assert.False(car.ActiveSelf);
        Assert.False(game.Scene.Find("PlayerBike")!.ActiveSelf);
        Assert.False(game.Scene.Find("MainCamera")!.ActiveSelf);
    }

    [Fact]
    public void Every_level_chain_ends_in_one_End_point_with_every_point_uniquely_named()
    {
        using var game = Open(1, 1);
        foreach (var plan in DeliveryLevels.All)
        {
            // Point names count from 1, so a plan with three entries yields Point1 to Point3, in
            // the order they are to be visited.
            var points = Enumerable.Range(1, plan.Points.Length).Select(p => game.Scene.Find($"Level{plan.Number}/Point{p}")!).ToList();
            Assert.All(points.SkipLast(1), p => Assert.Equal("Start", p.Tag));
            Assert.Equal("End", points[^1].Tag);
            Assert.True(points[0].ActiveSelf);
            Assert.All(points.Skip(1), p => Assert.False(p.ActiveSelf));
            // Stops one short of the end, since the last point has no successor to compare: three
            // points give the links 1 to 2 and 2 to 3.
            for (var p = 0; p + 1 < points.Count; p++)
                Assert.Same(points[p + 1], points[p].GetComponent<DestinationPoint>()!.nextDestination);
        }
    }

    /// <summary>
    /// The plan's indices count from 0 and the scene's names from 1, so All[2].Points[1] and
    /// Level3/Point2 are the same stop, and the message must carry both.
    /// </summary>
    [Theory]
    [InlineData("H99N1", "Level3/Point2", "DeliveryLevels.All[2].Points[1]", "no doorstep 'H99N1'")]
    [InlineData("H61N4", "Level3/Point2", "DeliveryLevels.All[2].Points[1]", "the stop just delivered to")]
    public void A_level_plan_that_does_not_fit_the_city_fails_the_build_naming_level_point_and_field(string point, string where, string field, string problem)
    {
        var saved = DeliveryLevels.All[2].Points[1];
        try
        {
            DeliveryLevels.All[2].Points[1] = point;
            using var game = new GameFixture();
            Program.RegisterScenes(game.Game.Scenes);
            // Registering the scenes stays outside the assertion, so the exception has to come
            // from loading.
            var e = Assert.Throws<SceneBuildException>(() => game.Load("GamePlay"));
            Assert.Contains(where, e.Message);
            Assert.Contains(field, e.Message);
            Assert.Contains(problem, e.Message);
        }
        finally
        {
            // The plans are static and shared with other tests, so the entry is put back even when
            // an assertion fails.
            DeliveryLevels.All[2].Points[1] = saved;
        }
    }
}
