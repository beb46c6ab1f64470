namespace PizzaRush.Hud;

/// <summary>Distances as the interface shows them, in steps of 5 m, each text made once.</summary>
public static class DistanceReading
{
    public const int StepMetres = 5;
    private static readonly string[] Readings = Enumerable.Range(0, 401).Select(static k => $"{k * StepMetres} m").ToArray();

    /// <summary>The step a distance rounds to (the last one for anything farther than 2 km).</summary>
    public static int Step(float metres) => Math.Clamp((int)MathF.Round(metres / StepMetres), 0, Readings.Length - 1);

    public static string Text(int step) => Readings[step];
}
