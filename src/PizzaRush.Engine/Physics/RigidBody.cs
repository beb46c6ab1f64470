using System.Numerics;
using nkast.Aether.Physics2D.Dynamics;

namespace PizzaRush.Engine;

/// <summary>
/// Makes its object move by physics on the ground plane. Dynamic bodies are pushed by forces and
/// contacts and write their pose back to the transform after each step (position x and z and the
/// yaw; the height, pitch and roll stay the object's). Kinematic bodies follow their transform.
/// Colliders on the object and on its children are the body's shape. Velocities are in world
/// units a second (Y ignored); angular velocity is degrees a second about Y, positive turning
/// toward right. Moving the transform from code teleports the body and keeps its velocity.
/// </summary>
public sealed class RigidBody : Component
{
    private bool _isKinematic;
    private bool _freezeRotation;
    private float _mass = 1f;
    private float _linearDamping;
    private float _angularDamping;
    private Vector3 _velocity;
    private float _angularVelocity;

    public bool IsKinematic { get => _isKinematic; set { if (_isKinematic != value) { _isKinematic = value; PropertiesChanged(); } } }
    public bool FreezeRotation { get => _freezeRotation; set { if (_freezeRotation != value) { _freezeRotation = value; PropertiesChanged(); } } }
    public float Mass { get => _mass; set { if (_mass != value) { _mass = MathF.Max(value, 1e-3f); PropertiesChanged(); } } }
    /// <summary>Fraction of speed lost each second (0 keeps sliding).</summary>
    public float LinearDamping { get => _linearDamping; set { _linearDamping = value; PropertiesChanged(); } }
    public float AngularDamping { get => _angularDamping; set { _angularDamping = value; PropertiesChanged(); } }

    public Vector3 Velocity
    {
        get
        {
            if (Moves && Body is { } body) return GroundPlane.ToWorld(body.LinearVelocity, 0);
            return _velocity;
        }
        set
        {
            _velocity = value with { Y = 0 };
            if (Moves && Body is { } body) body.LinearVelocity = GroundPlane.ToPlane(value);
        }
    }

    public float AngularVelocity
    {
        get => Moves && Body is { } body ? GroundPlane.ToDegreesPerSecond(body.AngularVelocity) : _angularVelocity;
        set
        {
            _angularVelocity = value;
            if (Moves && Body is { } body && !_freezeRotation) body.AngularVelocity = GroundPlane.ToPlaneSpin(value);
        }
    }

    /// <summary>Pushes during the next fixed step (world units: mass times units a second squared; Y ignored).</summary>
    public void AddForce(Vector3 force)
    {
        if (Body is { } body && Moves) body.ApplyForce(GroundPlane.ToPlane(force));
        else PendingForce += force;
    }

    /// <summary>Changes the velocity at once by impulse / mass (Y ignored).</summary>
    public void AddImpulse(Vector3 impulse)
    {
        if (Body is { } body && Moves) body.ApplyLinearImpulse(GroundPlane.ToPlane(impulse));
        else PendingImpulse += impulse;
    }

    /// <summary>Stops all movement at once.</summary>
    public void SetAtRest()
    {
        _velocity = Vector3.Zero;
        _angularVelocity = 0;
        PendingForce = PendingImpulse = Vector3.Zero;
        if (Body is { } body)
        {
            body.LinearVelocity = default;
            body.AngularVelocity = 0;
        }
    }

    /// <summary>
    /// The solid colliders this body touches as the last physics step left them, each with the
    /// normal that pushes this body away; fills <paramref name="into"/> (no more than it holds)
    /// and returns how many. None while the body is switched off.
    /// </summary>
    public int GetContacts(Span<BodyContact> into) => ContactQuery.Fill(this, into);

    private bool Moves => !_isKinematic;

    // Physics bookkeeping, kept by the world's BodyRegistry and TransformSync.
    internal PhysicsWorld? World;
    internal Body? Body;
    internal readonly List<Collider> Hosted = new();
    internal Vector3 PendingForce;
    internal Vector3 PendingImpulse;
    internal int PoseStamp;
    internal Vector3 BuiltScale;
    internal nkast.Aether.Physics2D.Common.Vector2 WrittenPosition;
    internal float WrittenAngle;
    internal bool Queued;
    internal int ListIndex = -1;

    internal override void LiveChanged(bool live)
    {
        World ??= Game.Physics;
        World.Changed(this);
    }

    internal override void Destroyed() => World?.Changed(this);

    private void PropertiesChanged()
    {
        if (Body is not null) World?.ApplyProperties(this);
    }

    /// <summary>Takes the settings and the velocities into the Aether body.</summary>
    internal void CopyTo(Body body, float step)
    {
        body.BodyType = _isKinematic ? BodyType.Kinematic : BodyType.Dynamic;
        body.FixedRotation = _freezeRotation;
        body.LinearDamping = DampingRate(_linearDamping, step);
        body.AngularDamping = DampingRate(_angularDamping, step);
        body.SleepingAllowed = false;
        if (_isKinematic)
        {
            body.LinearVelocity = default;
            body.AngularVelocity = 0;
            return;
        }
        body.LinearVelocity = GroundPlane.ToPlane(_velocity);
        body.AngularVelocity = _freezeRotation ? 0 : GroundPlane.ToPlaneSpin(_angularVelocity);
    }

    /// <summary>Takes a dynamic body's velocities back, before the body is switched off or reset.</summary>
    internal void CopyFrom(Body body)
    {
        if (body.BodyType != BodyType.Dynamic) return;
        _velocity = GroundPlane.ToWorld(body.LinearVelocity, 0);
        _angularVelocity = GroundPlane.ToDegreesPerSecond(body.AngularVelocity);
    }

    /// <summary>
    /// Aether keeps 1 - step * rate of the speed each step; this is the rate that loses
    /// <paramref name="fractionPerSecond"/> of the speed over one second of steps.
    /// </summary>
    internal static float DampingRate(float fractionPerSecond, float step)
    {
        var kept = 1f - Math.Clamp(fractionPerSecond, 0f, 0.999f);
        return (1f - MathF.Pow(kept, step)) / step;
    }
}
