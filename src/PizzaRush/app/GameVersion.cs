using System.Reflection;

namespace PizzaRush.App;

/// <summary>The game's version, as the project file sets it (its Version property).</summary>
public static class GameVersion
{
    public static string Text { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion
        ?? throw new InvalidOperationException("The game's assembly carries no version.");
}
