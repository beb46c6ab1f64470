namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// A texture's smaller levels worked out on the processor, each after the other behind the full
/// picture as raylib uploads them, so no level is made by the GL driver: on a software renderer
/// <c>glGenerateMipmap</c> costs tens of milliseconds of the start, on the thread that opens the
/// window. Each level is filtered from the one above as Mesa's driver does, byte for byte: sampled
/// bilinearly at the centre of each new texel, in 8-bit fixed point, so where a side halves evenly
/// each pair along a row is averaged (rounded), then the two rows' results.
/// </summary>
public static class MipChain
{
    /// <summary>How many levels a full chain has: down to one texel, a side halving each level (odd sides rounded down).</summary>
    public static int Levels(int width, int height) => 1 + (int)Math.Floor(Math.Log2(Math.Max(width, height)));

    /// <summary>The size of a level, as GL counts it.</summary>
    public static (int Width, int Height) Size(int width, int height, int level) => (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>
    /// <paramref name="top"/> (<paramref name="channels"/> bytes a texel, rows top to bottom) followed
    /// by all its smaller levels.
    /// </summary>
    public static byte[] Build(ReadOnlySpan<byte> top, int width, int height, int channels)
    {
        if (top.Length != width * height * channels)
            throw new ArgumentException($"A {width}x{height} picture of {channels} channels holds {width * height * channels} bytes, not {top.Length}.", nameof(top));
        var levels = Levels(width, height);
        var total = 0;
        for (var level = 0; level < levels; level++)
        {
            var (w, h) = Size(width, height, level);
            total += w * h * channels;
        }
        var chain = new byte[total];
        top.CopyTo(chain);
        var from = 0;
        var to = top.Length;
        for (var level = 1; level < levels; level++)
        {
            var (sw, sh) = Size(width, height, level - 1);
            var (dw, dh) = Size(width, height, level);
            Shrink(chain.AsSpan(from, sw * sh * channels), sw, sh, chain.AsSpan(to, dw * dh * channels), dw, dh, channels);
            from = to;
            to += dw * dh * channels;
        }
        return chain;
    }

    private static void Shrink(ReadOnlySpan<byte> source, int sw, int sh, Span<byte> target, int dw, int dh, int channels)
    {
        var scaleX = (float)sw / dw;
        var scaleY = (float)sh / dh;
        for (var y = 0; y < dh; y++)
        {
            var (y0, y1, wy) = Taps((y + 0.5f) * scaleY - 0.5f, sh);
            for (var x = 0; x < dw; x++)
            {
                var (x0, x1, wx) = Taps((x + 0.5f) * scaleX - 0.5f, sw);
                for (var c = 0; c < channels; c++)
                {
                    var top = Lerp(source[(y0 * sw + x0) * channels + c], source[(y0 * sw + x1) * channels + c], wx);
                    var bottom = Lerp(source[(y1 * sw + x0) * channels + c], source[(y1 * sw + x1) * channels + c], wx);
                    target[(y * dw + x) * channels + c] = (byte)Lerp(top, bottom, wy);
                }
            }
        }
    }

    /// <summary>The two texels either side of a sampling point, clamped at the edge, and the weight of the second in 256ths.</summary>
    private static (int Low, int High, int Weight) Taps(float at, int size)
    {
        var low = (int)MathF.Floor(at);
        var weight = (int)((at - low) * 256);
        return (Math.Clamp(low, 0, size - 1), Math.Clamp(low + 1, 0, size - 1), weight);
    }

    /// <summary>Mixed in 8-bit fixed point, rounded, as the software rasteriser filters: rows first, then between them.</summary>
    private static int Lerp(int a, int b, int weight) => a + (((b - a) * weight + 128) >> 8);
}
