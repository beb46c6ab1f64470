using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Hud;

/// <summary>The rescue key in the real gameplay scene, with the car or the bike jammed into a house block's garden.</summary>
public sealed class VehicleRescueTests
{
    private static GameFixture Level1(int vehicle)
    {
        var game = new GameFixture();
        GameConstants.activeLevel = 1;
        GameConstants.activeCharacter = vehicle;
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Prefs.SetInt(GameConstants.startCheck, 1);
        game.Load("GamePlay");
        game.At(7f);
        return game;
    }

    /// <summary>Drives the vehicle hard into a garden tree of block (1, 1), as a stuck player would be.</summary>
    private static SceneObject Jam(GameFixture game, int vehicle)
    {
        var obj = game.Scene.Find(vehicle == 1 ? "PlayerCar" : "PlayerBike")!;
        var tree = game.Scene.Find("Block11/H11N2Garden")!.Transform.Position;
        obj.Transform.SetPositionAndRotation(new Vector3(tree.X, obj.Transform.Position.Y, tree.Z - 4f), Quaternion.Identity);
        game.Game.Input.HoldAxis("Vertical", 1f);
        game.Game.Input.HoldAxis("Horizontal", 0.3f);
        game.Seconds(1f);
        return obj;
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void R_sets_the_vehicle_down_at_rest_in_the_nearest_lane_heading_for_the_next_stop(int vehicle)
    {
        using var game = Level1(vehicle);
        var obj = Jam(game, vehicle);
        var from = obj.Transform.Position;
        var stop = game.Scene.Find((vehicle == 1 ? "PlayerCar" : "PlayerBike") + "/Arrow")!.GetComponent<MyLookAt>()!.target!.Position;
        var mark = game.Mark;
        game.Game.Input.TapKey(Key.R);
        game.Frames(1);

        Assert.Contains("Rescue", game.LinesSince(mark));
        var at = obj.Transform.Position;
        // The vehicle may still have crept a little in the frame before the key was read.
        var (spot, yaw) = RoadLanes.Nearest(from, obj.Transform.Forward, stop);
        Assert.True(Vector2.Distance(new(at.X, at.Z), new(spot.X, spot.Z)) < 0.5f, $"at {at}, the lane spot is {spot}");
        Assert.Equal(from.Y, at.Y, 3);
        var heading = obj.Transform.Forward;
        Assert.Equal(yaw, MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI is var y && y < -0.01f ? y + 360f : y, 1);
        // On a road line, toward the stop along it, the nearest road within the car's reach.
        Assert.True(Vector3.Dot(heading, stop - at) > 0f, $"heading {heading} from {at} leads away from the stop at {stop}");
        Assert.InRange(Vector2.Distance(new(at.X, at.Z), new(from.X, from.Z)), 0f, CityPlan.BlockPitch / 2);
        Assert.Equal(Vector3.Zero, obj.GetComponent<RigidBody>()!.Velocity);

        // Set down at rest: the car drives off from there as from a standstill.
        game.Seconds(1.5f);
        Assert.True(obj.GetComponent<VehicleController>()!.Speed > 5f);
    }

    [Fact]
    public void Nothing_happens_while_paused_or_while_the_vehicle_is_switched_off_for_a_cut_scene()
    {
        using var game = Level1(1);
        var car = Jam(game, 1);
        var gpm = game.Scene.FindComponents<GamePlayManager>().Single();
        var mark = game.Mark;
        gpm.pauseGame();
        var paused = car.Transform.Position;
        game.Game.Input.TapKey(Key.R);
        game.Frames(1);
        Assert.Equal(paused, car.Transform.Position);
        gpm.resumeGame();

        car.SetActive(false);
        game.Game.Input.TapKey(Key.R);
        game.Frames(1);
        game.Scene.FindComponents<VehicleRescue>().Single().rescue();
        Assert.DoesNotContain("Rescue", game.LinesSince(mark));
        Assert.Equal(paused, car.Transform.Position);
    }
}
