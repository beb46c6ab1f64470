/*
 * Lays out a card for one level of a mission other than the deliveries, as LevelSelectionScene
 * asks for it. Build works in one pass: the panel, the text on the left, the time limit as a clock
 * reading, then the emblem on the right. The level supplies the name and numbers, the look the
 * title and icon.
 */
using PizzaRush.Engine;
using PizzaRush.Scenes.Missions;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>
/// The level card of a mission without a city route to draw: its number and name from the level
/// table, the mission's emblem, and how long the clock gives.
/// </summary>
internal static class MissionLevelCardView
{
    public static SceneObject Build(SceneObject parent, MissionLevel level, UiPlace place, MissionLook look)
    {
        var card = UiKit.Panel(parent, $"Level{level.Number}", place, UiTheme.PanelSolid, outline: UiTheme.Outline).SceneObject;
        UiKit.Label(card, "Number", $"Level {level.Number}", UiPlace.TopLeft(24, 14, 300, 50), UiTheme.HeadingSize, UiTheme.Cheese, TextAlign.Left, bold: true);
        UiKit.Label(card, "Name", level.Name, UiPlace.TopLeft(24, 62, 330, 34), UiTheme.BodySize, UiTheme.Paper, TextAlign.Left);
        UiKit.Label(card, "Mission", look.Title, UiPlace.TopLeft(24, 120, 330, 30), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left);
        // TimeLimit is in seconds and both casts drop fractions: 150 reads 2:30, and 65.9 reads
        // 1:05, with the format keeping seconds at two digits.
        var minutes = (int)(level.TimeLimit / 60f);
        var seconds = (int)(level.TimeLimit % 60f);
        UiKit.Image(card, "ClockIcon", "circle", UiPlace.TopLeft(26, 170, 26, 26), UiTheme.Basil);
        UiKit.Label(card, "Clock", $"{minutes}:{seconds:00} on the Clock", UiPlace.TopLeft(62, 168, 280, 30), UiTheme.BodySize, UiTheme.Paper, TextAlign.Left);

        // The emblem shrinks to 220 on a small frame, where the corner of 110 is exactly half its
        // side.
        var emblem = UiKit.Panel(card, "Emblem", UiPlace.At(1f, 0.5f, -20, 0, 240, 240).Or(UiPlace.At(1f, 0.5f, -20, 0, 220, 220)), UiTheme.Night, corner: 110).SceneObject;
        UiKit.Image(emblem, "Icon", look.Icon, UiPlace.Center(0, 0, 150, 150), UiTheme.Cheese);
        UiKit.Label(card, "Stars", "Beat the Clock!", UiPlace.At(0f, 1f, 24, -18, 250, 30), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left);
        return card;
    }
}
