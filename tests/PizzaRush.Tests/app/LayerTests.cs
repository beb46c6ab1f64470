/*
 * Checks the layering by reading the assembly references recorded in the compiled engine and game,
 * found through one type of each. The engine is held to a list of permitted names, while the game
 * is denied the Raylib names and must refer to PizzaRush.Desktop.
 */
using System.Reflection;
using PizzaRush.Engine;

namespace PizzaRush.Tests.App;

/// <summary>The layers keep to what they may use: the window's library is the backend's alone.</summary>
public sealed class LayerTests
{
    /// <summary>
    /// Lists direct references only, so what PizzaRush.Desktop itself uses does not count against
    /// the game.
    /// </summary>
    private static string[] References(Assembly assembly) =>
        [.. assembly.GetReferencedAssemblies().Select(static a => a.Name!).Order()];

    [Fact]
    public void The_engine_uses_nothing_but_the_runtime_and_aether()
    {
        var foreign = References(typeof(Game).Assembly)
            .Where(static name => !name.StartsWith("System", StringComparison.Ordinal) && name is not ("netstandard" or "mscorlib" or "Aether.Physics2D"));
        Assert.Empty(foreign);
    }

    [Fact]
    public void The_game_uses_no_raylib_type_and_reaches_the_window_only_through_the_backend()
    {
        var game = References(typeof(GameConstants).Assembly);
        Assert.DoesNotContain(game, static name => name.StartsWith("Raylib", StringComparison.OrdinalIgnoreCase));
        Assert.Contains("PizzaRush.Desktop", game);
    }
}
