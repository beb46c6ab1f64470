using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests;

/// <summary>
/// A game to poke at in a test: register a builder, load it, step frames of 1/60 s (as a
/// headless run does) or seconds of game time, read the log. Preferences stay in memory unless a
/// file is asked for; such a file lives in a temporary folder removed on dispose.
/// </summary>
public sealed class SceneHarness : IDisposable
{
    public const float FrameSeconds = 1f / 60f;
    private readonly string? _folder;

    /// <param name="prefsFile">Use a preference file in a fresh temporary folder.</param>
    /// <param name="prefsPath">Use exactly this preference file (to reopen one a test wrote).</param>
    public SceneHarness(bool prefsFile = false, string? prefsPath = null)
    {
        if (prefsFile && prefsPath is null)
        {
            _folder = Path.Combine(Path.GetTempPath(), "pizzarush-tests-" + Guid.NewGuid().ToString("N"));
            Directory.CreateDirectory(_folder);
            prefsPath = Path.Combine(_folder, PreferencePaths.FileName);
        }
        PrefsPath = prefsPath;
        Game = new Game(new GameOptions { PrefsFile = prefsPath, Headless = true });
    }

    /// <summary>A harness with one scene "Test" built by <paramref name="build"/> and loaded.</summary>
    public static SceneHarness With(Action<Scene> build, string name = "Test")
    {
        var harness = new SceneHarness();
        harness.Register(name, build).Load(name);
        return harness;
    }

    public Game Game { get; }
    public string? PrefsPath { get; }
    public Scene Scene => Game.Scene;
    public GameClock Time => Game.Time;
    public IReadOnlyList<string> Log => Game.Log.Lines;

    public SceneHarness Register(string name, Action<Scene> build)
    {
        Game.Scenes.Register(name, build);
        return this;
    }

    /// <summary>Builds the scene at once (awake and enable run); the first frame then starts it.</summary>
    public SceneHarness Load(string name)
    {
        Game.LoadSceneNow(name);
        return this;
    }

    /// <summary>Runs <paramref name="count"/> frames of 1/60 s of real time.</summary>
    public SceneHarness Frames(int count)
    {
        for (var i = 0; i < count; i++) Game.RunFrame(FrameSeconds);
        return this;
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public SceneHarness Seconds(float seconds)
    {
        if (Time.timeScale <= 0) throw new InvalidOperationException("Game time stands still at time scale 0; use Frames or RealSeconds.");
        var until = Time.time + seconds - 1e-5f;
        // The very first frame starts the clock without advancing it.
        if (Time.frameCount == 0) Frames(1);
        while (Time.time < until) Frames(1);
        return this;
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public SceneHarness RealSeconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f) + (Time.frameCount == 0 ? 1 : 0));

    public bool Logged(string text) => Game.Log.Contains(text);

    public void Dispose()
    {
        if (_folder is null) return;
        try { Directory.Delete(_folder, recursive: true); } catch (IOException) { } catch (UnauthorizedAccessException) { }
    }
}
