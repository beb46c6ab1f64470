using Raylib_cs;

namespace PizzaRush.Desktop.Interface;

/// <summary>Advance widths of a font's glyphs by codepoint, read once, so text is measured without calls into raylib.</summary>
public sealed unsafe class GlyphTable
{
    private readonly float[] _latin = new float[256];
    private readonly Dictionary<int, float> _other = new();
    private readonly float _fallback;

    public GlyphTable(Font font)
    {
        BaseSize = font.BaseSize;
        for (var i = 0; i < font.GlyphCount; i++)
        {
            var glyph = font.Glyphs[i];
            var advance = glyph.AdvanceX != 0 ? glyph.AdvanceX : font.Recs[i].Width;
            if (glyph.Value is >= 0 and < 256) _latin[glyph.Value] = advance;
            else _other[glyph.Value] = advance;
        }
        _fallback = _latin['?'] > 0 ? _latin['?'] : BaseSize * 0.5f;
        UnitAdvance = c => Advance(c, 1f);
    }

    /// <summary>Advance at a size of one pixel, for layout (one delegate, made once).</summary>
    public Func<char, float> UnitAdvance { get; }

    public int BaseSize { get; }

    /// <summary>How far the pen moves for <paramref name="codepoint"/> at <paramref name="size"/> pixels.</summary>
    public float Advance(int codepoint, float size)
    {
        float a;
        if (codepoint is >= 0 and < 256) a = _latin[codepoint];
        else if (!_other.TryGetValue(codepoint, out a)) a = 0;
        if (a <= 0) a = _fallback;
        return a * size / BaseSize;
    }
}
