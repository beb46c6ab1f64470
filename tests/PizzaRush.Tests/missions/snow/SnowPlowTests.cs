/*
 * Drives the blade's pile counting in two ways: most tests hand piles straight to the blade's
 * trigger handler through Meet, and the last moves the plough's body so that physics makes the
 * contacts. Playing builds the rig and starts the level, and the Plough record carries the pieces
 * the tests inspect. The count itself lives in the static GameConstants.hitCount, while the slider
 * and the completion panel are read from the rig. Completion comes on a delay, so the tests must
 * run the clock on before looking at the panel.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Missions;

/// <summary>The plough's blade counting snow piles, on the small gameplay rig with a slider and a row of piles.</summary>
public sealed class SnowPlowTests
{
    /// <summary>
    /// More than the 102 that complete the level, so piles are left to meet afterwards.
    /// </summary>
    private const int Piles = 110;

    private sealed record Plough(GameFixture Fx, GamePlayRig Rig, SnowPlow Blade, Slider Slider, SceneObject Body, List<SceneObject> Snow, SceneObject Bollard)
    {
        /// <summary>
        /// Calls the handler directly, so the count and slider can be read at once, without a frame
        /// passing. The range must stay inside the list: from plus count may be at most Piles.
        /// </summary>
        public void Meet(int count, int from = 0)
        {
            for (var i = from; i < from + count; i++) Blade.OnTriggerEnter(Snow[i].GetComponent<Collider>()!);
        }
    }

    /// <summary>
    /// The mission, level and vehicle are static state and are set before the scene loads. The
    /// record is filled in by the registration callback, so it can be returned only after Load.
    /// </summary>
    private static Plough Playing(int vehicle = 2, string bladeTag = SnowPlow.BladeTag)
    {
        var fx = new GameFixture();
        Plough? plough = null;
        GamePlayRig.Register(fx, r =>
        {
            var scene = fx.Scene;
            var sliderObject = scene.Create("SnowCount", r.Gpm.mainCanvas);
            sliderObject.AddComponent<UiRect>();
            var slider = r.Gpm.snowCountSlider = sliderObject.AddComponent<Slider>();
            // The slider shows one less than the count, so the 102nd pile brings it exactly to
            // 101.
            slider.Max = 101f;

            var body = scene.Create("Plough");
            body.Transform.Position = new Vector3(-300, 0, -20);
            body.AddComponent<BoxCollider>().Size = new Vector3(2.4f, 2f, 5f);
            body.AddComponent<RigidBody>().FreezeRotation = true;
            var bladeObject = scene.Create("Blade", body);
            bladeObject.Tag = bladeTag;
            // The blade's centre starts at z = -17 and its front at -16.6, well short of the first
            // pile's near edge at -0.75, so nothing is counted before a test begins.
            bladeObject.Transform.LocalPosition = new Vector3(0, 0, 3f);
            var volume = bladeObject.AddComponent<BoxCollider>();
            volume.IsTrigger = true;
            volume.Size = new Vector3(3f, 1f, 0.8f);
            var blade = bladeObject.AddComponent<SnowPlow>();
            blade.gpm = r.Gpm;

            var snow = new List<SceneObject>();
            for (var i = 0; i < Piles; i++)
            {
                var pile = scene.Create($"Snow{i + 1}");
                pile.Tag = SnowPlow.SnowTag;
                pile.Transform.Position = new Vector3(-300, 0, i * 4f);
                var c = pile.AddComponent<BoxCollider>();
                c.IsTrigger = true;
                c.Size = new Vector3(1.5f, 0.8f, 1.5f);
                snow.Add(pile);
            }
            var bollard = scene.Create("Bollard");
            // Far behind the plough and without the snow tag, so it is met only when a test passes
            // it in.
            bollard.Transform.Position = new Vector3(-300, 0, -300);
            bollard.AddComponent<BoxCollider>().IsTrigger = true;
            plough = new Plough(fx, r, blade, slider, body, snow, bollard);
        });
        GameConstants.activeMission = Mission.SnowPlough;
        GameConstants.activeLevel = 1;
        GameConstants.activeCharacter = vehicle;
        fx.Load("GamePlay").Frames(1).At(8.5f);
        return plough!;
    }

    private static bool Completed(Plough p) => p.Rig.Gpm.levelCompletePanel.ActiveSelf;

    [Fact]
    public void The_slider_trails_the_count_by_one_and_the_102nd_pile_completes_a_second_later()
    {
        var p = Playing();
        using var _ = p.Fx;
        p.Meet(1);
        Assert.Equal(1, GameConstants.hitCount);
        Assert.Equal(0f, p.Slider.Value);
        p.Fx.Frames(1);
        Assert.True(p.Snow[0].IsDestroyed);

        // This brings the count to 101 and the slider to 100, one pile short of completion.
        p.Meet(100, from: 1);
        Assert.Equal(100f, p.Slider.Value);
        // Longer than the one-second completion delay, so a level wrongly completed at 101 would
        // show by now.
        p.Fx.Seconds(1.2f);
        Assert.False(Completed(p));

        // Index 101 is the 102nd pile, as the list counts from zero.
        p.Meet(1, from: 101);
        Assert.Equal(101f, p.Slider.Value);
        var at = p.Fx.Time.time;
        p.Fx.At(at + 0.95f);
        Assert.False(Completed(p));
        // Five frames at 60 a second add about 0.08 s, taking the wait from 0.95 s to just past
        // one second.
        p.Fx.Frames(5);
        Assert.True(Completed(p));

        // Ploughing on after closing the panel: piles still count and go, and nothing completes again.
        p.Rig.Gpm.toggleComplatePanel(false);
        // Taken after the first completion, so the log check below covers only what the extra
        // piles cause.
        var mark = p.Fx.Mark;
        p.Meet(2, from: 102);
        p.Fx.Seconds(2f);
        Assert.Equal(104, GameConstants.hitCount);
        Assert.True(p.Snow[103].IsDestroyed);
        Assert.False(Completed(p));
        Assert.DoesNotContain("GPM nextLevel", p.Fx.LinesSince(mark));
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, false)]
    [InlineData(5, false)]
    public void Only_vehicles_1_to_3_complete(int vehicle, bool completes)
    {
        var p = Playing(vehicle);
        using var _ = p.Fx;
        p.Meet(Piles);
        // Ninety frames are 1.5 s, enough for the delayed completion to show for the vehicles that
        // have one.
        p.Fx.Frames(90);
        Assert.Equal(completes, Completed(p));
        Assert.Equal(Piles, GameConstants.hitCount);
    }

    [Fact]
    public void A_blade_without_its_tag_and_anything_but_snow_are_ignored()
    {
        var untagged = Playing(bladeTag: "Untagged");
        using (untagged.Fx)
        {
            untagged.Meet(3);
            untagged.Fx.Frames(2);
            Assert.Equal(0, GameConstants.hitCount);
            Assert.All(untagged.Snow.Take(3), s => Assert.False(s.IsDestroyed));
        }

        var p = Playing();
        using var _ = p.Fx;
        p.Blade.OnTriggerEnter(p.Bollard.GetComponent<Collider>()!);
        p.Fx.Frames(2);
        Assert.Equal(0, GameConstants.hitCount);
        Assert.False(p.Bollard.IsDestroyed);
    }

    [Fact]
    public void Driving_the_blade_along_a_row_clears_each_pile_it_reaches_without_slowing()
    {
        var p = Playing();
        using var _ = p.Fx;
        var body = p.Body.GetComponent<RigidBody>()!;
        for (var frame = 0; frame < 110; frame++)
        {
            // Set again before each frame, so the plough covers 0.2 m a frame, 22 m over the 110.
            body.Velocity = new Vector3(0, 0, 12f);
            p.Fx.Frames(1);
        }
        // 110 frames at 12 m/s take the blade's front from z = -16.6 to 5.4: over the piles at 0 and 4, short of the one at 8.
        Assert.Equal(2, GameConstants.hitCount);
        Assert.True(p.Snow[0].IsDestroyed && p.Snow[1].IsDestroyed);
        // This pile's near edge is at 8 - 0.75 = 7.25, still 1.85 m beyond the blade's front.
        Assert.False(p.Snow[2].IsDestroyed);
        Assert.Equal(12f, body.Velocity.Z, 0.01f);
    }
}
