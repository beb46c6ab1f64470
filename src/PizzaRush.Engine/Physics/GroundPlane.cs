using System.Numerics;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>
/// The one place where the world's ground plane meets Aether's: world (x, z) is Aether (x, y),
/// and a positive yaw (forward +Z turning toward right +X, clockwise seen from above) is a
/// negative Aether angle (Aether turns counter-clockwise).
/// </summary>
internal static class GroundPlane
{
    private const float ToRadians = MathF.PI / 180f;
    private const float ToDegrees = 180f / MathF.PI;

    public static PlaneVector ToPlane(Vector3 world) => new(world.X, world.Z);

    public static Vector3 ToWorld(PlaneVector plane, float y) => new(plane.X, y, plane.Y);

    public static float ToPlaneAngle(float yawDegrees) => -yawDegrees * ToRadians;

    public static float ToYawDegrees(float planeAngle) => -planeAngle * ToDegrees;

    /// <summary>Aether angular velocity (rad/s, counter-clockwise) from degrees a second toward right.</summary>
    public static float ToPlaneSpin(float degreesPerSecond) => -degreesPerSecond * ToRadians;

    public static float ToDegreesPerSecond(float planeSpin) => -planeSpin * ToDegrees;

    /// <summary>The yaw in degrees of a rotation: where its forward points on the ground.</summary>
    public static float YawOf(Quaternion rotation)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        return MathF.Atan2(forward.X, forward.Z) * ToDegrees;
    }

    public static float PlaneAngleOf(Quaternion rotation) => ToPlaneAngle(YawOf(rotation));

    /// <summary>The rotation turned about world up to <paramref name="yawDegrees"/>, keeping its pitch and roll.</summary>
    public static Quaternion WithYaw(Quaternion rotation, float yawDegrees)
    {
        var turn = (yawDegrees - YawOf(rotation)) * ToRadians;
        return Quaternion.Normalize(Quaternion.Concatenate(rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn)));
    }

    /// <summary><paramref name="v"/> turned counter-clockwise by <paramref name="angle"/> radians, as Aether turns.</summary>
    public static PlaneVector Rotate(PlaneVector v, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new PlaneVector(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }
}
