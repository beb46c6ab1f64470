using System.Numerics;
using PizzaRush.Hud;

namespace PizzaRush.Tests.Hud;

public sealed class ArrowFacesCameraTests
{
    /// <summary>The chase camera seen from the arrow: 14 degrees up, from every side as the arrow swings round to its stop.</summary>
    public static TheoryData<string, float> Headings() => new()
    {
        { "stop ahead", 0f }, { "stop ahead right", 45f }, { "stop right", 90f }, { "stop behind right", 135f },
        { "stop behind", 180f }, { "stop behind left", 225f }, { "stop left", 270f }, { "stop ahead left", 315f },
    };

    [Theory]
    [MemberData(nameof(Headings))]
    public void The_arrow_shows_the_chase_camera_its_face_and_still_points_the_way(string why, float stopBearing)
    {
        // Behind the vehicle and above it; the arrow is the vehicle's frame turned to the stop's bearing.
        var elevation = 14f * MathF.PI / 180f;
        var behindVehicle = new Vector3(0, MathF.Sin(elevation), -MathF.Cos(elevation));
        var toCamera = Vector3.Transform(behindVehicle, Quaternion.CreateFromAxisAngle(Vector3.UnitY, -stopBearing * MathF.PI / 180f));

        var lean = ArrowFacesCamera.Lean(toCamera, 0.7f);
        var face = Vector3.Transform(Vector3.UnitY, lean);
        var point = Vector3.Transform(Vector3.UnitZ, lean);
        Assert.True(Vector3.Dot(face, toCamera) > 0.7f, $"{why}: the face turns only {MathF.Acos(Vector3.Dot(face, toCamera)) * 180 / MathF.PI:0} degrees from edge-on toward the camera");
        Assert.True(Vector3.Dot(point, Vector3.UnitZ) > 0.45f, $"{why}: the tip points {point}, off the arrow's way");
    }
}
