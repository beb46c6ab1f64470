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
}
