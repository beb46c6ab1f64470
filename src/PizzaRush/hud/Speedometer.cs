using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Hud;

/// <summary>Shows the speed of whichever vehicle is being driven, in km/h or mph as the player chose; the text changes only when the reading does.</summary>
public sealed class Speedometer : Behaviour
{
    private const float MphPerMetrePerSecond = 2.23694f;
    private static readonly string[] Readings = Enumerable.Range(0, 201).Select(static k => $"{k} km/h").ToArray();
    private static readonly string[] MphReadings = Enumerable.Range(0, 201).Select(static k => $"{k} mph").ToArray();

    public VehicleController[] vehicles = null!;
    public Text text = null!;

    private int _shown = -1;

    public override void Update()
    {
        var speed = 0f;
        foreach (var vehicle in vehicles)
            if (vehicle.IsLive) speed = MathF.Abs(vehicle.Speed);
        var mph = Settings.SpeedUnit == SpeedUnit.Mph;
        var reading = Math.Clamp((int)MathF.Round(speed * (mph ? MphPerMetrePerSecond : 3.6f)), 0, Readings.Length - 1);
        // Apart for the two units, so a change of unit shows at once.
        var shown = mph ? -2 - reading : reading;
        if (shown == _shown) return;
        _shown = shown;
        text.Value = mph ? MphReadings[reading] : Readings[reading];
    }
}
