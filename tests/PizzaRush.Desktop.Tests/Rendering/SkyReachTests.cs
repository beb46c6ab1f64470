/*
 * Checks SkyReach.Bottom, which tells how far up the view, from -1 at its lower edge to 1 at its
 * upper, the ground sheet hides the sky. The first test proves the answer by casting rays below
 * it; the next two pin down typical cameras and the cases that give -1, where the whole sky is
 * drawn. The last covers StaticBatch.SheetOf, which reads a level rectangle out of a plane's world
 * matrix.
 */
using System.Numerics;
using PizzaRush.Desktop.Rendering;

namespace PizzaRush.Desktop.Tests.Rendering;

public class SkyReachTests
{
    private static readonly GroundSheet City = new(new Vector2(-500, -500), new Vector2(500, 500), 0f);
    private const float Fov = 60f, Aspect = 16f / 9f, Far = 600f;

    /// <summary>
    /// Yaw 0 looks along +Z and a negative pitch looks down.
    /// </summary>
    private static Vector3 Looking(float pitchDegrees, float yawDegrees = 0f)
    {
        var p = pitchDegrees * MathF.PI / 180f;
        var y = yawDegrees * MathF.PI / 180f;
        return new Vector3(MathF.Cos(p) * MathF.Sin(y), MathF.Sin(p), MathF.Cos(p) * MathF.Cos(y));
    }

    /// <summary>
    /// The inner cross product is the camera's right, so the resulting up has no roll. A forward
    /// that is straight up or down would make it zero and the result NaN.
    /// </summary>
    private static Vector3 UpFor(Vector3 forward) => Vector3.Normalize(Vector3.Cross(Vector3.Cross(forward, Vector3.UnitY), forward));

    [Theory]
    [InlineData(0f, 4f, 0f, -5f)]      // a chase camera on a street, level
    [InlineData(0f, 4f, 0f, -25f)]     // looking down the street
    [InlineData(470f, 4f, 0f, 0f)]     // 30 m short of the sheet's edge, looking out over it
    [InlineData(0f, 120f, 0f, -40f)]   // high over the city, looking down
    [InlineData(300f, 40f, 300f, -10f)]
    public void Every_ray_below_the_sky_meets_the_ground_within_the_far_plane(float x, float y, float z, float pitch)
    {
        var eye = new Vector3(x, y, z);
        foreach (var yaw in new[] { 0f, 90f, 200f })
        {
            var forward = Looking(pitch, yaw);
            var up = UpFor(forward);
            var bottom = SkyReach.Bottom(City, eye, forward, up, Fov, Aspect, Far);
            var right = Vector3.Normalize(Vector3.Cross(forward, up));
            // Dividing by 360 halves the full vertical angle as it converts to radians: 60 degrees
            // gives tan 30, about 0.577.
            var tanY = MathF.Tan(Fov * MathF.PI / 360f);
            for (var v = -1f; v <= MathF.Min(bottom, 1f); v += 0.01f)
                for (var u = -1f; u <= 1f; u += 0.05f)
                {
                    var ray = Vector3.Normalize(forward + u * tanY * Aspect * right + v * tanY * up);
                    Assert.True(ray.Y < 0, $"a ray at ({u}, {v}) below the sky's bottom {bottom} looks up");
                    // Distance along the ray to the sheet's height: from 4 m up, a ray with Y of
                    // -0.1 lands 40 m away. The check above keeps the divisor positive.
                    var along = (eye.Y - City.Y) / -ray.Y;
                    var hit = eye + ray * along;
                    Assert.True(along < Far && Math.Abs(hit.X) <= 500 && Math.Abs(hit.Z) <= 500, $"a ray at ({u}, {v}) below {bottom} misses the ground");
                }
        }
    }

    [Fact]
    public void A_level_chase_camera_leaves_out_the_lower_part_of_the_view_and_one_looking_down_all_of_it()
    {
        var level = Looking(-5f);
        // Pitched 5 degrees down, the horizon sits at tan 5 / tan 30, about 0.15, and the sky has
        // to reach somewhat below it.
        Assert.InRange(SkyReach.Bottom(City, new Vector3(0, 4, 0), level, UpFor(level), Fov, Aspect, Far), -0.5f, 0.5f);
        var down = Looking(-80f);
        // Even the top edge of this view points 50 degrees down, so the ground fills it.
        Assert.True(SkyReach.Bottom(City, new Vector3(0, 4, 0), down, UpFor(down), Fov, Aspect, Far) >= 0.9f);
    }

    [Fact]
    public void Without_a_sheet_under_it_or_with_the_camera_rolled_the_whole_sky_is_drawn()
    {
        var forward = Looking(-10f);
        var up = UpFor(forward);
        // Adding a fifth of the right vector leans the camera by about 11 degrees.
        var rolled = Vector3.Normalize(up + Vector3.Cross(forward, up) * 0.2f);
        // In turn: no sheet, an eye below the sheet, an eye beyond its edge at 500, and a rolled
        // camera.
        Assert.Equal(-1f, SkyReach.Bottom(null, new Vector3(0, 4, 0), forward, up, Fov, Aspect, Far));
        Assert.Equal(-1f, SkyReach.Bottom(City, new Vector3(0, -1, 0), forward, up, Fov, Aspect, Far));
        Assert.Equal(-1f, SkyReach.Bottom(City, new Vector3(700, 4, 0), forward, up, Fov, Aspect, Far));
        Assert.Equal(-1f, SkyReach.Bottom(City, new Vector3(0, 4, 0), forward, rolled, Fov, Aspect, Far));
    }

    [Fact]
    public void A_level_plane_gives_its_rectangle_and_a_tilted_or_upturned_one_none()
    {
        // The quarter turn swaps the sides, so X spans 600 and Z spans 900; the shift by 10 then
        // makes X run from -290 to 310.
        var ground = Matrix4x4.CreateScale(900, 1, 600) * Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(10, 0.02f, 0);
        var sheet = Assert.NotNull(StaticBatch.SheetOf(ground));
        Assert.Equal(new Vector2(-290, -450), sheet.Min, new Vector2Comparer());
        Assert.Equal(new Vector2(310, 450), sheet.Max, new Vector2Comparer());
        Assert.Equal(0.02f, sheet.Y, 4);
        Assert.Null(StaticBatch.SheetOf(Matrix4x4.CreateScale(900, 1, 900) * Matrix4x4.CreateRotationX(0.1f)));
        Assert.Null(StaticBatch.SheetOf(Matrix4x4.CreateScale(900, -1, 900)));
        // Turned by 0.3 radians the plane is still level, but its sides no longer follow the axes,
        // so Min and Max could not describe it.
        Assert.Null(StaticBatch.SheetOf(Matrix4x4.CreateScale(900, 1, 900) * Matrix4x4.CreateRotationY(0.3f)));
    }

    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 1e-3f;
        /// <summary>
        /// Values within the tolerance count as equal and so must share a hash; a constant
        /// guarantees that.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
