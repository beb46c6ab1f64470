namespace PizzaRush.Engine;

/// <summary>
/// What a player can see and press: active elements under an active canvas, on screen, and (for
/// buttons) not covered by a canvas that blocks input below it.
/// </summary>
public static class UiQuery
{
    public static Canvas? CanvasOf(Component element)
    {
        for (var t = element.Transform; t is not null; t = t.Parent)
            if (t.SceneObject.GetComponent<Canvas>() is { } canvas) return canvas;
        return null;
    }

    public static bool IsVisible(Component element)
    {
        if (!element.IsLive || CanvasOf(element) is not { IsLive: true, Hidden: false }) return false;
        var rect = element.SceneObject.GetComponent<UiRect>();
        return rect is null || rect.ScreenBox().Shows(element.SceneObject.Game.Frame.Box);
    }

    /// <summary>The sort order above which no canvas blocks input, or int.MinValue when none blocks.</summary>
    public static int BlockingOrder(Game game)
    {
        var order = int.MinValue;
        foreach (var canvas in game.ComponentsOf<Canvas>())
            if (canvas.IsLive && canvas.BlocksInputBelow && canvas.SortOrder > order) order = canvas.SortOrder;
        return order;
    }

    public static bool IsPressable(Button button, int blockingOrder) =>
        button.Interactable && IsVisible(button) && (CanvasOf(button)?.SortOrder ?? 0) >= blockingOrder;

    public static IEnumerable<Button> PressableButtons(Game game)
    {
        var blocking = BlockingOrder(game);
        return game.ComponentsOf<Button>().Where(b => IsPressable(b, blocking));
    }

    public static IEnumerable<Text> VisibleTexts(Game game) =>
        game.ComponentsOf<Text>().Where(t => t.Value.Length > 0 && t.Color.A > 0 && IsVisible(t));
}
