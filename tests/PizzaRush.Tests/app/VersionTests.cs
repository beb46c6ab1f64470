/*
 * Runs Program.Main with --version under a redirected console and compares the whole output with
 * the version in the project file. Taking the expected value from the source tree means that a
 * version bump needs no change here.
 */
using System.Xml.Linq;

namespace PizzaRush.Tests.App;

public sealed class VersionTests
{
    [Fact]
    public void Version_prints_the_version_written_in_the_project_file_and_nothing_else()
    {
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var error = new StringWriter();
        Console.SetOut(output);
        Console.SetError(error);
        int code;
        try { code = Program.Main(["--version"]); }
        finally { Console.SetOut(oldOut); Console.SetError(oldError); }

        Assert.Equal(0, code);
        // Only line ends are trimmed, so any other text before or after the version fails the
        // comparison.
        Assert.Equal($"PizzaRush {ProjectFileVersion()}", output.ToString().TrimEnd('\n'));
        Assert.Equal("", error.ToString());
    }

    /// <summary>The Version property of the game's project file in the source tree the tests were built from.</summary>
    private static string ProjectFileVersion()
    {
        // Climbs from the test's output folder towards the root; Parent is null at the root, which
        // ends the loop and leads to the throw.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var project = Path.Combine(folder.FullName, "src", "PizzaRush", "PizzaRush.csproj");
            if (File.Exists(project))
                return XDocument.Load(project).Descendants("Version").Single().Value;
        }
        throw new InvalidOperationException("The game's project file is not above the test's folder.");
    }
}
