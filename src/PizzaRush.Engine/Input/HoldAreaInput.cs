namespace PizzaRush.Engine;

/// <summary>
/// The on-screen pedals and wheels, held with the mouse (or a touch) in the engine, so they work
/// the same whoever feeds the pointer: a <see cref="HoldArea"/> is held while the pointer is down
/// on it and no blocking canvas covers it, and holds its axis meanwhile.
/// </summary>
public sealed class HoldAreaInput
{
    private readonly AxisFeed _axes = new();

    /// <summary>After the raw inputs are in, before the actions are resolved.</summary>
    public void Update(Game game)
    {
        var input = game.Input;
        var pointer = input.PointerPosition;
        var pointerDown = input.GetMouseButton(0) && !input.Capturing;
        var blocking = UiQuery.BlockingOrder(game);
        foreach (var area in game.ComponentsOf<HoldArea>())
        {
            var usable = UiQuery.IsVisible(area) && (UiQuery.CanvasOf(area)?.SortOrder ?? 0) >= blocking;
            var held = usable && pointerDown && MenuNavigator.BoxOf(area).Contains(pointer);
            area.IsHeld = held;
            if (!held) continue;
            area.HeldAt = pointer;
            if (area.Axis is { } axis) _axes.Add(axis, area.AxisValue);
        }
        _axes.Apply(input);
    }

    /// <summary>
    /// Whether a level is running (a live canvas marked <see cref="Canvas.KeysDrive"/>, the clock
    /// moving): then the arrows, Space and Esc drive and pause rather than move the menu focus.
    /// </summary>
    public static bool KeysDrive(Game game)
    {
        if (game.Time.timeScale <= 0) return false;
        foreach (var canvas in game.ComponentsOf<Canvas>())
            if (canvas.KeysDrive && canvas.IsLive && !canvas.Hidden) return true;
        return false;
    }
}
