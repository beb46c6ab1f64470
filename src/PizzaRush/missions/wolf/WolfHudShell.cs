using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>
/// Turns the HUD shell every mission shares to the hunt: no siren, steering mode or rescue (there
/// are no lanes to be set back into), no speedometer (a wolf's pace in km/h says nothing); the
/// minimap follows the wolf, shows the meadows, clearings and rocks against the forest and pins
/// the target. Its words on the shared screens are the mission's own (<see cref="WolfMission.Words"/>).
/// </summary>
internal static class WolfHudShell
{
    public static readonly Color ForestOnMap = new(50, 96, 52);
    public static readonly Color OpenOnMap = new(132, 170, 92);

    public static void Apply(GamePlay.Hud hud, MissionRide ride)
    {
        var main = hud.MainCanvas.Transform;
        foreach (var name in new[] { "SirenButton", "SteeringButton", "RescueButton", "Speed" }) main.Find(name)!.SceneObject.SetActive(false);
        hud.MainCanvas.GetComponent<VehicleRescue>()!.Enabled = false;

        var arrow = ride.Arrow.GetComponent<MyLookAt>()!;
        hud.Speed.vehicles = [ride.Root.GetComponent<Platform.VehicleController>()!];
        hud.Distance.vehicles = [ride.Root];
        hud.Distance.arrows = [arrow];
        Minimap(hud.Map, ride, arrow);
    }

    private static void Minimap(MapView map, MissionRide ride, MyLookAt arrow)
    {
        map.LandColor = ForestOnMap;
        map.RoadColor = OpenOnMap;
        var half = WildPlan.CellSize / 2f;
        for (var row = 0; row < WildPlan.Rows; row++)
        for (var column = 0; column < WildPlan.Columns; column++)
        {
            if (WildPlan.KindAt(column, row) == 'F') continue;
            var c = WildPlan.CentreOf(column, row);
            map.Roads.Add(new Vector4(c.X - half, c.Z - half, c.X + half, c.Z + half));
        }
        map.Markers.Add(new MapMarker(ride.Root.Transform, UiTheme.Tomato, 15f, ShowsHeading: true));
        var pin = ride.Root.Game.Scene.Create("TargetPin");
        pin.SetActive(false);
        map.Markers.Add(new MapMarker(pin.Transform, UiTheme.Cheese, 14f) { PinsToEdge = true });
        var follow = map.SceneObject.AddComponent<MinimapFollow>();
        follow.map = map;
        follow.vehicles = [ride.Root];
        follow.arrows = [arrow];
        follow.pin = pin;
        follow.edgeLabel = map.SceneObject.Transform.Find(HudBuilder.MapEdgeLabel)!.SceneObject.GetComponent<Text>();
    }
}
