/*
 * Computes a surface pattern texel by texel: Paint walks a square grid, asks Texel for three
 * numbers at the texel's centre, and ToByte turns them into red, green and blue. Texel picks its
 * formula by pattern and builds it from a few helpers: Frac repeats a motif, Hash gives a whole
 * unit such as a brick its own value, Noise adds soft grain, and Course lays out staggered rows.
 * There is no random state, so the same pattern gives the same bytes on each call.
 */
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// Paints the tileable pattern textures in code. Each texel carries three numbers, not a colour:
/// red shades the material's colour, green mixes in its accent colour, blue shades the accent.
/// Road patterns run along v (the renderer lays v along a road's length).
/// </summary>
public static class PatternPainter
{
    /// <summary>
    /// The texel-sized speckles in Snow and Asphalt also multiply by this, so they stay one texel
    /// wide if it changes.
    /// </summary>
    public const int Size = 128;

    /// <summary>Where a face that should stay plain samples the windows pattern (a patch of bare wall).</summary>
    public const float WallTexel = 0.03f;

    /// <summary>RGBA bytes, <see cref="Size"/> square (1x1 for a plain surface).</summary>
    public static byte[] Paint(SurfacePattern pattern)
    {
        if (pattern == SurfacePattern.Plain) return [255, 0, 255, 255];
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
            for (var x = 0; x < Size; x++)
            {
                // Half a texel in puts u between 0.0039 and 0.9961, never on 0 or 1, so a cast
                // such as (int)(u * 4) stays within 0 to 3.
                var (shade, mask, accentShade) = Texel(pattern, (x + 0.5f) / Size, (y + 0.5f) / Size);
                var i = (y * Size + x) * 4;
                pixels[i] = ToByte(shade);
                pixels[i + 1] = ToByte(mask);
                pixels[i + 2] = ToByte(accentShade);
                pixels[i + 3] = 255;
            }
        return pixels;
    }

    private static (float Shade, float Mask, float AccentShade) Texel(SurfacePattern pattern, float u, float v)
    {
        switch (pattern)
        {
            case SurfacePattern.Windows:
            {
                // Two by two windows a tile, bare wall round the edges.
                var fx = Frac(u * 2);
                var fy = Frac(v * 2);
                var cell = Hash((int)(u * 2), (int)(v * 2), 7);
                var wall = 0.92f + 0.08f * Noise(u, v, 16, 1);
                if (fx > 0.2f && fx < 0.8f && fy > 0.14f && fy < 0.72f)
                {
                    var frame = fx < 0.25f || fx > 0.75f || fy < 0.19f || fy > 0.67f || MathF.Abs(fx - 0.5f) < 0.02f;
                    if (frame) return (0.55f, 0, 1);
                    // The accent shade can pass 1: a cell of 1 at fy 0.2 gives 0.55 + 0.45 + 0.12
                    // = 1.12, which ToByte clamps to 255.
                    return (wall, 1, 0.55f + 0.45f * cell + 0.15f * (1 - fy));
                }
                if (fy >= 0.72f && fy < 0.78f && fx > 0.17f && fx < 0.83f) return (0.7f, 0, 1);
                return (wall, 0, 1);
            }
            case SurfacePattern.RoadMarkings:
            {
                var asphalt = Asphalt(u, v);
                // Two dashes a tile, since Frac(v * 2) runs through twice: paint for 55% of each
                // half, then a gap.
                var centre = MathF.Abs(u - 0.5f) < 0.018f && Frac(v * 2) < 0.55f;
                var edge = (u > 0.045f && u < 0.07f) || (u > 0.93f && u < 0.955f);
                return (asphalt, centre || edge ? 0.95f : 0, 0.9f + 0.1f * Noise(u, v, 32, 3));
            }
            case SurfacePattern.Crossing:
            {
                var stripe = Frac(v * 4) < 0.5f && u > 0.08f && u < 0.92f;
                return (Asphalt(u, v), stripe ? 0.95f : 0, 0.9f + 0.1f * Noise(u, v, 32, 3));
            }
            case SurfacePattern.Asphalt:
                return (Asphalt(u, v), 0, 1);
            case SurfacePattern.Pavement:
            {
                var fx = Frac(u * 4);
                var fy = Frac(v * 4);
                // Tested on the low sides alone; the next slab's low side, or the tile's repeat,
                // closes the other two.
                var grout = fx < 0.04f || fy < 0.04f;
                var tile = 0.88f + 0.1f * Hash((int)(u * 4), (int)(v * 4), 11) + 0.04f * Noise(u, v, 32, 5);
                return (grout ? 0.68f : tile, 0, 1);
            }
            case SurfacePattern.Grass:
            {
                // The weights add up to 1, so n stays within 0 to 1 and the shade within 0.76 to
                // 1.
                var n = 0.55f * Noise(u, v, 8, 2) + 0.3f * Noise(u, v, 32, 4) + 0.15f * Noise(u, v, 64, 6);
                return (0.76f + 0.24f * n, 0, 1);
            }
            case SurfacePattern.Snow:
            {
                var n = 0.6f * Noise(u, v, 8, 8) + 0.4f * Noise(u, v, 32, 9);
                var sparkle = Hash((int)(u * Size), (int)(v * Size), 13) > 0.985f;
                return (0.9f + 0.1f * n, sparkle ? 0.8f : 0, 1);
            }
            case SurfacePattern.Brick:
            {
                var (column, row, fx, fy) = Course(u, v, rows: 8, columns: 4);
                var mortar = fy < 0.12f || fx < 0.05f;
                var brick = 0.78f + 0.2f * Hash(column, row, 17) + 0.06f * Noise(u, v, 32, 10);
                return (Math.Min(brick, 1f), mortar ? 1 : 0, 0.9f + 0.1f * Noise(u, v, 32, 12));
            }
            case SurfacePattern.Roof:
            {
                var (column, row, fx, fy) = Course(u, v, rows: 8, columns: 6);
                // Darkens along the course to 0.3 below its start, then jumps back to light in the
                // next row, which reads as overlapping tiles.
                var shade = 0.98f - 0.3f * fy - (fx < 0.04f ? 0.15f : 0) + 0.05f * (Hash(column, row, 19) - 0.5f);
                return (shade, 0, 1);
            }
            case SurfacePattern.Wood:
            {
                var plank = (int)(u * 4);
                var fx = Frac(u * 4);
                var gap = fx < 0.035f;
                var grain = 0.82f + 0.1f * MathF.Sin(v * 38f + Noise(u, v, 8, 14) * 7f + plank * 1.7f) + 0.06f * Hash(plank, 0, 21);
                return (gap ? 0.5f : grain, 0, 1);
            }
            case SurfacePattern.Checker:
            {
                var odd = (((int)(u * 2)) + ((int)(v * 2))) % 2 == 1;
                return (1, odd ? 1 : 0, 1);
            }
            default:
                return (1, 0, 1);
        }
    }

    /// <summary>
    /// Bricks and roof tiles are both laid in courses, every other course shifted half a unit:
    /// which unit the texel is in, and where within it (0 to 1 each way).
    /// </summary>
    private static (int Column, int Row, float Fx, float Fy) Course(float u, float v, int rows, int columns)
    {
        // With 8 rows and 4 columns, u = 0.2 and v = 0.15 give row 1 and shifted 0.8 + 0.5 = 1.3,
        // so column 1, Fx 0.3 and Fy 0.2.
        var row = (int)(v * rows);
        var shifted = u * columns + (row % 2 == 0 ? 0 : 0.5f);
        return ((int)shifted, row, Frac(shifted), Frac(v * rows));
    }

    private static float Asphalt(float u, float v) =>
        0.8f + 0.12f * Noise(u, v, 16, 20) + 0.08f * Noise(u, v, 64, 22) - (Hash((int)(u * Size), (int)(v * Size), 23) > 0.97f ? 0.08f : 0);

    /// <summary>Value noise that wraps at the texture's edge: <paramref name="cells"/> lattice cells across.</summary>
    private static float Noise(float u, float v, int cells, int seed)
    {
        var x = u * cells;
        var y = v * cells;
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var tx = Smooth(x - x0);
        var ty = Smooth(y - y0);
        // Lattice corners wrap so the right edge blends into the left: with 8 cells, u = 0.99 lies
        // in cell 7 and its far corner, 8, becomes 0. Adding cells before the second remainder
        // keeps a negative index in range.
        float At(int ix, int iy) => Hash(((ix % cells) + cells) % cells, ((iy % cells) + cells) % cells, seed);
        var a = At(x0, y0) + (At(x0 + 1, y0) - At(x0, y0)) * tx;
        var b = At(x0, y0 + 1) + (At(x0 + 1, y0 + 1) - At(x0, y0 + 1)) * tx;
        return a + (b - a) * ty;
    }

    private static float Hash(int x, int y, int seed)
    {
        unchecked
        {
            // These products overflow int even for small inputs (x = 6 is enough), and unchecked
            // lets them wrap instead of throwing in a checked build.
            var h = (uint)(x * 374761393 + y * 668265263 + seed * 982451653);
            h = (h ^ (h >> 13)) * 1274126177u;
            h ^= h >> 16;
            // Keeps 24 bits, which a float holds exactly, and scales them to 0 to 1, both ends
            // included.
            return (h & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }

    private static float Smooth(float t) => t * t * (3 - 2 * t);
    private static float Frac(float x) => x - MathF.Floor(x);
    private static byte ToByte(float f) => (byte)Math.Clamp(MathF.Round(f * 255f), 0, 255);
}
