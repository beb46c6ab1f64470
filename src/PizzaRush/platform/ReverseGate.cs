namespace PizzaRush.Platform;

/// <summary>
/// Brake first, reverse after: a brake press that began while rolling, forward or backing, stops
/// the vehicle and holds it there, and only reverses once it is released and pressed again, or
/// held at rest for the delay given (an infinite one: never). So a driver backing into a ring who
/// presses the brake to stop there stops, where the press used to back on out of it at full
/// reverse. A press made at a standstill reverses at once, and so does one that meets an obstacle
/// (or follows a knock): there, backing away is what the brake is pressed for.
/// </summary>
internal sealed class ReverseGate
{
    /// <summary>Slower than this either way counts as at rest, m/s.</summary>
    public const float RestSpeed = 0.2f;

    private bool _pressBraked;
    private bool _pressing;
    private float _heldAtRest;

    /// <summary>
    /// The throttle to drive with; <paramref name="holdAtRest"/> when the brake must keep the
    /// vehicle still instead. <paramref name="blocked"/>: up against something, or just knocked off it.
    /// </summary>
    public float Filter(float throttle, float along, bool blocked, float delay, float dt, out bool holdAtRest)
    {
        holdAtRest = false;
        if (throttle >= 0f)
        {
            Reset();
            return throttle;
        }
        if (blocked)
        {
            // Backing away from it; the press goes on doing so once clear.
            Reset();
            _pressing = true;
            return throttle;
        }
        var fresh = !_pressing;
        _pressing = true;
        if (along > RestSpeed || fresh && along < -RestSpeed)
        {
            _pressBraked = true;
            _heldAtRest = 0f;
            if (along > RestSpeed) return throttle;
        }
        if (!_pressBraked) return throttle;
        _heldAtRest += dt;
        if (_heldAtRest >= delay)
        {
            Reset();
            return throttle;
        }
        holdAtRest = true;
        return 0f;
    }

    public void Reset()
    {
        _pressBraked = false;
        _pressing = false;
        _heldAtRest = 0f;
    }

    /// <summary>
    /// Set down at rest somewhere else (after a cut-scene, a rescue): a brake still held from
    /// before holds the vehicle there, as one that braked it to rest would, until it is let go.
    /// </summary>
    public void HoldPressHeldSince()
    {
        _pressBraked = true;
        _pressing = true;
        _heldAtRest = 0f;
    }
}
