/*
 * Compares the words and visibility of the in-reach note with what a scratch really does in a
 * WolfRig. Each test places a hare or a bear, hands the animals to the hint, steps frames so that
 * contacts and text are brought up to date, and then reads the note, often scratching to check it
 * against GameConstants.hitCount or the count in the text. A hare falls to four scratches and a
 * bear to six.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Tests.Missions;

/// <summary>
/// The note that says a scratch would land says so exactly where one does: the wolf's nose
/// reaches further than its flank, and the note follows the physics, not a distance.
/// </summary>
public sealed class InReachHintTests
{
    /// <summary>
    /// The hare gets an escape point 40 m further along Z. The hint receives an array made after
    /// the hare is added, so an animal added later would not be in it.
    /// </summary>
    private static WolfRig Meadow(Vector3 hare) => new(1, (w, scene) =>
    {
        w.Rabbit(scene, hare, hare + new Vector3(0, 0, 40));
        w.Hud.InReach.rabbits = w.Rabbits.ToArray();
    });

    /// <summary>
    /// Gives only the words; whether the note is showing is a separate check on ActiveSelf.
    /// </summary>
    private static string Said(WolfRig w) => w.Hud.InReach.note.Transform.Find("Text")!.SceneObject.GetComponent<Text>()!.Value;

    /// <summary>
    /// The rows bracket the reach: off the flank it ends between 4.9 and 5.8, ahead between 5.8 and
    /// 8.
    /// </summary>
    [Theory]
    [InlineData(0f, 5.8f, true)]   // nose on, further than a flank reaches
    [InlineData(5.8f, 0f, false)]  // as far off the flank
    [InlineData(4.9f, 0f, true)]
    [InlineData(0f, 8f, false)]
    [InlineData(0f, -5.8f, true)]  // the tail reaches as far as the nose
    public void The_note_shows_where_a_scratch_counts_and_nowhere_else(float x, float z, bool lands)
    {
        using var w = Meadow(new Vector3(x, 0, z));
        w.Fx.Frames(3);
        Assert.Equal(lands, w.Hud.InReach.note.ActiveSelf);
        if (lands) Assert.Equal("In reach! Tap J to scratch: 4 scratches bring it down", Said(w));
        // Scratches in the failing rows too, so a hidden note must also mean no hit.
        w.Scratch();
        Assert.Equal(lands ? 1 : 0, GameConstants.hitCount);
    }

    [Fact]
    public void A_struck_hare_that_runs_off_is_to_be_chased_and_the_note_counts_the_scratches_left()
    {
        using var w = Meadow(new Vector3(0, 0, 4f));
        w.Fx.Frames(3);
        w.Scratch();
        w.Fx.Seconds(1.5f);
        Assert.True(w.Hud.InReach.note.ActiveSelf);
        Assert.Equal("After it! Catch up and tap J again: 3 more", Said(w));

        // The hare has fled, so the wolf is put on top of it, and again before each scratch below;
        // the frames after each jump let the contact register.
        w.Teleport(w.Rabbits[0].Transform.Position);
        w.Fx.Frames(3);
        Assert.Equal("In reach! Tap J to scratch: 3 more bring it down", Said(w));
        // Three more after the first make four, which kills the hare and hides the note.
        for (var i = 0; i < 3; i++)
        {
            w.Teleport(w.Rabbits[0].Transform.Position);
            w.Fx.Frames(2);
            w.Scratch();
        }
        Assert.True(w.Rabbits[0].rabbitDead);
        w.Fx.Frames(1);
        Assert.False(w.Hud.InReach.note.ActiveSelf);
    }
    [Fact]
    public void A_bear_at_the_wolfs_throat_is_in_reach_and_its_six_scratches_are_counted_down()
    {
        using var w = new WolfRig(2, (w, scene) =>
        {
            w.Bear(scene, new Vector3(0, 0, 12f), 180f, 30f);
            w.Hud.InReach.bears = w.Bears.ToArray();
        });
        w.Fx.Frames(3);
        Assert.False(w.Hud.InReach.note.ActiveSelf);
        // It charges and stands against the wolf, biting.
        w.Fx.Seconds(3f);
        Assert.True(w.Hud.InReach.note.ActiveSelf, $"bear at {w.Bears[0].Transform.Position}");
        Assert.Equal("In reach! Tap J to scratch: 6 scratches bring it down", Said(w));
        w.Scratch();
        w.Fx.Frames(2);
        Assert.Equal("In reach! Tap J to scratch: 5 more bring it down", Said(w));
    }
    [Fact]
    public void Running_up_on_a_hare_the_wolf_is_told_to_walk_the_last_stretch()
    {
        using var w = Meadow(new Vector3(0, 0, 60f));
        w.Hold(Key.W, true);
        // Walking comes first because Shift does nothing until forward throttle has brought up the
        // run control.
        w.Fx.Seconds(1.2f);
        w.Hold(Key.LeftShift, true);
        while (w.Rabbits[0].Transform.Position.Z - w.Root.Transform.Position.Z > 15f) w.Fx.Frames(1);
        // Makes sure the wolf is really running, since the advice to slow down is meant for that
        // case.
        Assert.True(w.Wolf.Controller.Speed > AnimationLoader.WalkSpeed + 1f, $"speed {w.Wolf.Controller.Speed}");
        Assert.Equal("Close! Let go of Left Shift and walk up to it", Said(w));
        w.Hold(Key.LeftShift, false);
        w.Hold(Key.W, false);
        w.Fx.Seconds(0.6f);
        // Either outcome passes: the note may be hidden, or the wolf may have come close enough
        // for other words.
        Assert.False(w.Hud.InReach.note.ActiveSelf && Said(w).StartsWith("Close!", StringComparison.Ordinal));
    }
}
