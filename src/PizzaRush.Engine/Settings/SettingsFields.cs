using System.Text.Json.Nodes;

namespace PizzaRush.Engine;

/// <summary>
/// The settings file's fields, one row each: its section and name, how it is written, and how it
/// is read back (false when the value is of the wrong kind or not one of the choices: the field
/// then keeps its default). The file is the rows in order, so this table is its documentation:
/// display (window "windowed|borderless|fullscreen", width, height, vsync, frameCap 30|60|120|0,
/// uiScale 0 for the window's DPI or 75-200, renderScale 0 for Auto or 50-100, fps), sound (master, music, effects 0-100, and a mute
/// each), controls (deadZone 5-50 and steering 50-150 in percent, bindings), assists (gameSpeed
/// 50-100), gameplay (pauseOnFocusLoss, minimap, mapCorner, arrowSize 50-150, colourSafe,
/// speedUnit "kmh|mph", onScreenControls "auto|on|off").
/// </summary>
internal static class SettingsFields
{
    public readonly record struct Field(string Section, string Name, Func<GameSettings, JsonNode> Write, Func<GameSettings, JsonNode, bool> Read);

    public static readonly Field[] All =
    [
        Choice("display", "window", s => s.WindowMode, (s, v) => s.WindowMode = v),
        Int("display", "width", s => s.Width, (s, v) => s.Width = v, 480, 7680),
        Int("display", "height", s => s.Height, (s, v) => s.Height = v, 270, 4320),
        Bool("display", "vsync", s => s.VSync, (s, v) => s.VSync = v),
        new("display", "frameCap", s => JsonValue.Create(s.FrameCap),
            (s, n) => TryInt(n, out var v) && Array.IndexOf(GameSettings.FrameCaps, v) >= 0 && Assign(() => s.FrameCap = v)),
        new("display", "uiScale", s => JsonValue.Create(s.UiScale),
            (s, n) => TryInt(n, out var v) && (v == 0 || v is >= GameSettings.MinUiScale and <= GameSettings.MaxUiScale) && Assign(() => s.UiScale = v)),
        new("display", "renderScale", s => JsonValue.Create(s.RenderScale),
            (s, n) => TryInt(n, out var v) && (v == 0 || v is >= GameSettings.MinRenderScale and <= 100) && Assign(() => s.RenderScale = v)),
        Bool("display", "fps", s => s.ShowFps, (s, v) => s.ShowFps = v),
        Int("sound", "master", s => s.MasterVolume, (s, v) => s.MasterVolume = v, 0, 100),
        Int("sound", "music", s => s.MusicVolume, (s, v) => s.MusicVolume = v, 0, 100),
        Int("sound", "effects", s => s.EffectsVolume, (s, v) => s.EffectsVolume = v, 0, 100),
        Bool("sound", "masterMute", s => s.MasterMute, (s, v) => s.MasterMute = v),
        Bool("sound", "musicMute", s => s.MusicMute, (s, v) => s.MusicMute = v),
        Bool("sound", "effectsMute", s => s.EffectsMute, (s, v) => s.EffectsMute = v),
        Int("controls", "deadZone", s => Percent(s.Controls.DeadZone), (s, v) => s.Controls.DeadZone = v / 100f, 5, 50),
        Int("controls", "steering", s => Percent(s.Controls.SteeringSensitivity), (s, v) => s.Controls.SteeringSensitivity = v / 100f, 50, 150),
        new("controls", "bindings", s => BindingsFile.Write(s.Controls), (s, n) => BindingsFile.Read(s.Controls, n)),
        Int("assists", "gameSpeed", s => s.GameSpeed, (s, v) => s.GameSpeed = v, GameSettings.MinGameSpeed, 100),
        Bool("gameplay", "pauseOnFocusLoss", s => s.PauseOnFocusLoss, (s, v) => s.PauseOnFocusLoss = v),
        Bool("gameplay", "minimap", s => s.Minimap, (s, v) => s.Minimap = v),
        Choice("gameplay", "mapCorner", s => s.MapCorner, (s, v) => s.MapCorner = v),
        Int("gameplay", "arrowSize", s => s.ArrowSize, (s, v) => s.ArrowSize = v, GameSettings.MinArrowSize, GameSettings.MaxArrowSize),
        Bool("gameplay", "colourSafe", s => s.ColourSafe, (s, v) => s.ColourSafe = v),
        Choice("gameplay", "speedUnit", s => s.SpeedUnit, (s, v) => s.SpeedUnit = v),
        Choice("gameplay", "onScreenControls", s => s.OnScreenControls, (s, v) => s.OnScreenControls = v),
    ];

    private static int Percent(float fraction) => (int)MathF.Round(fraction * 100f);

    private static bool Assign(Action set)
    {
        set();
        return true;
    }

    private static Field Int(string section, string name, Func<GameSettings, int> get, Action<GameSettings, int> set, int min, int max) =>
        new(section, name, s => JsonValue.Create(get(s)), (s, n) => TryInt(n, out var v) && v >= min && v <= max && Assign(() => set(s, v)));

    private static Field Bool(string section, string name, Func<GameSettings, bool> get, Action<GameSettings, bool> set) =>
        new(section, name, s => JsonValue.Create(get(s)),
            (s, n) => n is JsonValue value && value.TryGetValue<bool>(out var v) && Assign(() => set(s, v)));

    private static Field Choice<T>(string section, string name, Func<GameSettings, T> get, Action<GameSettings, T> set) where T : struct, Enum =>
        new(section, name, s => JsonValue.Create(get(s).ToString().ToLowerInvariant()),
            (s, n) => n is JsonValue value && value.TryGetValue<string>(out var text)
                && !char.IsDigit(text.FirstOrDefault()) && Enum.TryParse<T>(text, ignoreCase: true, out var v) && Enum.IsDefined(v)
                && Assign(() => set(s, v)));

    public static bool TryInt(JsonNode node, out int value)
    {
        value = 0;
        if (node is not JsonValue v) return false;
        if (v.TryGetValue(out value)) return true;
        // A hand-edited 60.0 is still 60.
        if (v.TryGetValue<double>(out var d) && d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue)
        {
            value = (int)d;
            return true;
        }
        return false;
    }
}
