namespace PizzaRush.Engine;

/// <summary>
/// Game-wide sound levels the backend applies on top of each source, from the settings: the
/// master volume times the music's (for the source tagged "Music") or the effects' (all others).
/// The volume a behaviour sets stays a step relative to these.
/// </summary>
public sealed class AudioMixer
{
    public const string MusicTag = "Music";

    public float MasterVolume { get; set; } = 1f;
    public float MusicVolume { get; set; } = 1f;
    public float EffectsVolume { get; set; } = 1f;
    /// <summary>Set by the backend: false when there is no sound device and the game runs silent.</summary>
    public bool DeviceReady { get; set; }

    /// <summary>How loud a source is heard, 0 to 1.</summary>
    public float VolumeOf(AudioSource source)
    {
        var channel = source.SceneObject.Tag == MusicTag ? MusicVolume : EffectsVolume;
        return Math.Clamp(source.Volume * MasterVolume * channel, 0f, 1f);
    }
}
