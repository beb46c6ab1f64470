/*
 * Checks line breaking and line counting with a font whose characters are one unit wide. Lines
 * walks a text as a caller would, passing the next position from one NextLine call as the start of
 * the following one until it returns false.
 */
using PizzaRush.Desktop.Interface;

namespace PizzaRush.Desktop.Tests.Interface;

public class TextLayoutTests
{
    // Every character one unit wide, so widths are character counts.
    private static readonly Func<char, float> Mono = _ => 1f;

    private static List<string> Lines(string text, float width)
    {
        var lines = new List<string>();
        var start = 0;
        while (TextLayout.NextLine(text, start, width, Mono, out var end, out var next, out _))
        {
            // End stops before the break and next starts after it: at width 10, "deliver" ends at
            // 7 and the next line starts at 8, dropping the space.
            lines.Add(text[start..end]);
            start = next;
        }
        return lines;
    }

    [Theory]
    [InlineData("deliver the pizza fast", 10, new[] { "deliver", "the pizza", "fast" })]
    [InlineData("Level one\nGo!", 20, new[] { "Level one", "Go!" })]
    [InlineData("Supercalifragilistic", 8, new[] { "Supercal", "ifragili", "stic" })]
    [InlineData("fits", 10, new[] { "fits" })]
    public void Wraps_at_spaces_newlines_and_inside_over_long_words(string text, float width, string[] expected) =>
        Assert.Equal(expected, Lines(text, width));

    [Fact]
    public void Counts_lines_and_the_widest_word()
    {
        Assert.Equal(3, TextLayout.CountLines("deliver the pizza fast", 10, Mono, out var widest));
        // The longest word, "deliver", and not the widest line, "the pizza", which is 9.
        Assert.Equal(7, widest);
        Assert.Equal(0, TextLayout.CountLines("", 10, Mono, out _));
    }
}
