using PizzaRush.Engine;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Frontend;

/// <summary>
/// A small notice under the main menu's title while progress cannot be saved (the store's folder
/// cannot be made, another copy of the game holds it, ...), so a player does not play a level
/// believing it will be kept. Hidden when saving works.
/// </summary>
public sealed class SavingNotice : Behaviour
{
    public const string Heading = "Progress is not being saved";

    public Text reason = null!;

    /// <summary>Adds the notice to a screen's canvas.</summary>
    public static SavingNotice Add(SceneObject canvas)
    {
        var panel = UiKit.Panel(canvas, "SavingNotice", UiPlace.TopCenter(186, 424, 80), UiTheme.Tomato.WithAlpha((byte)225), outline: UiTheme.Outline).SceneObject;
        UiKit.Label(panel, "Heading", Heading, UiPlace.Fill(10, 5, 10, 47), UiTheme.SmallSize, UiTheme.Paper, bold: true);
        var notice = panel.AddComponent<SavingNotice>();
        notice.reason = UiKit.Label(panel, "Reason", "", UiPlace.Fill(12, 32, 12, 5), UiTheme.SmallSize * 0.75f, UiTheme.Paper);
        return notice;
    }

    public override void Awake()
    {
        if (Prefs.SavingOffReason is { } why) reason.Value = char.ToUpperInvariant(why[0]) + why[1..] + ".";
        else SceneObject.SetActive(false);
    }
}
