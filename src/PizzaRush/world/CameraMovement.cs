using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// A free camera: the driving axes ("Horizontal", "Vertical": the arrows, WASD, the left stick)
/// move it over the world's axes (its own facing plays no part),
/// the scroll wheel raises and advances it together, and dragging with the primary mouse button
/// turns it, the pitch held between <see cref="minY"/> and <see cref="maxY"/>. The turn starts
/// from its own accumulated angles, so the first drag sets the orientation whatever it was.
/// It moves on the real frame delta rather than the game's: photo mode freezes game time, and
/// on a frozen clock the keys and the drag would do nothing.
/// </summary>
public sealed class CameraMovement : Behaviour
{
    public float minY = -45f;
    public float maxY = 45f;
    /// <summary>Degrees a second per unit of axis.</summary>
    public float sensX = 100f;
    public float sensY = 100f;

    private readonly float speed = 2f;
    private readonly float zoomSpeed = 2f;
    // Accumulated pitch and yaw input, degrees.
    private float rotationY;
    private float rotationX;

    public override void Update()
    {
        var dt = Time.unscaledDeltaTime;
        var s = Input.GetAxis(InputAxis.MouseScrollWheel) * zoomSpeed;
        Transform.Translate(new Vector3(0f, s, s));

        // Each axis on its own, so two held together move diagonally.
        var step = speed * dt;
        Transform.Translate(new Vector3(Input.GetAxis(InputAxis.Horizontal), 0f, Input.GetAxis(InputAxis.Vertical)) * step);

        if (!Input.GetAction(InputAction.DragLook)) return;
        rotationX += Input.GetAxis(InputAxis.MouseX) * sensX * dt;
        rotationY += Input.GetAxis(InputAxis.MouseY) * sensY * dt;
        rotationY = rotationY < minY ? minY : rotationY > maxY ? maxY : rotationY;
        Transform.LocalEulerAngles = new Vector3(-rotationY, rotationX, 0f);
    }
}
