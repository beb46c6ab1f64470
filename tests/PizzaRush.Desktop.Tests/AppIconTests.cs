/*
 * Checks the painted icon by sampling its pixels at each theme size, and the exported theme by
 * loading back the files it wrote. Both tests take their sizes from AppIcon.ThemeSizes, so a size
 * added there is covered here too. Raylib images hold native memory that the garbage collector
 * does not free, hence the explicit unloads.
 */
using Raylib_cs;

namespace PizzaRush.Desktop.Tests;

/// <summary>The icon is painted with raylib's CPU image calls, which need no window.</summary>
public class AppIconTests
{
    public static TheoryData<int> Sizes() => [.. AppIcon.ThemeSizes];

    [Theory]
    [MemberData(nameof(Sizes))]
    public void Each_size_is_a_tile_with_clear_corners_and_the_slice_on_it(int size)
    {
        var image = AppIcon.Paint(size);
        try
        {
            Assert.Equal((size, size), (image.Width, image.Height));
            Assert.Equal(0, Raylib.GetImageColor(image, 0, 0).A);
            Assert.Equal(0, Raylib.GetImageColor(image, size - 1, size - 1).A);
            Assert.Equal(255, Raylib.GetImageColor(image, size / 2, size / 2).A);
            var cheese = 0;
            for (var y = 0; y < size; y++)
            for (var x = 0; x < size; x++)
            {
                var c = Raylib.GetImageColor(image, x, y);
                // Counts opaque yellow to orange pixels only. A tile 48 pixels wide would need
                // between 192 and 1152 of them.
                if (c is { A: 255, R: > 220, G: > 160, B: < 120 }) cheese++;
            }
            // The slice covers a good share of the tile at every size, the smallest too.
            Assert.InRange(cheese, size * size / 12, size * size / 2);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [Fact]
    public void The_theme_export_writes_every_size_where_the_desktop_looks_for_it()
    {
        // The folder is only named here, so the export has to create it.
        var theme = Path.Combine(Path.GetTempPath(), "pizzarush-icons-" + Guid.NewGuid().ToString("N"));
        try
        {
            var written = AppIcon.ExportTheme(theme);
            Assert.Equal(AppIcon.ThemeSizes.Length, written.Count);
            foreach (var size in AppIcon.ThemeSizes)
            {
                var path = Path.Combine(theme, $"{size}x{size}", "apps", "pizzarush.png");
                var image = Raylib.LoadImage(path);
                // LoadImage gives an empty image for a missing file instead of throwing, so this
                // check catches that as well.
                Assert.Equal((size, size), (image.Width, image.Height));
                Raylib.UnloadImage(image);
            }
        }
        finally
        {
            Directory.Delete(theme, recursive: true);
        }
    }
}
