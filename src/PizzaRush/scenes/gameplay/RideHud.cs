using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Platform;
using PizzaRush.Scenes.Missions;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.GamePlay;

/// <summary>
/// The driving interface every mission's rides share: their speed, the way to whatever their
/// guide arrows aim at (the route along the roads on the minimap, the distance panel, the pin at
/// the map's edge), and their markers on the minimap. A world without roads to route along (the
/// wild district) leaves the route out.
/// </summary>
internal static class RideHud
{
    /// <summary>Wires the rides' interface; returns the route guide (none without roads).</summary>
    public static RouteGuide? Wire(MissionSite site, IReadOnlyList<MissionRide> rides, bool route = true, string pinName = "NextStopPin")
    {
        var (scene, hud, city) = (site.Scene, site.Hud, site.World);
        var roots = rides.Select(static r => r.Root).ToArray();
        var arrows = rides.Select(static r => r.Arrow.GetComponent<MyLookAt>()!).ToArray();
        hud.Speed.vehicles = [.. rides.Select(static r => r.Root.GetComponent<VehicleController>()!)];
        hud.Distance.vehicles = roots;
        hud.Distance.arrows = arrows;

        RouteGuide? guide = null;
        if (route)
        {
            guide = scene.Create("RouteGuide").AddComponent<RouteGuide>();
            guide.vehicles = roots;
            guide.arrows = arrows;
            guide.roads = city.Roads;
            hud.Distance.route = guide;
        }

        foreach (var root in roots) hud.Map.Markers.Add(new MapMarker(root.Transform, UiTheme.Tomato, 15f, ShowsHeading: true));
        var pin = scene.Create(pinName);
        pin.SetActive(false);
        hud.Map.Markers.Add(new MapMarker(pin.Transform, UiTheme.Cheese, 14f) { PinsToEdge = true });
        var follow = hud.Map.SceneObject.AddComponent<MinimapFollow>();
        follow.map = hud.Map;
        follow.vehicles = roots;
        follow.arrows = arrows;
        follow.pin = pin;
        if (guide is not null) follow.route = guide;
        follow.edgeLabel = hud.Map.SceneObject.Transform.Find(HudBuilder.MapEdgeLabel)!.SceneObject.GetComponent<Text>();
        return guide;
    }
}
