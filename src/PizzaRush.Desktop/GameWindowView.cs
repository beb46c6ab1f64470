using System.Diagnostics;
using PizzaRush.Desktop.Audio;
using PizzaRush.Desktop.Interface;
using PizzaRush.Desktop.Rendering;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop;

/// <summary>
/// The window's view of the game, drawn at step 8 of each frame: the world fitted to a 16:9
/// area of the window (black bars elsewhere), the canvases over it, then the sound; a requested
/// screenshot is read back right after the frame is shown.
/// </summary>
public sealed class GameWindowView : IGameView, IScreenshotTaker, IDisposable
{
    private readonly SceneRenderer _scene = new();
    private readonly FontSet _fonts;
    private readonly UiRenderer _ui;
    private readonly AudioPlayer? _audio;
    private readonly Stopwatch _work = new();
    private readonly FpsCounter _fps = new();
    private string? _screenshotPath;

    public GameWindowView(Game game, string fontFolder, AudioPlayer? audio)
    {
        _fonts = new FontSet(fontFolder, game.Log.Write);
        _ui = new UiRenderer(_fonts);
        _audio = audio;
    }

    /// <summary>Milliseconds of the last frame's drawing spent before handing it to the display.</summary>
    public double LastDrawMs { get; private set; }
    public SceneRenderer Scene => _scene;
    /// <summary>Set when the last requested screenshot could not be written.</summary>
    public string? ScreenshotError { get; private set; }

    public static ScreenFit CurrentFit() => ScreenFit.For(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());

    public void Draw(Game game)
    {
        _work.Restart();
        var fit = CurrentFit();
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
        var x = (int)MathF.Round(fit.OffsetX);
        var y = (int)MathF.Round(fit.OffsetY);
        _scene.Draw(game, x, y, (int)MathF.Round(fit.Width), (int)MathF.Round(fit.Height));
        _ui.Draw(game, fit);
        if (game.Settings.ShowFps) _fps.Draw(fit);
        _audio?.Update(game);
        Rlgl.DrawRenderBatchActive();
        LastDrawMs = _work.Elapsed.TotalMilliseconds;
        Raylib.EndDrawing();
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            Save(path);
        }
    }

    public void RequestScreenshot(string path) => _screenshotPath = path;

    private void Save(string path)
    {
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotError = $"Screenshot {path} cannot be written: {e.Message}";
            WindowHost.Say(Console.Error, ScreenshotError);
            return;
        }
        var image = Raylib.LoadImageFromScreen();
        var ok = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        ScreenshotError = ok ? null : $"Screenshot {path} cannot be written";
        if (ScreenshotError is not null) WindowHost.Say(Console.Error, ScreenshotError);
    }

    public void Dispose()
    {
        _scene.Dispose();
        _fonts.Dispose();
    }
}
