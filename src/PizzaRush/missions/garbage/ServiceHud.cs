using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Missions.Garbage;

/// <summary>
/// The driving interface for a mission with one service vehicle: its speed, the way to whatever
/// its guide arrow aims at (the route on the minimap, the distance panel, the pin at the map's
/// edge), and its marker on the minimap.
/// </summary>
internal static class ServiceHud
{
    public static void Wire(MissionSite site, MissionRide ride)
    {
        var (scene, hud, city) = (site.Scene, site.Hud, site.World);
        var look = ride.Arrow.GetComponent<MyLookAt>()!;
        hud.Speed.vehicles = [ride.Root.GetComponent<VehicleController>()!];
        hud.Distance.vehicles = [ride.Root];
        hud.Distance.arrows = [look];

        var guide = scene.Create("RouteGuide").AddComponent<RouteGuide>();
        guide.vehicles = [ride.Root];
        guide.arrows = [look];
        guide.roads = city.Roads;
        hud.Distance.route = guide;

        hud.Map.Markers.Add(new MapMarker(ride.Root.Transform, UiTheme.Tomato, 15f, ShowsHeading: true));
        var pin = scene.Create("NextStopPin");
        pin.SetActive(false);
        hud.Map.Markers.Add(new MapMarker(pin.Transform, UiTheme.Cheese, 14f) { PinsToEdge = true });
        var follow = hud.Map.SceneObject.AddComponent<MinimapFollow>();
        follow.map = hud.Map;
        follow.vehicles = [ride.Root];
        follow.arrows = [look];
        follow.pin = pin;
        follow.route = guide;
        follow.edgeLabel = hud.Map.SceneObject.Transform.Find(HudBuilder.MapEdgeLabel)!.SceneObject.GetComponent<Text>();
    }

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
