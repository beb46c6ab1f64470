using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Keeps a canvas in the palette the colour-blind setting asks for: every green and red that
/// means something (go and stop buttons, the level preview's start and drop-offs, map markers,
/// a clash) is swapped for its safe twin, and back. It walks the canvas only when it shows with
/// the setting changed, so a steady frame costs one comparison.
/// </summary>
public sealed class ColourSafeTints : Behaviour
{
    private bool? _shown;

    // A prompt shown this frame is repainted before it is drawn.
    public override void OnEnable() => LateUpdate();

    public override void LateUpdate()
    {
        var safe = Settings.ColourSafe;
        if (_shown == safe) return;
        _shown = safe;
        foreach (var button in SceneObject.GetComponentsInChildren<Button>(includeInactive: true)) button.Color = ColourSafePalette.InterfaceTwin(button.Color, safe);
        foreach (var image in SceneObject.GetComponentsInChildren<Image>(includeInactive: true)) image.Color = ColourSafePalette.InterfaceTwin(image.Color, safe);
        foreach (var panel in SceneObject.GetComponentsInChildren<Panel>(includeInactive: true)) panel.Color = ColourSafePalette.InterfaceTwin(panel.Color, safe);
        foreach (var text in SceneObject.GetComponentsInChildren<Text>(includeInactive: true)) text.Color = ColourSafePalette.InterfaceTwin(text.Color, safe);
        foreach (var map in SceneObject.GetComponentsInChildren<MapView>(includeInactive: true))
            for (var i = 0; i < map.Markers.Count; i++)
                map.Markers[i] = map.Markers[i] with { Color = ColourSafePalette.InterfaceTwin(map.Markers[i].Color, safe) };
    }
}
