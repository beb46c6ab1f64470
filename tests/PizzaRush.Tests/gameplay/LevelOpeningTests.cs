/*
 * Follows the opening of a level along its timeline, from cut scene to running countdown.
 * GamePlayRig.Register puts a level scene in the fixture and returns a function that gives the
 * rig, which the tests call after loading. The chosen level and vehicle live in static
 * GameConstants and are set before Load, except in the test mode case, where fields on Lm supply
 * them. fx.At then moves the clock to a given second, so that state can be checked on either side
 * of an event.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Missions;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Gameplay;

public sealed class LevelOpeningTests
{
    /// <summary>
    /// One frame's time, subtracted or added to stop just before or just after an event.
    /// </summary>
    private const float Frame = GameFixture.FrameSeconds;

    [Theory]
    [InlineData(1, "level3cutScene")]
    [InlineData(2, "level3cutSceneBike")]
    public void A_delivery_level_opens_with_its_cut_scene_fades_at_3_s_hands_over_at_4_and_4_2_s_and_starts_the_countdown_at_7_s(int vehicle, string intro)
    {
        using var fx = new GameFixture();
        var rig = GamePlayRig.Register(fx);
        GameConstants.activeLevel = 3;
        GameConstants.activeCharacter = vehicle;
        fx.Load("GamePlay").Frames(1);
        var r = rig();
        var gpm = r.Gpm;
        // Vehicle 1 is the car and 2 the bike, each with its own controls and camera.
        var (driven, controls, camera) = vehicle == 1 ? (gpm.player, gpm.carControls, gpm.mainCam) : (gpm.pizzaBike, gpm.bikeCanvas, gpm.bikeCam);

        // Levels count from 1 and the array from 0, so level 3 is at index 2.
        Assert.True(r.Lm.levels[2].ActiveSelf);
        Assert.Equal([intro], r.ActiveSlots());
        Assert.False(gpm.mainCanvas.ActiveSelf);
        Assert.False(r.Timer.SceneObject.ActiveSelf);
        Assert.Equal("Deliver Three Pizzas", r.Dialog.dialogText.Value);

        fx.At(3f - Frame);
        Assert.Equal(0f, CameraFade.Of(fx.Game).Amount);
        fx.At(3.5f);
        // A steady rise from 0 at 3 s to 1 at 4.5 s would give about 0.33 here; the range leaves
        // room around that.
        Assert.InRange(CameraFade.Of(fx.Game).Amount, 0.2f, 0.5f);

        fx.At(4f - Frame);
        Assert.False(driven.ActiveSelf);
        fx.At(4f + Frame);
        Assert.Empty(r.ActiveSlots());
        Assert.True(driven.ActiveSelf && controls.ActiveSelf && camera.ActiveSelf && gpm.mainCanvas.ActiveSelf);
        Assert.Equal(GamePlayRig.StartPosition, driven.Transform.Position);

        // Whatever the player does before 4.2 s, the second hand-over puts the vehicle back.
        driven.Transform.Position += new Vector3(5, 0, 5);
        fx.At(4.2f + Frame);
        Assert.Equal(GamePlayRig.StartPosition, driven.Transform.Position);

        fx.At(4.5f + Frame);
        Assert.Equal(1f, CameraFade.Of(fx.Game).Amount);
        fx.At(6.5f + Frame);
        Assert.Equal(0f, CameraFade.Of(fx.Game).Amount);

        fx.At(7f - Frame);
        Assert.False(r.Timer.SceneObject.ActiveSelf);
        fx.At(7f + Frame);
        Assert.True(r.Timer.SceneObject.ActiveSelf);
        Assert.True(r.Dialog.SceneObject.GetComponent<PizzaRush.Engine.Animator>()!.GetBool("complete"));
        fx.At(8.2f + Frame);
        Assert.False(r.Dialog.SceneObject.ActiveSelf);
        // Read about 1.2 s after the timer came on at 7 s.
        Assert.Equal("3:19", r.Timer.text.Value);
    }

    [Fact]
    public void Test_mode_imposes_its_level_and_vehicle_before_anything_starts()
    {
        using var fx = new GameFixture();
        // The test leaves GameConstants alone, so the 4 and 2 expected below have to come from
        // these fields.
        var rig = GamePlayRig.Register(fx, r =>
        {
            r.Lm.testMode = true;
            r.Lm.level = 4;
            r.Lm.character = 2;
        });
        fx.Load("GamePlay").Frames(1);

        Assert.Equal((4, 2), (GameConstants.activeLevel, GameConstants.activeCharacter));
        Assert.Equal(["level4cutSceneBike"], rig().ActiveSlots());
        Assert.Equal("Deliver One Pizza", rig().Dialog.dialogText.Value);
    }

    [Theory]
    [InlineData(9)]
    [InlineData(10)]
    public void Levels_9_and_10_place_the_car_at_their_own_start_and_switch_on_nothing_else(int level)
    {
        using var fx = new GameFixture();
        var rig = GamePlayRig.Register(fx);
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = 2;
        // By 8 s the hand-overs at 4 and 4.2 s and the countdown start at 7 s are past, so an
        // object still off here is not merely late.
        fx.Load("GamePlay").Frames(1).At(8f);
        var r = rig();

        Assert.True(r.Lm.levels[level - 1].ActiveSelf);
        // The car is the one placed, even though vehicle 2 was chosen.
        Assert.Equal(r.Lm.startingPoints[level - 1].Transform.Position, r.Gpm.player.Transform.Position);
        Assert.False(r.Gpm.player.ActiveSelf || r.Gpm.pizzaBike.ActiveSelf || r.Gpm.bikeCam.ActiveSelf || r.Gpm.bikeCanvas.ActiveSelf);
        Assert.True(r.Gpm.mainCanvas.ActiveSelf);
        Assert.Equal("scene text", r.Dialog.dialogText.Value);
    }

    /// <summary>A mission of nine levels, listed only for the loader to read its table.</summary>
    private sealed class NineLevels : IMissionBuilder
    {
        /// <summary>
        /// The same number is used in the table and in activeMission, so the three must change
        /// together for this builder to be found.
        /// </summary>
        public Mission Mission => (Mission)41;
        public string CommandWord => "nine";
        public string ProgressKey => "unlockedLevelsNine";
        public ModeCard? Card => null;
        public MissionLook Look { get; } = new("Nine", "flag", "...");
        public LevelTable Levels { get; } = new((Mission)41, [.. Enumerable.Range(1, 9).Select(n => new MissionLevel(n, $"Level {n}", 100f, "Drive"))]);
        /// <summary>
        /// The members that throw mark what opening a level must not need: using one would raise an
        /// exception instead of passing unnoticed.
        /// </summary>
        public MissionWords Words => throw new NotSupportedException();
        public IReadOnlyList<int> Vehicles { get; } = [1];
        public CityLayout BuildWorld(Scene scene) => throw new NotSupportedException();
        public MissionRides BuildRides(Scene scene, GamePlayManager gpm) => throw new NotSupportedException();
        public MissionContent BuildContent(MissionSite site) => throw new NotSupportedException();
    }

    [Fact]
    public void A_ninth_row_of_a_table_opens_in_full_and_hands_the_ride_over_at_the_tables_start()
    {
        // Registered before the load so that the mission can be found, and declared first so that
        // it is disposed after the fixture.
        using var listed = MissionBuilders.Register(new NineLevels());
        using var fx = new GameFixture();
        var rig = GamePlayRig.Register(fx);
        GameConstants.activeMission = (Mission)41;
        GameConstants.activeLevel = 9;
        GameConstants.activeCharacter = 1;
        fx.Load("GamePlay").Frames(1).At(4.2f + Frame);
        var r = rig();
        // Level 9 has a row in this table, unlike delivery level 9, so it gets the full opening
        // with the ride switched on.
        Assert.True(r.Lm.levels[8].ActiveSelf);
        Assert.True(r.Gpm.player.ActiveSelf && r.Gpm.carControls.ActiveSelf && r.Gpm.mainCam.ActiveSelf);
        Assert.Equal(GamePlayRig.StartPosition, r.Gpm.player.Transform.Position);
    }
}
