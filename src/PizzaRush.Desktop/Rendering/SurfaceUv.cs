using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Rendering;

/// <summary>
/// Texture coordinates of merged boxes and planes, from the object's size, so patterns keep their
/// proportions: the pattern repeats <see cref="Material.PatternScale"/> times across a face's width
/// (the horizontal side of a wall, the shorter side of a top), and as many whole times along the
/// other side as keep its tiles nearly square. On tops v runs along the longer side, so road
/// markings follow the road. A windows pattern leaves tops and bottoms bare.
/// </summary>
public static class SurfaceUv
{
    public static Vector2 ForFace(Vector3 localPosition, Vector3 localNormal, Vector3 scale, float patternScale, SurfacePattern pattern)
    {
        scale = Vector3.Abs(scale);
        var repeats = MathF.Max(patternScale, 0.01f);
        var n = Vector3.Abs(localNormal);
        float a, dimA, b, dimB;
        var top = n.Y >= n.X && n.Y >= n.Z;
        if (top)
        {
            if (pattern == SurfacePattern.Windows) return new Vector2(PatternPainter.WallTexel, PatternPainter.WallTexel);
            if (scale.X >= scale.Z) { a = localPosition.Z; dimA = scale.Z; b = localPosition.X; dimB = scale.X; }
            else { a = localPosition.X; dimA = scale.X; b = localPosition.Z; dimB = scale.Z; }
        }
        else if (n.X >= n.Z) { a = localPosition.Z; dimA = scale.Z; b = localPosition.Y; dimB = scale.Y; }
        else { a = localPosition.X; dimA = scale.X; b = localPosition.Y; dimB = scale.Y; }

        var tile = dimA / repeats;
        var countB = tile > 1e-5f ? MathF.Max(1f, MathF.Round(dimB / tile)) : 1f;
        var u = (a + 0.5f) * repeats;
        var v = top ? (b + 0.5f) * countB : (0.5f - b) * countB;
        return new Vector2(u, v);
    }
}
