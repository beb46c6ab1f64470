/*
 * Pins down what CommandLine.Parse accepts, the values it returns and the wording of the errors it
 * throws. Good input is checked on the returned object, bad input through the message of a
 * CommandLineException. Most cases are plain argument lists; the last two tests check paths
 * against real files in a temporary folder, which they delete even when an assertion fails.
 */
using PizzaRush.App;

namespace PizzaRush.Tests.App;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read_in_either_spelling()
    {
        // Mixes "--name value" with "--name=value" in one call, so the two spellings must also
        // work side by side.
        var line = CommandLine.Parse([
            "--headless", "--frames", "120", "--script=menu.txt", "--prefs", "/tmp/p.json", "--scene", "GamePlay",
            "--level=3", "--vehicle", "2", "--ads", "nofill", "--game-speed", "0.5",
        ]);
        Assert.True(line.Headless);
        Assert.Equal(120, line.Frames);
        Assert.Equal("menu.txt", line.Script);
        Assert.Equal("/tmp/p.json", line.Prefs);
        Assert.Equal("GamePlay", line.Scene);
        Assert.Equal((3, 2), (line.Level, line.Vehicle));
        Assert.False(line.AdsFill);
        Assert.Equal(0.5f, line.GameSpeed);
        // The defaults: ads fill unless told otherwise, and a speed that was not given stays null,
        // which keeps it distinct from a chosen speed.
        Assert.True(CommandLine.Parse([]).AdsFill);
        Assert.Null(CommandLine.Parse([]).GameSpeed);
        var window = CommandLine.Parse(["--window", "1920x1080", "--fullscreen"]);
        Assert.Equal(((1920, 1080), true), (window.Window!.Value, window.Fullscreen));
        var monkey = CommandLine.Parse(["--monkey", "600", "--seed", "7"]);
        // Headless is expected to be true although --headless was not passed: --monkey switches it
        // on.
        Assert.Equal((600, 7, true), (monkey.Monkey, monkey.Seed, monkey.Headless));
        Assert.Equal("shot.png", CommandLine.Parse(["--screenshot", "shot.png"]).Screenshot);
        // --profile is given together with --frames because it is refused without a frame count
        // above 0, as the table of bad options shows.
        Assert.True(CommandLine.Parse(["--frames", "60", "--profile"]).Profile);
    }

    [Theory]
    [InlineData("delivery", Mission.PizzaDelivery)]
    [InlineData("wolf", Mission.Wolf)]
    [InlineData("garbage", Mission.GarbageTruck)]
    [InlineData("snow", Mission.SnowPlough)]
    public void A_mission_is_chosen_by_its_word(string word, Mission mission)
    {
        // Parse and CommandName must stay each other's inverse: the word gives the mission and the
        // mission gives back the same word. The match is case-sensitive, as "Wolf" is refused
        // below.
        Assert.Equal(mission, CommandLine.Parse(["--mission", word]).Mission);
        Assert.Equal(mission, CommandLine.Parse([$"--mission={word}"]).Mission);
        Assert.Equal(word, mission.CommandName());
        Assert.Null(CommandLine.Parse([]).Mission);
    }

    /// <summary>
    /// Some rows fix which check wins. In "--frames --headless" the second option is not swallowed
    /// as a value, while "-1" is read as a number and fails the range. A speed of 0.2 fails the
    /// range, but -0.5 and 1e-1 already fail as badly written numbers. A repeated option is caught
    /// across spellings and with other options between.
    /// </summary>
    [Theory]
    [InlineData("--fast", "unknown option --fast")]
    [InlineData("menu.txt", "unexpected argument \"menu.txt\"")]
    [InlineData("--frames", "--frames needs a value")]
    [InlineData("--frames --headless", "--frames needs a value")]
    [InlineData("--frames ten", "--frames needs a whole number, not \"ten\"")]
    [InlineData("--frames -1", "--frames must be 0 or more, not -1")]
    [InlineData("--level 11", "--level must be from 1 to 10, not 11")]
    [InlineData("--vehicle 0", "--vehicle must be from 1 to 4, not 0")]
    [InlineData("--ads maybe", "--ads takes fill or nofill, not \"maybe\"")]
    [InlineData("--mission Wolf", "--mission takes delivery, wolf, garbage or snow, not \"Wolf\"")]
    [InlineData("--mission pizza", "--mission takes delivery, wolf, garbage or snow, not \"pizza\"")]
    [InlineData("--game-speed 0.2", "--game-speed must be from 0.25 to 1, not 0.2")]
    [InlineData("--game-speed 2", "--game-speed must be from 0.25 to 1, not 2")]
    [InlineData("--game-speed half", "--game-speed needs a number such as 0.5, not \"half\"")]
    [InlineData("--game-speed -0.5", "--game-speed needs a number such as 0.5, not \"-0.5\"")]
    [InlineData("--game-speed=NaN", "--game-speed needs a number such as 0.5, not \"NaN\"")]
    [InlineData("--game-speed=1e-1", "--game-speed needs a number such as 0.5, not \"1e-1\"")]
    [InlineData("--profile", "--profile needs --frames N: the breakdown is printed once the N frames have run")]
    [InlineData("--profile --frames 0", "--profile needs --frames N: the breakdown is printed once the N frames have run")]
    [InlineData("--monkey 0", "--monkey must be from 1 to 86400, not 0")]
    [InlineData("--monkey 60 --script s.txt", "--monkey plays on its own, headless: it cannot be used with --script, --frames or --screenshot")]
    [InlineData("--monkey 60 --frames 10", "--monkey plays on its own, headless: it cannot be used with --script, --frames or --screenshot")]
    [InlineData("--seed 4", "--seed is the monkey's: it needs --monkey")]
    [InlineData("--monkey 60 --seed -1", "--seed must be 0 or more, not -1")]
    [InlineData("--headless=yes", "--headless takes no value")]
    [InlineData("--window big", "--window needs a size such as 1920x1080, not \"big\"")]
    [InlineData("--window 1920x", "--window needs a size such as 1920x1080, not \"1920x\"")]
    [InlineData("--window 100x100", "--window must be from 480x270 to 7680x4320, not 100x100")]
    [InlineData("--fullscreen=yes", "--fullscreen takes no value")]
    [InlineData("--headless --window 1280x720", "--window needs a window; it cannot be used with --headless")]
    [InlineData("--headless --fullscreen", "--fullscreen needs a window; it cannot be used with --headless")]
    [InlineData("--screenshot shot.jpg", "--screenshot needs a .png file, not \"shot.jpg\"")]
    [InlineData("--headless --screenshot shot.png", "--screenshot needs a window; it cannot be used with --headless")]
    [InlineData("--frames 10 --frames=20", "--frames is given more than once")]
    [InlineData("--headless --ads fill --headless", "--headless is given more than once")]
    public void A_bad_option_or_value_is_named(string args, string message)
    {
        // Each space parts two arguments, so a row cannot hold an empty value or one with a space
        // in it; those have a test of their own below.
        var e = Assert.Throws<CommandLineException>(() => CommandLine.Parse(args.Split(' ')));
        // Compares the whole message, so any rewording in the parser needs the same change in the
        // table.
        Assert.Equal(message, e.Message);
    }

    /// <summary>
    /// Blank counts as empty too, as the single space for --scene shows. Number and word options
    /// must give this message as well, not their complaint about a malformed value.
    /// </summary>
    [Theory]
    [InlineData("--prefs", "")]
    [InlineData("--script", "")]
    [InlineData("--scene", " ")]
    [InlineData("--screenshot", "")]
    [InlineData("--level", "")]
    [InlineData("--game-speed", "")]
    [InlineData("--ads", "")]
    [InlineData("--mission", "")]
    public void An_empty_value_is_no_value(string option, string value)
    {
        Assert.Equal($"{option} needs a value", Assert.Throws<CommandLineException>(() => CommandLine.Parse([option, value])).Message);
        Assert.Equal($"{option} needs a value", Assert.Throws<CommandLineException>(() => CommandLine.Parse([$"{option}={value}"])).Message);
    }

    [Fact]
    public void A_device_a_pipe_or_a_file_past_a_megabyte_is_refused_as_a_preference_file_without_being_opened()
    {
        Assert.Equal("--prefs needs a plain file, but \"/dev/null\" is a device, a pipe or a socket",
            Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--prefs", "/dev/null"])).Message);
        var folder = Directory.CreateTempSubdirectory("pizzarush-cli-").FullName;
        try
        {
            var pipe = Path.Combine(folder, "prefs.json");
            // Makes a named pipe, which needs the mkfifo command of a Unix system. Nothing writes
            // to the pipe, so a parser that opened it for reading would hang here; waiting for the
            // command makes sure the pipe exists before Parse looks at it.
            System.Diagnostics.Process.Start("mkfifo", pipe).WaitForExit();
            Assert.Contains("is a device, a pipe or a socket", Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--prefs", pipe])).Message);

            var big = Path.Combine(folder, "big.json");
            // Sets the length to 2 MB without writing any content, and closes the file before
            // Parse checks it.
            using (var file = File.Create(big)) file.SetLength(2 * 1024 * 1024);
            Assert.Equal($"--prefs \"{big}\" is larger than 1 MB: that is not a preference file",
                Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--prefs", big])).Message);

            // The link's target does not exist. Such a link is still accepted, and the path comes
            // back as given, not resolved to real.json.
            var link = Path.Combine(folder, "link.json");
            File.CreateSymbolicLink(link, Path.Combine(folder, "real.json"));
            Assert.Equal(link, CommandLine.Parse(["--prefs", link]).Prefs);

            // A screenshot's folder must already exist, unlike that of a preference file, which
            // the next test allows to be missing.
            var shot = Path.Combine(folder, "missing", "shot.png");
            Assert.Equal($"--screenshot cannot be saved in \"{Path.GetDirectoryName(shot)}\": there is no such folder",
                Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--screenshot", shot])).Message);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_preference_file_that_is_a_folder_or_sits_under_a_file_is_refused()
    {
        var folder = Directory.CreateTempSubdirectory("pizzarush-cli-").FullName;
        try
        {
            var file = Path.Combine(folder, "notes.txt");
            File.WriteAllText(file, "");
            Assert.Equal($"--prefs needs a file, but \"{folder}\" is a folder",
                Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--prefs", folder])).Message);
            // Here the would-be parent folder is notes.txt, a plain file, so no folder could ever
            // be made at that path.
            Assert.Equal($"--prefs cannot be kept in \"{file}\": it is a file, not a folder",
                Assert.Throws<CommandLineException>(() => CommandLine.Parse(["--prefs", Path.Combine(file, "prefs.json")])).Message);
            // Two missing folder levels are fine: Parse returns the path unchanged and does not
            // demand that the folders exist.
            var fresh = Path.Combine(folder, "new", "deeper", "prefs.json");
            Assert.Equal(fresh, CommandLine.Parse(["--prefs", fresh]).Prefs);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}
