/*
 * Checks which parts count as blocking the view of a followed subject and how they fade out and
 * back. InTheWay is tested alone on single boxes; the other tests run Update frame by frame on
 * poles placed by Parts. Reset is called with the part count before the first Update. HiddenIds is
 * what tells the merged draw which parts to leave out.
 */
using System.Numerics;
using PizzaRush.Desktop.Rendering;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Tests.Rendering;

public class SightFadeTests
{
    // The eye 9 m behind and 4.6 m above the subject, looking along +X.
    private static readonly Vector3 Eye = new(-9, 5.4f, 0);
    private static readonly Vector3 Subject = new(0, 0.8f, 0);

    [Theory]
    [InlineData(-4.5f, 3f, 0f, true)]    // a pole half way along the line of sight
    [InlineData(-4.5f, 3f, 1.2f, true)]  // beside the line, within the subject's radius
    [InlineData(-4.5f, 3f, 3f, false)]   // well to the side
    [InlineData(3f, 1f, 0f, false)]      // beyond the subject
    [InlineData(-0.3f, 3f, 4f, false)]   // beside the subject, clear of the line
    [InlineData(-8.5f, 5.4f, 1.3f, true)] // crowding the lens, off the line
    public void A_part_is_in_the_way_when_it_nears_the_line_of_sight_or_the_lens(float x, float y, float z, bool expected)
    {
        // A pole 0.2 m thick and 6 m tall. At z = 1.2 its near face is 1.1 m from the line, within
        // the 1.2 m radius; at z = 3 it is 2.9 m away.
        var half = new Vector3(0.1f, 3f, 0.1f);
        var centre = new Vector3(x, y, z);
        Assert.Equal(expected, SightFade.InTheWay(centre - half, centre + half, Eye, Subject, radius: 1.2f));
    }

    [Fact]
    public void A_part_in_the_way_fades_out_quickly_comes_back_more_slowly_and_is_left_out_of_the_merged_draw_meanwhile()
    {
        // Part 0 stands 10 m to the side and part 1 on the line of sight, so index 1 is the one
        // expected to fade.
        var parts = Parts(new Vector3(-4.5f, 3f, 10f), new Vector3(-4.5f, 3f, 0f));
        var fade = new SightFade();
        fade.Reset(parts.Count);
        const float dt = 1f / 60f;

        fade.Update(parts, Eye, Subject, 1.2f, dt);
        Assert.Equal(1, fade.Count);
        Assert.Equal(1, fade.Part(0));
        Assert.True(fade.Alpha(0) is < 1f and > SightFade.FadedAlpha);
        // The ids are part index plus one, so part 1 appears as 2 and 0 can mark an empty slot.
        Assert.Equal([2f, 0f], fade.HiddenIds[..2].ToArray());

        // The leading 1 counts the Update already made above. The allowed 4 to 12 frames are about
        // 0.07 to 0.2 seconds.
        var toFaded = 1 + Frames(() => fade.Update(parts, Eye, Subject, 1.2f, dt), () => fade.Alpha(0) <= SightFade.FadedAlpha);
        // Nothing followed any more: it comes back, more slowly than it went.
        var toSolid = Frames(() => fade.Update(parts, Eye, null, 1.2f, dt), () => fade.Count == 0);
        Assert.InRange(toFaded, 4, 12);
        Assert.True(toSolid > toFaded * 2, $"{toSolid} frames back against {toFaded} out");
        Assert.All(fade.HiddenIds.ToArray(), id => Assert.Equal(0f, id));
    }

    [Fact]
    public void No_more_than_the_shader_can_leave_out_fade_at_once()
    {
        // Four poles more than the limit, 0.4 m apart along the line of sight from x = -8.
        var parts = Parts(Enumerable.Range(0, SightFade.MaxFaded + 4).Select(i => new Vector3(-8f + i * 0.4f, 3f, 0f)).ToArray());
        var fade = new SightFade();
        fade.Reset(parts.Count);
        for (var i = 0; i < 30; i++) fade.Update(parts, Eye, Subject, 1.2f, 1f / 60f);

        Assert.Equal(SightFade.MaxFaded, fade.Count);
        // Distinct makes sure that no part takes up two slots.
        Assert.Equal(SightFade.MaxFaded, fade.HiddenIds.ToArray().Distinct().Count(id => id > 0));
    }

    /// <summary>
    /// The boxes are given directly, 0.1 by 3 by 0.1 either side of the centre, and do not come
    /// from the renderer.
    /// </summary>
    private static List<FadeablePart> Parts(params Vector3[] centres)
    {
        var game = new Game();
        var half = new Vector3(0.1f, 3f, 0.1f);
        return centres.Select((c, i) => new FadeablePart(game.Create($"Pole{i}").AddComponent<MeshRenderer>(), c - half, c + half)).ToList();
    }

    /// <summary>
    /// Returns the number of steps taken before done holds, 0 if it holds already. The limit of 600
    /// turns a fade that never settles into a failure instead of an endless loop.
    /// </summary>
    private static int Frames(Action step, Func<bool> done)
    {
        for (var i = 0; i < 600; i++)
        {
            if (done()) return i;
            step();
        }
        throw new Xunit.Sdk.XunitException("never settled");
    }
}
