using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Frontend;
using PizzaRush.Scenes.UI;

namespace PizzaRush.Scenes.Menus;

/// <summary>One level card: its number and name, a little map of its route, and what the route asks for.</summary>
internal static class LevelCardView
{
    private static readonly Color StartColor = UiTheme.Basil;
    private static readonly Color DropColor = UiTheme.Tomato;
    private static readonly Color PickupColor = UiTheme.Cheese;

    public static SceneObject Build(SceneObject parent, int level, UiPlace place)
    {
        var content = MenuContent.Levels[level - 1];
        var card = UiKit.Panel(parent, $"Level{level}", place, UiTheme.PanelSolid, outline: UiTheme.Outline).SceneObject;
        UiKit.Label(card, "Number", $"Level {level}", UiPlace.TopLeft(24, 14, 260, 50), UiTheme.HeadingSize, UiTheme.Cheese, TextAlign.Left, bold: true);
        UiKit.Label(card, "Name", content.Name, UiPlace.TopLeft(24, 62, 260, 34), UiTheme.BodySize, UiTheme.Paper, TextAlign.Left);
        Map(card, content);

        var y = 120f;
        y = Legend(card, y, "circle", StartColor, "Start");
        y = Legend(card, y, "pizza", DropColor, Count(content.Drops.Length, "drop-off", "drop-offs"));
        if (content.Pickups.Length > 0) Legend(card, y, "map-pin", PickupColor, Count(content.Pickups.Length, "pick-up", "pick-ups"));
        UiKit.Label(card, "Stars", "Beat the clock!", UiPlace.At(0f, 1f, 24, -18, 250, 30), UiTheme.SmallSize, UiTheme.Muted, TextAlign.Left);
        return card;
    }

    private static void Map(SceneObject card, LevelCard content)
    {
        var mapPanel = UiKit.Panel(card, "Map", UiPlace.At(1f, 0.5f, -20, 0, 270, 270), UiTheme.Night, corner: 8).SceneObject;
        var map = mapPanel.AddComponent<MapView>();
        var half = MenuContent.MapHalfSize;
        map.WorldMin = new Vector2(-half, -half);
        map.WorldMax = new Vector2(half, half);
        for (var at = -half; at <= half + 0.1f; at += MenuContent.MapRoadPitch)
        {
            map.Roads.Add(new Vector4(at - 4, -half, at + 4, half));
            map.Roads.Add(new Vector4(-half, at - 4, half, at + 4));
        }
        Marker(mapPanel, map, "Start", content.Start, StartColor, 16f, null);
        for (var i = 0; i < content.Drops.Length; i++) Marker(mapPanel, map, $"Drop{i + 1}", content.Drops[i], DropColor, 16f, (i + 1).ToString());
        for (var i = 0; i < content.Pickups.Length; i++) Marker(mapPanel, map, $"Pickup{i + 1}", content.Pickups[i], PickupColor, 16f, "P");
    }

    private static void Marker(SceneObject mapPanel, MapView map, string name, Vector2 at, Color color, float size, string? label)
    {
        var point = mapPanel.Game.Scene.Create(name, mapPanel);
        point.Transform.LocalPosition = new Vector3(at.X, 0, at.Y);
        map.Markers.Add(new MapMarker(point.Transform, color, size));
        if (label is null) return;
        var spot = map.ToMap(point.Transform.LocalPosition);
        UiKit.Label(mapPanel, name + "Label", label, UiPlace.At(spot.X, spot.Y, 0, -20, 28, 22), UiTheme.SmallSize, UiTheme.Paper, bold: true);
    }

    private static float Legend(SceneObject card, float y, string icon, Color color, string text)
    {
        UiKit.Image(card, text + "Icon", icon, UiPlace.TopLeft(26, y, 26, 26), color);
        UiKit.Label(card, text + "Text", text, UiPlace.TopLeft(62, y - 2, 220, 30), UiTheme.BodySize, UiTheme.Paper, TextAlign.Left);
        return y + 40f;
    }

    private static string Count(int n, string one, string many) => $"{n} {(n == 1 ? one : many)}";
}
