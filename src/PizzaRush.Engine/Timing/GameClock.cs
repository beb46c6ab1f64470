namespace PizzaRush.Engine;

/// <summary>
/// The one clock. Game time is scaled time; the frame delta is the real delta capped at
/// <see cref="MaxFrameDelta"/>, times the time scale, times the game speed. Inside a fixed step
/// the delta reads <see cref="fixedDeltaTime"/>.
/// </summary>
public sealed class GameClock
{
    public const float MaxFrameDelta = 0.1f;
    public const float MinGameSpeed = 0.25f;
    public const float MaxGameSpeed = 1f;

    private float _timeScale = 1f;
    private float _gameSpeed = 1f;

    /// <summary>Game time in seconds since the game started (scaled).</summary>
    public float time => (float)Now;
    /// <summary>Seconds of game time this frame (0 while the time scale is 0).</summary>
    public float deltaTime { get; internal set; }
    public float unscaledDeltaTime { get; private set; }
    /// <summary>Real seconds since the game started.</summary>
    public float unscaledTime => (float)UnscaledNow;
    public float fixedDeltaTime { get; } = 0.02f;
    public int frameCount { get; private set; }

    public float timeScale
    {
        get => _timeScale;
        set => _timeScale = value < 0 || float.IsNaN(value) ? throw new ArgumentOutOfRangeException(nameof(value), value, "The time scale cannot be negative.") : value;
    }

    /// <summary>
    /// How fast the whole game runs for the player, from <see cref="MinGameSpeed"/> to 1: an assist
    /// beneath <see cref="timeScale"/>, which the behaviours keep setting to 1 and 0. Game time, the
    /// countdown, physics steps and delayed calls all slow with it; real time does not, so menus,
    /// ad screens and sounds that run on real time keep their pace.
    /// </summary>
    public float gameSpeed
    {
        get => _gameSpeed;
        set => _gameSpeed = value is >= MinGameSpeed and <= MaxGameSpeed
            ? value
            : throw new ArgumentOutOfRangeException(nameof(value), value, $"The game speed runs from {MinGameSpeed} to {MaxGameSpeed}.");
    }

    /// <summary>Game time at double precision; the scheduler keys its deadlines on it.</summary>
    internal double Now { get; private set; }
    internal double UnscaledNow { get; private set; }
    /// <summary>The scaled delta of this frame, kept while fixed steps change <see cref="deltaTime"/>.</summary>
    internal float FrameDelta { get; private set; }

    internal void BeginFrame(float realDelta)
    {
        var capped = Math.Clamp(realDelta, 0f, MaxFrameDelta);
        unscaledDeltaTime = capped;
        FrameDelta = capped * _timeScale * _gameSpeed;
        deltaTime = FrameDelta;
        if (frameCount > 0)
        {
            Now += FrameDelta;
            UnscaledNow += capped;
        }
        frameCount++;
    }

    internal void EnterFixedStep() => deltaTime = fixedDeltaTime;
    internal void LeaveFixedStep() => deltaTime = FrameDelta;
}
