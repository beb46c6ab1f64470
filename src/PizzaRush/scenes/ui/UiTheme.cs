using PizzaRush.Engine;

namespace PizzaRush.Scenes.UI;

/// <summary>
/// The look every screen shares: a warm pizza-box palette over night-blue panels, and a short
/// ladder of font sizes. Screens take colours and sizes from here so the game reads as one piece.
/// </summary>
public static class UiTheme
{
    // Palette.
    public static readonly Color Cheese = new(250, 190, 40);
    public static readonly Color Tomato = new(220, 64, 44);
    public static readonly Color Basil = new(70, 160, 80);
    public static readonly Color Crust = new(170, 110, 60);
    public static readonly Color Night = new(20, 24, 32);
    public static readonly Color Ink = new(30, 24, 20);
    public static readonly Color Paper = new(252, 244, 228);
    public static readonly Color Muted = new(190, 196, 210);
    public static readonly Color Locked = new(120, 124, 136);

    public static readonly Color PanelColor = new(20, 24, 32, 220);
    public static readonly Color PanelSolid = new(28, 34, 46, 245);
    public static readonly Color CardColor = new(252, 244, 228, 240);
    public static readonly Color Outline = new(250, 190, 40, 200);
    /// <summary>The dimming behind modal panels.</summary>
    public static readonly Color Scrim = new(8, 10, 16, 170);
    public static readonly Color TitleShadow = new(120, 30, 20, 220);

    // Font sizes, largest first.
    public const float TitleSize = 72f;
    public const float HeadingSize = 44f;
    public const float ButtonSize = 28f;
    public const float BodySize = 26f;
    public const float SmallSize = 20f;

    public const float Corner = 14f;
    public const float ButtonHeight = 64f;
    public const float ButtonWidth = 280f;
    public const float Gap = 16f;

    // Canvas layers: screen below, modal prompts above it, loading (with its ad) on top, and the
    // link toast over all of the screen's own layers, the fade too (the ads still cover it).
    public const int ScreenOrder = 0;
    public const int HudOrder = 10;
    public const int ModalOrder = 50;
    public const int LoadingOrder = 90;
    public const int ToastOrder = 950;
    /// <summary>
    /// The settings screen: over the pause screen, the fade and the banner (which sat on its
    /// buttons), under the full-screen ads.
    /// </summary>
    public const int SettingsOrder = 1050;
}

/// <summary>How a button looks: the main call to action, a quieter choice, or a warning.</summary>
public enum ButtonStyle { Primary, Secondary, Danger, Good }
