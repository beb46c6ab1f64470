using PizzaRush.Desktop.Rendering;
using Raylib_cs;

namespace PizzaRush.Desktop.Interface;

/// <summary>
/// A font file rasterised into its glyph atlas, with the atlas's smaller levels, as raylib's
/// <c>LoadFontEx</c> would lay it out, but not yet on the GPU: all of it is processor work that
/// needs no window, so it runs on another thread while the window opens, and
/// <see cref="Upload"/> is left to the window's thread.
/// </summary>
public sealed unsafe class FontRaster
{
    /// <summary>The padding raylib's own loader leaves round each glyph in the atlas.</summary>
    private const int Padding = 4;

    private readonly int _size;
    private readonly int _count;
    private readonly GlyphInfo* _glyphs;
    private readonly Rectangle* _recs;
    private readonly byte[] _chain;
    private readonly int _width, _height;
    private readonly PixelFormat _format;

    private FontRaster(int size, int count, GlyphInfo* glyphs, Rectangle* recs, byte[] chain, int width, int height, PixelFormat format)
    {
        _size = size;
        _count = count;
        _glyphs = glyphs;
        _recs = recs;
        _chain = chain;
        (_width, _height, _format) = (width, height, format);
    }

    /// <summary>The glyphs of <paramref name="codepoints"/> from the file at <paramref name="path"/> at <paramref name="size"/> pixels.</summary>
    public static FontRaster Rasterise(string path, int size, int[] codepoints)
    {
        var file = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, wanted, codepoints.Length, FontType.Default);
        if (glyphs == null) throw new InvalidDataException($"{path} holds no font raylib can read");
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);
        // As raylib's loader leaves them: each glyph's picture cut from the atlas.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = Raylib.ImageFromImage(atlas, recs[i]);
        }
        var channels = atlas.Format switch
        {
            PixelFormat.UncompressedGrayscale => 1,
            PixelFormat.UncompressedGrayAlpha => 2,
            PixelFormat.UncompressedR8G8B8A8 => 4,
            _ => throw new InvalidDataException($"raylib laid out the glyphs of {path} as {atlas.Format}"),
        };
        var chain = MipChain.Build(new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * channels), atlas.Width, atlas.Height, channels);
        var raster = new FontRaster(size, codepoints.Length, glyphs, recs, chain, atlas.Width, atlas.Height, atlas.Format);
        Raylib.UnloadImage(atlas);
        return raster;
    }

    /// <summary>The font on the GPU, mipmapped and filtered trilinearly; it owns the glyphs from here on (<c>UnloadFont</c> frees them). Once only, on the window's thread.</summary>
    public Font Upload()
    {
        Texture2D texture;
        fixed (byte* data = _chain)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = _width, Height = _height, Mipmaps = MipChain.Levels(_width, _height), Format = _format });
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        return new Font { BaseSize = _size, GlyphCount = _count, GlyphPadding = Padding, Texture = texture, Recs = _recs, Glyphs = _glyphs };
    }
}
