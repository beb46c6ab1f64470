/*
 * Drives a free camera with held keys, axes and the mouse button, then compares its position and
 * angles with values worked out at 60 frames a second. xUnit creates a new instance for each test
 * case, so the constructor gives each one a fresh scene, already one frame old. The expected
 * numbers rest on 2 units a second for the arrows, 100 degrees a second for a drag and 2 units for
 * a scroll notch.
 */
using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Tests.Fixtures;
using PizzaRush.World;

namespace PizzaRush.Tests.World;

/// <summary>A free camera at (0, 10, 0), turned away from the world's axes before it is used.</summary>
public sealed class CameraMovementTests : IDisposable
{
    private static readonly Vector3 Home = new(0, 10, 0);
    private readonly GameFixture _fx = new();
    private CameraMovement _free = null!;

    public CameraMovementTests()
    {
        _fx.Register("Free", scene =>
        {
            var cam = scene.Create("Camera");
            cam.AddComponent<Camera>();
            cam.Transform.Position = Home;
            // With these angles a move along the camera's own axes, or a drag added to its present
            // rotation, would give results the tests reject.
            cam.Transform.LocalEulerAngles = new Vector3(30, 120, 0);
            _free = cam.AddComponent<CameraMovement>();
        });
        _fx.Load("Free").Frames(1);
    }

    public void Dispose() => _fx.Dispose();

    private InputState Input => _fx.Game.Input;
    private Transform Cam => _free.Transform;

    private static void Near(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, was {actual}");
    }

    [Fact]
    public void The_first_drag_sets_the_orientation_from_angles_that_start_at_zero()
    {
        Input.SetMouseButton(0, true);
        Input.HoldAxis("Mouse X", 0.6f);
        _fx.Frames(1);
        // 0.6 x 100 degrees a second for 1/60 s; no pitch input, so level.
        Assert.Equal(0f, Cam.EulerAnglesWorld.X, 3);
        // The drag replaces the yaw of 120 instead of adding to it, which would read 121.
        Assert.Equal(1f, Cam.EulerAnglesWorld.Y, 3);
        Assert.Equal(0f, Cam.EulerAnglesWorld.Z, 3);
    }

    [Fact]
    public void Dragging_without_the_button_turns_nothing_but_the_scroll_still_moves()
    {
        Input.HoldAxis("Mouse X", 1f);
        Input.HoldAxis("Mouse Y", 1f);
        Input.HoldAxis("Mouse ScrollWheel", 1f);
        _fx.Frames(1);
        // Held for one frame only, so it counts as a single notch; the ten frames after it show
        // that no movement lingers.
        Input.ReleaseAxis("Mouse ScrollWheel");
        _fx.Frames(10);
        Assert.Equal(30f, Cam.EulerAnglesWorld.X, 3);
        Assert.Equal(120f, Cam.EulerAnglesWorld.Y, 3);
        // One notch raises and advances it by the zoom speed along the world's axes.
        Near(Home + new Vector3(0, 2, 2), Cam.Position);
    }

    /// <summary>
    /// The x and z values are the distances covered in 60 frames, one second at 2 units a second.
    /// Opposite keys cancel out.
    /// </summary>
    [Theory]
    [InlineData(new[] { Key.Right }, 2f, 0f)]
    [InlineData(new[] { Key.Left }, -2f, 0f)]
    [InlineData(new[] { Key.Up }, 0f, 2f)]
    [InlineData(new[] { Key.Down }, 0f, -2f)]
    [InlineData(new[] { Key.Up, Key.Right }, 2f, 2f)] // diagonal: sqrt 2 x the speed
    [InlineData(new[] { Key.Down, Key.Left }, -2f, -2f)]
    [InlineData(new[] { Key.Left, Key.Right }, 0f, 0f)]
    public void The_arrows_move_it_over_the_world_axes_whatever_way_it_faces(Key[] keys, float x, float z)
    {
        foreach (var key in keys) Input.HoldKey(key, true);
        _fx.Frames(60);
        Near(Home + new Vector3(x, 0, z), Cam.Position);
        Assert.Equal(120f, Cam.EulerAnglesWorld.Y, 3);
    }

    [Fact]
    public void The_pitch_stops_at_its_limits_but_the_yaw_turns_on()
    {
        Input.SetMouseButton(0, true);
        Input.HoldAxis("Mouse Y", 1f);
        Input.HoldAxis("Mouse X", 1f);
        _fx.Frames(300);
        // Pointer up lifts the view: the accumulated pitch stops at 45, shown as -45.
        Assert.Equal(-45f, EulerAngles.Signed(Cam.EulerAnglesWorld.X), 2);
        // 5 s at 100 degrees a second: 500 degrees of yaw, read back as 140.
        Assert.Equal(140f, Cam.EulerAnglesWorld.Y, 1);

        Input.HoldAxis("Mouse Y", -1f);
        // This works only if the stored pitch itself is clamped. Had it run on to 500 degrees with
        // just the view held at 45, 27 frames would take off 45 and leave the view at its limit.
        _fx.Frames(27); // 45 degrees back down: level again
        Assert.Equal(0f, EulerAngles.Signed(Cam.EulerAnglesWorld.X), 2);
        // 120 frames are worth 200 degrees, far past the lower limit.
        _fx.Frames(120);
        Assert.Equal(45f, EulerAngles.Signed(Cam.EulerAnglesWorld.X), 2);
    }

    [Fact]
    public void It_moves_and_turns_on_a_frozen_game_clock()
    {
        _fx.Time.timeScale = 0f;
        Input.HoldKey(Key.Up, true);
        Input.SetMouseButton(0, true);
        Input.HoldAxis("Mouse X", 1f);
        _fx.Frames(30);
        // 30 frames are half a second of real time: 1 unit at 2 a second, and 50 degrees at 100 a
        // second. Scaled time would give zero for both.
        Near(Home + new Vector3(0, 0, 1), Cam.Position);
        Assert.Equal(50f, Cam.EulerAnglesWorld.Y, 1);
    }
}
