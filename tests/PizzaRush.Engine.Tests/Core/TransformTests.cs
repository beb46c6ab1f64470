/*
 * Fixes the geometry of Transform: forward is +Z, right is +X, up is +Y, angles are in degrees,
 * and a parent's pose carries over to its children. Every test makes its objects in its own
 * SceneHarness, sets a pose and reads it back through the axes, the angles or the world values.
 * Near allows for rounding in those results. The last test allows none: it compares with Afresh,
 * which works out the world pose by walking up the parents.
 */
using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Core;

public class TransformTests
{
    /// <summary>
    /// The tolerance limits the length of the difference vector, not each component; angles in
    /// degrees are compared with a looser 0.05.
    /// </summary>
    private static void Near(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"expected {expected}, got {actual}");

    private static SceneObject Object(SceneHarness h, string name = "O") => h.Game.Create(name);

    [Theory]
    [InlineData(0, 0, 0, 0, 0, 1)]
    [InlineData(0, 90, 0, 1, 0, 0)]     // positive yaw turns forward toward right
    [InlineData(0, -90, 0, -1, 0, 0)]
    [InlineData(0, 180, 0, 0, 0, -1)]
    [InlineData(90, 0, 0, 0, -1, 0)]    // positive pitch looks down
    [InlineData(0, 0, 90, 0, 0, 1)]     // roll leaves forward alone
    public void Forward_follows_the_euler_angles(float x, float y, float z, float fx, float fy, float fz)
    {
        using var h = new SceneHarness();
        var o = Object(h);
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        Near(new Vector3(fx, fy, fz), o.Transform.Forward);
    }

    [Fact]
    public void Roll_is_applied_first_and_yaw_last()
    {
        using var h = new SceneHarness();
        var o = Object(h);
        // The opposite order would show here: yaw first would turn right to -Z, and a roll about Z
        // would leave it there instead of pointing up.
        o.Transform.LocalEulerAngles = new Vector3(0, 90, 90);
        // Roll 90 tips right to up; yaw 90 then leaves it up.
        Near(Vector3.UnitY, o.Transform.Right);
        Near(Vector3.UnitX, o.Transform.Forward);
    }

    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(10, 20, 30)]
    [InlineData(350, 45, 5)]
    [InlineData(0, 270, 0)]
    [InlineData(30, 200, 340)]
    [InlineData(89, 10, 0)]
    public void Euler_angles_read_back_as_set(float x, float y, float z)
    {
        using var h = new SceneHarness();
        var o = Object(h);
        // The rows keep pitch short of 90 either way, since at straight up or down yaw and roll
        // turn about the same axis and cannot be told apart.
        o.Transform.LocalEulerAngles = new Vector3(x, y, z);
        var back = o.Transform.LocalEulerAngles;
        Near(new Vector3(x, y, z), back, 0.05f);
    }

    [Fact]
    public void Negative_angles_read_back_in_0_to_360()
    {
        using var h = new SceneHarness();
        var o = Object(h);
        o.Transform.LocalEulerAngles = new Vector3(-10, -90, 0);
        Near(new Vector3(350, 270, 0), o.Transform.LocalEulerAngles, 0.05f);
    }

    [Fact]
    public void LookAt_points_forward_at_the_target_and_keeps_up_upward()
    {
        using var h = new SceneHarness();
        var o = Object(h);
        o.Transform.Position = new Vector3(1, 2, 3);
        // The target is (3, 0, 3) away, level and equally far along X and Z, which gives the yaw
        // of 45.
        o.Transform.LookAt(new Vector3(4, 2, 6));
        Near(Vector3.Normalize(new Vector3(3, 0, 3)), o.Transform.Forward);
        Near(Vector3.UnitY, o.Transform.Up);
        Assert.Equal(45f, o.Transform.LocalEulerAngles.Y, 2);

        // The target is now straight ahead along Z, so the up direction given, X, is already
        // square to forward and can be met exactly.
        o.Transform.LookAt(new Vector3(1, 2, 10), Vector3.UnitX);
        Near(Vector3.UnitZ, o.Transform.Forward);
        Near(Vector3.UnitX, o.Transform.Up);
    }

    [Fact]
    public void Re_parenting_keeps_the_world_pose_and_world_setters_go_through_the_parent()
    {
        using var h = new SceneHarness();
        var parent = Object(h, "Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalEulerAngles = new Vector3(0, 90, 0);
        parent.Transform.LocalScale = new Vector3(2, 2, 2);
        var child = Object(h, "Child");
        child.Transform.Position = new Vector3(10, 0, 4);
        child.Transform.LocalEulerAngles = new Vector3(0, 30, 0);

        child.Transform.SetParent(parent.Transform);
        Near(new Vector3(10, 0, 4), child.Transform.Position);
        // The world yaw stays 30 under a parent turned by 90, so the local yaw has become 30 - 90
        // = -60.
        Assert.Equal(30f, child.Transform.EulerAnglesWorld.Y, 2);
        // The child is 4 along world Z from the parent. The parent's yaw turns its local -X to
        // world +Z and its scale of 2 halves the distance, hence -2 on X.
        Near(new Vector3(-2, 0, 0), child.Transform.LocalPosition);
        Near(Vector3.One, child.Transform.LossyScale);

        parent.Transform.Position += new Vector3(0, 0, 1);
        Near(new Vector3(10, 0, 5), child.Transform.Position);

        // Without a parent, local and world values are the same, so the local yaw can be checked
        // against the world yaw of 30.
        child.Transform.SetParent(null);
        Near(new Vector3(10, 0, 5), child.Transform.Position);
        Assert.Equal(30f, child.Transform.LocalEulerAngles.Y, 2);
    }

    [Fact]
    public void An_object_cannot_become_a_child_of_its_own_descendant()
    {
        using var h = new SceneHarness();
        var a = Object(h, "A");
        var b = h.Game.Create("B", a);
        // Accepting this would close a loop without a root, and a walk up the parents such as
        // Afresh would never end.
        var e = Assert.Throws<InvalidOperationException>(() => a.Transform.SetParent(b.Transform));
        Assert.Contains("'A'", e.Message);
    }
    /// <summary>The world pose worked out afresh from the locals, by the sums the kept pose must match to the bit.</summary>
    private static (Vector3 Position, Quaternion Rotation, Vector3 Scale) Afresh(Transform t)
    {
        if (t.Parent is null) return (t.LocalPosition, t.LocalRotation, t.LocalScale);
        var (p, r, s) = Afresh(t.Parent);
        // The parent's scale stretches the offset before its rotation turns it. The order and
        // grouping matter because float sums round differently when rearranged, and the comparison
        // is exact.
        return (p + Vector3.Transform(t.LocalPosition * s, r), r * t.LocalRotation, s * t.LocalScale);
    }

    [Fact]
    public void A_child_reads_its_ancestors_latest_pose_after_every_change_to_the_bit()
    {
        using var h = new SceneHarness();
        var top = Object(h, "Top");
        var middle = h.Game.Create("Middle", top);
        var child = h.Game.Create("Child", middle);
        var other = Object(h, "Other");
        other.Transform.Position = new Vector3(-3, 1, 7);
        other.Transform.LocalEulerAngles = new Vector3(10, 20, 30);
        child.Transform.LocalPosition = new Vector3(0.3f, 1.1f, -2.7f);
        child.Transform.LocalEulerAngles = new Vector3(0, 33, 0);
        Action[] changes =
        [
            () => top.Transform.Position = new Vector3(10.1f, 0.2f, -4.3f),
            () => top.Transform.LocalEulerAngles = new Vector3(0, 71, 0),
            () => middle.Transform.LocalScale = new Vector3(1.5f, 0.7f, 2.1f),
            () => middle.Transform.Rotate(new Vector3(5, 0, 12)),
            () => top.Transform.LocalScale = new Vector3(0.9f, 1.3f, 1.1f),
            () => child.Transform.Translate(new Vector3(0.25f, 0, 1)),
            () => child.Transform.SetParent(other.Transform),
            () => other.Transform.LookAt(new Vector3(4, 0, 9)),
            () => child.Transform.SetParent(middle.Transform, keepWorldPose: false),
            () => child.Transform.SetParent(null),
        ];
        // The changes build on one another and touch the child, both ancestors and another parent,
        // so a pose kept too long anywhere on the chain shows up as a mismatch.
        for (var i = 0; i < changes.Length; i++)
        {
            _ = (child.Transform.Position, child.Transform.Rotation, child.Transform.LossyScale); // kept from here
            changes[i]();
            var expected = Afresh(child.Transform);
            Assert.True(expected == (child.Transform.Position, child.Transform.Rotation, child.Transform.LossyScale), $"after change {i}");
            // System.Numerics multiplies row vectors, so the leftmost matrix acts first: scale,
            // then rotation, then translation.
            Assert.Equal(Matrix4x4.CreateScale(expected.Scale) * Matrix4x4.CreateFromQuaternion(expected.Rotation) * Matrix4x4.CreateTranslation(expected.Position),
                child.Transform.WorldMatrix);
        }
    }
}
