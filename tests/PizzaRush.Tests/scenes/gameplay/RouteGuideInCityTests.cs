/*
 * Loads a level, lets it run until the vehicle is driving, and checks that the route guide leads
 * from that vehicle to the level's first ring and that the on-screen distance agrees with it.
 */
using PizzaRush.Hud;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.GamePlayScene;

public sealed class RouteGuideInCityTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(8, 2)]
    public void Once_driving_the_route_leads_from_the_vehicle_along_the_roads_to_the_first_ring(int level, int vehicle)
    {
        using var game = new GameFixture();
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = vehicle;
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Prefs.SetInt(GameConstants.startCheck, 1);
        game.Load("GamePlay").At(5f);

        var guide = Assert.Single(game.Scene.FindComponents<RouteGuide>());
        Assert.True(guide.HasRoute);
        var ring = game.Scene.Find($"Level{level}/Point1")!.Transform.Position;
        // Guide points lie at height 0, so the ring's height is dropped before this exact
        // comparison.
        Assert.Equal(ring with { Y = 0 }, guide.Points[^1]);
        var driving = game.Scene.Find(vehicle == 1 ? "PlayerCar" : "PlayerBike")!.Transform.Position;
        Assert.True(System.Numerics.Vector3.Distance(driving with { Y = 0 }, guide.Points[0]) < 5f, $"the route starts at {guide.Points[0]}, the vehicle is at {driving}");
        var text = game.Scene.Find("NextStop/Distance")!.GetComponent<PizzaRush.Engine.Text>()!.Value;
        // The label shows the distance to the nearest 5 m: 123 m gives 24.6, rounds to 25 and
        // reads "125 m".
        Assert.Equal($"{MathF.Round(guide.RemainingMetres / 5) * 5:0} m", text);
    }
}
