using System.Numerics;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Interface;

/// <summary>
/// Draws a text element wrapped to its rectangle, aligned left, centre or right and centred
/// vertically. Text that would overflow the rectangle is shrunk (to 55% at most) so it stays inside.
/// </summary>
public sealed class TextPainter(FontSet fonts)
{
    private const float MinShrink = 0.55f;

    public void Draw(Text text, UiBox box, ScreenFit fit, byte alpha = 255)
    {
        if (text.Value.Length == 0 || text.Color.A == 0) return;
        var font = text.Bold ? fonts.Bold : fonts.Regular;
        var glyphs = text.Bold ? fonts.BoldGlyphs : fonts.RegularGlyphs;
        var value = text.Value;
        var size = FittedSize(value, text.FontSize, box, glyphs);
        var lineHeight = size * TextLayout.LineSpacing;
        var maxUnitWidth = MathF.Max(box.Width, 1f) / size;
        var lines = TextLayout.CountLines(value, maxUnitWidth, glyphs.UnitAdvance, out _);
        var y = box.Y + (box.Height - lines * lineHeight) / 2f + (lineHeight - size) / 2f;
        var c = text.Color;
        var color = new Raylib_cs.Color(c.R, c.G, c.B, (byte)(c.A * alpha / 255));
        var screenSize = size * fit.Scale;
        var start = 0;
        while (TextLayout.NextLine(value, start, maxUnitWidth, glyphs.UnitAdvance, out var end, out var next, out var unitWidth))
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

    /// <summary>The size at which the text fits its box, from the asked size down to the floor.</summary>
    public static float FittedSize(string value, float asked, UiBox box, GlyphTable glyphs)
    {
        var size = MathF.Max(asked, 1f);
        var floor = size * MinShrink;
        while (size > floor)
        {
            var lines = TextLayout.CountLines(value, MathF.Max(box.Width, 1f) / size, glyphs.UnitAdvance, out var widestWord);
            if ((lines - 1) * size * TextLayout.LineSpacing + size <= box.Height + 0.5f && widestWord * size <= box.Width + 0.5f) break;
            size *= 0.92f;
        }
        return MathF.Max(size, floor);
    }
}
