/*
 * Checks the size and line count TextPainter.Fit picks for a text in a box, using a made-up width
 * function so that no font file is needed.
 */
using PizzaRush.Desktop.Interface;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Tests.Interface;

public class TextFitTests
{
    // Letters 0.6 of the font size wide, spaces 0.3: near enough a real font for wrapping.
    private static readonly Func<char, float> Font = c => c == ' ' ? 0.3f : 0.6f;

    /// <summary>
    /// 49 letters and 10 spaces make 32.4 font sizes, about 842 pixels at size 26, so a box 696
    /// wide needs two lines.
    /// </summary>
    private const string Objective = "Deliver Two Pizzas then Pick up Two Pizzas and Deliver Them";

    [Theory]
    [InlineData(0.75f)]
    [InlineData(0.3f)]
    [InlineData(0.05f)]
    public void A_shrinking_box_draws_the_same_lines_smaller(float scale)
    {
        var full = new UiBox(330, 118, 696, 92);
        // Width and height follow the scale: at 0.3 the box is 208.8 by 27.6.
        var shrunk = new UiBox(640 - 348 * scale, 118, 696 * scale, 92 * scale);

        var atFull = TextPainter.Fit(Objective, 26f, full, 1f, Font);
        var atScale = TextPainter.Fit(Objective, 26f, shrunk, scale, Font);

        Assert.Equal(2, atFull.Lines);
        Assert.Equal(atFull.Lines, atScale.Lines);
        Assert.Equal(atFull.LineUnits, atScale.LineUnits, 3);
        Assert.Equal(atFull.Size * scale, atScale.Size, 3);
    }

    [Fact]
    public void Text_too_long_for_its_box_shrinks_to_fit_down_to_a_floor()
    {
        var roomy = TextPainter.Fit("Go!", 26f, new UiBox(0, 0, 400, 60), 1f, Font);
        var cramped = TextPainter.Fit(Objective, 26f, new UiBox(0, 0, 300, 60), 1f, Font);
        var hopeless = TextPainter.Fit(Objective, 26f, new UiBox(0, 0, 60, 20), 1f, Font);

        Assert.Equal((26f, 1), (roomy.Size, roomy.Lines));
        Assert.InRange(cramped.Size, 26f * 0.55f, 25f);
        // The floor is 0.55 of the size asked for, 14.3 here, and holds even though the text still
        // overflows this box.
        Assert.Equal(26f * 0.55f, hopeless.Size, 3);
    }
}
