using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions.Snow;
using PizzaRush.Scenes.Models;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// The real plough driven past real piles: the blade clears whatever pile it is seen to touch,
/// even with only the tip of its end, and leaves one it passes close by.
/// </summary>
public sealed class PloughBladeTests
{
    /// <summary>How far the drawn mound reaches toward -x once placed: its foot's nearest vertex.</summary>
    private static float FootToward(SceneObject pile)
    {
        var t = pile.Transform;
        var least = float.MaxValue;
        foreach (var v in SnowPileModel.Mound.Vertices)
        {
            if (v.Y > 0.01f) continue;
            var world = Vector3.Transform(v * t.LocalScale, t.Rotation);
            least = MathF.Min(least, world.X);
        }
        return -least;
    }

    [Theory]
    [InlineData(1.3f, 0f, 0.05f, true)]
    [InlineData(2.05f, 35f, 0.05f, true)]
    [InlineData(1.55f, 80f, 0.05f, true)]
    [InlineData(1.3f, 0f, -0.15f, false)]
    [InlineData(2.05f, 35f, -0.15f, false)]
    public void The_blade_clears_a_pile_its_end_is_seen_to_touch_and_leaves_one_it_passes(float size, float yaw, float overlap, bool cleared)
    {
        using var fx = new GameFixture();
        GameConstants.activeMission = Mission.SnowPlough;
        SceneObject pile = null!;
        SceneObject plough = null!;
        GamePlayRig.Register(fx, r =>
        {
            var scene = fx.Scene;
            r.Gpm.snowCountSlider = scene.Create("SnowCount", r.Gpm.mainCanvas).AddComponent<Slider>();
            var ride = new SnowMission().BuildRides(scene, r.Gpm).First;
            plough = ride.Root;
            plough.Transform.Position = new Vector3(0, 0, -300);
            plough.SetActive(true);
            pile = SnowContentBuilder.Pile(scene, null, "Snow1", new Vector3(0, 0, -280), size, yaw);
            // The blade's end is drawn at half its board's width; the pile's foot that far out, less the overlap.
            pile.Transform.Position = new Vector3(PloughModel.BladeVolume.X / 2 + FootToward(pile) - overlap, 0, -280);
        });
        fx.Load("GamePlay").Frames(1);
        fx.Game.Input.HoldKey(Key.W, true);
        fx.Seconds(4f);
        Assert.True(plough.Transform.Position.Z > -270f, $"the plough got to {plough.Transform.Position}");
        Assert.True(MathF.Abs(plough.Transform.Position.X) < 0.05f, $"the plough wandered to {plough.Transform.Position}");
        Assert.Equal(cleared, pile.IsDestroyed);
        Assert.Equal(cleared ? 1 : 0, GameConstants.hitCount);
    }
}
