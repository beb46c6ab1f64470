using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.World;

/// <summary>The engine's hum, rising in pitch and volume with the vehicle's speed.</summary>
public sealed class EngineSound : Behaviour
{
    public static readonly AudioClip Clip = new("engine", 1f, true);

    public VehicleController vehicle = null!;
    public AudioSource source = null!;

    public override void Update()
    {
        var share = Math.Clamp(MathF.Abs(vehicle.Speed) / MathF.Max(1f, vehicle.maxSpeed), 0f, 1f);
        source.Pitch = 0.7f + 0.9f * share;
        source.Volume = 0.25f + 0.35f * share;
    }
}
