using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>The wolf let loose in the real wild district: what it walks into and what its camera sees.</summary>
public sealed class WildDistrictTests
{
    /// <summary>
    /// Holding only W from the den mouth, facing each way in turn, through woods, rocks and the den
    /// itself: the wolf slides along every trunk and rock it meets, never held still by one, and its
    /// camera never stands inside a trunk.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(45f)]
    [InlineData(100f)]
    [InlineData(160f)]
    [InlineData(178f)]
    [InlineData(225f)]
    [InlineData(290f)]
    [InlineData(330f)]
    public void Walking_straight_on_the_wolf_slides_past_trunks_and_rocks_and_its_camera_never_stands_in_a_trunk(float heading)
    {
        using var game = new GameFixture();
        GameConstants.activeMission = Mission.Wolf;
        GameConstants.activeLevel = 3;
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Prefs.SetInt(GameConstants.startCheck, 1);
        game.Load("GamePlay");
        var wolf = game.Scene.Find("PlayerWolf")!;
        var camera = game.Scene.Find("WolfCamera")!;
        var trunks = game.Scene.FindComponents<CircleCollider>().Where(c => c.Layer == CameraLayers.SeeThrough && !c.IsViewVolume).ToArray();
        Assert.True(trunks.Length > 200, $"{trunks.Length} trunks");
        game.At(7.5f);
        wolf.Transform.LocalEulerAngles = new Vector3(0, heading, 0);
        game.Frames(1);
        game.Game.Input.HoldKey(Key.W, true);

        var stuckFor = 0f;
        var last = wolf.Transform.Position;
        var end = game.Time.time + 7f;
        while (game.Time.time < end)
        {
            game.Frames(1);
            var at = wolf.Transform.Position;
            stuckFor = Vector3.Distance(at, last) < 0.05f ? stuckFor + GameFixture.FrameSeconds : 0f;
            last = at;
            Assert.True(stuckFor < 0.5f, $"heading {heading}°: the wolf stood still at {at}");
            var eye = camera.Transform.Position;
            foreach (var trunk in trunks)
            {
                var (c, r) = (trunk.Transform.Position, trunk.Radius);
                if (MathF.Abs(eye.X - c.X) > r || MathF.Abs(eye.Z - c.Z) > r) continue;
                Assert.True(Vector2.Distance(new(eye.X, eye.Z), new(c.X, c.Z)) > r, $"heading {heading}°: the camera at {eye} stands in {trunk.SceneObject.Path}");
            }
        }
        Assert.True(Vector3.Distance(WildPlanMouth(), last) > 60f, $"heading {heading}°: the wolf got only to {last}");
    }

    private static Vector3 WildPlanMouth() => Scenes.Missions.Wolf.WildPlan.DenMouth;
}
