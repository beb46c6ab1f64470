using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Hud;
using PizzaRush.Scenes.GamePlay;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Missions.Wolf;

/// <summary>
/// Turns the HUD shell every mission shares to the hunt: no siren, steering mode or rescue (there
/// are no lanes to be set back into), no speedometer (a wolf's pace in km/h says nothing); the
/// minimap shows the meadows, clearings and rocks against the forest. Its words on the shared screens are the mission's own (<see cref="WolfMission.Words"/>).
/// </summary>
internal static class WolfHudShell
{
    public static readonly Color ForestOnMap = new(50, 96, 52);
    public static readonly Color OpenOnMap = new(132, 170, 92);

    public static void Apply(GamePlay.Hud hud)
    {
        var main = hud.MainCanvas.Transform;
        foreach (var name in new[] { "SirenButton", "SteeringButton", "RescueButton", "Speed" }) main.Find(name)!.SceneObject.SetActive(false);
        hud.MainCanvas.GetComponent<VehicleRescue>()!.Enabled = false;

        Minimap(hud.Map);
    }

    private static void Minimap(MapView map)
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
    }
}
