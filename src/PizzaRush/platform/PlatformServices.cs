using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>Installs the game-side stand-ins (ad service, link opener) on a new game.</summary>
public static class PlatformServices
{
    /// <summary>Called once by the program after the game is made and before the first scene loads.</summary>
    public static void Install(Game game, bool adsFill)
    {
        VeskAdHandler.Service = new LocalAdService(game, adsFill);
        game.Application.LinkOpener = BrowserLink.ForThisDesktop(game.Log).Open;
    }
}
