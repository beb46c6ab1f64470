using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>The camera the screen shows: the live one of highest priority, the latest on ties.</summary>
public static class ViewingCamera
{
    /// <summary>Walks the game's camera list without garbage; null when no camera is live.</summary>
    public static Camera? Of(Game game)
    {
        var cameras = game.ComponentsOf<Camera>();
        Camera? best = null;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].IsLive && (best is null || cameras[i].Priority >= best.Priority)) best = cameras[i];
        return best;
    }
}
