namespace PizzaRush.Hud;

/// <summary>
/// Distances as the interface shows them: to the metre within the last <see cref="FineMetres"/>,
/// where the player judges where to stop, and in steps of 5 m beyond, so a far reading changes
/// only now and then. Each text is made once.
/// </summary>
public static class DistanceReading
{
    public const int FineMetres = 20;
    public const int StepMetres = 5;
    private const int FarthestStep = 2000 / StepMetres;

    private static readonly string[] Readings =
    [
        .. Enumerable.Range(0, FineMetres).Select(static m => $"{m} m"),
        .. Enumerable.Range(FineMetres / StepMetres, FarthestStep - FineMetres / StepMetres + 1).Select(static k => $"{k * StepMetres} m"),
    ];

    /// <summary>The reading a distance rounds to (the last one for anything farther than 2 km).</summary>
    public static int Step(float metres)
    {
        var m = MathF.Max(0f, metres);
        if (MathF.Round(m) < FineMetres) return (int)MathF.Round(m);
        return Math.Min(FineMetres + (int)MathF.Round((m - FineMetres) / StepMetres), Readings.Length - 1);
    }

    public static string Text(int step) => Readings[step];
}
