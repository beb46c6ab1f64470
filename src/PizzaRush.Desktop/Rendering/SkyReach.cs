using System.Numerics;

namespace PizzaRush.Desktop.Rendering;

/// <summary>An opaque, level rectangle of ground in raylib's frame, facing up: the sheet the city stands on.</summary>
public readonly record struct GroundSheet(Vector2 Min, Vector2 Max, float Y);

/// <summary>
/// How far down the view the sky has to be drawn. From a camera above a ground sheet and at least
/// a few metres inside its edges, every ray that dips steeply enough meets the sheet before the far
/// plane, so the sky is never seen there; the rasteriser still had to test the sky against the depth
/// of every one of those pixels. The sky stops a little below the lowest point, on the view's
/// sides (where a ray dips least for a given row), from which rays could still miss the sheet.
/// </summary>
public static class SkyReach
{
    /// <summary>How much lower than it need the sky reaches, in the view's clip-space height (2 is all of it).</summary>
    public const float Margin = 0.04f;

    /// <summary>
    /// The clip-space height (-1 at the bottom of the view, 1 at the top) down to which the sky is
    /// drawn: -1 for all of the view, 1 or more for none. A tilted or rolled camera, one below or
    /// outside the sheet, or none at all, gets all of it.
    /// </summary>
    public static float Bottom(GroundSheet? sheet, Vector3 eye, Vector3 forward, Vector3 up, float verticalFovDegrees, float aspect, float far)
    {
        if (sheet is not { } ground) return -1f;
        var f = Vector3.Normalize(forward);
        var right = Vector3.Cross(f, up);
        if (right.LengthSquared() < 1e-12f) return -1f;
        right = Vector3.Normalize(right);
        var u = Vector3.Cross(right, f);
        // Rolled, the lowest rays are no longer on the sides of the view.
        if (MathF.Abs(right.Y) > 1e-3f || u.Y <= 0f) return -1f;
        var height = eye.Y - ground.Y;
        var inside = MathF.Min(MathF.Min(eye.X - ground.Min.X, ground.Max.X - eye.X), MathF.Min(eye.Z - ground.Min.Y, ground.Max.Y - eye.Z));
        var reach = MathF.Min(inside, MathF.Sqrt(MathF.Max(0.98f * far * (0.98f * far) - height * height, 0f)));
        if (height <= 0.05f || reach <= 1f) return -1f;
        // A ray meets the sheet within reach when its dip's sine is at least this.
        var dip = height / MathF.Sqrt(height * height + reach * reach);
        var tanY = MathF.Tan(verticalFovDegrees * MathF.PI / 360f);
        var tanX = tanY * aspect;
        // On a row v the ray on the view's side dips least: its sine is (f.y + v tanY u.y) / |ray|.
        const int Steps = 128;
        var covered = -1f - 2f / Steps;
        for (var i = 0; i <= Steps; i++)
        {
            var v = -1f + 2f * i / Steps;
            var sine = (f.Y + v * tanY * u.Y) / MathF.Sqrt(1f + tanX * tanX + v * v * tanY * tanY);
            if (sine > -dip) break;
            covered = v;
        }
        return covered - Margin;
    }
}
