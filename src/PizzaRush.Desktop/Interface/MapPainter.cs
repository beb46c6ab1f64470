using System.Numerics;
using PizzaRush.Engine;
using Raylib_cs;

namespace PizzaRush.Desktop.Interface;

/// <summary>The minimap: background, road strips and markers clipped to the element's rectangle; heading markers are arrows.</summary>
public static class MapPainter
{
    public static void Draw(MapView map, Rectangle rect)
    {
        UiRenderer.Rounded(rect, 8, UiRenderer.ToRaylib(map.Background));
        Raylib.BeginScissorMode((int)rect.X, (int)rect.Y, (int)MathF.Ceiling(rect.Width), (int)MathF.Ceiling(rect.Height));
        var road = UiRenderer.ToRaylib(map.RoadColor);
        foreach (var r in map.Roads)
        {
            var a = At(map, rect, new Vector3(r.X, 0, r.Y));
            var b = At(map, rect, new Vector3(r.Z, 0, r.W));
            Raylib.DrawRectangleRec(new Rectangle(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(MathF.Abs(b.X - a.X), 1), MathF.Max(MathF.Abs(b.Y - a.Y), 1)), road);
        }
        foreach (var marker in map.Markers)
        {
            if (!marker.Target.SceneObject.ActiveInHierarchy) continue;
            var p = At(map, rect, marker.Target.Position);
            var color = UiRenderer.ToRaylib(marker.Color);
            var size = marker.Size * rect.Width / 200f;
            size = Math.Clamp(size, 3f, 40f);
            if (marker.ShowsHeading)
            {
                var f = marker.Target.Forward;
                var d = Vector2.Normalize(new Vector2(f.X, -f.Z) + new Vector2(0, -1e-6f));
                var side = new Vector2(-d.Y, d.X);
                var tip = p + d * size;
                var l = p - d * size * 0.6f + side * size * 0.7f;
                var rr = p - d * size * 0.6f - side * size * 0.7f;
                var cross = (l.X - tip.X) * (rr.Y - tip.Y) - (l.Y - tip.Y) * (rr.X - tip.X);
                if (cross < 0) Raylib.DrawTriangle(tip, l, rr, color); else Raylib.DrawTriangle(tip, rr, l, color);
            }
            else
            {
                Raylib.DrawCircleV(p, size * 0.55f, new Raylib_cs.Color(255, 255, 255, 230));
                Raylib.DrawCircleV(p, size * 0.42f, color);
            }
        }
        Raylib.EndScissorMode();
    }

    private static Vector2 At(MapView map, Rectangle rect, Vector3 world)
    {
        var m = map.ToMap(world);
        return new Vector2(rect.X + m.X * rect.Width, rect.Y + m.Y * rect.Height);
    }
}
