using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// Makes its object move by physics on the ground plane. Dynamic bodies are pushed by forces and
/// contacts; kinematic ones follow their transform. Velocities are in world units a second
/// (Y ignored); angular velocity is degrees a second about Y, positive turning toward right.
/// </summary>
public sealed class RigidBody : Component
{
    public bool IsKinematic { get; set; }
    public bool FreezeRotation { get; set; }
    public float Mass { get; set; } = 1f;
    /// <summary>Fraction of speed lost each second (0 keeps sliding).</summary>
    public float LinearDamping { get; set; }
    public float AngularDamping { get; set; }
    public Vector3 Velocity { get; set; }
    public float AngularVelocity { get; set; }

    public void AddForce(Vector3 force) { }
    public void AddImpulse(Vector3 impulse) { }

    /// <summary>Stops all movement at once.</summary>
    public void SetAtRest()
    {
        Velocity = Vector3.Zero;
        AngularVelocity = 0;
    }
}
