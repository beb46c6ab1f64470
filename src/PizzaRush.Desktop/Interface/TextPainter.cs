using System.Numerics;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Interface;

/// <summary>
/// Draws a text element wrapped to its rectangle, aligned left, centre or right and centred
/// vertically. Text that would overflow the rectangle is shrunk (to 55% at most) so it stays inside.
/// A scaled element (a dialog popping up or away) is laid out at its full size and drawn smaller,
/// so its lines never re-wrap while it animates.
/// </summary>
public sealed class TextPainter(FontSet fonts)
{
    private const float MinShrink = 0.55f;

    public void Draw(Text text, UiBox box, float scale, ScreenFit fit, byte alpha = 255)
    {
        if (text.Value.Length == 0 || text.Color.A == 0 || scale <= 0f) return;
        var font = text.Bold ? fonts.Bold : fonts.Regular;
        var glyphs = text.Bold ? fonts.BoldGlyphs : fonts.RegularGlyphs;
        var value = text.Value;
        var fitted = Fit(value, text.FontSize, box, scale, glyphs.UnitAdvance);
        var size = fitted.Size;
        var screenSize = size * fit.Scale;
        if (screenSize < 1f) return;
        var lineHeight = size * TextLayout.LineSpacing;
        var y = box.Y + (box.Height - fitted.Lines * lineHeight) / 2f + (lineHeight - size) / 2f;
        var c = text.Color;
        var color = new Raylib_cs.Color(c.R, c.G, c.B, (byte)(c.A * alpha / 255));
        var start = 0;
        while (TextLayout.NextLine(value, start, fitted.LineUnits, glyphs.UnitAdvance, out var end, out var next, out var unitWidth))
        {
            var width = unitWidth * size;
            var x = text.Align switch
            {
                TextAlign.Left => box.X,
                TextAlign.Right => box.X + box.Width - width,
                _ => box.X + (box.Width - width) / 2f,
            };
            var pen = fit.ToScreen(new Vector2(x, y));
            pen = new Vector2(MathF.Round(pen.X), MathF.Round(pen.Y));
            for (var i = start; i < end; i++)
            {
                var ch = value[i];
                if (ch != ' ') Raylib.DrawTextCodepoint(font, ch, pen, screenSize, color);
                pen.X += glyphs.Advance(ch, screenSize);
            }
            y += lineHeight;
            start = next;
        }
    }

    /// <summary>
    /// How a text sits in its box drawn at <paramref name="scale"/>: it is fitted to the box as laid
    /// out (the drawn box divided by the scale), then the font size is scaled. The line width in
    /// units of font size, and so every line break, is the same at any scale.
    /// </summary>
    public static TextFit Fit(string value, float asked, UiBox drawn, float scale, Func<char, float> unitAdvance)
    {
        var laidOut = new UiBox(drawn.X, drawn.Y, drawn.Width / scale, drawn.Height / scale);
        var size = FittedSize(value, asked, laidOut, unitAdvance);
        var lineUnits = MathF.Max(laidOut.Width, 1f) / size;
        var lines = TextLayout.CountLines(value, lineUnits, unitAdvance, out _);
        return new TextFit(size * scale, lineUnits, lines);
    }

    /// <summary>The size at which the text fits its box, from the asked size down to the floor.</summary>
    public static float FittedSize(string value, float asked, UiBox box, Func<char, float> unitAdvance)
    {
        var size = MathF.Max(asked, 1f);
        var floor = size * MinShrink;
        while (size > floor)
        {
            var lines = TextLayout.CountLines(value, MathF.Max(box.Width, 1f) / size, unitAdvance, out var widestWord);
            if ((lines - 1) * size * TextLayout.LineSpacing + size <= box.Height + 0.5f && widestWord * size <= box.Width + 0.5f) break;
            size *= 0.92f;
        }
        return MathF.Max(size, floor);
    }
}

/// <summary>A text fitted to its box: the font size to draw at, the line width in units of that size, the number of lines.</summary>
public readonly record struct TextFit(float Size, float LineUnits, int Lines);
