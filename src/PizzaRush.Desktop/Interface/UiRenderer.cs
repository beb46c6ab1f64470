using System.Numerics;
using PizzaRush.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace PizzaRush.Desktop.Interface;

/// <summary>
/// Draws every live canvas over the 3D view in sort order (so the fade and the ad overlays, which
/// sort highest, cover the rest). Within a canvas, parents draw before children; a nested canvas
/// draws in its own turn.
/// </summary>
public sealed class UiRenderer(FontSet fonts)
{
    private readonly TextPainter _text = new(fonts);
    private readonly CanvasOrder _order = new();

    public CanvasOrder Order => _order;

    public void Draw(Game game, ScreenFit fit)
    {
        _order.Refresh(game);
        // Indexed, not foreach: the list is read through an interface, whose enumerator is a box a frame.
        var canvases = _order.Sorted;
        for (var i = 0; i < canvases.Count; i++) DrawObject(canvases[i].SceneObject, canvases[i].SceneObject, fit);
    }

    private void DrawObject(SceneObject obj, SceneObject root, ScreenFit fit)
    {
        if (!obj.ActiveSelf) return;
        if (obj != root && obj.GetComponent<Canvas>() is not null) return;
        var components = obj.Components;
        if (components.Count > 1 || obj.GetComponent<Canvas>() is null)
        {
            var (box, scale) = BoxOf(obj);
            for (var i = 0; i < components.Count; i++) DrawBackground(components[i], box, fit, scale);
            for (var i = 0; i < components.Count; i++)
                if (components[i] is Text text) _text.Draw(text, box, scale, fit);
        }
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) DrawObject(children[i].SceneObject, root, fit);
    }

    /// <summary>Where an element draws, and how much it is scaled with the boxes it sits in (a pop-up's scale).</summary>
    private static (UiBox Box, float Scale) BoxOf(SceneObject obj)
    {
        for (var o = obj; o is not null; o = o.Parent)
            if (o.GetComponent<UiRect>() is { } rect) return (rect.ScreenBox(), rect.WorldScale());
        return (obj.Game.Frame.Box, 1f);
    }

    private static void DrawBackground(Component component, UiBox box, ScreenFit fit, float scale)
    {
        switch (component)
        {
            case Panel panel:
                DrawPanel(panel, fit.ToScreen(box), fit.Scale * scale);
                break;
            case Engine.Image image:
                IconPainter.Draw(image, fit.ToScreen(box));
                break;
            case Slider slider:
                DrawSlider(slider, fit.ToScreen(box));
                break;
            case Button button:
                ButtonLook.Draw(button, fit.ToScreen(box), fit.Scale * scale);
                break;
            case MapView map:
                MapPainter.Draw(map, fit.ToScreen(box));
                break;
        }
    }

    private static void DrawPanel(Panel panel, Rectangle rect, float scale)
    {
        if (panel.Color.A > 0) Rounded(rect, panel.CornerRadius * scale, ToRaylib(panel.Color));
        if (panel.Outline.A > 0) RoundedLines(rect, panel.CornerRadius * scale, MathF.Max(1.5f, 2f * scale), ToRaylib(panel.Outline));
    }

    private static void DrawSlider(Slider slider, Rectangle rect)
    {
        var h = rect.Height;
        var track = new Rectangle(rect.X, rect.Y + h * 0.3f, rect.Width, h * 0.4f);
        Raylib.DrawRectangleRounded(track, 1f, 8, new RColor(20, 22, 30, 200));
        var filled = track with { Width = track.Width * slider.Normalized };
        if (filled.Width > 0.5f) Raylib.DrawRectangleRounded(filled, 1f, 8, ToRaylib(slider.Fill));
        var handle = new Vector2(rect.X + rect.Width * slider.Normalized, rect.Y + h / 2);
        Raylib.DrawCircleV(handle, h * 0.42f, new RColor(245, 245, 245, 255));
        Raylib.DrawRing(handle, h * 0.34f, h * 0.42f, 0, 360, 24, new RColor(40, 40, 50, 160));
    }

    /// <summary>A rounded rectangle whose corner radius is in pixels (raylib takes a fraction of the shorter side).</summary>
    public static void Rounded(Rectangle rect, float radius, RColor color)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        if (radius <= 0.5f || shorter <= 1) Raylib.DrawRectangleRec(rect, color);
        else Raylib.DrawRectangleRounded(rect, Math.Clamp(2 * radius / shorter, 0, 1), 8, color);
    }

    public static void RoundedLines(Rectangle rect, float radius, float thickness, RColor color)
    {
        var shorter = MathF.Min(rect.Width, rect.Height);
        var roundness = shorter <= 1 ? 0 : Math.Clamp(2 * radius / shorter, 0, 1);
        Raylib.DrawRectangleRoundedLinesEx(rect, roundness, 8, thickness, color);
    }

    public static RColor ToRaylib(Engine.Color c) => new(c.R, c.G, c.B, c.A);
}
