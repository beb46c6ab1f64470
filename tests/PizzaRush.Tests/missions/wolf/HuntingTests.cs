using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// Every wolf level hunted for real (physics, the wild district's trees and rocks, the animals'
/// own behaviours) by a hunter who knows only what the screen shows: it must win with time to
/// spare. Level 1, the first hunt, must leave at least half its clock.
/// </summary>
public sealed class HuntingTests(Xunit.Abstractions.ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    [InlineData(8)]
    public void A_hunter_who_reads_the_screen_wins_with_time_to_spare(int level)
    {
        using var game = new GameFixture();
        GameConstants.activeMission = Mission.Wolf;
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = 1;
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Prefs.SetInt(GameConstants.activeMission.CardKey(), 1);
        game.Load("GamePlay");

        var wolf = game.Scene.Find("PlayerWolf")!;
        var bot = game.Scene.Create("Hunter").AddComponent<HunterBot>();
        bot.Wolf = wolf;
        bot.Controller = wolf.GetComponent<VehicleController>()!;
        bot.Arrow = wolf.Transform.Find("Arrow")!.SceneObject.GetComponent<MyLookAt>()!;
        bot.Map = game.Scene.FindComponents<MapView>().Single();
        bot.HowlButton = game.Scene.Find("WolfControls/HowlButton")!;
        bot.PreyDownNote = game.Scene.Find("WolfControls/PreyDown")!;
        bot.InReachNote = game.Scene.Find("WolfControls/InReach/Text")!.GetComponent<Text>()!;

        var limit = PizzaRush.Timer.LimitFor(level);
        while (!GameConstants.isLevelComplete && !GameConstants.isLevelFail && game.Time.time < 7f + limit + 5f) game.Frames(1);
        Assert.True(GameConstants.isLevelComplete,
            $"wolf level {level}: not won at {game.Time.time:0.0} s; hunter {bot.State} at {wolf.Transform.Position}; log: " + string.Join(" | ", game.Log.TakeLast(6)));
        var spare = game.Scene.FindComponents<PizzaRush.Timer>().Single().timeLeft / limit;
        output.WriteLine($"wolf level {level}: {limit * (1f - spare):0} s of {limit} s, {spare:P0} left");
        Assert.True(spare >= (level == 1 ? 0.5f : 0.2f), $"wolf level {level} left {spare:P0} of {limit} s");
    }
}
