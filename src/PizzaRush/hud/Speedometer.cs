using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Hud;

/// <summary>Shows the speed of whichever vehicle is being driven, in km/h; the text changes only when the number does.</summary>
public sealed class Speedometer : Behaviour
{
    private static readonly string[] Readings = Enumerable.Range(0, 201).Select(static k => $"{k} km/h").ToArray();

    public VehicleController[] vehicles = null!;
    public Text text = null!;

    private int _shown = -1;

    public override void Update()
    {
        var speed = 0f;
        foreach (var vehicle in vehicles)
            if (vehicle.IsLive) speed = MathF.Abs(vehicle.Speed);
        var kmh = Math.Clamp((int)MathF.Round(speed * 3.6f), 0, Readings.Length - 1);
        if (kmh == _shown) return;
        _shown = kmh;
        text.Value = Readings[kmh];
    }
}
