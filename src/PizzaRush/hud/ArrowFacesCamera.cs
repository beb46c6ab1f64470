using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Leans a guide arrow's body toward the camera showing it, keeping it pointing as nearly as it
/// can the way the arrow faces. A flat arrow seen from behind and a little above reads as a bar
/// whenever it points ahead, back or aside; leaned <see cref="share"/> of the way toward the
/// camera it shows its outline: up the screen for ahead, down for behind, across for a side.
/// The arrow itself still turns to its target; only the body under it leans.
/// </summary>
public sealed class ArrowFacesCamera : Behaviour
{
    public Transform body = null!;
    /// <summary>How far the face turns from straight up toward the camera: 0 lies flat, 1 faces it square on.</summary>
    public float share = 0.7f;

    public override void LateUpdate()
    {
        if (ViewingCamera.Of(Game) is not { } camera) return;
        var toCamera = Transform.InverseTransformDirection(camera.Transform.Position - Transform.Position);
        if (toCamera.LengthSquared() < 1e-6f) return;
        body.LocalRotation = Lean(Vector3.Normalize(toCamera), share);
    }

    /// <summary>
    /// The body's rotation in the arrow's own frame (forward +z, up +y) for a camera in direction
    /// <paramref name="toCamera"/> (unit, same frame): its face turned <paramref name="share"/> of
    /// the way from up toward the camera, its point the arrow's forward laid onto that face.
    /// </summary>
    public static Quaternion Lean(Vector3 toCamera, float share)
    {
        var face = Vector3.Lerp(Vector3.UnitY, toCamera, share);
        if (face.LengthSquared() < 1e-6f) return Quaternion.Identity;
        face = Vector3.Normalize(face);
        var point = Vector3.UnitZ - Vector3.Dot(Vector3.UnitZ, face) * face;
        // A camera straight down the arrow's line: any point on the face is as good; keep up the screen.
        if (point.LengthSquared() < 1e-6f) point = Vector3.UnitY - Vector3.Dot(Vector3.UnitY, face) * face;
        return Transform.LookRotation(Vector3.Normalize(point), face);
    }
}
