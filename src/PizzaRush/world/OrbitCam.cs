using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// Circles its camera round a target at a fixed distance. Every pointer movement ("Mouse X",
/// "Mouse Y") spins it, no button needed; the spin keeps going and dies away smoothly, and the
/// pitch stays between <see cref="yMinLimit"/> and <see cref="yMaxLimit"/>. Without a target it
/// leaves the camera alone.
/// The momentum decays on the real frame delta rather than the game's: photo mode freezes game
/// time, and on a frozen clock the spin would never stop.
/// </summary>
public sealed class OrbitCam : Behaviour
{
    /// <summary>Only its position is used.</summary>
    [Optional] public SceneObject? target;
    public float distance = 5f;
    public float xSpeed = 120f;
    public float ySpeed = 120f;
    public float yMinLimit = -20f;
    public float yMaxLimit = 80f;
    /// <summary>How fast the spin dies away, per second.</summary>
    public float smoothTime = 2f;

    private float rotationYAxis;
    private float rotationXAxis;
    // Degrees a frame.
    private float velocityX;
    private float velocityY;

    public override void Start()
    {
        AimFromCamera();
        if (GetComponent<RigidBody>() is { } body) body.FreezeRotation = true;
    }

    /// <summary>Takes the camera's present yaw and pitch as the orbit's and drops any spin left over.</summary>
    public void AimFromCamera()
    {
        var angles = Transform.EulerAnglesWorld;
        rotationYAxis = angles.Y;
        rotationXAxis = angles.X;
        velocityX = velocityY = 0f;
    }

    public override void LateUpdate()
    {
        if (target is null) return;
        velocityX += xSpeed * Input.GetAxis(InputAxis.MouseX) * 0.02f;
        velocityY += ySpeed * Input.GetAxis(InputAxis.MouseY) * 0.02f;
        rotationYAxis += velocityX;
        // Moving the pointer up lowers the pitch.
        rotationXAxis -= velocityY;
        rotationXAxis = ClampAngle(rotationXAxis, yMinLimit, yMaxLimit);

        var rotation = EulerAngles.ToQuaternion(new Vector3(rotationXAxis, rotationYAxis, 0f));
        Transform.SetPositionAndRotation(target.Transform.Position + Vector3.Transform(new Vector3(0f, 0f, -distance), rotation), rotation);

        var t = MathF.Min(Time.unscaledDeltaTime * smoothTime, 1f);
        velocityX *= 1f - t;
        velocityY *= 1f - t;
    }

    /// <summary>The angle wrapped once (not repeatedly) into [-360, 360], then clamped to [min, max].</summary>
    public static float ClampAngle(float angle, float min, float max)
    {
        if (angle < -360f) angle += 360f;
        if (angle > 360f) angle -= 360f;
        // Not Math.Clamp: limits set the wrong way round give the lower one rather than an exception.
        return angle < min ? min : angle > max ? max : angle;
    }
}
