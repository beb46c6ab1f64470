using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;

namespace PizzaRush;

/// <summary>
/// Counts the level's limit down, shows minutes and seconds, and raises the fail flag when the
/// time is nearly out; the gameplay manager turns the flag into the fail screen.
/// </summary>
public sealed class Timer : Behaviour
{
    public float timeLeft = 300f;
    public bool stop;
    public float minutes;
    public float seconds;
    public Text text = null!;

    // The display string is rebuilt only when the shown minutes or seconds change.
    private int _shownMinutes = -1;
    private int _shownSeconds = -1;
    private string _shown = "";

    /// <summary>The time limit of a level of the active mission, in seconds, from its level table.</summary>
    public static float LimitFor(int level) => MissionBuilders.ActiveLevels.LimitFor(level);

    /// <summary>"{0:0}:{1:00}": whole minutes, then seconds rounded half away from zero.</summary>
    public static string Format(float minutes, float seconds) =>
        $"{(int)minutes}:{(int)MathF.Round(seconds, MidpointRounding.AwayFromZero):00}";

    /// <summary>
    /// Whole minutes and the seconds within the minute (truncated remainder, capped at 59 so the
    /// rounding never shows 60); both 0 and ran out once the time has passed zero.
    /// </summary>
    public static (float Minutes, float Seconds, bool RanOut) Split(float timeLeft)
    {
        var m = MathF.Floor(timeLeft / 60f);
        return m < 0f ? (0f, 0f, true) : (m, MathF.Min(59f, timeLeft % 60f), false);
    }

    public override void Start() => startTimer(LimitFor(GameConstants.activeLevel));

    public void startTimer(float from)
    {
        stop = false;
        timeLeft = from;
        CountDown();
        StartRoutine(Refresh());
    }

    public override void Update() => CountDown();

    private void CountDown()
    {
        if (stop) return;
        timeLeft -= Time.deltaTime;
        (minutes, seconds, var ranOut) = Split(timeLeft);
        if (ranOut) stop = true;
        Show();
        if (timeLeft <= 1f) GameConstants.isLevelFail = true;
    }

    private IEnumerator<Wait> Refresh()
    {
        while (!stop)
        {
            Show();
            yield return Wait.Seconds(0.2f);
        }
    }

    // Every reading under ten minutes is formatted once, up front, so the countdown makes no
    // garbage while it runs; a longer limit is formatted as it comes.
    private static readonly string[] Readings = Enumerable.Range(0, 10 * 60).Select(static at => Format(at / 60, at % 60)).ToArray();

    private static string Shown(int m, int s)
    {
        var at = m * 60 + s;
        return m < 0 || s is < 0 or > 59 || at >= Readings.Length ? Format(m, s) : Readings[at];
    }

    private void Show()
    {
        var m = (int)minutes;
        var s = (int)MathF.Round(seconds, MidpointRounding.AwayFromZero);
        if (m != _shownMinutes || s != _shownSeconds)
        {
            _shownMinutes = m;
            _shownSeconds = s;
            _shown = Shown(m, s);
        }
        text.Value = _shown;
    }
}
