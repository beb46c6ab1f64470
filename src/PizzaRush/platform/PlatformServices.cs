using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>Installs the game-side stand-ins (ad service, camera fade) on a new game.</summary>
public static class PlatformServices
{
    /// <summary>Called once by the program after the game is made and before the first scene loads.</summary>
    public static void Install(Game game, bool adsFill)
    {
        _ = game;
        _ = adsFill;
    }
}
