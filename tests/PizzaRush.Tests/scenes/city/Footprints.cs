using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Tests.GamePlayScene;

/// <summary>Ground-plane footprints of colliders as rotated rectangles, and whether two overlap.</summary>
internal readonly record struct Footprint(Vector2 Centre, Vector2 HalfSize, float Yaw, string Name)
{
    public static Footprint Of(Collider collider)
    {
        var t = collider.Transform;
        var centre = t.TransformPoint(collider.Center);
        var yaw = EulerAngles.Signed(t.EulerAnglesWorld.Y) * MathF.PI / 180f;
        var scale = t.LossyScale;
        var half = collider switch
        {
            BoxCollider box => new Vector2(box.Size.X * scale.X, box.Size.Z * scale.Z) / 2,
            CircleCollider circle => new Vector2(circle.Radius * scale.X, circle.Radius * scale.X),
            _ => Vector2.Zero,
        };
        return new Footprint(new Vector2(centre.X, centre.Z), half, yaw, collider.SceneObject.Path);
    }

    public static Footprint Rect(Vector3 centre, float width, float depth, float yawDegrees, string name) =>
        new(new Vector2(centre.X, centre.Z), new Vector2(width / 2, depth / 2), yawDegrees * MathF.PI / 180f, name);

    private Vector2[] Axes()
    {
        // Local x and z of a yaw that turns +z toward +x.
        var right = new Vector2(MathF.Cos(Yaw), -MathF.Sin(Yaw));
        var forward = new Vector2(MathF.Sin(Yaw), MathF.Cos(Yaw));
        return [right, forward];
    }

    private float Reach(Vector2 axis)
    {
        var a = Axes();
        return MathF.Abs(Vector2.Dot(a[0], axis)) * HalfSize.X + MathF.Abs(Vector2.Dot(a[1], axis)) * HalfSize.Y;
    }

    /// <summary>The corners of the footprint on the ground.</summary>
    public Vector2[] Corners()
    {
        var a = Axes();
        var (x, z) = (a[0] * HalfSize.X, a[1] * HalfSize.Y);
        return [Centre + x + z, Centre + x - z, Centre - x + z, Centre - x - z];
    }

    /// <summary>How far a point lies outside the footprint (0 inside).</summary>
    public float DistanceTo(Vector2 point)
    {
        var a = Axes();
        var d = point - Centre;
        var u = MathF.Max(0, MathF.Abs(Vector2.Dot(d, a[0])) - HalfSize.X);
        var v = MathF.Max(0, MathF.Abs(Vector2.Dot(d, a[1])) - HalfSize.Y);
        return MathF.Sqrt(u * u + v * v);
    }

    /// <summary>The clear gap between two footprints (corner to footprint, both ways; 0 when they touch).</summary>
    public float GapTo(Footprint other)
    {
        if (Overlaps(other)) return 0;
        var gap = float.MaxValue;
        foreach (var c in Corners()) gap = MathF.Min(gap, other.DistanceTo(c));
        foreach (var c in other.Corners()) gap = MathF.Min(gap, DistanceTo(c));
        if (HalfSize.X == HalfSize.Y && Yaw == 0 || other.HalfSize.X == other.HalfSize.Y && other.Yaw == 0)
        {
            // A round post: measure from its centre to the other footprint, less its radius.
            var (post, box) = HalfSize.X == HalfSize.Y ? (this, other) : (other, this);
            gap = MathF.Min(gap, MathF.Max(0, box.DistanceTo(post.Centre) - post.HalfSize.X));
        }
        return gap;
    }

    public bool Overlaps(Footprint other)
    {
        foreach (var axis in Axes().Concat(other.Axes()))
        {
            var distance = MathF.Abs(Vector2.Dot(other.Centre - Centre, axis));
            if (distance >= Reach(axis) + other.Reach(axis)) return false;
        }
        return true;
    }
}
