using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop;

/// <summary>
/// Keeps the window as the display settings say, applying each one the moment it changes: the
/// window mode (windowed, borderless over the whole monitor, or fullscreen in the chosen mode),
/// the size, vsync and the frame-rate cap. A run's own --window or --fullscreen holds until the
/// player picks another display setting. It also tells the game the sizes the monitor can show
/// and the interface size its DPI asks for, and the mode and size the window has (<see cref="Game.Window"/>).
/// </summary>
internal sealed class DisplaySettings(Game game)
{
    private static readonly (int, int)[] CommonSizes =
        [(1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3200, 1800), (3840, 2160)];

    private int _seen = -1;
    private WindowMode _mode;
    private (int, int) _size;
    // The window mode and size the settings asked for when last looked at: a run's own --window or
    // --fullscreen holds until the player asks for another (or the same one again).
    private (WindowMode, int, int) _asked;
    private int _asks;
    private bool _vsync;
    private int _cap = -1;
    private bool _uncapped;

    /// <summary>The flags and size to open the window with.</summary>
    public (ConfigFlags Flags, int Width, int Height) Opening(WindowOptions options, bool uncapped)
    {
        var s = game.Settings;
        _uncapped = uncapped;
        _vsync = s.VSync && !uncapped;
        var flags = ConfigFlags.ResizableWindow | (_vsync ? ConfigFlags.VSyncHint : 0);
        var (width, height) = options.Size ?? (s.Width, s.Height);
        _size = (width, height);
        return (flags, width, height);
    }

    /// <summary>Once the window is open: the monitor's sizes, the DPI's interface size, and the mode asked for.</summary>
    public void Opened(WindowOptions options)
    {
        var monitor = Raylib.GetCurrentMonitor();
        var (mw, mh) = (Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        var modes = new List<(int Width, int Height)>();
        foreach (var (w, h) in CommonSizes)
            if (mw <= 0 || w <= mw && h <= mh) modes.Add((w, h));
        if (mw > 0 && !modes.Contains((mw, mh))) modes.Add((mw, mh));
        game.DisplayModes = modes;
        var dpi = Raylib.GetWindowScaleDPI();
        game.AutoInterfaceScale = Math.Clamp(MathF.Round(dpi.X * 4f) / 4f, 0.75f, 2f);

        var s = game.Settings;
        _mode = WindowMode.Windowed;
        Enter(options.Fullscreen ? WindowMode.Fullscreen : s.WindowMode);
        _cap = -1;
        ApplyCap(s.FrameCap);
        // What the run opened with counts as applied: only the player's next change moves it.
        _seen = s.Version;
        _asked = (s.WindowMode, s.Width, s.Height);
        _asks = s.DisplayAsks;
        Tell();
    }

    /// <summary>Every frame: whatever the player just changed.</summary>
    public void Update()
    {
        var s = game.Settings;
        if (s.Version == _seen)
        {
            Tell();
            return;
        }
        _seen = s.Version;
        if ((s.WindowMode, s.Width, s.Height) != _asked || s.DisplayAsks != _asks)
        {
            (_asked, _asks) = ((s.WindowMode, s.Width, s.Height), s.DisplayAsks);
            if (s.WindowMode != _mode) Enter(s.WindowMode);
            if ((s.Width, s.Height) != _size)
            {
                _size = (s.Width, s.Height);
                if (_mode == WindowMode.Windowed) Raylib.SetWindowSize(s.Width, s.Height);
                else if (_mode == WindowMode.Fullscreen)
                {
                    Raylib.ToggleFullscreen();
                    Raylib.SetWindowSize(s.Width, s.Height);
                    Raylib.ToggleFullscreen();
                }
            }
        }
        if (s.VSync != _vsync && !_uncapped)
        {
            _vsync = s.VSync;
            if (_vsync) Raylib.SetWindowState(ConfigFlags.VSyncHint);
            else Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        }
        ApplyCap(s.FrameCap);
        Tell();
    }

    /// <summary>F11 or Alt+Enter: a window goes borderless, and borderless or fullscreen goes back to a window, as a setting the screen shows.</summary>
    public void ToggleFull()
    {
        var s = game.Settings;
        s.WindowMode = _mode == WindowMode.Windowed ? WindowMode.Borderless : WindowMode.Windowed;
        if (s.WindowMode == _asked.Item1) s.AskDisplayAgain();
    }

    /// <summary>The mode and size the window has now, for the settings screen to show.</summary>
    private void Tell()
    {
        var now = new WindowInUse(_mode, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (game.Window != now) game.Window = now;
    }

    private void Enter(WindowMode mode)
    {
        if (mode == _mode) return;
        // Back to a window first, so every change is from a known state.
        if (_mode == WindowMode.Borderless) Raylib.ToggleBorderlessWindowed();
        else if (_mode == WindowMode.Fullscreen) Raylib.ToggleFullscreen();
        _mode = mode;
        switch (mode)
        {
            case WindowMode.Borderless:
                Raylib.ToggleBorderlessWindowed();
                break;
            case WindowMode.Fullscreen:
                Raylib.SetWindowSize(_size.Item1, _size.Item2);
                Raylib.ToggleFullscreen();
                break;
            default:
                Raylib.SetWindowSize(_size.Item1, _size.Item2);
                break;
        }
    }

    private void ApplyCap(int cap)
    {
        if (_uncapped || cap == _cap) return;
        _cap = cap;
        Raylib.SetTargetFPS(cap);
    }
}
