/*
 * Plays the delivery points of the small gameplay rig from a full bar through the cut scene to the
 * next point or the end of the level. Playing sets the level and vehicle before loading the scene,
 * and Fire fills the bar and returns the moment from which the later steps are timed. The Levels
 * table holds the expected cut-scene slots and messages, written for the car and converted by
 * ForVehicle for the bike. Completion freezes game time and raises the static active level, so
 * tests wait for the freeze before reading the result.
 */
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.Gameplay;

public sealed class DeliveryPointTests
{
    /// <summary>
    /// One frame is the margin used on either side of an expected moment, to pin it without
    /// depending on rounding.
    /// </summary>
    private const float Frame = GameFixture.FrameSeconds;
    private const string Second = "Now Deliver the Second Pizza";
    private const string Third = "Now Deliver the Third Pizza";
    private const string PickUpOne = "Now Pick up a Pizza at the Pizza Shop", PickUpTwo = "Now Pick up Two Pizzas at the Pizza Shop";
    private const string DeliverIt = "Now Deliver the Pizza You Picked up", FirstOfThem = "Now Deliver the First of Them", Last = "Now Deliver the Last Pizza";

    /// <summary>Per level: the car's slot of each "Start" delivery with its follow-up message, then the final slot.</summary>
    private static readonly Dictionary<int, ((string Slot, string Message)[] Deliveries, string Final)> Levels = new()
    {
        [1] = ([("level1cutSceneEnd", Second)], "level1cutSceneEnd2"),
        [2] = ([("level2cutSceneEnd", Second)], "level2cutSceneEnd2"),
        [3] = ([("level3cutSceneEnd", Second), ("level3cutSceneEnd2", Third)], "level3cutSceneEnd3"),
        [4] = ([], "level4cutSceneEnd"),
        [5] = ([("level5cutSceneEnd", Second)], "level5cutSceneEnd2"),
        [6] = ([("level6cutSceneEnd", PickUpOne), ("level6cutSceneEnd2", DeliverIt)], "level6cutSceneEnd3"),
        [7] = ([("level7cutSceneEnd", PickUpTwo), ("level7cutSceneEnd2", FirstOfThem), ("level7cutSceneEnd3", Last)], "level7cutSceneEnd4"),
        [8] = ([("level8cutSceneEnd", Second), ("level8cutSceneEnd2", PickUpTwo), ("level8cutSceneEnd3", FirstOfThem), ("level8cutSceneEnd4", Last)], "level8cutSceneEnd5"),
    };

    /// <summary>
    /// Eight levels with vehicles 1 (car) and 2 (bike) make 16 rows.
    /// </summary>
    public static TheoryData<int, int> EveryLevelAndVehicle()
    {
        var data = new TheoryData<int, int>();
        for (var level = 1; level <= 8; level++)
        {
            data.Add(level, 1);
            data.Add(level, 2);
        }
        return data;
    }

    // The bike's slots carry "Bike" before the number: level3cutSceneEnd2 -> level3cutSceneEndBike2.
    private static string ForVehicle(string carSlot, int vehicle) => vehicle == 1 ? carSlot : carSlot.Replace("cutSceneEnd", "cutSceneEndBike");

    /// <summary>
    /// The caller must dispose the returned fixture. Level and vehicle are set before the load so
    /// that the scene starts with them.
    /// </summary>
    private static (GameFixture Fx, GamePlayRig Rig) Playing(int level, int vehicle)
    {
        var fx = new GameFixture();
        var rig = GamePlayRig.Register(fx);
        GameConstants.activeLevel = level;
        GameConstants.activeCharacter = vehicle;
        fx.Load("GamePlay").Frames(1).At(8.5f);
        return (fx, rig());
    }

    /// <summary>Brings the bar to the brink and lets one more stay of the player fill it.</summary>
    private static float Fire(GameFixture fx, GamePlayRig rig, DestinationPoint point)
    {
        // At 0.999 a single stay is enough to fill the bar, which spares the ten seconds of
        // waiting. The point must hide itself within that same call.
        rig.Bar.FillAmount = 0.999f;
        point.OnTriggerStay(rig.PlayerCollider);
        Assert.False(point.SceneObject.ActiveSelf);
        return fx.Time.time;
    }

    [Theory]
    [MemberData(nameof(EveryLevelAndVehicle))]
    public void Every_delivery_plays_its_cut_scene_and_follow_up_and_the_end_point_completes_the_level(int level, int vehicle)
    {
        var (fx, rig) = Playing(level, vehicle);
        using var _ = fx;
        var gpm = rig.Gpm;
        var driven = vehicle == 1 ? gpm.player : gpm.pizzaBike;
        var (deliveries, final) = Levels[level];
        var points = rig.Points[level];
        // Every table row lists the "Start" deliveries only; the one extra point is the end point.
        Assert.Equal(deliveries.Length + 1, points.Count);

        var seen = new List<(string Slot, string Message)>();
        for (var i = 0; i < deliveries.Length; i++)
        {
            var point = points[i];
            // Both arrows must follow the current point, whichever vehicle is being driven.
            Assert.Same(point.Transform, gpm.arrow.GetComponent<MyLookAt>()!.target);
            Assert.Same(point.Transform, gpm.arrowBike.GetComponent<MyLookAt>()!.target);
            var firedAt = Fire(fx, rig, point);

            fx.At(firedAt + 1.3f + Frame);
            // Exactly one slot may be showing; its name is kept and compared with the table after
            // the loop.
            var shown = Assert.Single(rig.ActiveSlots());
            Assert.False(driven.ActiveSelf || gpm.mainCanvas.ActiveSelf || point.objHide.ActiveSelf);

            // Checks one frame before and one after 5.9 s, so the next point must appear at that
            // moment and not merely by then.
            fx.At(firedAt + 5.9f - Frame);
            Assert.False(points[i + 1].SceneObject.ActiveSelf);
            fx.At(firedAt + 5.9f + Frame);
            Assert.True(points[i + 1].SceneObject.ActiveSelf);
            Assert.True(driven.ActiveSelf && gpm.mainCanvas.ActiveSelf);
            Assert.Empty(rig.ActiveSlots());
            Assert.True(rig.Dialog.SceneObject.ActiveSelf);
            seen.Add((shown, rig.Dialog.dialogText.Value));
            fx.Frames(1);
        }
        // Comparing whole lists also checks the order. For the bike, level1cutSceneEnd is expected
        // as level1cutSceneEndBike.
        Assert.Equal(deliveries.Select(d => (ForVehicle(d.Slot, vehicle), d.Message)), seen);

        var end = points[^1];
        Assert.Same(end.Transform, gpm.arrow.GetComponent<MyLookAt>()!.target);
        var endAt = Fire(fx, rig, end);
        fx.At(endAt + 1.3f + Frame);
        Assert.Equal([ForVehicle(final, vehicle)], rig.ActiveSlots());
        Assert.False(gpm.radialProgressBar.ActiveSelf || end.objHide.ActiveSelf);

        fx.At(endAt + 4.9f - Frame);
        Assert.False(gpm.levelCompletePanel.ActiveSelf);
        // Completion stops the game clock, so this waits for the freeze itself rather than for a
        // later game time that would not be reached.
        fx.FramesUntil(() => fx.Time.timeScale == 0f, 3);
        Assert.True(gpm.levelCompletePanel.ActiveSelf && gpm.mainCanvas.ActiveSelf);
        // The static level has already moved on: finishing level 4 leaves 5 here.
        Assert.Equal(level + 1, GameConstants.activeLevel);
        Assert.Single(fx.Log, l => l == "DP Complete");
    }

    [Fact]
    public void A_delivery_paused_midway_resumes_after_exactly_the_paused_time()
    {
        // Each call plays level 3 in a fresh fixture and counts frames, not game time, from the
        // filled bar to the second point. The pause comes 2.5 s in, inside the 5.9 s wait.
        int FramesToNextPoint(int pauseFrames)
        {
            var (fx, rig) = Playing(3, 1);
            using var _ = fx;
            var points = rig.Points[3];
            Fire(fx, rig, points[0]);
            var start = fx.Time.frameCount;
            fx.Seconds(2.5f);
            rig.Gpm.pauseGame();
            fx.Frames(pauseFrames);
            rig.Gpm.resumeGame();
            fx.FramesUntil(() => points[1].SceneObject.ActiveSelf);
            return fx.Time.frameCount - start;
        }

        // The run with no paused frames is the baseline, so the extra cost of pausing must be
        // exactly the 137 frames spent paused.
        Assert.Equal(FramesToNextPoint(0) + 137, FramesToNextPoint(137));
    }

    [Fact]
    public void The_end_point_completes_once_and_a_second_Complete_only_logs()
    {
        var (fx, rig) = Playing(4, 1);
        using var _ = fx;
        var end = rig.Points[4][0];
        rig.Bar.FillAmount = 0.999f;
        // The second stay arrives when the bar has already fired and must not start another
        // completion.
        end.OnTriggerStay(rig.PlayerCollider);
        end.OnTriggerStay(rig.PlayerCollider);
        fx.FramesUntil(() => fx.Time.timeScale == 0f, 60 * 6);
        end.Complete();

        Assert.Equal(5, GameConstants.activeLevel);
        // One line comes from the timed completion and one from the direct call. The level stays
        // at 5 and "GPM nextLevel" is logged once, so the second call advances nothing.
        Assert.Equal(2, fx.Log.Count(l => l == "DP Complete"));
        Assert.Single(fx.Log, l => l == "GPM nextLevel");
    }

    [Fact]
    public void A_vehicle_number_other_than_car_or_bike_keeps_bar_timing_flags_and_messages_but_touches_no_vehicle()
    {
        // Vehicle 3 is neither car nor bike.
        var (fx, rig) = Playing(3, 3);
        using var _ = fx;
        var point = rig.Points[3][0];
        var firedAt = Fire(fx, rig, point);
        fx.At(firedAt + 5.9f + Frame);

        Assert.Empty(rig.ActiveSlots());
        // With a car or bike this object is hidden during the cut scene; here it stays visible
        // while the objective flag, next point and message still follow.
        Assert.True(point.objHide.ActiveSelf);
        Assert.True(GameConstants.firstObjectiveCleared);
        Assert.True(rig.Points[3][1].SceneObject.ActiveSelf);
        Assert.Equal(Second, rig.Dialog.dialogText.Value);
    }

    [Fact]
    public void A_start_point_without_a_next_point_is_named_in_the_log_when_it_shows()
    {
        using var fx = new GameFixture();
        // The link is cut during registration, before the load lets the point show and be checked.
        GamePlayRig.Register(fx, r => r.Points[1][0].nextDestination = null);
        GameConstants.activeLevel = 1;
        fx.Load("GamePlay").Frames(1);

        Assert.Contains(fx.Log, l => l.Contains("L1Point1") && l.Contains("has no nextDestination"));
        // The level's second point is its end point, which must not be reported.
        Assert.DoesNotContain(fx.Log, l => l.Contains("L1Point2") && l.Contains("nextDestination"));
    }
}
