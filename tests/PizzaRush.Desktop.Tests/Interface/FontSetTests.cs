/*
 * Checks that FontSet.Rasterise reports a font problem in its result instead of throwing, first
 * for an empty folder and then for files that hold no font.
 */
using PizzaRush.Desktop.Interface;

namespace PizzaRush.Desktop.Tests.Interface;

public class FontSetTests
{
    [Fact]
    public void Missing_or_unreadable_font_files_fall_back_to_the_built_in_font_with_the_reason()
    {
        var folder = Directory.CreateTempSubdirectory("fonts").FullName;
        try
        {
            var missing = FontSet.Rasterise(folder);
            Assert.Null(missing.Regular);
            Assert.Equal($"Fonts not found in {folder}; using the built-in font", missing.Problem);

            // Both files now exist under the expected names, so the search succeeds and the
            // failure has to come from reading them.
            File.WriteAllBytes(Path.Combine(folder, "DejaVuSans.ttf"), new byte[256]);
            File.WriteAllBytes(Path.Combine(folder, "DejaVuSans-Bold.ttf"), new byte[256]);
            var broken = FontSet.Rasterise(folder);
            Assert.Null(broken.Regular);
            Assert.StartsWith($"Fonts in {folder} cannot be read (", broken.Problem);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
