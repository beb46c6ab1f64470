/*
 * Sorts the rebindable input actions into named pages and finds an action's page by searching that
 * same table.
 */
using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>The controls page's sub-pages: the actions each lists for rebinding, in order; the last page holds the sticks' settings.</summary>
public static class SettingsBindingPages
{
    /// <summary>
    /// A page's position here is the number PageOf returns, so reordering pages changes its
    /// results. No action is listed twice.
    /// </summary>
    public static readonly (string Name, InputAction[] Actions)[] Pages =
    [
        ("Driving", [InputAction.Accelerate, InputAction.Brake, InputAction.SteerLeft, InputAction.SteerRight,
            InputAction.Handbrake, InputAction.Rescue, InputAction.Pause, InputAction.ControlsCard]),
        ("Camera and Photos", [InputAction.LookLeft, InputAction.LookRight, InputAction.LookUp, InputAction.LookDown,
            InputAction.DragLook, InputAction.PhotoMode, InputAction.PhotoHud, InputAction.PhotoSave]),
        ("Wolf", [InputAction.Run, InputAction.Howl, InputAction.Scratch, InputAction.Eat]),
        ("Menus", [InputAction.Confirm, InputAction.Back, InputAction.MenuUp, InputAction.MenuDown,
            InputAction.MenuLeft, InputAction.MenuRight, InputAction.NextField, InputAction.Fullscreen]),
        ("Sticks and Steering", []),
    ];

    /// <summary>
    /// Howl, for example, is missing from pages 0 and 1 and found on page 2, so the result is 2.
    /// </summary>
    public static int PageOf(InputAction action)
    {
        for (var p = 0; p < Pages.Length; p++)
            if (Array.IndexOf(Pages[p].Actions, action) >= 0) return p;
        // An action listed nowhere gets the first page, the same answer as a Driving action.
        return 0;
    }
}
