using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>The pages of the settings screen.</summary>
public enum SettingsTab { Display, Sound, Controls, Assists, Gameplay }

/// <summary>
/// One row of the settings screen that steps through values: its id (what scripts name in
/// <c>press SettingsScreen.more ID</c>), its label, its page, how its value reads, how it steps
/// (-1 or +1), and, for volumes and such, how full its bar is and how its mute reads and toggles;
/// a row that can't change now (one screen size to choose from) says so, and its arrows dim.
/// </summary>
public sealed record SettingOption(
    string Id, string Label, SettingsTab Tab,
    Func<Game, string> Show, Action<Game, int> Step,
    Func<GameSettings, float>? Bar = null,
    Func<GameSettings, bool>? Muted = null, Action<GameSettings>? ToggleMute = null,
    Func<Game, bool>? Enabled = null);

/// <summary>
/// The settings the screen offers, page by page, in the order shown. The controls page has its
/// own rows (the bindings, <see cref="SettingsBindingPages"/>) besides the dead zone and steering
/// steppers here.
/// </summary>
public static class SettingsOptions
{
    /// <summary>
    /// Ready-made labels from 0 % to 200 % in fives, indexed by twentieths: a dead zone of 0.15
    /// gives 0.15 * 20 = 3, which reads "15 %".
    /// </summary>
    private static readonly string[] Percents = Enumerable.Range(0, 41).Select(static i => $"{i * 5} %").ToArray();

    public static readonly SettingOption[] All =
    [
        new("WindowMode", "Window", SettingsTab.Display,
            g => InUse(g).Mode switch { WindowMode.Borderless => "Borderless", WindowMode.Fullscreen => "Fullscreen", _ => "Windowed" },
            (g, d) => AskWindow(g, Cycle(InUse(g).Mode, d), g.Settings.Width, g.Settings.Height)),
        new("Resolution", "Resolution", SettingsTab.Display,
            g => $"{InUse(g).Width} x {InUse(g).Height}", StepResolution, Enabled: CanStepResolution),
        new("VSync", "Vertical Sync", SettingsTab.Display, g => OnOff(g.Settings.VSync), (g, _) => g.Settings.VSync = !g.Settings.VSync),
        new("FrameCap", "Frame-Rate Cap", SettingsTab.Display,
            g => g.Settings.FrameCap == 0 ? "Unlimited" : $"{g.Settings.FrameCap} fps",
            (g, d) => g.Settings.FrameCap = GameSettings.FrameCaps[Wrap(Array.IndexOf(GameSettings.FrameCaps, g.Settings.FrameCap) + d, GameSettings.FrameCaps.Length)]),
        new("UiScale", "Interface Size", SettingsTab.Display,
            ShowUiScale, StepUiScale),
        new("RenderScale", "Render Scale", SettingsTab.Display,
            g => g.Settings.RenderScale == 0 ? $"Auto ({g.AutoRenderScale} %)" : $"{g.Settings.RenderScale} %", StepRenderScale),
        new("ShowFps", "Frame-Rate Counter", SettingsTab.Display, g => OnOff(g.Settings.ShowFps), (g, _) => g.Settings.ShowFps = !g.Settings.ShowFps),

        new("MasterVolume", "Master Volume", SettingsTab.Sound, g => $"{g.Settings.MasterVolume} %",
            (g, d) => g.Settings.MasterVolume += d * GameSettings.VolumeStep, s => s.MasterVolume / 100f, s => s.MasterMute, s => s.MasterMute = !s.MasterMute),
        new("MusicVolume", "Music", SettingsTab.Sound, g => $"{g.Settings.MusicVolume} %",
            (g, d) => g.Settings.MusicVolume += d * GameSettings.VolumeStep, s => s.MusicVolume / 100f, s => s.MusicMute, s => s.MusicMute = !s.MusicMute),
        new("EffectsVolume", "Effects", SettingsTab.Sound, g => $"{g.Settings.EffectsVolume} %",
            (g, d) => g.Settings.EffectsVolume += d * GameSettings.VolumeStep, s => s.EffectsVolume / 100f, s => s.EffectsMute, s => s.EffectsMute = !s.EffectsMute),

        new("DeadZone", "Stick Dead Zone", SettingsTab.Controls, g => Percents[Math.Clamp((int)MathF.Round(g.Settings.Controls.DeadZone * 20f), 0, 40)],
            (g, d) => g.Settings.Controls.DeadZone = MathF.Round(g.Settings.Controls.DeadZone * 20f + d) / 20f,
            s => (s.Controls.DeadZone - ActionMap.MinDeadZone) / (ActionMap.MaxDeadZone - ActionMap.MinDeadZone)),
        new("Steering", "Steering Sensitivity", SettingsTab.Controls, g => Percent(g.Settings.Controls.SteeringSensitivity),
            (g, d) => g.Settings.Controls.SteeringSensitivity = MathF.Round(g.Settings.Controls.SteeringSensitivity * 10f + d) / 10f,
            s => (s.Controls.SteeringSensitivity - ActionMap.MinSteering) / (ActionMap.MaxSteering - ActionMap.MinSteering)),

        new("GameSpeed", "Game Speed", SettingsTab.Assists, g => $"{g.Settings.GameSpeed} %",
            (g, d) => g.Settings.GameSpeed += d * GameSettings.GameSpeedStep,
            s => (s.GameSpeed - GameSettings.MinGameSpeed) / (100f - GameSettings.MinGameSpeed)),

        new("PauseOnFocusLoss", "Pause When the Window Loses Focus", SettingsTab.Gameplay, g => OnOff(g.Settings.PauseOnFocusLoss),
            (g, _) => g.Settings.PauseOnFocusLoss = !g.Settings.PauseOnFocusLoss),
        new("Minimap", "Minimap", SettingsTab.Gameplay, g => OnOff(g.Settings.Minimap), (g, _) => g.Settings.Minimap = !g.Settings.Minimap),
        new("MapCorner", "Minimap Corner", SettingsTab.Gameplay,
            g => g.Settings.MapCorner switch
            {
                MapCorner.TopLeft => "Top Left", MapCorner.BottomRight => "Bottom Right", MapCorner.BottomLeft => "Bottom Left", _ => "Top Right",
            },
            (g, d) => g.Settings.MapCorner = Cycle(g.Settings.MapCorner, d)),
        new("ArrowSize", "Guide Arrow Size", SettingsTab.Gameplay, g => $"{g.Settings.ArrowSize} %",
            (g, d) => g.Settings.ArrowSize += d * GameSettings.ArrowSizeStep,
            s => (s.ArrowSize - GameSettings.MinArrowSize) / (float)(GameSettings.MaxArrowSize - GameSettings.MinArrowSize)),
        new("ColourSafe", "Colour-Blind-Safe Colours", SettingsTab.Gameplay, g => OnOff(g.Settings.ColourSafe),
            (g, _) => g.Settings.ColourSafe = !g.Settings.ColourSafe),
        new("SpeedUnit", "Units", SettingsTab.Gameplay, g => g.Settings.SpeedUnit == SpeedUnit.Mph ? "Imperial: mph, ft" : "Metric: km/h, m",
            (g, d) => g.Settings.SpeedUnit = Cycle(g.Settings.SpeedUnit, d)),
        new("OnScreenControls", "On-Screen Controls", SettingsTab.Gameplay, g => g.Settings.OnScreenControls.ToString(),
            (g, d) => g.Settings.OnScreenControls = Cycle(g.Settings.OnScreenControls, d)),
    ];

    /// <summary>
    /// Compares ids without regard to case and returns null for an unknown one, which
    /// SettingsScreen passes over with a null-conditional call.
    /// </summary>
    public static SettingOption? Find(string id)
    {
        foreach (var option in All)
            if (string.Equals(option.Id, id, StringComparison.OrdinalIgnoreCase)) return option;
        return null;
    }

    /// <summary>Puts a page's settings back as they come (the controls page: every binding too).</summary>
    public static void ResetTab(GameSettings settings, SettingsTab tab)
    {
        var d = new GameSettings();
        switch (tab)
        {
            case SettingsTab.Display:
                (settings.WindowMode, settings.Width, settings.Height, settings.VSync, settings.FrameCap, settings.UiScale, settings.ShowFps) =
                    (d.WindowMode, d.Width, d.Height, d.VSync, d.FrameCap, d.UiScale, d.ShowFps);
                settings.RenderScale = d.RenderScale;
                break;
            case SettingsTab.Sound:
                (settings.MasterVolume, settings.MusicVolume, settings.EffectsVolume) = (d.MasterVolume, d.MusicVolume, d.EffectsVolume);
                (settings.MasterMute, settings.MusicMute, settings.EffectsMute) = (d.MasterMute, d.MusicMute, d.EffectsMute);
                break;
            case SettingsTab.Controls:
                settings.Controls.ResetToDefaults();
                break;
            case SettingsTab.Assists:
                settings.GameSpeed = d.GameSpeed;
                break;
            default:
                (settings.PauseOnFocusLoss, settings.Minimap, settings.MapCorner, settings.ArrowSize, settings.ColourSafe, settings.SpeedUnit, settings.OnScreenControls) =
                    (d.PauseOnFocusLoss, d.Minimap, d.MapCorner, d.ArrowSize, d.ColourSafe, d.SpeedUnit, d.OnScreenControls);
                break;
        }
    }

    private static string OnOff(bool on) => on ? "On" : "Off";

    /// <summary>
    /// Rounds before the cast, which alone would drop the fraction: 0.999 reads 100 %, not 99 %.
    /// </summary>
    private static string Percent(float fraction) => $"{(int)MathF.Round(fraction * 100f)} %";

    /// <summary>
    /// C#'s % keeps the sign of its left side, so the count is added and the remainder taken again:
    /// with a count of 3, -1 becomes -1, then 2, then 2, and 3 becomes 0. The count must not be
    /// zero, or % throws.
    /// </summary>
    private static int Wrap(int i, int count) => ((i % count) + count) % count;

    /// <summary>
    /// Follows the numeric order Enum.GetValues returns, not the order of declaration, so
    /// renumbering an enum's members changes the order in which a row steps.
    /// </summary>
    private static T Cycle<T>(T value, int delta) where T : struct, Enum
    {
        var values = Enum.GetValues<T>();
        return values[Wrap(Array.IndexOf(values, value) + delta, values.Length)];
    }

    /// <summary>The size asked for, and the size in use when the window can't hold it all.</summary>
    private static string ShowUiScale(Game game)
    {
        var asked = game.Settings.UiScale == 0 ? $"Auto ({Percent(game.AutoInterfaceScale)})" : $"{game.Settings.UiScale} %";
        var inUse = game.Frame.ScaleInUse;
        return inUse < game.InterfaceScale - 0.005f ? $"{asked}, {Percent(inUse)} fits" : asked;
    }

    /// <summary>Auto, then 75 % to 200 % (stepping down from 75 % goes back to Auto).</summary>
    private static void StepUiScale(Game game, int delta)
    {
        var s = game.Settings;
        // Zero means Auto and joins the two ends of the range: from Auto, up goes to the smallest
        // size and down to the largest, and a step past either end comes back to Auto. The "is var
        // next" pattern matches any sum and only names it, so the range test alone decides the
        // branch.
        if (s.UiScale == 0) s.UiScale = delta > 0 ? GameSettings.MinUiScale : GameSettings.MaxUiScale;
        else if (s.UiScale + delta * GameSettings.UiScaleStep is var next && (next < GameSettings.MinUiScale || next > GameSettings.MaxUiScale)) s.UiScale = 0;
        else s.UiScale = next;
    }

    /// <summary>50 % to 100 %, then Auto (stepping up from 100 % or down from 50 % reaches Auto).</summary>
    private static void StepRenderScale(Game game, int delta)
    {
        var s = game.Settings;
        var next = s.RenderScale == 0 ? (delta > 0 ? GameSettings.MinRenderScale : 100) : s.RenderScale + delta * GameSettings.RenderScaleStep;
        s.RenderScale = next is < GameSettings.MinRenderScale or > 100 ? 0 : next;
    }

    /// <summary>The window as it is (a run's --window or --fullscreen over the saved settings); headless, the settings.</summary>
    private static WindowInUse InUse(Game game) =>
        game.Window ?? new WindowInUse(game.Settings.WindowMode, game.Settings.Width, game.Settings.Height);

    /// <summary>The size only steps in a window, and only with more than one size to step through.</summary>
    private static bool CanStepResolution(Game game) => game.DisplayModes.Count > 1 && InUse(game).Mode != WindowMode.Borderless;

    /// <summary>Asks for a window mode and size; asked again when the settings already hold them but the window has others.</summary>
    private static void AskWindow(Game game, WindowMode mode, int width, int height)
    {
        var s = game.Settings;
        var version = s.Version;
        (s.WindowMode, s.Width, s.Height) = (mode, width, height);
        if (s.Version == version && InUse(game) != new WindowInUse(mode, width, height)) s.AskDisplayAgain();
    }

    /// <summary>Through the sizes the screen offers (<see cref="Game.DisplayModes"/>), from the one nearest the size in use.</summary>
    private static void StepResolution(Game game, int delta)
    {
        var modes = game.DisplayModes;
        if (!CanStepResolution(game)) return;
        var now = InUse(game);
        var at = 0;
        var best = long.MaxValue;
        for (var i = 0; i < modes.Count; i++)
        {
            var gap = Math.Abs((long)modes[i].Width * modes[i].Height - (long)now.Width * now.Height);
            if (gap < best) (best, at) = (gap, i);
        }
        var exact = modes[at].Width == now.Width && modes[at].Height == now.Height;
        var next = modes[Wrap(exact ? at + delta : at, modes.Count)];
        AskWindow(game, now.Mode, next.Width, next.Height);
    }
}
