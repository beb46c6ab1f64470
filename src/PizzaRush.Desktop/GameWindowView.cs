using System.Diagnostics;
using PizzaRush.Desktop.Audio;
using PizzaRush.Desktop.Interface;
using PizzaRush.Desktop.Rendering;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop;

/// <summary>
/// The window's view of the game, drawn at step 8 of each frame: the world over the whole
/// window, whatever its shape, the canvases over it, then the sound; a requested
/// screenshot is read back right after the frame is shown.
/// </summary>
public sealed class GameWindowView : IGameView, IScreenshotTaker, IDisposable
{
    private readonly SceneRenderer _scene = new();
    private readonly ScaledView _view = new();
    private readonly RenderScaleGovernor _governor = new();
    private readonly FontSet _fonts;
    private readonly UiRenderer _ui;
    private readonly AudioPlayer? _audio;
    private readonly Stopwatch _work = new();
    private readonly FpsCounter _fps = new();
    private string? _screenshotPath;
    private bool _photo;

    public GameWindowView(Game game, FontSet.Faces faces, AudioPlayer? audio)
    {
        _fonts = new FontSet(faces, game.Log.Write);
        _ui = new UiRenderer(_fonts);
        _audio = audio;
    }

    /// <summary>Milliseconds of the last frame's drawing spent before handing it to the display.</summary>
    public double LastDrawMs { get; private set; }
    public SceneRenderer Scene => _scene;
    /// <summary>Set when the last requested screenshot could not be written.</summary>
    public string? ScreenshotError { get; private set; }

    /// <summary>The frame fitted to the window as it is now; the window's size is told to the game here.</summary>
    public static ScreenFit CurrentFit(Game game)
    {
        game.Frame.Resize(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        return ScreenFit.For(game.Frame);
    }

    public void Draw(Game game)
    {
        _work.Restart();
        var profile = game.Profile;
        profile?.Enter(ProfilePhase.SceneSubmission);
        var fit = CurrentFit(game);
        Raylib.BeginDrawing();
        WindowClear.Clear(new Raylib_cs.Color(0, 0, 0, 255));
        _view.Draw(game, _scene, fit, RenderScale(game));
        profile?.Enter(ProfilePhase.Interface);
        _ui.Draw(game, fit);
        if (game.Settings.ShowFps && !(_photo && _screenshotPath is not null)) _fps.Draw(fit);
        _audio?.Update(game);
        Rlgl.DrawRenderBatchActive();
        LastDrawMs = _work.Elapsed.TotalMilliseconds;
        profile?.CountDrawn(_scene.DrawCalls, _scene.Vertices);
        profile?.Enter(ProfilePhase.WaitingForRenderer);
        Raylib.EndDrawing();
        if (_screenshotPath is { } path)
        {
            _screenshotPath = null;
            Save(path);
        }
    }

    /// <summary>The render scale this frame: the setting, or under Auto what the governor makes of the last frame's time against the cap.</summary>
    private int RenderScale(Game game)
    {
        var setting = game.Settings.RenderScale;
        if (setting != 0) return setting;
        var cap = game.Settings.FrameCap > 0 ? game.Settings.FrameCap : 60;
        game.AutoRenderScale = _governor.Update(Raylib.GetFrameTime(), 1f / cap);
        return game.AutoRenderScale;
    }

    public void RequestScreenshot(string path) => (_screenshotPath, _photo) = (path, false);

    public void RequestPhoto(string path) => (_screenshotPath, _photo) = (path, true);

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
        _view.Dispose();
        _scene.Dispose();
        _fonts.Dispose();
    }
}
