/*
 * Checks the conversion from engine space to raylib's right-handed space for points, directions,
 * world matrices and meshes. Mirroring must be applied alike in all of them, or objects would swap
 * sides, land in the wrong place or show their back faces.
 */
using System.Numerics;
using PizzaRush.Desktop.Rendering;
using PizzaRush.Engine;

namespace PizzaRush.Desktop.Tests.Rendering;

public class RaylibSpaceTests
{
    [Fact]
    public void An_object_to_the_right_of_a_camera_looking_forward_stays_on_its_right()
    {
        // Raylib's camera looks down its forward; its right is forward x up (right-handed).
        var forward = RaylibSpace.Direction(Vector3.UnitZ);
        var up = RaylibSpace.Direction(Vector3.UnitY);
        // Without a conversion this would be Z x Y = -X, and the dot product with (5, 0, 10) would
        // be -5.
        var right = Vector3.Cross(forward, up);
        var onTheRight = RaylibSpace.Point(new Vector3(5, 0, 10));
        Assert.True(Vector3.Dot(onTheRight, right) > 0);
    }

    [Fact]
    public void World_matrices_place_the_unit_shapes_where_the_engine_puts_them()
    {
        var game = new Game();
        var obj = game.Create("Box");
        obj.Transform.Position = new Vector3(3, 1, 7);
        obj.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        // The turn and the uneven scale make a wrong order of scale and rotation visible; the face
        // centre ends up 0.5 * 4 = 2 units from the position.
        obj.Transform.LocalScale = new Vector3(2, 1, 4);
        var world = RaylibSpace.World(obj.Transform.WorldMatrix);
        // The box's front face centre (local +Z half way) in the engine is TransformPoint of (0, 0, 0.5).
        var expected = RaylibSpace.Point(obj.Transform.TransformPoint(new Vector3(0, 0, 0.5f)));
        // Converting the local point and then applying the converted matrix must match converting
        // the engine's own result.
        var actual = Vector3.Transform(RaylibSpace.Point(new Vector3(0, 0, 0.5f)), world);
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"{expected} vs {actual}");
    }

    [Fact]
    public void A_mirrored_custom_mesh_keeps_its_triangles_facing_out()
    {
        // The order 0, 2, 1 gives Y x X = -Z, in line with the normals. Mirroring reverses that
        // relation, so FromEngineMesh has to reverse the winding too.
        var mesh = Mesh.Custom(
            [new(0, 0, 0), new(1, 0, 0), new(0, 1, 0)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
            [0, 2, 1]);
        var g = RaylibSpace.FromEngineMesh(mesh);
        var a = g.Positions[g.Indices[0]];
        var b = g.Positions[g.Indices[1]];
        var c = g.Positions[g.Indices[2]];
        var face = Vector3.Cross(b - a, c - a);
        Assert.True(Vector3.Dot(face, g.Normals[0]) > 0);
    }
}
