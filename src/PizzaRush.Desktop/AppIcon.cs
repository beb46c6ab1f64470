using System.Numerics;
using Raylib_cs;

namespace PizzaRush.Desktop;

/// <summary>
/// The game's own icon, a pizza slice rushing across a red tile, painted on the CPU with raylib's
/// image calls so it needs no window: the window shows it, and the packages ship it in the
/// desktop's icon theme. Raylib's image shapes have hard edges, so the icon is painted at four
/// times its size and scaled down, which smooths them.
/// </summary>
public static class AppIcon
{
    /// <summary>The sizes of the hicolor theme's apps folders that desktops look in.</summary>
    public static readonly int[] ThemeSizes = [16, 24, 32, 48, 64, 128, 256, 512];

    public const string Name = "pizzarush";

    private const int Oversample = 4;

    private static readonly Color Shade = new(130, 24, 18, 255);
    private static readonly Color Tile = new(214, 52, 38, 255);
    private static readonly Color Streak = new(255, 236, 200, 255);
    private static readonly Color Cheese = new(252, 200, 64, 255);
    private static readonly Color Crust = new(176, 106, 44, 255);
    private static readonly Color Pepperoni = new(168, 30, 24, 255);

    /// <summary>The icon as a size x size RGBA image; the caller unloads it.</summary>
    public static Image Paint(int size)
    {
        if (size is < 8 or > 1024) throw new ArgumentOutOfRangeException(nameof(size), size, "An icon is 8 to 1024 pixels wide.");
        var big = size * Oversample;
        var image = Raylib.GenImageColor(big, big, new Color(0, 0, 0, 0));
        // The design is laid out on a 64-unit square.
        var u = big / 64f;
        RoundedSquare(ref image, u, 2f, 4f, 60f, 58f, 12f, Shade);
        RoundedSquare(ref image, u, 2f, 2f, 60f, 56f, 12f, Tile);

        // Speed streaks trail behind the slice; they are the first thing to go when the icon is tiny.
        Streaks(ref image, u, size >= 24 ? [(7f, 20f, 18f), (4f, 31f, 18f), (8f, 42f, 14f)] : [(6f, 24f, 16f), (8f, 38f, 14f)]);
        Slice(ref image, u, size >= 24);

        Raylib.ImageResize(ref image, size, size);
        return image;
    }

    /// <summary>Writes the icon at every theme size as hicolor/NxN/apps/pizzarush.png under <paramref name="themeFolder"/>.</summary>
    public static IReadOnlyList<string> ExportTheme(string themeFolder)
    {
        var written = new List<string>();
        foreach (var size in ThemeSizes)
        {
            var folder = Path.Combine(themeFolder, $"{size}x{size}", "apps");
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, Name + ".png");
            var image = Paint(size);
            try
            {
                if (!Raylib.ExportImage(image, path)) throw new IOException($"The icon could not be written to {path}.");
            }
            finally
            {
                Raylib.UnloadImage(image);
            }
            written.Add(path);
        }
        return written;
    }

    /// <summary>
    /// A slice flying right: its tip ahead, its crust an arc round the tip behind it, the cheese a
    /// fan of triangles from the tip to that arc.
    /// </summary>
    private static void Slice(ref Image image, float u, bool detailed)
    {
        var tip = new Vector2(56f, 33f) * u;
        const float Radius = 37f;
        const int Segments = 10;
        var arc = new Vector2[Segments + 1];
        for (var k = 0; k <= Segments; k++)
        {
            // From 162 to 222 degrees (y down): the crust faces left and a little up.
            var angle = (162f + 60f * k / Segments) * MathF.PI / 180f;
            arc[k] = tip + new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * Radius * u;
        }
        // Raylib leaves a hairline along a triangle's edge: each triangle spans two segments, so
        // every inner edge lies inside a neighbour.
        for (var k = 0; k < Segments; k++) Triangle(ref image, tip, arc[k], arc[Math.Min(k + 2, Segments)], Cheese);
        var crust = (int)MathF.Round(7f * u);
        for (var k = 0; k <= Segments; k++)
        {
            Raylib.ImageDrawCircleV(ref image, arc[k], crust / 2, Crust);
            if (k < Segments) Raylib.ImageDrawLineEx(ref image, arc[k], arc[k + 1], crust, Crust);
        }
        if (detailed)
        {
            Raylib.ImageDrawCircleV(ref image, new Vector2(33f, 23f) * u, (int)MathF.Round(4.2f * u), Pepperoni);
            Raylib.ImageDrawCircleV(ref image, new Vector2(32f, 38f) * u, (int)MathF.Round(3.8f * u), Pepperoni);
            Raylib.ImageDrawCircleV(ref image, new Vector2(44f, 31f) * u, (int)MathF.Round(3f * u), Pepperoni);
        }
        else
        {
            Raylib.ImageDrawCircleV(ref image, new Vector2(35f, 31f) * u, (int)MathF.Round(5f * u), Pepperoni);
        }
    }

    private static void Streaks(ref Image image, float u, (float Left, float Y, float Length)[] streaks)
    {
        var thick = MathF.Max(3f * u, 1f);
        foreach (var (left, y, length) in streaks)
        {
            var from = new Vector2(left, y) * u;
            var to = new Vector2(left + length, y) * u;
            Raylib.ImageDrawLineEx(ref image, from, to, (int)MathF.Round(thick), Streak);
            Raylib.ImageDrawCircleV(ref image, from, (int)MathF.Round(thick / 2), Streak);
        }
    }

    private static void RoundedSquare(ref Image image, float u, float x, float y, float width, float height, float radius, Color color)
    {
        int P(float v) => (int)MathF.Round(v * u);
        Raylib.ImageDrawRectangle(ref image, P(x + radius), P(y), P(width - 2 * radius), P(height), color);
        Raylib.ImageDrawRectangle(ref image, P(x), P(y + radius), P(width), P(height - 2 * radius), color);
        foreach (var (cx, cy) in new[] { (x + radius, y + radius), (x + width - radius, y + radius), (x + radius, y + height - radius), (x + width - radius, y + height - radius) })
            Raylib.ImageDrawCircle(ref image, P(cx), P(cy), P(radius), color);
    }

    /// <summary>A filled triangle whichever way its corners run (raylib fills one winding only).</summary>
    private static void Triangle(ref Image image, Vector2 a, Vector2 b, Vector2 c, Color color)
    {
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.ImageDrawTriangle(ref image, a, b, c, color);
        else Raylib.ImageDrawTriangle(ref image, a, c, b, color);
    }
}
