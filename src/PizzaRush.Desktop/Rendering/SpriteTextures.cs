using Raylib_cs;

namespace PizzaRush.Desktop.Rendering;

/// <summary>Soft round sprites made in code: the blob under a vehicle and the glow of a lamp.</summary>
public static unsafe class SpriteTextures
{
    /// <summary>White with alpha falling from the centre as (1 - r²)^<paramref name="power"/>.</summary>
    public static Texture2D Radial(int size, float power)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var dx = (x + 0.5f) / size * 2 - 1;
                var dy = (y + 0.5f) / size * 2 - 1;
                var fall = MathF.Max(0, 1 - (dx * dx + dy * dy));
                var i = (y * size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = (byte)(255 * MathF.Pow(fall, power));
            }
        Texture2D texture;
        fixed (byte* data = pixels)
            texture = Raylib.LoadTextureFromImage(new Image { Data = data, Width = size, Height = size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 });
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
