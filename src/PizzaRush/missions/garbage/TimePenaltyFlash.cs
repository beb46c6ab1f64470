using PizzaRush.Engine;

namespace PizzaRush;

/// <summary>
/// Shows "-3 s" under the countdown for a moment whenever the countdown loses more at once than
/// the frame took (the garbage truck's knock into traffic), so the player sees what a hit cost.
/// </summary>
public sealed class TimePenaltyFlash : Behaviour
{
    public Timer timer = null!;
    public SceneObject flash = null!;
    public float showFor = 1.2f;

    private const int SettleFrames = 2;

    private float _last;
    private int _liveFrames;
    private float _hideAt = -1f;

    public override void OnEnable() => _liveFrames = 0;

    public override void LateUpdate()
    {
        // Only a running countdown is watched, and not in the frames it is switched on: it takes the
        // level's limit when it first starts, the frame after.
        if (!timer.IsLive)
        {
            _liveFrames = 0;
            return;
        }
        var left = timer.timeLeft;
        var settled = _liveFrames >= SettleFrames;
        if (!settled) _liveFrames++;
        // A jump of a whole second or more beyond the frame's own time is a penalty, not the clock.
        if (settled && _last - left > Time.deltaTime + 1f)
        {
            flash.SetActive(true);
            _hideAt = Time.time + showFor;
        }
        _last = left;
        if (_hideAt >= 0f && Time.time >= _hideAt)
        {
            _hideAt = -1f;
            flash.SetActive(false);
        }
    }
}
