using System.Runtime.CompilerServices;
using PizzaRush.App;
using PizzaRush.Engine;
using PizzaRush.Platform;
using PizzaRush.Scenes;

namespace PizzaRush;

/// <summary>
/// Starts the game: in a window, or headless for a number of frames or a scenario script.
/// Exit codes: 0 ok, 1 a scenario failed, 2 bad usage, a malformed script or a scene build error.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        // Before anything else, so a shutdown that comes while the game starts still saves at quit:
        // the start is a method of its own, so not even the code it uses is loaded before this.
        using var signals = QuitSignals.Listen();
        return Start(args, signals);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int Start(string[] args, QuitSignals signals) => Run(args, RegisterScenes, signals);

    /// <summary>The program with the scenes <paramref name="registerScenes"/> registers (a test adds its own).</summary>
    public static int Run(string[] args, Action<SceneRegistry> registerScenes)
    {
        using var signals = QuitSignals.Listen();
        return Run(args, registerScenes, signals);
    }

    private static int Run(string[] args, Action<SceneRegistry> registerScenes, QuitSignals signals)
    {
        CommandLine options;
        try
        {
            options = CommandLine.Parse(args);
        }
        catch (CommandLineException e)
        {
            return BadUsage(e.Message);
        }
        if (options.Help)
        {
            Terminal.Out(CommandLine.Usage);
            return 0;
        }
        if (options.Version)
        {
            Terminal.Out($"PizzaRush {GameVersion.Text}");
            return 0;
        }
        // Opening a window with no display kills the process outright, so ask before trying.
        if (!options.Headless && DisplayProblem() is { } noDisplay)
        {
            Terminal.Error(noDisplay);
            return 2;
        }
        // A window run compiles its code beside the start: the window takes a while to open.
        if (!options.Headless) WarmUp();

        var start = StartScene(options.Scene, registerScenes, out var unknownScene);
        if (unknownScene is not null) return BadUsage(unknownScene);

        ScenarioScript? script = null;
        if (options.Script is { } scriptFile)
        {
            try
            {
                script = ScenarioScript.Load(scriptFile);
            }
            catch (ScenarioSyntaxException e)
            {
                Terminal.Error(e.Message);
                return 2;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return BadUsage($"the script {scriptFile} cannot be read: {e.Message}");
            }
        }

        if (options.Level is { } level) GameConstants.activeLevel = level;
        if (options.Vehicle is { } vehicle) GameConstants.activeCharacter = vehicle;
        if (options.Mission is { } mission) GameConstants.activeMission = mission;

        var prefs = options.Prefs ?? PreferencePaths.DefaultFile();
        var game = new Game(new GameOptions
        {
            PrefsFile = prefs,
            LogFile = PreferencePaths.LogBeside(prefs),
            EchoLog = options.Headless,
            Headless = options.Headless,
            GameSpeed = options.GameSpeed,
        });
        signals.Attach(game);
        if (options.Profile) game.Profile = new FrameProfile(options.Frames!.Value);
        SavedProgressCheck.Apply(game.Prefs, game.Log);
        PlatformServices.Install(game, options.AdsFill);
        registerScenes(game.Scenes);
        // The script starts with the process: what the game logged while starting (a preference
        // file set aside) is there for expect log to find.
        var runner = script is null ? null : new ScenarioRunner(game, script, Console.Error, logFrom: 0);

        int BuildStart()
        {
            try
            {
                game.LoadSceneNow(start);
                return 0;
            }
            catch (Exception e)
            {
                Terminal.Error(e is SceneBuildException ? e.Message : $"Scene \"{start}\" could not be built: {e.GetType().Name}: {e.Message}");
                game.Log.Flush();
                return 2;
            }
        }
        // A window run builds the first scene on another thread while the window opens.
        if (options.Headless && BuildStart() is var failed and not 0) return failed;

        try
        {
            if (options.Monkey is { } seconds) return MonkeyRun.Run(game, seconds, options.Seed ?? 1);
            var code = options.Headless ? HeadlessLoop.Run(game, runner, options.Frames) : RunWindow(game, runner, options, BuildStart);
            if (game.Profile is { } profile) Terminal.Out(profile.Report());
            return code;
        }
        catch (Exception e)
        {
            // Only a run without a script gets here: a script turns a throw into its own failure.
            Terminal.Error(e is SceneBuildException ? e.Message : $"The game stopped: {e.GetType().Name}: {e.Message}");
            game.Log.Flush();
            return e is SceneBuildException ? 2 : 1;
        }
    }

    /// <summary>The game's scenes.</summary>
    public static void RegisterScenes(SceneRegistry registry) => GameScenes.RegisterAll(registry);

    private static string StartScene(string? asked, Action<SceneRegistry> registerScenes, out string? problem)
    {
        var registry = new SceneRegistry();
        registerScenes(registry);
        problem = null;
        if (asked is null) return GameScenes.Start;
        if (!registry.Contains(asked))
            problem = $"unknown scene \"{asked}\"; known scenes: {string.Join(", ", registry.Names.Order(StringComparer.Ordinal))}";
        return asked;
    }

    /// <summary>
    /// The window's own code first: the first scene compiles the game's as it builds beside the
    /// window's opening, and the window's thread needs the renderer's the moment it is open.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void WarmUp() => CodeWarmUp.Start(typeof(Desktop.WindowHost).Assembly, typeof(Game).Assembly, typeof(Program).Assembly);

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static string? DisplayProblem() => Desktop.DisplayCheck.Problem();

    /// <summary>Kept apart so the window library is only loaded when a window is really wanted.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static int RunWindow(Game game, ScenarioRunner? runner, CommandLine options, Func<int> buildStart)
    {
        int code;
        var startCode = 0;
        try
        {
            code = Desktop.WindowHost.Run(game, new Desktop.WindowOptions
            {
                WhileOpening = () => startCode = buildStart(),
                Frames = options.Frames,
                ScreenshotPath = options.Screenshot,
                Size = options.Window,
                Fullscreen = options.Fullscreen,
                BeforeFrame = runner is null ? null : runner.BeforeFrame,
                AfterFrame = runner is null ? null : runner.AfterFrame,
            });
        }
        catch (Exception e) when (runner is not null)
        {
            runner.ReportException(e);
            code = runner.ExitCode;
        }
        // The first scene could not be built: its message is out, and nothing ran to quit.
        if (startCode != 0) return startCode;
        if (runner is not null && !runner.IsDone && game.QuitAskedBy is { } why)
            runner.Abandon($"the game was asked to quit by {why} before the script ended");
        if (runner is not null && !runner.IsDone)
        {
            if (game.Application.QuitRequested)
            {
                // The game quit itself, as the headless loop allows: the rest of the script reads its last state.
                game.Quit();
                while (runner.BeforeFrame()) runner.AfterFrame();
            }
            runner.Abandon(options.Frames is { } limit ? $"the script did not end within {limit} frames" : "the window closed before the script ended");
        }
        if (runner is not null && code == 0) code = runner.ExitCode;
        game.Quit();
        return code;
    }

    private static int BadUsage(string problem)
    {
        Terminal.Error($"PizzaRush: {problem}\n\n{CommandLine.Usage}");
        return 2;
    }
}
