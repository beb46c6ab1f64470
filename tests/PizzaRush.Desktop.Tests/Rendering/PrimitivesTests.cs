/*
 * Checks the geometry built for the primitive shapes: the vertices stay within half a unit of the
 * origin on each axis, the stated radius covers them, and the triangles wind counter-clockwise
 * seen from outside.
 */
using System.Numerics;
using PizzaRush.Desktop.Rendering;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Tests.Rendering;

public class PrimitivesTests
{
    [Theory]
    [InlineData(PrimitiveShape.Box)]
    [InlineData(PrimitiveShape.Cylinder)]
    [InlineData(PrimitiveShape.Cone)]
    [InlineData(PrimitiveShape.Sphere)]
    [InlineData(PrimitiveShape.Capsule)]
    [InlineData(PrimitiveShape.Plane)]
    public void Unit_shapes_fit_a_unit_cube_their_radius_and_face_outwards(PrimitiveShape shape)
    {
        var g = Primitives.Build(shape);
        Assert.All(g.Positions, p => Assert.True(MathF.Abs(p.X) <= 0.5001f && MathF.Abs(p.Y) <= 0.5001f && MathF.Abs(p.Z) <= 0.5001f, $"{p}"));
        Assert.True(g.BoundingRadius() <= Primitives.Radius(shape) + 1e-3f);
        for (var i = 0; i < g.Indices.Count; i += 3)
        {
            var a = g.Positions[g.Indices[i]];
            var b = g.Positions[g.Indices[i + 1]];
            var c = g.Positions[g.Indices[i + 2]];
            // The cross product follows the index order, so swapping two indices flips its sign.
            // The triangle's centre serves as the outward direction because these shapes are
            // convex around the origin. A triangle without area gives 0 and fails as well.
            var face = Vector3.Cross(b - a, c - a);
            var centre = (a + b + c) / 3;
            // Counter-clockwise from outside: the face normal points away from the middle (or up, for the flat plane).
            var outward = shape == PrimitiveShape.Plane ? Vector3.UnitY : centre;
            Assert.True(Vector3.Dot(face, outward) > 0, $"{shape} triangle {i / 3} faces in");
        }
    }
}
