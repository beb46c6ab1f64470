using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.Fixtures;

/// <summary>
/// A headless game for a test: in-memory preferences, the shared game state back at its
/// process-start values, the local ad service installed (filling or not), and stepping by frames
/// of 1/60 s (as a headless run does), by game seconds, by real seconds or to a moment of game time.
/// Dispose puts the shared state back.
/// </summary>
public sealed class GameFixture : IDisposable
{
    public const float FrameSeconds = 1f / 60f;

    /// <param name="headless">False for a game that behaves as a window run does, without opening one.</param>
    public GameFixture(bool adsFill = true, bool headless = true)
    {
        GameConstants.ResetToProcessStart();
        VehicleSettings.ResetToDefaults();
        Game = new Game(new GameOptions { Headless = headless });
        Ads = new LocalAdService(Game, adsFill);
        VeskAdHandler.Service = Ads;
    }

    public Game Game { get; }
    public LocalAdService Ads { get; }
    public Scene Scene => Game.Scene;
    public GameClock Time => Game.Time;
    public IReadOnlyList<string> Log => Game.Log.Lines;

    public GameFixture Register(string name, Action<Scene> build)
    {
        Game.Scenes.Register(name, build);
        return this;
    }

    /// <summary>Registers empty scenes under these names, for loads a test only needs to see happen.</summary>
    public GameFixture Stub(params string[] names)
    {
        foreach (var name in names) Game.Scenes.Register(name, static _ => { });
        return this;
    }

    /// <summary>Builds the scene at once (awake and enable run); the next frame starts it.</summary>
    public GameFixture Load(string name)
    {
        Game.LoadSceneNow(name);
        return this;
    }

    public GameFixture Frames(int count)
    {
        for (var i = 0; i < count; i++) Game.RunFrame(FrameSeconds);
        return this;
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> more of game time have passed.</summary>
    public GameFixture Seconds(float seconds)
    {
        if (Time.timeScale <= 0) throw new InvalidOperationException("Game time stands still at time scale 0; use Frames or RealSeconds.");
        if (Time.frameCount == 0) Frames(1);
        return At(Time.time + seconds);
    }

    /// <summary>Runs frames until the game clock reads <paramref name="gameTime"/> (the first frame starts it at 0).</summary>
    public GameFixture At(float gameTime)
    {
        if (Time.frameCount == 0) Frames(1);
        var guard = 0;
        while (Time.time < gameTime - 1e-4f)
        {
            if (Time.timeScale <= 0) throw new InvalidOperationException($"Game time stopped at {Time.time:0.###} s before {gameTime} s.");
            if (++guard > 1_000_000) throw new InvalidOperationException("Game time does not advance.");
            Frames(1);
        }
        return this;
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of real time have passed.</summary>
    public GameFixture RealSeconds(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds - 1e-3f) + (Time.frameCount == 0 ? 1 : 0));

    /// <summary>Runs frames until <paramref name="condition"/> holds; fails after <paramref name="maxFrames"/>.</summary>
    public int FramesUntil(Func<bool> condition, int maxFrames = 60 * 60)
    {
        for (var i = 0; i < maxFrames; i++)
        {
            if (condition()) return i;
            Frames(1);
        }
        throw new Xunit.Sdk.XunitException($"The condition did not hold within {maxFrames} frames.");
    }

    public bool Logged(string text) => Game.Log.Contains(text);

    /// <summary>A mark for <see cref="LinesSince"/>.</summary>
    public int Mark => Log.Count;

    public List<string> LinesSince(int mark) => Log.Skip(mark).ToList();

    /// <summary>The ad service's request lines since <paramref name="mark"/>.</summary>
    public List<string> AdLinesSince(int mark) => LinesSince(mark).Where(static l => l.StartsWith("Ad ", StringComparison.Ordinal)).ToList();

    public void Dispose()
    {
        VeskAdHandler.Service = new NoAdService();
        GameConstants.ResetToProcessStart();
        VehicleSettings.ResetToDefaults();
    }
}
