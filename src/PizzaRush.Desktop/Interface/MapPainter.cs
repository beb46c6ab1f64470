/*
 * Paints one MapView per call in layers, where each draw covers the ones before it, so the order
 * of calls in Draw decides what stays visible. World positions become pixels through ToMap, which
 * yields fractions of the rectangle; only DrawPin adjusts those fractions first. Marker sizes and
 * the route width grow with the rectangle's width, taking 200 pixels as scale one. Nothing is kept
 * between calls.
 */
using System.Numerics;
using PizzaRush.Engine;
using Raylib_cs;
using RColor = Raylib_cs.Color;

namespace PizzaRush.Desktop.Interface;

/// <summary>
/// The minimap: the ground beyond the world's edge and the land within it, road strips, the
/// route as a bold outlined line, and the markers, all clipped to the element's rectangle.
/// Heading markers are outlined discs with a nose out in front; a marker that pins to the edge shows there as a
/// pointer toward its object when that is off the map.
/// </summary>
public static class MapPainter
{
    private static readonly RColor Ink = new(16, 18, 26, 255);
    private static readonly RColor Paper = new(255, 255, 255, 240);
    private static readonly RColor ViewWedge = new(255, 250, 225, 110);

    public static void Draw(MapView map, Rectangle rect)
    {
        UiRenderer.Rounded(rect, 8, UiRenderer.ToRaylib(map.Background));
        // The scissor takes whole pixels. It stays on until EndScissorMode, so the code between
        // must not return early; inactive markers are skipped with continue.
        Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        if (map.Land is { } land) Area(map, rect, land, UiRenderer.ToRaylib(map.LandColor));
        var road = UiRenderer.ToRaylib(map.RoadColor);
        foreach (var r in map.Roads) Area(map, rect, r, road);
        DrawRoute(map, rect);
        foreach (var marker in map.Markers)
        {
            if (!marker.Target.SceneObject.ActiveInHierarchy) continue;
            // Size 12 on a map 300 pixels wide gives 18; on one 40 wide, 2.4 is raised to 3 so the
            // marker stays visible.
            var size = Math.Clamp(marker.Size * rect.Width / 200f, 3f, 40f);
            var color = UiRenderer.ToRaylib(marker.Color);
            // Heading is tested first, so a marker with both flags is never pinned and gets
            // clipped once off the map.
            if (marker.ShowsHeading) DrawArrow(At(map, rect, marker.Target.Position), marker.Target.Forward, size, color, marker.ShowsView);
            else if (marker.PinsToEdge) DrawPin(map, rect, marker, size, color);
            else Dot(At(map, rect, marker.Target.Position), size, color);
        }
        Raylib.EndScissorMode();
    }

    private static void Area(MapView map, Rectangle rect, Vector4 world, RColor color)
    {
        // The vector packs two opposite corners: X and Y are world x and z of one, Z and W those
        // of the other.
        var a = At(map, rect, new Vector3(world.X, 0, world.Y));
        var b = At(map, rect, new Vector3(world.Z, 0, world.W));
        // Mapping may swap the corners' order, so the rectangle is rebuilt from minimum and
        // absolute difference. Strips thinner than a pixel are widened to one.
        Raylib.DrawRectangleRec(new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(MathF.Abs(b.X - a.X), 1), MathF.Max(MathF.Abs(b.Y - a.Y), 1)), color);
    }

    /// <summary>Dark edge first, then the bright line over it, round at every joint.</summary>
    private static void DrawRoute(MapView map, Rectangle rect)
    {
        if (map.Route is not { Count: >= 2 } route || map.RouteNext < 0 || map.RouteNext >= route.Count) return;
        var width = MathF.Max(2f, map.RouteWidth * rect.Width / 200f);
        Polyline(map, rect, route, width + 3f, UiRenderer.ToRaylib(map.RouteEdgeColor));
        Polyline(map, rect, route, width, UiRenderer.ToRaylib(map.RouteColor));
    }

    /// <summary>
    /// Runs from RouteHead through the points from RouteNext on, leaving out earlier ones. Discs of
    /// half the line width fill the gaps between segments at bends.
    /// </summary>
    private static void Polyline(MapView map, Rectangle rect, IReadOnlyList<Vector3> route, float width, RColor color)
    {
        var from = At(map, rect, map.RouteHead);
        Raylib.DrawCircleV(from, width / 2, color);
        for (var i = map.RouteNext; i < route.Count; i++)
        {
            var to = At(map, rect, route[i]);
            Raylib.DrawLineEx(from, to, width, color);
            Raylib.DrawCircleV(to, width / 2, color);
            from = to;
        }
    }

    private static void DrawArrow(Vector2 at, Vector3 forward, float size, RColor color, bool view)
    {
        // Screen y grows downward, so world +Z points up. A forward with no horizontal part would
        // normalize to NaN, hence the upward fallback.
        var d = new Vector2(forward.X, -forward.Z);
        d = d.LengthSquared() > 1e-8f ? Vector2.Normalize(d) : new Vector2(0, -1);
        if (view)
        {
            var (left, right) = MapShapes.View(at, d, size);
            Triangle(at, left, right, ViewWedge);
        }
        var arrow = MapShapes.Arrow(at, d, size);
        var radius = MapShapes.PuckRadius(size);
        var ink = MathF.Max(2.5f, size * 0.22f);
        var paper = MathF.Max(1.2f, size * 0.1f);
        // Disc and nose are both drawn in one colour before the next, so their borders merge into
        // a single outline. At size 20 ink reaches 4.4 pixels out and paper 2.
        Raylib.DrawCircleV(at, radius + ink, Ink);
        Fill(MapShapes.Outline(arrow, ink), Ink);
        Raylib.DrawCircleV(at, radius + paper, Paper);
        Fill(MapShapes.Outline(arrow, paper), Paper);
        Raylib.DrawCircleV(at, radius, color);
        Fill(arrow, color);
        Raylib.DrawCircleV(at, radius * 0.38f, Paper);
    }

    private static void Fill(MapArrow a, RColor color)
    {
        Triangle(a.Tip, a.Right, a.Notch, color);
        Triangle(a.Tip, a.Notch, a.Left, color);
    }

    /// <summary>The stop where it is, or at the edge with a pointer toward it when it is off the map.</summary>
    private static void DrawPin(MapView map, Rectangle rect, MapMarker marker, float size, RColor color)
    {
        var pin = MapShapes.PinToEdge(map.ToMap(marker.Target.Position), map.EdgeMargin);
        var at = new Vector2(rect.X + pin.At.X * rect.Width, rect.Y + pin.At.Y * rect.Height);
        if (pin.Pinned)
        {
            var d = pin.Direction;
            // With d (0, -1), side is (1, 0). At size 10 the tip lies 17 pixels out and the base
            // 3, which the dot drawn last overlaps.
            var side = new Vector2(-d.Y, d.X);
            var tip = at + d * size * 1.7f;
            var baseAt = at + d * size * 0.3f;
            var half = size * 0.85f;
            Triangle(tip + d * 3f, baseAt - d * 1.5f + side * (half + 3f), baseAt - d * 1.5f - side * (half + 3f), Ink);
            Triangle(tip, baseAt + side * half, baseAt - side * half, color);
        }
        Dot(at, size, color);
    }

    private static void Dot(Vector2 at, float size, RColor color)
    {
        Raylib.DrawCircleV(at, size * 0.62f, Ink);
        Raylib.DrawCircleV(at, size * 0.52f, Paper);
        Raylib.DrawCircleV(at, size * 0.4f, color);
    }

    /// <summary>Raylib fills only counter-clockwise triangles; this takes them either way round.</summary>
    private static void Triangle(Vector2 a, Vector2 b, Vector2 c, RColor color)
    {
        // With y downward, a negative cross product means counter-clockwise on screen: (0,0),
        // (0,10), (10,0) gives -100 and is drawn as passed.
        var cross = (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
        if (cross < 0) Raylib.DrawTriangle(a, b, c, color); else Raylib.DrawTriangle(a, c, b, color);
    }

    private static Vector2 At(MapView map, Rectangle rect, Vector3 world)
    {
        var m = map.ToMap(world);
        return new Vector2(rect.X + m.X * rect.Width, rect.Y + m.Y * rect.Height);
    }
}
