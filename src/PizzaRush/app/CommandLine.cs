/*
 * Turns the argument words into one checked set of run options, or throws with a message meant for
 * the player. Parse walks the words once from left to right: two local helpers take or refuse a
 * value for the current option, and small converters check its form, its range or, for paths, the
 * disk. Rules that involve several options run after the loop, so they hold whatever order the
 * options came in. Program.Run parses before it starts anything of the game, and answers the
 * exception with the usage text and exit code 2.
 */
using System.Globalization;
using PizzaRush.Engine;

namespace PizzaRush.App;

/// <summary>The program's options, read from its arguments; a bad one is a <see cref="CommandLineException"/>.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Written by hand and printed both for --help and under a usage error, so a range, default or
    /// option changed in Parse has to be changed here too.
    /// </summary>
    public const string Usage = """
        Usage: PizzaRush [options]

          --headless           run with no window: fixed 1/60 s frames, the log on standard output
                               (without --frames or --script it runs until the game quits)
          --frames N           run N frames, then quit
          --script FILE        run a scenario script; the exit code says whether it passed
          --prefs FILE         the preference file (default: $XDG_CONFIG_HOME/pizzarush/prefs.json
                               or ~/.config/pizzarush/prefs.json); the log is written beside it
          --scene NAME         start in this scene instead of the main menu
          --level N            the chosen level (1-10) before the first scene loads
          --vehicle N          the chosen vehicle (1 car, 2 bike; 3-4 other skins)
          --mission M          the chosen mission (delivery, wolf, garbage or snow) before the
                               first scene loads
          --ads fill|nofill    whether the local ad service fills requests (default fill)
          --game-speed F       run the whole game clock at F (0.25 to 1) of its normal speed, for this
                               run (the settings' game speed otherwise)
          --window WxH         open the window at this size (such as 1920x1080) for this run
          --fullscreen         open fullscreen for this run
          --monkey SECONDS     play the real scenes headless with random input for this much game time
          --seed N             the monkey's random seed (default 1), so a run repeats exactly
          --screenshot FILE    save the last frame of a window run as a PNG
          --version            print the version
          --profile            with --frames: at the end, where each frame's time went (physics,
                               behaviours, scene submission, interface, waiting for the renderer),
                               the draw calls and vertices a frame and the bytes allocated
          --help               show this text

        Exit codes: 0 ok, 1 a scenario expectation failed, 2 bad usage, a malformed script or a scene
        that could not be built.
        """;

    /// <summary>
    /// Set by --monkey as well as by --headless, so test this rather than the option's presence.
    /// </summary>
    public bool Headless { get; private set; }
    /// <summary>
    /// Null means no limit was given, while 0 is a limit of its own. Program reads the value
    /// without a null check when Profile is set, relying on the check near the end of Parse.
    /// </summary>
    public int? Frames { get; private set; }
    public string? Script { get; private set; }
    public string? Prefs { get; private set; }
    public string? Scene { get; private set; }
    /// <summary>
    /// Null leaves GameConstants.activeLevel as it stands; Vehicle and Mission work the same way.
    /// </summary>
    public int? Level { get; private set; }
    public int? Vehicle { get; private set; }
    public Mission? Mission { get; private set; }
    public bool AdsFill { get; private set; } = true;
    public string? Screenshot { get; private set; }
    /// <summary>Null when not given: the settings say.</summary>
    public float? GameSpeed { get; private set; }
    public (int Width, int Height)? Window { get; private set; }
    public bool Fullscreen { get; private set; }
    public int? Monkey { get; private set; }
    /// <summary>
    /// Stays null when not given, though the run then uses 1, so that Parse can tell a stated seed
    /// from the default and refuse one without --monkey.
    /// </summary>
    public int? Seed { get; private set; }
    /// <summary>
    /// Acted on only after the whole line has parsed, so a bad option beside --help still ends in
    /// an error.
    /// </summary>
    public bool Help { get; private set; }
    public bool Version { get; private set; }
    public bool Profile { get; private set; }

    /// <summary>Options as "--name value" or "--name=value".</summary>
    public static CommandLine Parse(IReadOnlyList<string> args)
    {
        var line = new CommandLine();
        // Holds names with any "=value" already cut off, so "--level=2 --level 3" counts as a
        // repeat.
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < args.Count; i++)
        {
            var arg = args[i];
            string? inline = null;
            // Only the first equals sign splits, so "--prefs=a=b.json" gives the value "a=b.json".
            var equals = arg.IndexOf('=');
            if (arg.StartsWith("--", StringComparison.Ordinal) && equals > 0)
            {
                inline = arg[(equals + 1)..];
                arg = arg[..equals];
            }
            // Takes the inline value, or else the next word, moving i on so the loop does not read
            // that word as an option. Call it once per option, since a second call could swallow
            // another word. A next word starting with "--" is left alone, so "--script --headless"
            // reports a missing value; a single dash passes, so "--level -3" reaches the range
            // check.
            string Value()
            {
                var value = inline ?? (i + 1 < args.Count && !args[i + 1].StartsWith("--", StringComparison.Ordinal) ? args[++i] : null);
                // An empty word ("") is as good as none: no file, scene or number is called that.
                if (string.IsNullOrWhiteSpace(value)) throw new CommandLineException($"{arg} needs a value");
                return value;
            }
            // Refuses "--headless=false", which would otherwise switch the option on.
            void NoValue()
            {
                if (inline is not null) throw new CommandLineException($"{arg} takes no value");
            }
            // Which of two values was meant cannot be guessed.
            if (arg.StartsWith("--", StringComparison.Ordinal) && !seen.Add(arg == "-h" ? "--help" : arg))
                throw new CommandLineException($"{arg} is given more than once");
            switch (arg)
            {
                case "--headless": NoValue(); line.Headless = true; break;
                case "--help" or "-h": NoValue(); line.Help = true; break;
                case "--version": NoValue(); line.Version = true; break;
                case "--frames": line.Frames = Number(arg, Value(), 0, int.MaxValue); break;
                case "--script": line.Script = Value(); break;
                case "--prefs": line.Prefs = PrefsFile(Value()); break;
                case "--scene": line.Scene = Value(); break;
                case "--level": line.Level = Number(arg, Value(), 1, 10); break;
                case "--vehicle": line.Vehicle = Number(arg, Value(), 1, 4); break;
                case "--mission":
                    var word = Value();
                    line.Mission = Missions.TryParse(word, out var mission) ? mission
                        : throw new CommandLineException($"--mission takes delivery, wolf, garbage or snow, not \"{word}\"");
                    break;
                case "--ads":
                    line.AdsFill = Value() switch
                    {
                        "fill" => true,
                        "nofill" => false,
                        var other => throw new CommandLineException($"--ads takes fill or nofill, not \"{other}\""),
                    };
                    break;
                case "--game-speed": line.GameSpeed = Speed(arg, Value()); break;
                case "--window": line.Window = WindowSize(arg, Value()); break;
                case "--fullscreen": NoValue(); line.Fullscreen = true; break;
                // The limit is 86400 seconds, one day of game time. Setting Headless here lets the
                // checks after the loop refuse window options for a monkey run too.
                case "--monkey": line.Monkey = Number(arg, Value(), 1, 24 * 60 * 60); line.Headless = true; break;
                case "--seed": line.Seed = Number(arg, Value(), 0, int.MaxValue); break;
                case "--screenshot": line.Screenshot = ScreenshotFile(Value()); break;
                case "--profile": NoValue(); line.Profile = true; break;
                // A word left over after an option without a value lands here: in "--headless 5"
                // the 5 is an unexpected argument.
                default:
                    throw new CommandLineException(arg.StartsWith('-') ? $"unknown option {arg}" : $"unexpected argument \"{arg}\"");
            }
        }
        // The chain is non-null as soon as one of the three options was given; a frame count only
        // adds a non-null marker to it.
        if (line.Monkey is not null && (line.Script ?? line.Screenshot ?? (line.Frames is null ? null : "")) is not null)
            throw new CommandLineException("--monkey plays on its own, headless: it cannot be used with --script, --frames or --screenshot");
        if (line.Profile && (line.Frames is null or 0))
            throw new CommandLineException("--profile needs --frames N: the breakdown is printed once the N frames have run");
        if (line.Seed is not null && line.Monkey is null) throw new CommandLineException("--seed is the monkey's: it needs --monkey");
        // When both window options are given, the message names --fullscreen.
        if (line.Headless && (line.Window is not null || line.Fullscreen))
            throw new CommandLineException($"{(line.Fullscreen ? "--fullscreen" : "--window")} needs a window; it cannot be used with --headless");
        if (line.Headless && line.Screenshot is not null)
            throw new CommandLineException("--screenshot needs a window; it cannot be used with --headless");
        return line;
    }

    /// <summary>
    /// A preference file must be a plain file of a sensible size (or none yet), in a folder that is
    /// one or can be made. A device or a pipe is refused before anything opens it: reading a pipe
    /// waits forever, and a device is never to be written or moved aside.
    /// </summary>
    private static string PrefsFile(string path)
    {
        // Judged from the text alone, before the disk is asked, so a folder that does not exist
        // yet is refused as well.
        if (path.EndsWith('/') || path.EndsWith(Path.DirectorySeparatorChar)) throw new CommandLineException($"--prefs needs a file, not the folder \"{path}\"");
        switch (FileKinds.Of(path))
        {
            case FileKind.Folder: throw new CommandLineException($"--prefs needs a file, but \"{path}\" is a folder");
            case FileKind.Special: throw new CommandLineException($"--prefs needs a plain file, but \"{path}\" is a device, a pipe or a socket");
            // The length is read only for a regular file, and a file of exactly the limit passes.
            // The message states the limit in words, so keep it in step with MaxFileBytes.
            case FileKind.Regular when new FileInfo(path).Length > PreferenceStore.MaxFileBytes:
                throw new CommandLineException($"--prefs \"{path}\" is larger than 1 MB: that is not a preference file");
        }
        // Climbs to the nearest folder that exists. For /a/new/deep/p.json with only /a present,
        // it passes deep and new, which can be made, and stops at /a; a plain file met on the way
        // could never hold them.
        for (var folder = Path.GetDirectoryName(Path.GetFullPath(path)); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
        {
            if (Directory.Exists(folder)) break;
            if (File.Exists(folder)) throw new CommandLineException($"--prefs cannot be kept in \"{folder}\": it is a file, not a folder");
        }
        return path;
    }

    /// <summary>A screenshot is a .png file in a folder that is there, so a long window run does not end in a lost picture.</summary>
    private static string ScreenshotFile(string path)
    {
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase))
            throw new CommandLineException($"--screenshot needs a .png file, not \"{path}\"");
        if (Directory.Exists(path)) throw new CommandLineException($"--screenshot needs a file, but \"{path}\" is a folder");
        // The full path gives a bare "shot.png" the current folder to check.
        var folder = Path.GetDirectoryName(Path.GetFullPath(path))!;
        if (!Directory.Exists(folder)) throw new CommandLineException($"--screenshot cannot be saved in \"{folder}\": there is no such folder");
        return path;
    }

    /// <summary>WIDTHxHEIGHT in pixels, from 480x270 (the window's least) to 7680x4320.</summary>
    private static (int, int) WindowSize(string option, string text)
    {
        // Splits at the first x, and the number style allows no sign or space, so "1920x-5" and
        // "1920x1080x2" both fail.
        var x = text.IndexOfAny(['x', 'X']);
        if (x <= 0 || !int.TryParse(text[..x], NumberStyles.None, CultureInfo.InvariantCulture, out var width)
            || !int.TryParse(text[(x + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var height))
            throw new CommandLineException($"{option} needs a size such as 1920x1080, not \"{text}\"");
        // Each side has its own limits, so 4320x7680 is refused for its height.
        if (width is < 480 or > 7680 || height is < 270 or > 4320)
            throw new CommandLineException($"{option} must be from 480x270 to 7680x4320, not {text}");
        return (width, height);
    }

    /// <summary>
    /// Takes digits and a point whatever the system's language: "0,5", "-0.5" and "5e-1" are
    /// refused as not numbers.
    /// </summary>
    private static float Speed(string option, string text)
    {
        // TryParse takes "NaN" and "Infinity" whatever the styles say.
        if (!float.TryParse(text, NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var value) || !float.IsFinite(value))
            throw new CommandLineException($"{option} needs a number such as 0.5, not \"{text}\"");
        if (value < GameClock.MinGameSpeed || value > GameClock.MaxGameSpeed)
            throw new CommandLineException($"{option} must be from {GameClock.MinGameSpeed} to {GameClock.MaxGameSpeed}, not {text}");
        return value;
    }

    /// <summary>
    /// Both bounds are inclusive. A sign is allowed so that -3 gets the range message, while a
    /// number too big for an int is reported as not whole. A max of int.MaxValue stands for no
    /// upper limit in the message.
    /// </summary>
    private static int Number(string option, string text, int min, int max)
    {
        if (!int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var value))
            throw new CommandLineException($"{option} needs a whole number, not \"{text}\"");
        if (value < min || value > max)
            throw new CommandLineException(max == int.MaxValue ? $"{option} must be {min} or more, not {value}" : $"{option} must be from {min} to {max}, not {value}");
        return value;
    }
}

/// <summary>
/// The message reaches the player as written, after the program's name and above the usage text, so
/// it should name the option at fault.
/// </summary>
public sealed class CommandLineException(string message) : Exception(message);
