using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Desktop.Interface;

namespace PizzaRush.Desktop.Input;

/// <summary>On-screen pedals and wheels: held while the mouse button is down on them and no blocking canvas covers them.</summary>
public static class HoldAreaInput
{
    public static void Update(Game game, Vector2 pointer, bool pointerDown, AxisFeed axes)
    {
        var blocking = UiQuery.BlockingOrder(game);
        foreach (var area in game.ComponentsOf<HoldArea>())
        {
            var usable = UiQuery.IsVisible(area) && (UiQuery.CanvasOf(area)?.SortOrder ?? 0) >= blocking;
            var held = usable && pointerDown && UiNavigator.BoxOf(area).Contains(pointer);
            area.IsHeld = held;
            if (!held) continue;
            area.HeldAt = pointer;
            if (area.Axis is { Length: > 0 } axis) axes.Add(axis, area.AxisValue);
        }
    }

    /// <summary>Whether on-screen driving controls are up and the game is running: then arrows and Space drive rather than move the focus.</summary>
    public static bool Driving(Game game)
    {
        if (game.Time.timeScale <= 0) return false;
        foreach (var area in game.ComponentsOf<HoldArea>())
            if (area.Axis is not null && UiQuery.IsVisible(area)) return true;
        return false;
    }
}
