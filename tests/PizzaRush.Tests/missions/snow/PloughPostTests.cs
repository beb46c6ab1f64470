using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions.Snow;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// The real plough driven at a lamp post (a post as the city stands them by the kerb) at its
/// clearing pace, holding only the throttle: it slides round a post met off the middle of its
/// front, and round one met dead centre the way it is then steered, rather than
/// stopping dead against it.
/// </summary>
public sealed class PloughPostTests
{
    [Theory]
    [InlineData(0.6f, 0f, 0f)]
    [InlineData(-0.6f, 0f, 0f)]
    [InlineData(0.3f, 15f, 0f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 0f, -1f)]
    public void The_plough_slides_round_a_lamp_post_rather_than_stopping_dead(float offset, float angle, float steer)
    {
        using var fx = new GameFixture();
        GameConstants.activeMission = Mission.SnowPlough;
        SceneObject plough = null!;
        var post = new Vector3(0, 0, -280);
        GamePlayRig.Register(fx, r =>
        {
            var scene = fx.Scene;
            r.Gpm.snowCountSlider = scene.Create("SnowCount", r.Gpm.mainCanvas).AddComponent<Slider>();
            plough = new SnowMission().BuildRides(scene, r.Gpm).First.Root;
            // Heading along +z turned by the angle, its middle line passing the offset to the post's left.
            var a = angle * MathF.PI / 180f;
            var heading = new Vector3(MathF.Sin(a), 0, MathF.Cos(a));
            plough.Transform.Position = post - heading * 16f - new Vector3(heading.Z, 0, -heading.X) * offset;
            plough.Transform.LocalEulerAngles = new Vector3(0, angle, 0);
            plough.SetActive(true);
            var lamp = scene.Create("LampSolid");
            lamp.Transform.Position = post;
            lamp.IsStatic = true;
            lamp.AddComponent<CircleCollider>().Radius = 0.18f;
        });
        fx.Load("GamePlay").Frames(1);
        var vehicle = plough.GetComponent<VehicleController>()!;
        fx.Game.Input.HoldAxis("Vertical", 1f);
        var stillFor = 0f;
        var longestStill = 0f;
        for (var t = 0f; t < 8f; t += 0.1f)
        {
            fx.Seconds(0.1f);
            // Stopped square against it, the driver steers, and lets go once rolling again.
            fx.Game.Input.HoldAxis("Horizontal", vehicle.Speed < 2f && t > 1f ? steer : 0f);
            stillFor = vehicle.Speed < 1f && t > 1f ? stillFor + 0.1f : 0f;
            longestStill = MathF.Max(longestStill, stillFor);
        }
        // Round it and away: well clear of the post (on along the street, or off round the corner it was steered into).
        var gone = Vector3.Distance(plough.Transform.Position with { Y = 0 }, post) * MathF.Sign(Vector3.Dot(plough.Transform.Position - post, Vector3.UnitZ) + 1f);
        Assert.True(gone > 8f, $"the plough got to {plough.Transform.Position}, {gone:0.0} m from the post, held still {longestStill:0.0} s");
        Assert.True(longestStill < 1f, $"the plough stood against the post {longestStill:0.0} s");
    }
}
