using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>A box: <see cref="Size"/> is its full width (x), height (y) and depth (z), scaled by the object.</summary>
public sealed class BoxCollider : Collider
{
    private const float MinHalfExtent = 0.005f;
    private Vector3 _size = Vector3.One;

    public Vector3 Size { get => _size; set { if (_size != value) { _size = value; ShapeChanged(); } } }

    protected override float LocalHeight => _size.Y;

    internal override Shape CreateShape(PlaneVector offset, float angle, Vector3 scale, out float area)
    {
        var halfWidth = MathF.Max(MathF.Abs(_size.X * scale.X) * 0.5f, MinHalfExtent);
        var halfDepth = MathF.Max(MathF.Abs(_size.Z * scale.Z) * 0.5f, MinHalfExtent);
        area = 4 * halfWidth * halfDepth;
        BuiltHalfThickness = MathF.Min(halfWidth, halfDepth);
        return new PolygonShape(nkast.Aether.Physics2D.Common.PolygonTools.CreateRectangle(halfWidth, halfDepth, offset, angle), 1f);
    }
}
