using PizzaRush.Engine;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Missions.Snow;

/// <summary>
/// The plough's panel under the level badge: "Snow Cleared", the count so far out of the piles
/// to clear, and the manager's <see cref="GamePlayManager.snowCountSlider"/>, which fills as the
/// blade counts and is full on the pile that finishes the level.
/// </summary>
internal static class SnowCountHud
{
    public const string PanelName = "SnowCount";

    public static Slider Build(SceneObject mainCanvas, int goal)
    {
        var panel = UiKit.Panel(mainCanvas, PanelName, UiPlace.TopLeft(16, 92, 300, 84), outline: UiTheme.Outline).SceneObject;
        UiKit.Label(panel, "Caption", "Snow Cleared", UiPlace.TopLeft(14, 6, 170, 30), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left, bold: true);
        var count = UiKit.Label(panel, "Count", $"0 / {goal}", UiPlace.At(1f, 0f, -14, 4, 110, 32), UiTheme.BodySize, UiTheme.Paper, TextAlign.Right, bold: true);
        var label = panel.AddComponent<SnowCountLabel>();
        label.text = count;
        label.goal = goal;
        // The blade puts the count before each pile on the slider: full (goal - 1) on the last one.
        return UiKit.Slider(panel, "Slider", UiPlace.BottomCenter(12, 272, 20), 0f, goal - 1, 0f, new Color(150, 210, 255));
    }
}
