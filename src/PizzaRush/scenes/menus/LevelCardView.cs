/*
 * Turns a delivery plan and the built city into one card of UI objects. Build looks up the plan,
 * lays out the text, then has Map draw the roads and place the markers. Map hands back how many
 * drop-offs and pick-ups it met, and those numbers word the legend, so the map is made first. The
 * map markers and the legend share the three colours, which is how the one explains the other.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Scenes.City;
using PizzaRush.Scenes.Missions.Delivery;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>
/// One level card: its number and name, a little map of the city with the level's start, its
/// drop-offs in order and its pick-ups, taken from the level plans, and what the route asks for.
/// </summary>
internal static class LevelCardView
{
    private static readonly Color StartColor = UiTheme.Basil;
    private static readonly Color DropColor = UiTheme.Tomato;
    private static readonly Color PickupColor = UiTheme.Cheese;

    public static SceneObject Build(SceneObject parent, int level, UiPlace place, CityLayout city)
    {
        // Levels count from 1 and the table from 0, so level 1 reads entry 0; the level passed in
        // must be at least 1.
        var plan = DeliveryLevels.All[level - 1];
        var card = UiKit.Panel(parent, $"Level{level}", place, UiTheme.PanelSolid, outline: UiTheme.Outline).SceneObject;
        UiKit.Label(card, "Number", $"Level {level}", UiPlace.TopLeft(24, 14, 260, 50), UiTheme.HeadingSize, UiTheme.Cheese, TextAlign.Left, bold: true);
        UiKit.Label(card, "Name", plan.Name, UiPlace.TopLeft(24, 62, 260, 34), UiTheme.BodySize, UiTheme.Paper, TextAlign.Left);
        var (drops, pickups) = Map(card, plan, city);

        // Each Legend call returns the y of the next row, 40 further down: rows sit at 120, 160
        // and, only when the plan has pick-ups, 200.
        var y = 120f;
        y = Legend(card, y, "circle", StartColor, "Start at the Shop");
        y = Legend(card, y, "pizza", DropColor, Count(drops, "Drop-off", "Drop-offs"));
        if (pickups > 0) Legend(card, y, "map-pin", PickupColor, Count(pickups, "Pick-up", "Pick-ups"));
        UiKit.Label(card, "Stars", "Beat the Clock!", UiPlace.At(0f, 1f, 24, -18, 250, 30), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left);
        return card;
    }

    private static (int Drops, int Pickups) Map(SceneObject card, DeliveryLevel plan, CityLayout city)
    {
        // The second place is for a small frame, where the card is 270 high instead of 310, so the
        // map shrinks from 270 to 246 to stay inside it.
        var mapPanel = UiKit.Panel(card, "Map", UiPlace.At(1f, 0.5f, -20, 0, 270, 270).Or(UiPlace.At(1f, 0.5f, -20, 0, 246, 246)), UiTheme.Night, corner: 8).SceneObject;
        var map = mapPanel.AddComponent<MapView>();
        // The bounds go in before the markers, because Marker turns a world position into a map
        // position straight away when it places a label.
        map.WorldMin = city.WorldMin;
        map.WorldMax = city.WorldMax;
        map.Roads.AddRange(city.RoadStrips);

        var (column, row) = CityPlan.HeadShop;
        Marker(mapPanel, map, "Start", city.Doorstep($"Shop{column}{row}").Spot, StartColor, null);
        int drops = 0, pickups = 0;
        // Drop-offs and pick-ups are numbered separately, in plan order: shop, house, house gives
        // Pickup1, Drop1, Drop2, labelled P, 1, 2.
        foreach (var id in plan.Points)
        {
            var doorstep = city.Doorstep(id);
            if (doorstep.IsShop) Marker(mapPanel, map, $"Pickup{++pickups}", doorstep.Spot, PickupColor, "P");
            else
            {
                drops++;
                Marker(mapPanel, map, $"Drop{drops}", doorstep.Spot, DropColor, drops.ToString());
            }
        }
        return (drops, pickups);
    }

    private static void Marker(SceneObject mapPanel, MapView map, string name, Vector3 at, Color color, string? label)
    {
        // MapMarker takes a transform, not a position, so an empty object is made to carry the
        // spot.
        var point = mapPanel.Game.Scene.Create(name, mapPanel);
        point.Transform.LocalPosition = at;
        map.Markers.Add(new MapMarker(point.Transform, color, 16f));
        if (label is null) return;
        var spot = map.ToMap(at);
        UiKit.Label(mapPanel, name + "Label", label, UiPlace.At(spot.X, spot.Y, 0, -20, 28, 22), UiTheme.SmallSize, UiTheme.Paper, bold: true);
    }

    private static float Legend(SceneObject card, float y, string icon, Color color, string text)
    {
        UiKit.Image(card, text + "Icon", icon, UiPlace.TopLeft(26, y, 26, 26), color);
        UiKit.Label(card, text + "Text", text, UiPlace.TopLeft(62, y - 2, 240, 30), UiTheme.BodySize, UiTheme.Paper, TextAlign.Left);
        return y + 40f;
    }

    /// <summary>
    /// Exactly 1 takes the singular: 1 gives "1 Drop-off", while 0 gives "0 Drop-offs".
    /// </summary>
    private static string Count(int n, string one, string many) => $"{n} {(n == 1 ? one : many)}";
}
