using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Distances as the interface shows them, in the units the player chose with the speed: in
/// metres, to the metre within the last <see cref="FineMetres"/>, where the player judges where
/// to stop, and in steps of 5 m beyond; in feet, to the foot within the last 60 ft and in steps
/// of 10 ft beyond, then from 1,000 ft in tenths of a mile. A far reading so changes only now and
/// then. Each text is made once; metric and imperial readings are numbered apart, so a reading
/// changes when only the units do.
/// </summary>
public static class DistanceReading
{
    public const int FineMetres = 20;
    public const int StepMetres = 5;
    private const int FarthestStep = 2000 / StepMetres;
    private const float FeetPerMetre = 3.28084f, FeetPerMile = 5280f;
    private const int FineFeet = 60, StepFeet = 10, MilesFromFeet = 1000, FarthestTenthOfMile = 13;

    private static readonly string[] Metric =
    [
        .. Enumerable.Range(0, FineMetres).Select(static m => $"{m} m"),
        .. Enumerable.Range(FineMetres / StepMetres, FarthestStep - FineMetres / StepMetres + 1).Select(static k => $"{k * StepMetres} m"),
    ];

    private static readonly string[] Imperial =
    [
        .. Enumerable.Range(0, FineFeet).Select(static ft => $"{ft} ft"),
        .. Enumerable.Range(FineFeet / StepFeet, MilesFromFeet / StepFeet - FineFeet / StepFeet).Select(static k => $"{k * StepFeet} ft"),
        .. Enumerable.Range(2, FarthestTenthOfMile - 1).Select(static k => FormattableString.Invariant($"{k / 10f:0.0} mi")),
    ];

    /// <summary>The reading a distance rounds to (the last one for anything farther than the table).</summary>
    public static int Step(float metres, SpeedUnit unit = SpeedUnit.Kmh) =>
        unit == SpeedUnit.Mph ? Metric.Length + ImperialStep(MathF.Max(0f, metres) * FeetPerMetre) : MetricStep(MathF.Max(0f, metres));

    public static string Text(int step) => step < Metric.Length ? Metric[step] : Imperial[step - Metric.Length];

    private static int MetricStep(float m)
    {
        if (MathF.Round(m) < FineMetres) return (int)MathF.Round(m);
        return Math.Min(FineMetres + (int)MathF.Round((m - FineMetres) / StepMetres), Metric.Length - 1);
    }

    private static int ImperialStep(float feet)
    {
        if (MathF.Round(feet) < FineFeet) return (int)MathF.Round(feet);
        var coarse = FineFeet + (int)MathF.Round((feet - FineFeet) / StepFeet);
        var firstMile = MilesFromFeet / StepFeet - FineFeet / StepFeet + FineFeet;
        if (coarse < firstMile) return coarse;
        var tenths = Math.Clamp((int)MathF.Round(feet / FeetPerMile * 10f), 2, FarthestTenthOfMile);
        return firstMile + tenths - 2;
    }
}
