using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PolygonTools = nkast.Aether.Physics2D.Common.PolygonTools;
using Vertices = nkast.Aether.Physics2D.Common.Vertices;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>
/// A box: <see cref="Size"/> is its full width (x), height (y) and depth (z), scaled by the object.
/// <see cref="CornerCut"/> bevels its four upright edges, so a corner glances off what it meets
/// instead of catching on it; a bevel longer along the depth than across gives a tapered nose.
/// </summary>
public sealed class BoxCollider : Collider
{
    private const float MinHalfExtent = 0.005f;
    private Vector3 _size = Vector3.One;
    private Vector2 _cornerCut;

    public Vector3 Size { get => _size; set { if (_size != value) { _size = value; ShapeChanged(); } } }

    /// <summary>
    /// How far from each corner the bevel starts, in metres after scale: X across the width, Y
    /// along the depth, each at most 45% of its side. Zero on either keeps square corners.
    /// </summary>
    public Vector2 CornerCut { get => _cornerCut; set { value = Vector2.Max(Vector2.Zero, value); if (_cornerCut != value) { _cornerCut = value; ShapeChanged(); } } }

    protected override float LocalHeight => _size.Y;

    internal override Shape CreateShape(PlaneVector offset, float angle, Vector3 scale, out float area)
    {
        var halfWidth = MathF.Max(MathF.Abs(_size.X * scale.X) * 0.5f, MinHalfExtent);
        var halfDepth = MathF.Max(MathF.Abs(_size.Z * scale.Z) * 0.5f, MinHalfExtent);
        (BuiltHalfExtents, BuiltAngle) = (new PlaneVector(halfWidth, halfDepth), angle);
        var across = MathF.Min(_cornerCut.X, 0.9f * halfWidth);
        var along = MathF.Min(_cornerCut.Y, 0.9f * halfDepth);
        area = 4 * halfWidth * halfDepth - 2 * across * along;
        if (across <= 0f || along <= 0f) return new PolygonShape(PolygonTools.CreateRectangle(halfWidth, halfDepth, offset, angle), 1f);
        var w = halfWidth;
        var d = halfDepth;
        // Counter-clockwise on the plane, two points a side.
        var outline = new Vertices(8)
        {
            new(w, -d + along), new(w, d - along), new(w - across, d), new(-w + across, d),
            new(-w, d - along), new(-w, -d + along), new(-w + across, -d), new(w - across, -d),
        };
        outline.Rotate(angle);
        outline.Translate(offset);
        return new PolygonShape(outline, 1f);
    }
}
