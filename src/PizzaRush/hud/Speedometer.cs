using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Hud;

/// <summary>
/// Shows the speed of whichever vehicle is being driven, in km/h or mph as the player chose, with
/// "R" before it while backing, so a brake held too long reads as what it is; the text changes
/// only when the reading does.
/// </summary>
public sealed class Speedometer : Behaviour
{
    private const float MphPerMetrePerSecond = 2.23694f;
    /// <summary>Slower than this backing up still reads as standing, m/s.</summary>
    private const float BackingSpeed = 0.3f;
    private const int Steps = 201;
    // Forward km/h, forward mph, backing km/h, backing mph: each text made once.
    private static readonly string[] Readings =
    [
        .. Enumerable.Range(0, Steps).Select(static k => $"{k} km/h"),
        .. Enumerable.Range(0, Steps).Select(static k => $"{k} mph"),
        .. Enumerable.Range(0, Steps).Select(static k => $"R {k} km/h"),
        .. Enumerable.Range(0, Steps).Select(static k => $"R {k} mph"),
    ];

    public VehicleController[] vehicles = null!;
    public Text text = null!;

    private int _shown = -1;

    public override void Update()
    {
        var speed = 0f;
        foreach (var vehicle in vehicles)
            if (vehicle.IsLive) speed = vehicle.Speed;
        var shown = Reading(speed, Settings.SpeedUnit == SpeedUnit.Mph);
        if (shown == _shown) return;
        _shown = shown;
        text.Value = Readings[shown];
    }

    /// <summary>The index of the text that a signed speed (m/s, negative backing) reads as.</summary>
    private static int Reading(float speed, bool mph)
    {
        var value = Math.Clamp((int)MathF.Round(MathF.Abs(speed) * (mph ? MphPerMetrePerSecond : 3.6f)), 0, Steps - 1);
        var backing = speed < -BackingSpeed;
        return (backing ? 2 * Steps : 0) + (mph ? Steps : 0) + value;
    }

    /// <summary>What the dial reads at a signed speed, for tests.</summary>
    public static string TextFor(float speed, bool mph) => Readings[Reading(speed, mph)];
}
