/*
 * Tests a camera that circles a target under pointer input, together with its ClampAngle helper.
 * The constructor builds a fresh scene for each test but runs no frame, so a test can still change
 * the start angles or clear the target. The pointer feeds a spin that fades over later frames,
 * which is why several tests follow the yaw frame by frame through YawStep.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.World;

/// <summary>An orbit camera round a post at (10, 0, 20), starting level and facing north.</summary>
public sealed class OrbitCamTests : IDisposable
{
    private readonly GameFixture _fx = new();
    private OrbitCam _orbit = null!;
    private SceneObject _post = null!;

    public OrbitCamTests()
    {
        _fx.Register("Orbit", scene =>
        {
            _post = scene.Create("Post");
            _post.Transform.Position = new Vector3(10, 0, 20);
            var cam = scene.Create("Camera");
            cam.AddComponent<Camera>();
            // Present so that a test can see the orbit camera freeze the body's rotation.
            cam.AddComponent<RigidBody>();
            _orbit = cam.AddComponent<OrbitCam>();
            _orbit.target = _post;
        });
        _fx.Load("Orbit");
    }

    public void Dispose() => _fx.Dispose();

    private InputState Input => _fx.Game.Input;
    private Transform Cam => _orbit.Transform;

    /// <summary>How far the camera turned about the vertical this frame, in degrees.</summary>
    private float YawStep()
    {
        var before = Cam.EulerAnglesWorld.Y;
        _fx.Frames(1);
        // Signed keeps the step right across the wrap: from 359 to 1 the difference is -358, read
        // as 2. A step of more than half a turn would be misread.
        return EulerAngles.Signed(Cam.EulerAnglesWorld.Y - before);
    }

    /// <summary>
    /// The order matters: 400 wraps to 40, which is in range, whereas clamping first would give 80.
    /// </summary>
    [Theory]
    [InlineData(-400f, -20f, 80f, -20f)] // wraps to -40, then clamps
    [InlineData(400f, -20f, 80f, 40f)]
    [InlineData(-400f, -1000f, 1000f, -40f)]
    [InlineData(800f, -1000f, 1000f, 440f)] // one wrap, not a loop
    [InlineData(-800f, -1000f, 1000f, -440f)]
    [InlineData(360f, -20f, 80f, 80f)] // 360 itself is not wrapped
    [InlineData(30f, -20f, 80f, 30f)]
    [InlineData(-30f, -20f, 80f, -20f)]
    [InlineData(95f, -20f, 80f, 80f)]
    public void ClampAngle_wraps_once_then_clamps(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, OrbitCam.ClampAngle(angle, min, max), 3);

    [Fact]
    public void It_stands_its_distance_behind_the_target_and_looks_at_it_with_the_start_angles()
    {
        // Set before the first frame, when the camera takes over its starting yaw and pitch.
        Cam.LocalEulerAngles = new Vector3(15, 90, 0);
        _fx.Frames(2);
        Assert.Equal(15f, Cam.EulerAnglesWorld.X, 2);
        Assert.Equal(90f, Cam.EulerAnglesWorld.Y, 2);
        var toPost = _post.Transform.Position - Cam.Position;
        Assert.Equal(5f, toPost.Length(), 3);
        // A dot product above 0.9999 means the view is less than one degree off the post.
        Assert.True(Vector3.Dot(Vector3.Normalize(toPost), Cam.Forward) > 0.9999f);
        Assert.True(_orbit.GetComponent<RigidBody>()!.FreezeRotation);
    }

    [Fact]
    public void Without_a_target_it_leaves_the_camera_alone_whatever_the_pointer_does()
    {
        _orbit.target = null;
        Cam.Position = new Vector3(1, 2, 3);
        Cam.LocalEulerAngles = new Vector3(10, 20, 0);
        Input.HoldAxis("Mouse X", 1f);
        Input.HoldAxis("Mouse Y", 1f);
        _fx.Frames(30);
        Assert.Equal(new Vector3(1, 2, 3), Cam.Position);
        Assert.Equal(10f, Cam.EulerAnglesWorld.X, 3);
        Assert.Equal(20f, Cam.EulerAnglesWorld.Y, 3);
    }

    [Fact]
    public void After_the_pointer_stops_the_spin_goes_on_and_dies_away_smoothly()
    {
        _fx.Frames(1);
        Input.HoldAxis("Mouse X", 1f);
        // YawStep runs the frame itself, so the axis is held for exactly one frame.
        var first = YawStep();
        Input.ReleaseAxis("Mouse X");
        // One frame of "Mouse X" 1 adds 120 x 0.02 = 2.4 degrees a frame; each frame keeps 1 - 2/60 of it.
        Assert.Equal(2.4f, first, 2);
        var previous = first;
        for (var i = 0; i < 20; i++)
        {
            var step = YawStep();
            // Each step is compared with the one measured before it, so rounding does not build
            // up. After the 20 frames about 1.22 of the 2.4 degrees are left.
            Assert.Equal(previous * (1f - 2f / 60f), step, 2);
            previous = step;
        }
        _fx.Frames(600);
        Assert.InRange(MathF.Abs(YawStep()), 0f, 1e-3f);
    }

    [Fact]
    public void The_pitch_stops_at_its_limits_but_the_yaw_never_does()
    {
        _fx.Frames(1);
        Input.HoldAxis("Mouse Y", -1f); // pointer down raises the pitch angle
        _fx.Frames(120);
        Assert.Equal(80f, Cam.EulerAnglesWorld.X, 2);
        Input.HoldAxis("Mouse Y", 1f);
        _fx.Frames(240);
        Assert.Equal(-20f, EulerAngles.Signed(Cam.EulerAnglesWorld.X), 2);

        Input.ReleaseAxis("Mouse Y");
        Input.HoldAxis("Mouse X", 0.2f);
        var turned = 0f;
        // Steps are added up because the yaw itself wraps at 360 and could not show two full
        // turns. At 0.2 the spin gains 0.48 a frame and loses a thirtieth, levelling off at 14.4
        // degrees, well within what YawStep can tell.
        for (var i = 0; i < 300; i++) turned += YawStep();
        Assert.True(turned > 720f, $"turned {turned} degrees");
    }

    [Fact]
    public void The_spin_dies_away_on_a_frozen_game_clock_too()
    {
        _fx.Frames(1);
        // If the fading used scaled time it would stop here, and the spin would keep its 2.4
        // degrees a frame.
        _fx.Time.timeScale = 0f;
        Input.HoldAxis("Mouse X", 1f);
        _fx.Frames(1);
        Input.ReleaseAxis("Mouse X");
        _fx.Frames(600);
        Assert.InRange(MathF.Abs(YawStep()), 0f, 1e-3f);
    }
}
