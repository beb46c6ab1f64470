using System.Diagnostics;
using System.Runtime.ExceptionServices;
using PizzaRush.Desktop.Audio;
using PizzaRush.Desktop.Input;
using PizzaRush.Desktop.Interface;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop;

/// <summary>
/// Runs the game in a resizable window titled "PizzaRush", as the display settings say (1280x720
/// at 60 frames a second with vsync out of the box; --window and --fullscreen for one run), and
/// keeps it so as they change. F11 or Alt+Enter switch between windowed and borderless. Closing the window quits through
/// <see cref="Game.Quit"/>, so the preferences are saved. With <see cref="WindowOptions.Frames"/>
/// the run stops after that many frames, saves the screenshot if one was asked for, and prints
/// the frame times.
/// </summary>
public static class WindowHost
{
    public const string Title = "PizzaRush";

    public static int Run(Game game, WindowOptions options)
    {
        if (DisplayCheck.Problem() is { } problem)
        {
            Complain(problem);
            return 2;
        }
        if (options.Frames is <= 0)
        {
            Complain($"--frames must be a positive number of frames, not {options.Frames}.");
            return 2;
        }

        // PIZZARUSH_UNCAPPED=1 lifts the frame cap and vsync, to measure how much headroom a frame has.
        var uncapped = Environment.GetEnvironmentVariable("PIZZARUSH_UNCAPPED") == "1";
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        var display = new DisplaySettings(game);
        var (flags, width, height) = display.Opening(options, uncapped);
        Raylib.SetConfigFlags(flags);
        // Opening the window takes a good part of the start on the main thread; the processor work
        // that needs no window runs beside it: the first scene's build, the surface patterns, the
        // glyphs. Until the scene is built nothing here touches the game.
        var sceneBuilt = 0.0;
        var openingCode = 0;
        ExceptionDispatchInfo? openingThrew = null;
        var opening = options.WhileOpening is { } work ? new Thread(() =>
        {
            try { openingCode = work(); }
            catch (Exception e) { openingThrew = ExceptionDispatchInfo.Capture(e); }
            sceneBuilt = SinceStart();
        }, 16 << 20) { Name = "First scene" } : null;
        opening?.Start();
        var fontFolder = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        var faces = Task.Run(() => FontSet.Rasterise(fontFolder));
        ThreadPool.QueueUserWorkItem(static _ => _ = Rendering.PatternAtlas.Painted.Value);
        if (opening is null) sceneBuilt = SinceStart();
        Raylib.InitWindow(width, height, Title);
        var windowOpen = SinceStart();
        if (!Raylib.IsWindowReady())
        {
            opening?.Join();
            // Any further raylib call would crash on the window that is not there; leave it alone.
            Complain($"The window could not be opened on DISPLAY {Environment.GetEnvironmentVariable("DISPLAY")}: the display server refused it. Run with --headless, or under xvfb-run.");
            return 2;
        }
        Raylib.SetWindowMinSize(480, 270);
        var icon = AppIcon.Paint(64);
        Raylib.SetWindowIcon(icon);
        Raylib.UnloadImage(icon);
        Raylib.SetExitKey(KeyboardKey.Null);
        if (uncapped) Raylib.SetTargetFPS(0);
        opening?.Join();
        if (openingCode != 0 || openingThrew is not null)
        {
            Raylib.CloseWindow();
            openingThrew?.Throw();
            return openingCode;
        }
        display.Opened(options);

        AudioPlayer? audio = null;
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
        {
            game.Audio.DeviceReady = true;
            audio = new AudioPlayer();
        }
        else
        {
            game.Audio.DeviceReady = false;
            game.Log.Write("Audio: no sound device, running silent");
        }

        var view = new GameWindowView(game, faces.Result, audio);
        var poller = new InputPoller(game, () => GameWindowView.CurrentFit(game));
        game.View = view;
        game.InputSource = poller;
        game.Application.FullscreenToggle = display.ToggleFull;

        var stats = new FrameStats(options.Frames ?? 0);
        var exit = 0;
        var firstFrame = 0.0;
        var allocation = new AllocationCount(options.Frames);
        try
        {
            exit = Loop(game, options, view, stats, display, () => firstFrame = SinceStart(), allocation);
        }
        finally
        {
            if (!game.HasQuit) game.Quit();
            game.View = null;
            game.InputSource = null;
            game.Application.FullscreenToggle = null;
            audio?.Dispose();
            view.Dispose();
            if (game.Audio.DeviceReady) Raylib.CloseAudioDevice();
            Raylib.CloseWindow();
        }
        if (options.Frames is not null)
        {
            Say(Console.Out, stats.Report());
            Say(Console.Out, FormattableString.Invariant(
                $"Start: the window opened {windowOpen:0} ms after the process started (the first scene was built by {sceneBuilt:0} ms), the first frame was on screen at {firstFrame:0} ms"));
            Say(Console.Out, allocation.Report());
        }
        if (options.ScreenshotPath is not null && view.ScreenshotError is not null) exit = 1;
        return exit;
    }

    /// <summary>Milliseconds since the process started, for the start-up figures.</summary>
    private static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    /// <summary>Bytes the frames of the second half of a run allocate, when the scene's start (meshes, fonts, cut-scenes) is long behind.</summary>
    private sealed class AllocationCount(int? frames)
    {
        private readonly int _from = Math.Max(1, (frames ?? 0) / 2);
        private long _start, _end;
        private int _gen0Start, _gen0End, _counted;

        public void At(int frame)
        {
            if (frame < _from) return;
            if (frame == _from)
            {
                _start = GC.GetAllocatedBytesForCurrentThread();
                _gen0Start = GC.CollectionCount(0);
                return;
            }
            _end = GC.GetAllocatedBytesForCurrentThread();
            _gen0End = GC.CollectionCount(0);
            _counted = frame - _from;
        }

        public string Report() => _counted == 0
            ? "Allocated: too few frames to tell"
            : FormattableString.Invariant($"Allocated: {(double)(_end - _start) / _counted:0.0} bytes a frame over the last {_counted} frames, {_gen0End - _gen0Start} gen-0 collections");
    }

    private static int Loop(Game game, WindowOptions options, GameWindowView view, FrameStats stats, DisplaySettings display, Action firstFrameShown, AllocationCount allocation)
    {
        var clock = Stopwatch.StartNew();
        var last = clock.Elapsed.TotalMilliseconds;
        var frames = 0;
        while (!game.HasQuit)
        {
            if (Raylib.WindowShouldClose()) break;
            display.Update();
            if (options.BeforeFrame is { } before && !before()) break;
            var lastFrame = options.Frames is { } n && frames == n - 1;
            if (lastFrame && options.ScreenshotPath is { } path) view.RequestScreenshot(path);

            var delta = Raylib.GetFrameTime();
            game.RunFrame(frames == 0 || delta <= 0 ? 1f / 60f : delta);
            options.AfterFrame?.Invoke();

            var now = clock.Elapsed.TotalMilliseconds;
            if (frames == 0) firstFrameShown();
            allocation.At(frames);
            if (frames > 0) stats.Add(now - last); // the first frame builds the scene's meshes: not a steady frame
            last = now;
            frames++;
            if (game.Application.QuitRequested) break;
            if (options.Frames is { } limit && frames >= limit) break;
        }
        return 0;
    }

    private static void Complain(string problem) => Say(Console.Error, problem);

    /// <summary>A full or closed terminal loses the line, not the run.</summary>
    internal static void Say(TextWriter writer, string line)
    {
        try { writer.WriteLine(line); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }
}
