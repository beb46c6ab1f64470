using System.Text;
using System.Text.RegularExpressions;

namespace PizzaRush.Engine.Tests.Prefs;

/// <summary>
/// Both files a player may edit by hand, as the game writes them, mutated at random: entries
/// written twice, dropped or given a value of the wrong type, and bytes cut off or thrown in.
/// Neither reader may throw, and every entry the mutation left alone must read back as it was.
/// </summary>
public sealed partial class HandEditFuzzTests
{
    private const int Rounds = 250;

    private static readonly string[] WrongValues =
        ["\"5\"", "2.5", "{\"a\": {\"b\": 1}}", "[1, [2]]", "null", "true", "1e400", "-99999999999", "\"NaN\"", "\"\"", "[[[[[[[[[[1]]]]]]]]]]"];

    [Fact]
    public void The_preference_reader_never_throws_and_keeps_every_entry_left_alone()
    {
        using var folder = new TempFolder();
        var path = folder.File("prefs.json");
        var written = new PreferenceStore(path, new GameLog());
        written.SetInt("unlockedLevels", 5);
        written.SetInt("unlockedLevelsWolf", 3);
        written.SetInt("privacy", 1);
        written.SetFloat("fuel", 150.25f);
        written.SetFloat("currency", -3e7f);
        written.SetString("name", "Dough \"Boy\" ü");
        written.Save();
        written.Release();
        var original = File.ReadAllText(path);
        var random = new Random(19);

        for (var round = 0; round < Rounds; round++)
        {
            foreach (var stale in Directory.GetFiles(folder.Path)) File.Delete(stale);
            var (text, touched, wholeFile) = Mutate(original, random);
            File.WriteAllText(path, text);

            var log = new GameLog();
            var store = new PreferenceStore(path, log);
            store.Release();

            var why = $"round {round}:\n{text}\n{string.Join('\n', log.Lines)}";
            // What the reader could not take is never lost: the file as it was lies beside the store.
            var aside = path + ".corrupt";
            if (log.Lines.Count > 0) Assert.True(File.Exists(aside) && File.ReadAllText(aside) == text, "nothing kept aside; " + why);
            if (wholeFile) continue;
            foreach (var key in written.Keys.Where(k => !touched.Contains(k)))
                Assert.True(written.Describe(key) == store.Describe(key), $"{key} is {store.Describe(key)}, was {written.Describe(key)}; {why}");
        }
    }

    [Fact]
    public void The_settings_reader_never_throws_and_keeps_every_setting_left_alone()
    {
        using var folder = new TempFolder();
        var path = folder.File(SettingsStore.FileName);
        var written = new SettingsStore(path, new GameLog());
        var s = written.Settings;
        (s.MusicVolume, s.MasterMute, s.WindowMode, s.GameSpeed, s.MapCorner, s.SpeedUnit, s.ArrowSize) =
            (30, true, WindowMode.Borderless, 70, MapCorner.BottomLeft, SpeedUnit.Mph, 125);
        s.Controls.SetKey(InputAction.Accelerate, 0, Key.I);
        s.Controls.DeadZone = 0.3f;
        written.Save();
        var original = File.ReadAllText(path);
        var random = new Random(19);

        for (var round = 0; round < Rounds; round++)
        {
            var (text, touched, wholeFile) = Mutate(original, random);
            File.WriteAllText(path, text);

            var read = new SettingsStore(path, new GameLog()).Settings;

            var why = $"round {round}:\n{text}";
            Assert.True(File.ReadAllText(path) == text, "reading the settings changed the file; " + why);
            if (wholeFile) continue;
            foreach (var field in SettingsFields.All.Where(f => f.Name != "bindings" && !touched.Contains(f.Name)))
                Assert.True(field.Write(s).ToJsonString() == field.Write(read).ToJsonString(), $"{field.Section}.{field.Name} is {field.Write(read).ToJsonString()}; {why}");
            foreach (var action in ActionMap.Actions.Where(a => !touched.Contains(a.ToString())))
                Assert.True(s.Controls[action].SameAs(read.Controls[action]), $"the binding of {action} changed; {why}");
        }
    }

    /// <summary>
    /// One mutation of a file written with one entry a line: the text, the names of the entries
    /// (and of the objects around them) it touched, and whether it may have spoilt the whole file.
    /// </summary>
    private static (string Text, HashSet<string> Touched, bool WholeFile) Mutate(string original, Random random)
    {
        var lines = original.Split('\n').ToList();
        var entries = Enumerable.Range(0, lines.Count).Where(i => Entry().IsMatch(lines[i])).ToList();
        var touched = new HashSet<string>();
        var kind = random.Next(6);
        if (kind >= 3)
        {
            // Bytes: a cut, odd bytes thrown in, or nesting past what any reader should follow.
            var bytes = Encoding.UTF8.GetBytes(original).ToList();
            var at = random.Next(bytes.Count);
            if (kind == 3) bytes.RemoveRange(at, bytes.Count - at);
            else if (kind == 4) bytes.InsertRange(at, OddBytes[random.Next(OddBytes.Length)]);
            else bytes.InsertRange(entries.Count == 0 ? 0 : Encoding.UTF8.GetByteCount(string.Join('\n', lines.Take(entries[random.Next(entries.Count)]))),
                Encoding.UTF8.GetBytes("\n\"deep\": " + new string('[', 200) + new string(']', 200) + ","));
            foreach (var i in Enumerable.Range(0, lines.Count)) touched.UnionWith(Names(lines, i));
            return (Encoding.UTF8.GetString(bytes.ToArray()), touched, true);
        }
        // From the bottom up, so a line put in leaves the others where they were.
        foreach (var i in entries.OrderBy(_ => random.Next()).Take(random.Next(1, 4)).OrderDescending().ToList())
        {
            var match = Entry().Match(lines[i]);
            var (indent, name, comma) = (match.Groups[1].Value, match.Groups[2].Value, match.Groups[4].Value);
            var wrong = $"{indent}\"{name}\": {WrongValues[random.Next(WrongValues.Length)]}{comma}";
            switch (kind)
            {
                case 0: // written twice, the good value last
                    lines.Insert(i, wrong.TrimEnd(',') + ",");
                    break;
                case 1: // dropped
                    touched.UnionWith(Names(lines, i));
                    lines[i] = "";
                    break;
                default: // the wrong type
                    touched.UnionWith(Names(lines, i));
                    lines[i] = wrong;
                    break;
            }
        }
        return (string.Join('\n', lines), touched, false);
    }

    private static readonly byte[][] OddBytes = [[0], [0xFF], [0xC3], [0xEF, 0xBB, 0xBF], [(byte)'{'], [(byte)'"'], [(byte)','], [(byte)'N', (byte)'a', (byte)'N'], [0x1B, (byte)'[']];

    /// <summary>The entry's name and the names of the objects it stands in (its action, its section).</summary>
    private static IEnumerable<string> Names(List<string> lines, int line)
    {
        var depth = Indent(lines[line]);
        if (Entry().Match(lines[line]) is { Success: true } m) yield return m.Groups[2].Value;
        for (var i = line - 1; i >= 0; i--)
        {
            if (Indent(lines[i]) >= depth || !Opening().IsMatch(lines[i])) continue;
            depth = Indent(lines[i]);
            yield return Opening().Match(lines[i]).Groups[1].Value;
        }
    }

    private static int Indent(string line) => line.Length - line.TrimStart(' ').Length;

    /// <summary>A line of one entry with a plain value: "name": value, (the comma when one follows).</summary>
    [GeneratedRegex("""^( *)"([^"]+)": ([^\[{].*?)(,?)\r?$""")]
    private static partial Regex Entry();

    /// <summary>A line that opens a named object or list.</summary>
    [GeneratedRegex("""^ *"([^"]+)": [\[{]\r?$""")]
    private static partial Regex Opening();
}
