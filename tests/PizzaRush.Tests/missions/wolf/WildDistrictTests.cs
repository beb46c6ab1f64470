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
        using var game = WildLevel();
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

    /// <summary>Wolf level 3 loaded for real: the whole wild district, no hares or bears to chase the wolf about.</summary>
    private static GameFixture WildLevel()
    {
        var game = new GameFixture();
        GameConstants.activeMission = Mission.Wolf;
        GameConstants.activeLevel = 3;
        Program.RegisterScenes(game.Game.Scenes);
        game.Game.Prefs.SetInt(GameConstants.activeMission.CardKey(), 1);
        game.Load("GamePlay");
        return game;
    }

    /// <summary>Its back to the cliff at the edge of the wild, the wolf is seen from high behind, over the cliff, not from right on top of it.</summary>
    [Theory]
    [InlineData(0.5f)]
    [InlineData(2.5f)]
    public void Backed_against_the_cliff_at_the_edge_the_camera_stays_high_behind_the_wolf_looking_ahead(float gap)
    {
        using var game = WildLevel();
        var wolf = game.Scene.Find("PlayerWolf")!;
        var camera = game.Scene.Find("WolfCamera")!;
        game.At(7.5f);
        // The north cliff's face, and the wolf facing south with its tail this far from it.
        var face = PizzaRush.Scenes.Missions.Wolf.WildPlan.HalfDepth - 6f - 1f;
        wolf.Transform.Position = new Vector3(30f, 0, face - gap - 1.6f);
        wolf.Transform.LocalEulerAngles = new Vector3(0, 180f, 0);
        wolf.GetComponent<RigidBody>()!.SetAtRest();
        game.Frames(60);

        var eye = camera.Transform.Position;
        var down = MathF.Asin(-camera.Transform.Forward.Y) * 180f / MathF.PI;
        Assert.True(eye.Y > 7f, $"the camera is down at {eye}, the wolf at {wolf.Transform.Position}");
        Assert.True(down < 40f, $"the camera looks {down:0} degrees down");
        Assert.False(game.Game.Physics.OverlapPoint(eye, RayTargets.Solids, out var inside), $"the camera stands in {inside?.SceneObject.Name}");
    }
}
