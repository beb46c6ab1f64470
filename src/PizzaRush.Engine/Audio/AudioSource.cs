namespace PizzaRush.Engine;

/// <summary>Plays a clip at a volume, once or looping. Switching the object off silences it.</summary>
public sealed class AudioSource : Component
{
    private bool _playing;
    private double _startedAt;

    public AudioClip? Clip { get; set; }
    public float Volume { get; set; } = 1f;
    public float Pitch { get; set; } = 1f;
    public bool Loop { get; set; }
    /// <summary>Starts playing whenever the object becomes active.</summary>
    public bool PlayOnAwake { get; set; }
    /// <summary>Counts calls of <see cref="Play"/>, so the backend can tell a replay from a held sound.</summary>
    public int PlayCount { get; private set; }

    public bool IsPlaying => _playing && IsLive && Clip is not null && (Loop || Game.Time.UnscaledNow - _startedAt < Clip.Length);

    public void Play()
    {
        _playing = true;
        _startedAt = Game.Time.UnscaledNow;
        PlayCount++;
    }

    public void Stop() => _playing = false;

    internal override void LiveChanged(bool live)
    {
        if (live && PlayOnAwake && !_playing) Play();
        if (!live) _playing = false;
    }
}
