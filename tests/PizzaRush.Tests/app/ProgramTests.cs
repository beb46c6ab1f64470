/*
 * Runs the program inside the test process and judges it by its exit code, its two output streams
 * and the files it leaves. Most tests go through Run, which puts a script in the test's own
 * folder, redirects the console and calls Program.Run with the demo scene added. A run that
 * succeeds gives 0, a script whose expectation fails gives 1, and input refused before the game
 * starts gives 2. GameConstants and the console are shared by the whole process, so both are put
 * back after use.
 */
using PizzaRush.Engine;

namespace PizzaRush.Tests.App;

/// <summary>The program end to end on a small demo scene, with its output captured.</summary>
public sealed class ProgramTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so the random name gives every case a folder,
    /// store and log of its own.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "pizzarush-program-" + Guid.NewGuid().ToString("N"));

    public ProgramTests()
    {
        Directory.CreateDirectory(_folder);
        // Clears any level, vehicle or mission that an earlier test in this process left in the
        // static fields.
        GameConstants.ResetToProcessStart();
    }

    public void Dispose()
    {
        GameConstants.ResetToProcessStart();
        Directory.Delete(_folder, recursive: true);
    }

    private (int Code, string Out, string Error) Run(string? script, params string[] args) => Run(script, null, args);

    /// <param name="stdout">Stands in for standard output (a full disk, a closed stream); captured when null.</param>
    private (int Code, string Out, string Error) Run(string? script, TextWriter? stdout, params string[] args)
    {
        // The store is placed in the test's folder, which also brings pizzarush.log there, since
        // the log is written beside the store.
        var all = new List<string> { "--headless", "--prefs", Path.Combine(_folder, "prefs.json") };
        if (script is not null)
        {
            var file = Path.Combine(_folder, "script.txt");
            File.WriteAllText(file, script);
            all.AddRange(["--script", file]);
        }
        all.AddRange(args);
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var output = new StringWriter();
        using var error = new StringWriter();
        Console.SetOut(stdout ?? output);
        Console.SetError(error);
        try
        {
            // The tuple is evaluated left to right, so both strings are read after the program has
            // returned. When the caller supplies stdout, nothing reaches the local writer and Out
            // is empty.
            return (Program.Run([.. all], WithDemo), output.ToString(), error.ToString());
        }
        finally
        {
            Console.SetOut(oldOut);
            Console.SetError(oldError);
        }
    }

    private static void WithDemo(SceneRegistry registry)
    {
        // The game's own scenes are registered as well, so a test can start in LevelSelection as
        // easily as in Demo.
        Program.RegisterScenes(registry);
        registry.Register(DemoScene.SceneName, DemoScene.Build);
    }

    [Fact]
    public void A_passing_script_exits_0_and_saves_the_preferences_beside_the_log()
    {
        // The single press raises the greeter's count from 0 to 1, which gives the 1 in both the
        // log line and the title.
        var (code, output, _) = Run("press DemoGreeter.sayHello\nexpect log Demo hello 1\nexpect text Title \"Pizza Rush (1)\"", "--scene", "Demo");
        Assert.Equal(0, code);
        Assert.Contains("Demo hello 1", output);
        Assert.True(File.Exists(Path.Combine(_folder, "prefs.json")));
        Assert.Contains("Demo hello 1", File.ReadAllText(Path.Combine(_folder, "pizzarush.log")));
    }

    [Fact]
    public void A_standard_output_that_cannot_be_written_costs_one_line_on_standard_error_and_nothing_else()
    {
        var (code, _, error) = Run("press DemoGreeter.sayHello\nexpect log Demo hello 1\nframes 30", new FullWriter(), "--scene", "Demo");
        Assert.Equal(0, code);
        // The run logs at least "Demo scene ready" and "Demo hello 1", so a single line here shows
        // that the failure is reported once and not for each line logged.
        Assert.StartsWith("PizzaRush: the log can no longer be written to standard output (No space left on device)", Assert.Single(error.Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Assert.True(File.Exists(Path.Combine(_folder, "prefs.json")));
        Assert.Contains("Demo hello 1", File.ReadAllText(Path.Combine(_folder, "pizzarush.log")));

        // Without a script the game runs its frames and quits normally too.
        File.Delete(Path.Combine(_folder, "prefs.json"));
        (code, _, _) = Run(null, new FullWriter(), "--scene", "Demo", "--frames", "30");
        Assert.Equal(0, code);
        // The first run's store was deleted above, so the file found here was written by the
        // second run.
        Assert.True(File.Exists(Path.Combine(_folder, "prefs.json")));
    }

    /// <summary>Standard output on a full device.</summary>
    private sealed class FullWriter : TextWriter
    {
        /// <summary>
        /// TextWriter leaves Encoding abstract, so it must be given even though no text is ever
        /// encoded.
        /// </summary>
        public override System.Text.Encoding Encoding => System.Text.Encoding.UTF8;
        public override void Write(char value) => throw new IOException("No space left on device");
        public override void Write(string? value) => throw new IOException("No space left on device");
        public override void WriteLine(string? value) => throw new IOException("No space left on device");
        /// <summary>
        /// The inherited Flush does nothing, so without this override a flush would appear to
        /// succeed on the full device.
        /// </summary>
        public override void Flush() => throw new IOException("No space left on device");
    }

    [Theory]
    [InlineData("--prefs", "")]
    [InlineData("--script", "")]
    [InlineData("--prefs", "/dev/null")]
    public void An_empty_or_unusable_value_exits_2_with_the_usage(string option, string value)
    {
        // Main is called directly because the Run helper adds a --prefs of its own, which would
        // compete with the value under test.
        var (oldOut, oldError) = (Console.Out, Console.Error);
        using var error = new StringWriter();
        Console.SetOut(TextWriter.Null);
        Console.SetError(error);
        int code;
        try { code = Program.Main(["--headless", option, value]); }
        finally { Console.SetOut(oldOut); Console.SetError(oldError); }
        Assert.Equal(2, code);
        Assert.StartsWith($"PizzaRush: {option} ", error.ToString());
        Assert.Contains("Usage: PizzaRush", error.ToString());
    }

    [Fact]
    public void A_script_that_is_endless_or_huge_is_refused_before_it_runs()
    {
        var big = Path.Combine(_folder, "big.txt");
        // Each line is 9 bytes, so the file comes to 150,000 × 9 = 1,350,000 bytes, past the 1 MB
        // limit although every line is a valid command.
        File.WriteAllText(big, string.Concat(Enumerable.Repeat("frames 1\n", 150_000)));
        // The device /dev/zero has no end, so the refusal has to come from a limit on what is
        // read; reading it whole first would never finish.
        foreach (var script in new[] { big, "/dev/zero" })
        {
            var (code, _, error) = Run(null, "--script", script);
            Assert.Equal(2, code);
            Assert.Contains($"the script {script} cannot be read: it is larger than 1 MB, too large to be a script", error);
        }
    }

    [Fact]
    public void A_hand_edited_store_that_locks_every_level_opens_the_first_at_start()
    {
        // A value of 0 leaves not even level 1 open; the script expects it to be raised to 1 and
        // the change to be logged.
        File.WriteAllText(Path.Combine(_folder, "prefs.json"), "{\"int\": {\"unlockedLevels\": 0}}");
        var (code, _, error) = Run("expect pref unlockedLevels 1\nexpect log Saved unlockedLevels 0 is out of range", "--scene", "LevelSelection");
        Assert.Equal((0, ""), (code, error));
    }

    [Fact]
    public void A_failing_script_exits_1_naming_the_line()
    {
        var (code, _, error) = Run("frames 1\nexpect scene MainMenu", "--scene", "Demo");
        Assert.Equal(1, code);
        Assert.Equal("Line 2: expect scene MainMenu: the scene is \"Demo\"", error.Trim());
    }

    [Fact]
    public void A_malformed_script_exits_2_before_the_game_starts()
    {
        var (code, output, error) = Run("frames 1\nfly away", "--scene", "Demo");
        Assert.Equal(2, code);
        Assert.StartsWith("Line 2: fly away: unknown command \"fly\"", error);
        // Empty output means that not even "Demo scene ready" was logged: the whole script is
        // parsed before the scene starts, though its first line is valid.
        Assert.Empty(output);
    }

    [Fact]
    public void A_corrupt_preference_file_is_set_aside_in_one_line_a_script_can_expect()
    {
        var prefs = Path.Combine(_folder, "prefs.json");
        // The closing braces are missing, so the text is not valid JSON. The script then checks
        // that the 5 is not salvaged from it.
        File.WriteAllText(prefs, "{\"int\": {\"unlockedLevels\": 5");
        var (code, output, error) = Run("expect log could not be read\nexpect nopref unlockedLevels", "--scene", "Demo");
        Assert.Equal((0, ""), (code, error));
        Assert.Single(output.Split('\n'), l => l.Contains("could not be read"));
        // The damaged text must survive unchanged under the new name, so that a player could still
        // repair it by hand.
        Assert.Equal("{\"int\": {\"unlockedLevels\": 5", File.ReadAllText(prefs + ".corrupt"));
    }

    [Fact]
    public void Frames_run_and_exit_0_and_the_level_vehicle_and_mission_are_set_first()
    {
        var (code, output, _) = Run(null, "--frames", "5", "--scene", "Demo", "--level", "4", "--vehicle", "2", "--mission", "wolf");
        Assert.Equal(0, code);
        Assert.Contains("Demo scene ready", output);
        // The static fields still hold the run's values here, because Dispose resets them only
        // after the test method returns.
        Assert.Equal((4, 2, Mission.Wolf), (GameConstants.activeLevel, GameConstants.activeCharacter, GameConstants.activeMission));
    }

    [Fact]
    public void An_unknown_scene_or_option_prints_the_usage_and_exits_2()
    {
        var (code, _, error) = Run(null, "--scene", "Moon");
        Assert.Equal(2, code);
        Assert.Contains("unknown scene \"Moon\"; known scenes: ", error);
        Assert.Contains("Demo", error);
        Assert.Contains("MainMenu", error);
        Assert.Contains("Usage: PizzaRush", error);

        (code, _, error) = Run(null, "--turbo");
        // The error text is long, so the comparison takes only whether it contains the phrase, as
        // the true in the expected pair.
        Assert.Equal((2, true), (code, error.Contains("unknown option --turbo")));

        (code, _, error) = Run(null, "--mission", "bears");
        Assert.Equal(2, code);
        Assert.StartsWith("PizzaRush: --mission takes delivery, wolf, garbage or snow, not \"bears\"", error);
        Assert.Contains("Usage: PizzaRush", error);
    }
}
