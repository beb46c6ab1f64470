namespace PizzaRush.Engine;

/// <summary>
/// The player's settings: display, sound, controls (the <see cref="ActionMap"/>), assists, and
/// gameplay and HUD. Kept apart from the saved progress, in a file of their own
/// (<see cref="SettingsStore"/>). Every setter holds its value to the choices the settings screen
/// offers, so a value read here is always one the game can use. Whoever applies a setting watches
/// <see cref="Version"/>, which moves on with every change, and applies it at once.
/// </summary>
public sealed class GameSettings
{
    public static readonly int[] FrameCaps = [30, 60, 120, 0];
    public const int MinUiScale = 75, MaxUiScale = 200, UiScaleStep = 25;
    public const int MinRenderScale = 50, RenderScaleStep = 10;
    public const int VolumeStep = 10;
    public const int MinGameSpeed = 50, GameSpeedStep = 10;
    public const int MinArrowSize = 50, MaxArrowSize = 150, ArrowSizeStep = 25;

    private int _version;
    private WindowMode _windowMode;
    private int _width = 1280, _height = 720;
    private bool _vsync = true;
    private int _frameCap = 60;
    private int _uiScale;
    private int _renderScale = 100;
    private bool _showFps;
    private int _master = 100, _music = 80, _effects = 100;
    private bool _masterMute, _musicMute, _effectsMute;
    private int _gameSpeed = 100;
    private bool _pauseOnFocusLoss = true;
    private bool _minimap = true;
    private MapCorner _mapCorner;
    private int _arrowSize = 100;
    private bool _colourSafe;
    private SpeedUnit _speedUnit;
    private OnScreenControls _onScreenControls;

    public ActionMap Controls { get; } = new();

    /// <summary>Moves on with every change, the controls' too.</summary>
    public int Version => _version + Controls.Version;

    // Display.
    public WindowMode WindowMode { get => _windowMode; set => Set(ref _windowMode, value); }
    /// <summary>The window's size when windowed, the screen mode in fullscreen.</summary>
    public int Width { get => _width; set => Set(ref _width, Math.Clamp(value, 480, 7680)); }
    public int Height { get => _height; set => Set(ref _height, Math.Clamp(value, 270, 4320)); }
    public bool VSync { get => _vsync; set => Set(ref _vsync, value); }
    /// <summary>Frames a second at most: 30, 60, 120, or 0 for no cap.</summary>
    public int FrameCap { get => _frameCap; set => Set(ref _frameCap, Array.IndexOf(FrameCaps, value) >= 0 ? value : 60); }
    /// <summary>The interface's size in percent, 75 to 200 in steps of 25; 0 follows the window's DPI.</summary>
    public int UiScale { get => _uiScale; set => Set(ref _uiScale, value == 0 ? 0 : Snap(value, MinUiScale, MaxUiScale, UiScaleStep)); }
    /// <summary>
    /// How much of the window's resolution the 3D view is drawn at, in percent, 50 to 100 in steps
    /// of 10 (the interface stays sharp); 0 is Auto, which lowers it to hold the frame-rate cap.
    /// </summary>
    public int RenderScale { get => _renderScale; set => Set(ref _renderScale, value == 0 ? 0 : Snap(value, MinRenderScale, 100, RenderScaleStep)); }
    public bool ShowFps { get => _showFps; set => Set(ref _showFps, value); }

    // Sound, each volume 0 to 100 in steps of 10.
    public int MasterVolume { get => _master; set => Set(ref _master, Snap(value, 0, 100, VolumeStep)); }
    public int MusicVolume { get => _music; set => Set(ref _music, Snap(value, 0, 100, VolumeStep)); }
    public int EffectsVolume { get => _effects; set => Set(ref _effects, Snap(value, 0, 100, VolumeStep)); }
    public bool MasterMute { get => _masterMute; set => Set(ref _masterMute, value); }
    public bool MusicMute { get => _musicMute; set => Set(ref _musicMute, value); }
    public bool EffectsMute { get => _effectsMute; set => Set(ref _effectsMute, value); }

    // Assists.
    /// <summary>How fast the whole game runs, 50 to 100 percent in steps of 10.</summary>
    public int GameSpeed { get => _gameSpeed; set => Set(ref _gameSpeed, Snap(value, MinGameSpeed, 100, GameSpeedStep)); }

    // Gameplay and HUD.
    public bool PauseOnFocusLoss { get => _pauseOnFocusLoss; set => Set(ref _pauseOnFocusLoss, value); }
    public bool Minimap { get => _minimap; set => Set(ref _minimap, value); }
    public MapCorner MapCorner { get => _mapCorner; set => Set(ref _mapCorner, Enum.IsDefined(value) ? value : MapCorner.TopRight); }
    /// <summary>The guide arrow's size in percent, 50 to 150 in steps of 25.</summary>
    public int ArrowSize { get => _arrowSize; set => Set(ref _arrowSize, Snap(value, MinArrowSize, MaxArrowSize, ArrowSizeStep)); }
    /// <summary>The delivery marker, its beam and the radial bar in colours that read for every kind of colour vision.</summary>
    public bool ColourSafe { get => _colourSafe; set => Set(ref _colourSafe, value); }
    public SpeedUnit SpeedUnit { get => _speedUnit; set => Set(ref _speedUnit, Enum.IsDefined(value) ? value : SpeedUnit.Kmh); }
    public OnScreenControls OnScreenControls { get => _onScreenControls; set => Set(ref _onScreenControls, Enum.IsDefined(value) ? value : OnScreenControls.Auto); }

    /// <summary>A volume as heard: 0 when muted, else its slider's fraction.</summary>
    public static float Gain(int volume, bool muted) => muted ? 0f : volume / 100f;

    public void ResetToDefaults() => CopyFrom(new GameSettings());

    public void CopyFrom(GameSettings other)
    {
        (_windowMode, _width, _height, _vsync, _frameCap, _uiScale, _renderScale, _showFps) =
            (other._windowMode, other._width, other._height, other._vsync, other._frameCap, other._uiScale, other._renderScale, other._showFps);
        (_master, _music, _effects, _masterMute, _musicMute, _effectsMute) =
            (other._master, other._music, other._effects, other._masterMute, other._musicMute, other._effectsMute);
        _gameSpeed = other._gameSpeed;
        (_pauseOnFocusLoss, _minimap, _mapCorner, _arrowSize, _colourSafe, _speedUnit, _onScreenControls) =
            (other._pauseOnFocusLoss, other._minimap, other._mapCorner, other._arrowSize, other._colourSafe, other._speedUnit, other._onScreenControls);
        Controls.CopyFrom(other.Controls);
        _version++;
    }

    /// <summary>Moves on when the player asks for the window mode or size the settings already hold (a run's --window or --fullscreen over them).</summary>
    public int DisplayAsks { get; private set; }

    /// <summary>The saved window mode and size asked for again: the window takes them, though they did not change.</summary>
    public void AskDisplayAgain()
    {
        DisplayAsks++;
        _version++;
    }

    /// <summary>The nearest step within the range.</summary>
    public static int Snap(int value, int min, int max, int step)
    {
        var clamped = Math.Clamp(value, min, max);
        return min + (int)MathF.Round((clamped - min) / (float)step) * step;
    }

    private void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        _version++;
    }
}
