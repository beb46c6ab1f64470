/*
 * Paints a pattern through PatternPainter when Get first asks for it, uploads it, and hands back
 * the stored texture from then on. Dispose frees what was loaded; both need raylib's window and
 * its graphics context to be open.
 */
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Rendering;

/// <summary>One mipmapped, repeating GPU texture per surface pattern, painted on first use.</summary>
public sealed class PatternTextures : IDisposable
{
    private readonly Texture2D?[] _textures = new Texture2D?[Enum.GetValues<SurfacePattern>().Length];

    public unsafe Texture2D Get(SurfacePattern pattern)
    {
        if (_textures[(int)pattern] is { } ready) return ready;
        var pixels = PatternPainter.Paint(pattern);
        var size = pattern == SurfacePattern.Plain ? 1 : PatternPainter.Size;
        Texture2D texture;
        // Pinned so the garbage collector can't move the bytes while raylib copies them to the
        // GPU.
        fixed (byte* data = pixels)
        {
            var image = new Raylib_cs.Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            texture = Raylib.LoadTextureFromImage(image);
        }
        if (size > 1)
        {
            Raylib.GenTextureMipmaps(ref texture);
            Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        }
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        _textures[(int)pattern] = texture;
        return texture;
    }

    public void Dispose()
    {
        foreach (var t in _textures)
            if (t is { } texture) Raylib.UnloadTexture(texture);
        // Stops a second Dispose from unloading the same textures again.
        Array.Clear(_textures);
    }
}
