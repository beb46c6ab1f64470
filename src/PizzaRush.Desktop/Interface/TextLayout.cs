namespace PizzaRush.Desktop.Interface;

/// <summary>
/// Greedy word wrapping measured by a width function, without allocating: call
/// <see cref="NextLine"/> from 0 until it returns false.
/// </summary>
public static class TextLayout
{
    public const float LineSpacing = 1.18f;

    /// <summary>
    /// The line starting at <paramref name="start"/> that fits <paramref name="maxWidth"/>: it ends
    /// before <paramref name="end"/>, the next line starts at <paramref name="next"/>. A newline
    /// always breaks; a word longer than the line breaks between letters.
    /// </summary>
    public static bool NextLine(string text, int start, float maxWidth, Func<char, float> advance, out int end, out int next, out float width)
    {
        end = next = start;
        width = 0;
        if (start >= text.Length) return false;
        var lastSpace = -1;
        var widthAtSpace = 0f;
        var w = 0f;
        for (var i = start; i < text.Length; i++)
        {
            var c = text[i];
            if (c == '\n')
            {
                end = i;
                next = i + 1;
                width = w;
                return true;
            }
            var a = advance(c);
            if (c == ' ')
            {
                lastSpace = i;
                widthAtSpace = w;
            }
            else if (w + a > maxWidth && i > start)
            {
                if (lastSpace >= start)
                {
                    end = lastSpace;
                    next = lastSpace + 1;
                    width = widthAtSpace;
                }
                else
                {
                    end = i;
                    next = i;
                    width = w;
                }
                return true;
            }
            w += a;
        }
        end = next = text.Length;
        width = w;
        return true;
    }

    /// <summary>How many lines the text takes and how wide the widest word is.</summary>
    public static int CountLines(string text, float maxWidth, Func<char, float> advance, out float widestWord)
    {
        var lines = 0;
        var start = 0;
        while (NextLine(text, start, maxWidth, advance, out _, out var next, out _))
        {
            lines++;
            start = next;
        }
        widestWord = 0;
        var word = 0f;
        foreach (var c in text)
        {
            if (c is ' ' or '\n') { word = 0; continue; }
            word += advance(c);
            if (word > widestWord) widestWord = word;
        }
        return Math.Max(lines, text.Length == 0 ? 0 : 1);
    }
}
