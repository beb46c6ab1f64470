using System.Numerics;
using nkast.Aether.Physics2D.Collision.Shapes;
using nkast.Aether.Physics2D.Dynamics;
using PlaneVector = nkast.Aether.Physics2D.Common.Vector2;

namespace PizzaRush.Engine;

/// <summary>
/// A physics volume on the ground plane, solid or a trigger, with a vertical extent from
/// <see cref="Center"/>.Y - height/2 to + height/2 (for drawing and for ray casts that must miss
/// overhead things). Without a <see cref="RigidBody"/> on it or an ancestor it is static; on a
/// child of a body object it moves with that body. The object's scale applies. A view volume is
/// a third kind beside solids and triggers: only ray casts that ask for it see it.
/// </summary>
public abstract class Collider : Component
{
    private static int _nextId;
    private bool _isTrigger;
    private bool _isViewVolume;
    private Vector3 _center;
    private bool _enabled = true;
    private float _friction = DefaultFriction;
    private float _bounciness;

    /// <summary>Aether's own friction for a new fixture.</summary>
    public const float DefaultFriction = 0.2f;

    public bool IsTrigger { get => _isTrigger; set { if (_isTrigger != value) { _isTrigger = value; ShapeChanged(); } } }
    /// <summary>
    /// A volume only views care about (an awning, a tree's crown, a hedge a camera must keep out
    /// of): it stops nothing, fires no trigger moments and adds no mass; only ray casts asking for
    /// <see cref="RayTargets.ViewVolumes"/> meet it.
    /// </summary>
    public bool IsViewVolume { get => _isViewVolume; set { if (_isViewVolume != value) { _isViewVolume = value; ShapeChanged(); } } }

    /// <summary>
    /// A label for whoever reads ray cast hits (say, what a camera may look through); contacts
    /// and casts themselves ignore it.
    /// </summary>
    public int Layer { get; set; }

    /// <summary>
    /// Whether the body's object hears this collider's trigger and collision moments as well as
    /// the collider's own object (on by default, as for any part of a compound body). Off for a
    /// part whose meetings are its own business: a traffic car's hull, so the car's behaviours
    /// hear only what enters its sensor, not every sensor that reaches the hull.
    /// </summary>
    public bool ReportsToBody { get; set; } = true;

    /// <summary>Pushes and is pushed: neither a trigger nor a view volume.</summary>
    public bool IsSolid => !_isTrigger && !_isViewVolume;

    /// <summary>Offset from the object's position, in its local frame.</summary>
    public Vector3 Center { get => _center; set { if (_center != value) { _center = value; ShapeChanged(); } } }

    /// <summary>
    /// How much a surface drags on what slides along it, 0 (ice) and up; a pair mixes the two
    /// sides' values as their geometric mean, so 0 on either side slides freely.
    /// </summary>
    public float Friction { get => _friction; set { value = MathF.Max(0f, value); if (_friction != value) { _friction = value; ShapeChanged(); } } }
    /// <summary>Share of the speed into a surface given back as a bounce, 0 to 1; a pair takes the larger side's.</summary>
    public float Bounciness { get => _bounciness; set { value = Math.Clamp(value, 0f, 1f); if (_bounciness != value) { _bounciness = value; ShapeChanged(); } } }

    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (World is not null) Game.Lifecycle.Refresh(this);
        }
    }

    protected override bool EnabledSelf => _enabled;

    /// <summary>The body this collider belongs to, if any (its own or the nearest ancestor's).</summary>
    public RigidBody? AttachedBody => SceneObject.GetComponentInParent<RigidBody>();

    /// <summary>Full height before the object's scale.</summary>
    protected abstract float LocalHeight { get; }

    // Physics bookkeeping, kept by the world's BodyRegistry and TransformSync.
    internal PhysicsWorld? World;
    internal int PhysicsId = NewId();
    internal Fixture? Fixture;
    internal RigidBody? Host;
    /// <summary>The static body of a collider without a rigid body; null when hosted.</summary>
    internal Body? OwnBody;
    internal int PoseStamp;
    internal Vector3 BuiltScale;
    internal float BuiltArea;
    /// <summary>
    /// How far the built shape reaches from its centre along its own two axes on the plane (half
    /// the width, half the depth), and the angle of those axes in its body: enough to tell how
    /// far the body can move one way before its middle could cross a thin obstacle.
    /// </summary>
    internal PlaneVector BuiltHalfExtents;
    internal float BuiltAngle;
    internal bool Queued;
    internal int ListIndex = -1;

    internal static int NewId() => Interlocked.Increment(ref _nextId);

    internal override void LiveChanged(bool live)
    {
        World ??= Game.Physics;
        World.Changed(this);
    }

    internal override void Destroyed() => World?.Changed(this);

    internal override void HierarchyChanged() => World?.Changed(this);

    /// <summary>Size, trigger flag or center changed: the fixture is rebuilt before the next step.</summary>
    protected void ShapeChanged() => World?.Changed(this);

    /// <summary>The ground-plane shape at <paramref name="offset"/> and <paramref name="angle"/> in the host body's frame.</summary>
    internal abstract Shape CreateShape(PlaneVector offset, float angle, Vector3 scale, out float area);

    /// <summary>Lowest and highest world height of the volume (pitch and roll ignored).</summary>
    internal void VerticalExtent(out float bottom, out float top)
    {
        var middle = Transform.TransformPoint(Center).Y;
        var half = LocalHeight * MathF.Abs(Transform.LossyScale.Y) * 0.5f;
        bottom = middle - half;
        top = middle + half;
    }
}
