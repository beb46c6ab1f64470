using Raylib_cs;

namespace PizzaRush.Desktop.Interface;

/// <summary>
/// The shipped DejaVu Sans (regular and bold), loaded once at a large size with mipmaps and drawn
/// scaled down, so text stays sharp at every window size. Falls back to raylib's built-in font
/// when the files are missing. The glyphs are rasterised by <see cref="Rasterise"/>, which needs no
/// window (the window starts it on another thread before it opens), and put on the GPU here.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int LoadSize = 64;

    private readonly bool _loaded;

    /// <summary>Both faces rasterised, or why they could not be.</summary>
    public sealed record Faces(FontRaster? Regular, FontRaster? Bold, string? Problem);

    public static Faces Rasterise(string fontFolder)
    {
        var regular = Path.Combine(fontFolder, "DejaVuSans.ttf");
        var bold = Path.Combine(fontFolder, "DejaVuSans-Bold.ttf");
        if (!File.Exists(regular) || !File.Exists(bold)) return new Faces(null, null, $"Fonts not found in {fontFolder}; using the built-in font");
        var codepoints = Codepoints();
        try
        {
            return new Faces(FontRaster.Rasterise(regular, LoadSize, codepoints), FontRaster.Rasterise(bold, LoadSize, codepoints), null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            return new Faces(null, null, $"Fonts in {fontFolder} cannot be read ({e.Message}); using the built-in font");
        }
    }

    /// <summary>The fonts of <paramref name="faces"/>, put on the GPU: on the window's thread.</summary>
    public FontSet(Faces faces, Action<string> log)
    {
        if (faces is { Regular: { } regular, Bold: { } bold })
        {
            Regular = regular.Upload();
            Bold = bold.Upload();
            _loaded = true;
        }
        else
        {
            log(faces.Problem ?? "Fonts missing; using the built-in font");
            Regular = Bold = Raylib.GetFontDefault();
        }
        RegularGlyphs = new GlyphTable(Regular);
        BoldGlyphs = _loaded ? new GlyphTable(Bold) : RegularGlyphs;
    }

    public Font Regular { get; }
    public Font Bold { get; }
    public GlyphTable RegularGlyphs { get; }
    public GlyphTable BoldGlyphs { get; }

    /// <summary>Latin-1 and the punctuation and symbols game texts use.</summary>
    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++) list.Add(c);
        for (var c = 160; c < 256; c++) list.Add(c);
        list.AddRange([0x2018, 0x2019, 0x201C, 0x201D, 0x2013, 0x2014, 0x2022, 0x2026, 0x20AC, 0x2122, 0x2190, 0x2191, 0x2192, 0x2193, 0x2605, 0x2713, 0x00D7]);
        return list.Distinct().ToArray();
    }

    public void Dispose()
    {
        if (!_loaded) return;
        Raylib.UnloadFont(Regular);
        Raylib.UnloadFont(Bold);
    }
}
