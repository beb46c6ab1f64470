namespace PizzaRush.Engine;

/// <summary>A scene reference the builder may leave empty; every other reference field must be set.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class OptionalAttribute : Attribute;
