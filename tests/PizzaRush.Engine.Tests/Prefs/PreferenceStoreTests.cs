/*
 * Checks that preferences reach disk, come back in a new game, and survive bad files and failed
 * saves. The usual pattern is to set values through one SceneHarness, save or quit, and then build
 * a second harness on the same path, whose store reads the file as it starts. Damaged files are
 * written by hand before the harness is made, because the reading, the moving aside and the
 * logging have all happened by the time the constructor returns. Each harness has its own log.
 */
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Prefs;

public class PreferenceStoreTests
{
    [Fact]
    public void Values_survive_a_save_and_a_fresh_start()
    {
        string path;
        using (var h = new SceneHarness(prefsFile: true))
        {
            path = h.PrefsPath!;
            var prefs = h.Game.Prefs;
            prefs.SetInt("unlockedLevels", 4);
            prefs.SetFloat("volume", 0.3f);
            prefs.SetString("name", "Dough \"Boy\" ünïcode");
            prefs.SetInt("gone", 1);
            // Set and then deleted before the save, so the key must not show up in the file.
            prefs.DeleteKey("gone");
            prefs.SetFloat("broken", float.NaN);
            // There is no call to Save in this test: quitting writes the file.
            h.Game.Quit();
            Assert.Contains("Preference broken is not a finite number (NaN); not saved", h.Log);

            var reopened = new SceneHarness(prefsPath: path).Game.Prefs;
            Assert.Equal(4, reopened.GetInt("unlockedLevels"));
            Assert.Equal(0.3f, reopened.GetFloat("volume"));
            Assert.Equal("Dough \"Boy\" ünïcode", reopened.GetString("name"));
            Assert.False(reopened.HasKey("gone"));
            Assert.False(reopened.HasKey("broken"));
            // A value is read only as the kind it was stored as.
            Assert.Equal(-1, reopened.GetInt("volume", -1));
            // The default is returned for an unknown key, just as it is above for a key of another
            // kind.
            Assert.Equal(7, reopened.GetInt("missing", 7));
        }
    }

    [Fact]
    public void A_leftover_temporary_file_or_a_failed_save_keeps_what_was_saved_before()
    {
        using var h = new SceneHarness(prefsFile: true);
        var path = h.PrefsPath!;
        var folder = Path.GetDirectoryName(path)!;
        h.Game.Prefs.SetInt("unlockedLevels", 2);
        h.Game.Prefs.Save();

        // A crash mid-save leaves a half-written temporary file beside the real one.
        File.WriteAllText(Path.Combine(folder, ".prefs.json.999999.tmp"), "{\"int\": {\"unlock");
        // The new store reads the real file and pays no heed to the broken one next to it.
        Assert.Equal(2, new SceneHarness(prefsPath: path).Game.Prefs.GetInt("unlockedLevels"));

        // A save that cannot write its temporary file fails without touching the saved one.
        Directory.CreateDirectory(Path.Combine(folder, $".prefs.json.{Environment.ProcessId}.tmp"));
        // A directory now occupies the temporary name, which contains the process id, so the save
        // cannot create its file there. The 3 differs from the saved 2, to show which of them is
        // on disk.
        h.Game.Prefs.SetInt("unlockedLevels", 3);
        h.Game.Prefs.Save();
        Assert.Contains(h.Log, l => l.StartsWith("Preferences could not be saved to "));
        Assert.Equal(2, new SceneHarness(prefsPath: path).Game.Prefs.GetInt("unlockedLevels"));
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("{\"int\": {\"unlockedLevels\": \"three\"}}")]
    [InlineData("{\"int\": {\"unlockedLevels\": 2.5}}")]
    [InlineData("{\"int\": {\"unlockedLevels\": 99999999999}}")]
    [InlineData("{\"int\": 3}")]
    [InlineData("{\"bool\": {\"privacy\": true}}")]
    [InlineData("{\"int\": {\"a\": 1, \"a\": 2}}")]
    [InlineData("{\"float\": {\"volume\": null}}")]
    public void A_corrupt_file_is_set_aside_logged_once_and_the_store_starts_empty(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, content);

        using var h = new SceneHarness(prefsPath: path);
        // One bad entry discards the whole file. Among the cases are a fraction for an int,
        // 99999999999, which is beyond the int limit of 2147483647, a section of an unknown kind
        // and a key given twice.
        Assert.Empty(h.Game.Prefs.Keys);
        Assert.False(File.Exists(path));
        // The content is kept unchanged under the new name, so it can still be repaired by hand.
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        var line = Assert.Single(h.Log);
        Assert.StartsWith($"Preferences in {path} could not be read (", line);
        Assert.EndsWith($"moved to {path}.corrupt, starting with empty preferences", line);

        // With the damaged file out of the way, the same path can be saved to and read again.
        h.Game.Prefs.SetInt("unlockedLevels", 1);
        h.Game.Quit();
        Assert.Equal(1, new SceneHarness(prefsPath: path).Game.Prefs.GetInt("unlockedLevels"));
    }

    [Fact]
    public void A_hand_edited_file_with_comments_trailing_commas_and_3_point_0_is_read()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, """
            {
              // unlocked by hand
              "int": { "unlockedLevels": 3.0, "privacy": 1, },
              "float": { "fuel": 150, },
            }
            """);

        using var h = new SceneHarness(prefsPath: path);
        // 3.0 counts as an int because it has no fraction, unlike the 2.5 refused above, and a
        // whole number such as 150 is fine as a float.
        Assert.Equal((3, 1, 150f), (h.Game.Prefs.GetInt("unlockedLevels"), h.Game.Prefs.GetInt("privacy"), h.Game.Prefs.GetFloat("fuel")));
        Assert.Empty(h.Log);
    }

    [Fact]
    public void A_second_corrupt_file_never_replaces_the_first_one_set_aside()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "{\"int\": {\"unlockedLevels\": 7");
        // This start moves the first damaged file to ".corrupt", which makes that name taken for
        // the second one.
        new SceneHarness(prefsPath: path).Game.Quit();
        File.WriteAllText(path, "garbage");
        using var h = new SceneHarness(prefsPath: path);

        Assert.Equal("{\"int\": {\"unlockedLevels\": 7", File.ReadAllText(path + ".corrupt"));
        // The next free name gets a number before the suffix: ".2.corrupt".
        Assert.Equal("garbage", File.ReadAllText(path + ".2.corrupt"));
        Assert.EndsWith($"moved to {path}.2.corrupt, starting with empty preferences", Assert.Single(h.Log));
    }

    [Fact]
    public void A_quit_moment_that_throws_neither_skips_the_save_nor_the_other_quit_moments()
    {
        using var h = new SceneHarness(prefsFile: true);
        h.Register("Test", scene =>
        {
            scene.Create("Broken").AddComponent<ThrowsOnQuit>();
            scene.Create("Fine").AddComponent<SavesOnQuit>();
        }).Load("Test").Frames(1);

        // The exception still reaches the caller of Quit, but the checks below show that quitting
        // was carried through first.
        var e = Assert.Throws<InvalidOperationException>(h.Game.Quit);
        Assert.Equal("quit broke", e.Message);
        Assert.True(h.Game.HasQuit);
        // The 5 is set during the quit moments, so finding it on disk shows that the save comes
        // after them.
        Assert.Equal(5, new SceneHarness(prefsPath: h.PrefsPath).Game.Prefs.GetInt("unlockedLevels"));
    }

    private sealed class ThrowsOnQuit : Behaviour
    {
        public override void OnApplicationQuit() => throw new InvalidOperationException("quit broke");
    }

    private sealed class SavesOnQuit : Behaviour
    {
        /// <summary>
        /// Changes the value in memory and leaves the writing to the save that Quit makes.
        /// </summary>
        public override void OnApplicationQuit() => Prefs.SetInt("unlockedLevels", 5);
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_complaint()
    {
        // Asks for a preferences path without creating the file, as on a first start.
        using var h = new SceneHarness(prefsFile: true);
        Assert.Empty(h.Game.Prefs.Keys);
        // An absent file is not treated as a corrupt one, so no line is logged.
        Assert.Empty(h.Log);
    }
}
