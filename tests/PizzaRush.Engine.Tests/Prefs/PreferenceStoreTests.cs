/*
 * Checks what the preference store makes of its file: values written and read back, saves that
 * fail, and files damaged or edited by hand. Most tests start a second SceneHarness on the same
 * path, because a new store can know only what reached the disk. Faulty files are written before
 * the harness is created, since the store reads and logs while starting. A file that is no JSON
 * object is moved aside and the store starts empty; one with a single bad entry is copied aside
 * and loses that entry alone.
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
            // Set and deleted before any save, so the key must leave no trace in the file.
            prefs.DeleteKey("gone");
            // JSON has no number for NaN. The value is refused when the store saves, which is why
            // the log is checked after the quit.
            prefs.SetFloat("broken", float.NaN);
            // Quitting is the only save in this test; nothing calls Save itself.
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
        // Only prefs.json counts: the cut-off JSON under another process's temporary name is
        // neither read nor taken for a corrupt store.
        Assert.Equal(2, new SceneHarness(prefsPath: path).Game.Prefs.GetInt("unlockedLevels"));

        // A save that cannot write its temporary file fails without touching the saved one.
        Directory.CreateDirectory(Path.Combine(folder, $".prefs.json.{Environment.ProcessId}.tmp"));
        // A directory now holds the temporary name built from this process's id, so the next save
        // cannot create its file there.
        h.Game.Prefs.SetInt("unlockedLevels", 3);
        // The failure has to end up in the log; an exception here would fail the test.
        h.Game.Prefs.Save();
        Assert.Contains(h.Log, l => l.StartsWith("Preferences could not be saved to "));
        // The 3 exists only in the memory of the first store, and the disk still gives 2.
        Assert.Equal(2, new SceneHarness(prefsPath: path).Game.Prefs.GetInt("unlockedLevels"));
    }

    /// <summary>
    /// The list and the quoted text are valid JSON but not objects, so they count as corrupt too.
    /// The last case lacks only its closing brace, yet its readable entry is not salvaged: the
    /// store must come up without keys.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("")]
    [InlineData("[1, 2]")]
    [InlineData("\"just a text\"")]
    [InlineData("{\"int\": {\"unlockedLevels\": 2}")]
    public void A_corrupt_file_is_set_aside_logged_once_and_the_store_starts_empty(string content)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, content);

        using var h = new SceneHarness(prefsPath: path);
        Assert.Empty(h.Game.Prefs.Keys);
        // The file is moved here, not copied, so the path is free until the next save.
        Assert.False(File.Exists(path));
        Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
        var line = Assert.Single(h.Log);
        Assert.StartsWith($"Preferences in {path} could not be read (", line);
        Assert.EndsWith($"moved to {path}.corrupt, starting with empty preferences", line);

        // A store that started empty is still tied to the same path, and quitting writes a
        // readable file there again.
        h.Game.Prefs.SetInt("unlockedLevels", 1);
        h.Game.Quit();
        Assert.Equal(1, new SceneHarness(prefsPath: path).Game.Prefs.GetInt("unlockedLevels"));
    }

    // Each file holds privacy 1, fuel 150.5 and name "Dough" besides the one fault.
    [Theory]
    [InlineData("""{"int": {"privacy": 1, "unlockedLevels": "5"}, "float": {"fuel": 150.5}, "string": {"name": "Dough"}}""", "int.unlockedLevels holds \"5\", not a whole number")]
    [InlineData("""{"int": {"unlockedLevels": 2.5, "privacy": 1}, "float": {"fuel": 150.5}, "string": {"name": "Dough"}}""", "int.unlockedLevels holds 2.5, not a whole number")]
    [InlineData("""{"int": {"privacy": 1, "unlockedLevels": 99999999999}, "float": {"fuel": 150.5}, "string": {"name": "Dough"}}""", "int.unlockedLevels holds 99999999999")]
    [InlineData("""{"int": {"privacy": 1, "unlockedLevels": {"by": "hand"}}, "float": {"fuel": 150.5}, "string": {"name": "Dough"}}""", "int.unlockedLevels holds {\"by\":\"hand\"}")]
    [InlineData("""{"int": {"privacy": 1, "unlockedLevels": null}, "float": {"fuel": 150.5}, "string": {"name": "Dough"}}""", "int.unlockedLevels holds null")]
    [InlineData("""{"int": {"privacy": 1}, "float": {"fuel": 150.5, "currency": "NaN"}, "string": {"name": "Dough"}}""", "float.currency holds \"NaN\", not a finite number")]
    [InlineData("""{"int": {"privacy": 1}, "float": {"currency": 1e400, "fuel": 150.5}, "string": {"name": "Dough"}}""", "float.currency holds 1e400, not a finite number")]
    [InlineData("""{"int": {"privacy": 1}, "float": {"fuel": 150.5}, "string": {"name": "Dough", "city": 7}}""", "string.city holds 7, not a text")]
    [InlineData("""{"int": {"privacy": 1}, "float": {"fuel": 150.5}, "string": {"name": "Dough"}, "bool": {"heli": true}}""", "the section \"bool\" is not int, float or string")]
    [InlineData("""{"unlocked": 3, "int": {"privacy": 1}, "float": {"fuel": 150.5}, "string": {"name": "Dough"}}""", "the section \"unlocked\" is not int, float or string")]
    [InlineData("""{"int": {"privacy": 0, "privacy": 1}, "float": {"fuel": 150.5}, "string": {"name": "Dough"}}""", "int.privacy written twice; the last value is used")]
    [InlineData("""{"int": {"privacy": 1}, "float": {"fuel": 3}, "string": {"name": "Dough"}, "float": {"fuel": 150.5}}""", "float, float.fuel written twice")]
    public void A_value_of_the_wrong_type_costs_that_value_alone_and_the_file_as_it_was_is_kept_beside(string content, string logged)
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, content);

        using (var h = new SceneHarness(prefsPath: path))
        {
            var prefs = h.Game.Prefs;
            // With a duplicate the later value wins: privacy 0 then 1 gives 1, and a second float
            // section turns fuel 3 into 150.5.
            Assert.Equal((1, 150.5f, "Dough"), (prefs.GetInt("privacy"), prefs.GetFloat("fuel"), prefs.GetString("name")));
            // Exactly two lines in this order: the fault, then where the copy lies. The fault is
            // matched by its start because some cases give only the first part of the message.
            Assert.Collection(h.Log,
                fault => Assert.StartsWith($"Preferences in {path}: {logged}", fault),
                copy => Assert.Equal($"Preferences in {path}: the file as it was is kept as {path}.corrupt", copy));
            Assert.Equal(content, File.ReadAllText(path + ".corrupt"));
            // This save replaces the faulty file with the values that were accepted, which the
            // second start below depends on.
            h.Game.Quit();
        }
        // The store saved without the fault reads clean; the copy aside is made once.
        using var again = new SceneHarness(prefsPath: path);
        Assert.Empty(again.Log);
        Assert.Equal(1, again.Game.Prefs.GetInt("privacy"));
        // A clean read makes no copy, so the next free name stays unused.
        Assert.False(File.Exists(path + ".2.corrupt"));
    }

    [Fact]
    public void A_faulty_file_read_twice_before_any_save_is_copied_aside_only_once()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, """{"int": {"privacy": 1, "unlockedLevels": "5"}}""");
        // Takes the first name with different content, so the copy of the new fault has to go to
        // .2.corrupt.
        File.WriteAllText(path + ".corrupt", "an older fault");

        // Release lets go of the store without saving, which leaves the faulty file in place for
        // the next start to read again.
        new SceneHarness(prefsPath: path).Game.Prefs.Release(); // killed before it saved
        using var h = new SceneHarness(prefsPath: path);

        Assert.Equal("an older fault", File.ReadAllText(path + ".corrupt"));
        Assert.Equal("""{"int": {"privacy": 1, "unlockedLevels": "5"}}""", File.ReadAllText(path + ".2.corrupt"));
        // The second start meets the same text already kept as .2.corrupt and must not add another
        // copy, though its log still names that one.
        Assert.False(File.Exists(path + ".3.corrupt"));
        Assert.Contains($"Preferences in {path}: the file as it was is kept as {path}.2.corrupt", h.Log);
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
        // An int may be written 3.0 because its value is whole, while 2.5 is refused in the cases
        // above; a float may be written without a fraction.
        Assert.Equal((3, 1, 150f), (h.Game.Prefs.GetInt("unlockedLevels"), h.Game.Prefs.GetInt("privacy"), h.Game.Prefs.GetFloat("fuel")));
        Assert.Empty(h.Log);
    }

    [Fact]
    public void A_second_corrupt_file_never_replaces_the_first_one_set_aside()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        File.WriteAllText(path, "{\"int\": {\"unlockedLevels\": 7");
        // This start moves the truncated file to .corrupt. Whatever the quit leaves at the path is
        // overwritten by the next line.
        new SceneHarness(prefsPath: path).Game.Quit();
        File.WriteAllText(path, "garbage");
        using var h = new SceneHarness(prefsPath: path);

        Assert.Equal("{\"int\": {\"unlockedLevels\": 7", File.ReadAllText(path + ".corrupt"));
        Assert.Equal("garbage", File.ReadAllText(path + ".2.corrupt"));
        // The log belongs to the second harness alone, so the first corrupt file adds no line to
        // it.
        Assert.EndsWith($"moved to {path}.2.corrupt, starting with empty preferences", Assert.Single(h.Log));
    }

    [Fact]
    public void A_quit_moment_that_throws_neither_skips_the_save_nor_the_other_quit_moments()
    {
        using var h = new SceneHarness(prefsFile: true);
        h.Register("Test", scene =>
        {
            // The throwing object is created ahead of the saving one, so that its exception has a
            // chance to cut the other off.
            scene.Create("Broken").AddComponent<ThrowsOnQuit>();
            scene.Create("Fine").AddComponent<SavesOnQuit>();
        }).Load("Test").Frames(1);

        // The exception still reaches the caller of Quit, but only after the remaining quit work
        // is done, as the checks below show.
        var e = Assert.Throws<InvalidOperationException>(h.Game.Quit);
        Assert.Equal("quit broke", e.Message);
        Assert.True(h.Game.HasQuit);
        // The 5 is set only inside the other object's quit moment. Finding it on disk proves both
        // that the moment ran and that the save came after it.
        Assert.Equal(5, new SceneHarness(prefsPath: h.PrefsPath).Game.Prefs.GetInt("unlockedLevels"));
    }

    private sealed class ThrowsOnQuit : Behaviour
    {
        public override void OnApplicationQuit() => throw new InvalidOperationException("quit broke");
    }

    private sealed class SavesOnQuit : Behaviour
    {
        /// <summary>
        /// Only sets the value; writing it is left to the save that Quit makes.
        /// </summary>
        public override void OnApplicationQuit() => Prefs.SetInt("unlockedLevels", 5);
    }

    [Fact]
    public void A_missing_file_is_an_empty_store_without_complaint()
    {
        // The harness has a path but nothing has been saved to it yet. Absence is a normal first
        // start, unlike an empty file, which counts as corrupt.
        using var h = new SceneHarness(prefsFile: true);
        Assert.Empty(h.Game.Prefs.Keys);
        Assert.Empty(h.Log);
    }
}
