/*
 * Loads the game scene at level 1 and steps it for 2400 frames, checking that the walkers stay on
 * pavements, parks and crossings and that more than half get somewhere. CutSceneHandsTests opens
 * its scene through Open too, so a change to the level there affects both.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Walkers;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.Walkers;

public sealed class CityWalkersTests
{
    internal static GameFixture Open()
    {
        var fx = new GameFixture();
        GameConstants.activeLevel = 1;
        GameConstants.activeCharacter = 1;
        Program.RegisterScenes(fx.Game.Scenes);
        fx.Load("GamePlay");
        return fx;
    }

    [Fact]
    public void The_city_has_forty_walkers_in_all_three_modes_and_they_keep_to_pavements_parks_and_crossings()
    {
        using var fx = Open();
        var walkers = fx.Game.Behaviours.OfType<MyWayPoint>().ToList();
        Assert.True(walkers.Count >= 40, $"{walkers.Count} walkers");
        Assert.All(walkers, w => Assert.Equal(PedestrianBuilder.Tag, w.SceneObject.Tag));
        Assert.Contains(walkers, static w => w.rand);
        Assert.Contains(walkers, static w => w.reverse);
        // Two flags tell the modes apart; with neither set, the walker is in the third.
        Assert.Contains(walkers, static w => !w.rand && !w.reverse);
        Assert.Contains(walkers, static w => w.GetComponent<KerbWait>() is not null);

        var crossed = 0;
        var start = walkers.Select(static w => w.Transform.Position).ToArray();
        for (var frame = 0; frame < 60 * 40; frame++)
        {
            fx.Frames(1);
            // Every tenth frame is sampled, which gives 240 looks at each walker.
            if (frame % 10 != 0) continue;
            foreach (var w in walkers)
            {
                var ground = Walkway.At(w.Transform.Position);
                Assert.True(ground is Ground.Pavement or Ground.Crossing or Ground.Park, $"{w.SceneObject.Name} is on {ground} at {w.Transform.Position}");
                if (ground == Ground.Crossing) crossed++;
            }
        }
        Assert.True(crossed > 0, "nobody used a crossing");
        // This is the straight distance from the start, so a walker that has come back or is
        // waiting at a kerb counts as still. That is why only half need to pass.
        Assert.True(walkers.Select((w, i) => Vector3.Distance(w.Transform.Position, start[i])).Count(static d => d > 5f) > walkers.Count / 2);
    }
}
