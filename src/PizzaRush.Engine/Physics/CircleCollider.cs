/*
 * Gives the base collider a round ground-plane shape and a height; a changed value only flags the
 * collider, and the registry calls CreateShape when it rebuilds the fixture.
 */
using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>An upright cylinder: a circle on the ground plane of <see cref="Radius"/>, <see cref="Height"/> tall.</summary>
public sealed class CircleCollider : Collider
{
    private const float MinRadius = 0.005f;
    private float _radius = 0.5f;
    private float _height = 2f;

    public float Radius { get => _radius; set { if (_radius != value) { _radius = value; ShapeChanged(); } } }
    public float Height { get => _height; set { if (_height != value) { _height = value; ShapeChanged(); } } }

    protected override float LocalHeight => _height;

    internal override Shape CreateShape(PlaneVector offset, float angle, Vector3 scale, out float area)
    {
        // A circle can't stretch, so the larger ground scale wins: radius 0.5 at scale (2, 1, 3)
        // builds 1.5.
        var radius = MathF.Max(MathF.Abs(_radius) * MathF.Max(MathF.Abs(scale.X), MathF.Abs(scale.Z)), MinRadius);
        area = MathF.PI * radius * radius;
        (BuiltHalfExtents, BuiltAngle) = (new PlaneVector(radius, radius), angle);
        // BodyMass replaces this density of 1 when a rigid body hosts the collider.
        return new CircleShape(radius, 1f) { Position = offset };
    }
}
