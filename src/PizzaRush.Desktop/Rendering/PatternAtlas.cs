using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// Every surface pattern in one mipmapped texture, so merged geometry of many looks draws in one
/// call: a 4x4 grid of cells, each a 128-pixel tile ringed by 16 pixels of its own wrapped edge
/// so filtering at the tile's border stays inside the pattern. The shader wraps coordinates into
/// a cell itself (<see cref="LightingShader"/>).
/// </summary>
public sealed unsafe class PatternAtlas : IDisposable
{
    public const int Columns = 4;
    public const int Tile = PatternPainter.Size;
    public const int Gutter = 16;
    public const int Cell = Tile + 2 * Gutter;
    public const int Width = Columns * Cell;

    /// <summary>
    /// The atlas painted once with all its levels, on whichever thread asks first: the window
    /// starts it on another thread before opening, which takes long enough to hide the painting.
    /// </summary>
    public static readonly Lazy<byte[]> Painted = new(() => MipChain.Build(Paint(), Width, Width, 4), LazyThreadSafetyMode.ExecutionAndPublication);

    public PatternAtlas()
    {
        var pixels = Painted.Value;
        fixed (byte* data = pixels)
            Texture = Raylib.LoadTextureFromImage(new Raylib_cs.Image { Data = data, Width = Width, Height = Width, Mipmaps = MipChain.Levels(Width, Width), Format = PixelFormat.UncompressedR8G8B8A8 });
        // Mipmapped but one level at a time: trilinear filtering costs a tenth of the frame on a software rasteriser.
        Raylib.SetTextureFilter(Texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(Texture, TextureWrap.Clamp);
    }

    public Texture2D Texture { get; }

    /// <summary>The atlas as RGBA bytes, <see cref="Width"/> square.</summary>
    public static byte[] Paint()
    {
        var atlas = new byte[Width * Width * 4];
        foreach (var pattern in Enum.GetValues<SurfacePattern>())
        {
            var tile = PatternPainter.Paint(pattern);
            var tileSize = pattern == SurfacePattern.Plain ? 1 : Tile;
            var cx = (int)pattern % Columns * Cell;
            var cy = (int)pattern / Columns * Cell;
            for (var y = 0; y < Cell; y++)
                for (var x = 0; x < Cell; x++)
                {
                    var tx = ((x - Gutter) % Tile + Tile) % Tile % tileSize;
                    var ty = ((y - Gutter) % Tile + Tile) % Tile % tileSize;
                    var from = (ty * tileSize + tx) * 4;
                    var to = ((cy + y) * Width + cx + x) * 4;
                    for (var k = 0; k < 4; k++) atlas[to + k] = tile[from + k];
                }
        }
        return atlas;
    }

    public void Dispose() => Raylib.UnloadTexture(Texture);
}
