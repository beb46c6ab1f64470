namespace PizzaRush.Engine;

/// <summary>One saved value: an int, a float or a text.</summary>
internal readonly record struct PrefValue(PrefKind Kind, int Int, float Float, string? String);

internal enum PrefKind { Int, Float, String }
