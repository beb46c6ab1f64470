namespace PizzaRush.Engine;

/// <summary>Game-wide sound settings the backend applies on top of each source.</summary>
public sealed class AudioMixer
{
    public float MasterVolume { get; set; } = 1f;
    /// <summary>Set by the backend: false when there is no sound device and the game runs silent.</summary>
    public bool DeviceReady { get; set; }
}
