/*
 * Tests the small visual components one by one in minimal scenes: vehicle skins, blinking lamps
 * and the arrow that points at a target. Each test keeps references from the callback that builds
 * its scene, loads the scene and compares what is visible after a number of frames or seconds. The
 * skin tests share the static materials below and identify them by name. The last test measures
 * memory instead, because blinkers run all through play.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Gameplay;

public sealed class PresentationTests
{
    private static readonly Material Body = new("body", Color.White);
    private static readonly Material Glass = new("glass", Color.Black);
    /// <summary>
    /// In order of vehicle number: index 0 is worn by vehicle 1 and index 3 by vehicle 4.
    /// </summary>
    private static readonly Material[] Skins = [new("car", Color.Hex("#cc2222")), new("bike", Color.Hex("#2222cc")), new("third", Color.Hex("#22cc22")), new("fourth", Color.Hex("#cccc22"))];

    /// <summary>
    /// Numbers outside 1 to 4 have no skin, so 0 and 5 keep the original "paint".
    /// </summary>
    [Theory]
    [InlineData(1, "car")]
    [InlineData(2, "bike")]
    [InlineData(3, "third")]
    [InlineData(4, "fourth")]
    [InlineData(0, "paint")]
    [InlineData(5, "paint")]
    public void The_skin_replaces_only_the_chosen_material_for_the_chosen_vehicle(int vehicle, string worn)
    {
        using var fx = new GameFixture();
        MeshRenderer renderer = null!;
        fx.Register("Model", scene =>
        {
            var model = scene.Create("Model");
            renderer = model.AddComponent<MeshRenderer>();
            renderer.Materials = [Body, new Material("paint", Color.White), Glass];
            var skin = model.AddComponent<LoadPlayer>();
            (skin.firstSkin, skin.secondSkin, skin.thirdSkin, skin.fourthSkin) = (Skins[0], Skins[1], Skins[2], Skins[3]);
            // Selects the middle of the three materials by its zero-based index; body and glass on
            // either side must survive.
            skin.MaterialLayerNumber = 1;
        });
        GameConstants.activeCharacter = vehicle;
        fx.Load("Model").Frames(1);

        Assert.Equal(["body", worn, "glass"], renderer.Materials.Select(m => m.Name));
    }

    [Fact]
    public void A_model_shown_again_wears_the_skin_of_the_vehicle_chosen_meanwhile()
    {
        using var fx = new GameFixture();
        MeshRenderer renderer = null!;
        fx.Register("Model", scene =>
        {
            var model = scene.Create("Model");
            renderer = model.AddComponent<MeshRenderer>();
            renderer.Materials = [Body];
            var skin = model.AddComponent<LoadPlayer>();
            (skin.firstSkin, skin.secondSkin, skin.thirdSkin, skin.fourthSkin) = (Skins[0], Skins[1], Skins[2], Skins[3]);
        });
        fx.Load("Model").Frames(1);
        // Hiding and showing is what applies the skin again. The vehicle changes while the model
        // is hidden, and the new skin is checked without running a frame, so it must be in place
        // as soon as SetActive returns.
        renderer.SceneObject.SetActive(false);
        GameConstants.activeCharacter = 2;
        renderer.SceneObject.SetActive(true);
        Assert.Equal("bike", renderer.Materials[0].Name);
    }

    [Fact]
    public void Blinkers_cycle_their_lamps_in_order_and_hold_still_while_time_stands_still()
    {
        using var fx = new GameFixture();
        SceneObject[] lamps = null!;
        fx.Register("Siren", scene =>
        {
            lamps = Enumerable.Range(0, 4).Select(i => scene.Create($"Lamp{i}")).ToArray();
            scene.Create("Siren").AddComponent<sirenLights>().siren = lamps;
        });
        fx.Load("Siren").Frames(1);
        // Index of the first active lamp, or -1 if none is on.
        int Lit() => Array.FindIndex(lamps, l => l.ActiveSelf);

        var seen = new List<int>();
        for (var step = 0; step < 6; step++)
        {
            seen.Add(Lit());
            // The index alone would miss a second lit lamp, so exactly one is required at every
            // step.
            Assert.Single(lamps, l => l.ActiveSelf);
            fx.Seconds(0.1f);
        }
        // A lamp lasts 0.1 s, and after index 3 the cycle returns to 0.
        Assert.Equal([0, 1, 2, 3, 0, 1], seen);

        fx.Game.Time.timeScale = 0f;
        fx.Frames(60);
        // The loop's last step advanced 0.1 s after recording 1, so lamp 2 was lit when time
        // stopped. It must stay lit through 60 frames.
        Assert.Equal(2, Lit());
    }

    [Fact]
    public void A_blinker_with_too_few_lamps_switches_what_exists_and_stops()
    {
        using var fx = new GameFixture();
        SceneObject[] arrows = null!;
        fx.Register("Arrows", scene =>
        {
            // Two arrows are fewer than the animation steps through. It must not fail, and after 3
            // s it has come to rest with the first on and the second off.
            arrows = [scene.Create("A0"), scene.Create("A1")];
            scene.Create("Anim").AddComponent<DirectionArrowAnim>().Arrows = arrows;
        });
        fx.Load("Arrows").Frames(1).Seconds(3f);
        Assert.Equal([true, false], arrows.Select(a => a.ActiveSelf));
    }

    [Fact]
    public void An_arrow_without_a_target_holds_still_and_then_faces_its_target_every_frame()
    {
        using var fx = new GameFixture();
        MyLookAt arrow = null!;
        Transform point = null!;
        fx.Register("Arrow", scene =>
        {
            arrow = scene.Create("Arrow").AddComponent<MyLookAt>();
            point = scene.Create("Point").Transform;
            point.Position = new Vector3(10, 0, 0);
        });
        fx.Load("Arrow").Frames(2);
        // No target has been set yet, so the rotation is still the one the object was created
        // with.
        Assert.Equal(Quaternion.Identity, arrow.Transform.Rotation);

        arrow.target = point;
        fx.Frames(1);
        // Both directions have length 1, so a dot product near 1 means the arrow faces along +X,
        // towards the point.
        Assert.True(Vector3.Dot(arrow.Transform.Forward, Vector3.UnitX) > 0.999f);
        // Moving the point without setting the target again shows that the direction is worked out
        // anew each frame.
        point.Position = new Vector3(0, 0, -10);
        fx.Frames(1);
        Assert.True(Vector3.Dot(arrow.Transform.Forward, -Vector3.UnitZ) > 0.999f);
    }

    [Fact]
    public void Blinkers_that_switch_lamps_carrying_lights_make_no_garbage_once_running()
    {
        using var fx = new GameFixture();
        fx.Register("Lamps", scene =>
        {
            var lights = scene.Create("BackLights").AddComponent<BackLightsEffect>();
            lights.firstLights = [scene.Create("Left").AddComponent<Light>(), scene.Create("Right").AddComponent<Light>()];
            lights.secondLights = [scene.Create("LeftRed").AddComponent<Light>(), scene.Create("RightRed").AddComponent<Light>()];
            var lamps = Enumerable.Range(0, 4).Select(i => scene.Create($"Lamp{i}")).ToArray();
            // Every lamp carries a light, so each blink also switches a light on or off, which is
            // the case being measured.
            foreach (var lamp in lamps) scene.Create("Bulb", lamp).AddComponent<Light>();
            scene.Create("Siren").AddComponent<sirenLights>().siren = lamps;
        });
        // Two seconds of running first let one-time allocations from loading and the first cycles
        // happen outside the measurement.
        fx.Load("Lamps").Frames(1).Seconds(2f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        fx.Seconds(5f);
        // The counter covers this thread only and counts every allocation, whether collected or
        // not. Even one small object per blink over the 5 s would make the difference greater than
        // 0.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
