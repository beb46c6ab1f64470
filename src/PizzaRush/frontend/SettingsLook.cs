using PizzaRush.Engine;

namespace PizzaRush.Frontend;

/// <summary>How the settings screen's tabs and binding slots look in each state.</summary>
public static class SettingsLook
{
    public static readonly Color Cheese = new(250, 190, 40);
    public static readonly Color Quiet = new(52, 62, 84);
    public static readonly Color Clash = new(220, 64, 44);
    public static readonly Color Ink = new(30, 24, 20);
    public static readonly Color Paper = new(252, 244, 228);

    public static void Tab(Button tab, bool current)
    {
        tab.Color = current ? Cheese : Quiet;
        tab.TextColor = current ? Ink : Paper;
        foreach (var text in tab.SceneObject.GetComponentsInChildren<Text>()) text.Color = tab.TextColor;
    }

    /// <summary>The red of a clash, or its colour-blind-safe twin.</summary>
    public static Color ClashIn(GameSettings settings) => Hud.ColourSafePalette.InterfaceTwin(Clash, settings.ColourSafe);

    public static void Slot(Button slot, Text label, bool listening, bool clash, GameSettings settings)
    {
        slot.Color = listening ? Cheese : clash ? ClashIn(settings) : Quiet;
        label.Color = listening ? Ink : Paper;
    }

    /// <summary>An arrow that can't change its row now is dimmed, its icon with it, and does nothing.</summary>
    public static void Arrow(Button arrow, bool enabled)
    {
        arrow.Interactable = enabled;
        if (arrow.SceneObject.Transform.Find("Icon")?.SceneObject.GetComponent<Image>() is { } icon) icon.Color = icon.Color.WithAlpha(enabled ? (byte)255 : (byte)70);
    }

    /// <summary>
    /// Slots 0 and 1, the two keys, share the default prompt.
    /// </summary>
    public static string ListeningText(int slot) => slot switch
    {
        2 => "Click a button...",
        3 => "Press on the pad...",
        _ => "Press a key...",
    };
}
