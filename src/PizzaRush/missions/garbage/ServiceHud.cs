using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Missions.Garbage;

/// <summary>What the service vehicles show beside the driving interface every ride has.</summary>
internal static class ServiceHud
{
    public const string PenaltyName = "Penalty";

    /// <summary>"-3 s" in red under the countdown, shown a moment each time a knock costs time.</summary>
    public static void PenaltyFlash(MissionSite site, float seconds)
    {
        var main = site.Hud.MainCanvas;
        var panel = UiKit.Panel(main, PenaltyName, UiPlace.TopCenter(96, 120, 44), new Color(150, 24, 20, 230), outline: UiTheme.Outline).SceneObject;
        UiKit.Label(panel, "Label", $"-{seconds:0} s", UiPlace.Fill(4, 2, 4, 2), UiTheme.BodySize, UiTheme.Paper, bold: true);
        panel.SetActive(false);
        var flash = main.AddComponent<TimePenaltyFlash>();
        flash.timer = site.Hud.Timer;
        flash.flash = panel;
    }
}
