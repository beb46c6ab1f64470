using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// A physics volume on the ground plane, solid or a trigger, with a vertical extent from
/// <see cref="Center"/>.Y - height/2 to + height/2 (for drawing and for ray casts that must miss
/// overhead things). Without a <see cref="RigidBody"/> on it or an ancestor it is static.
/// </summary>
public abstract class Collider : Component
{
    public bool IsTrigger { get; set; }
    /// <summary>Offset from the object's position, in its local frame.</summary>
    public Vector3 Center { get; set; }
    public bool Enabled { get; set; } = true;
    protected override bool EnabledSelf => Enabled;

    /// <summary>The body this collider belongs to, if any (its own or the nearest ancestor's).</summary>
    public RigidBody? AttachedBody => SceneObject.GetComponentInParent<RigidBody>();
}

/// <summary>A box: <see cref="Size"/> is its full width (x), height (y) and depth (z), scaled by the object.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Size { get; set; } = Vector3.One;
}

/// <summary>An upright cylinder: a circle on the ground plane of <see cref="Radius"/>, <see cref="Height"/> tall.</summary>
public sealed class CircleCollider : Collider
{
    public float Radius { get; set; } = 0.5f;
    public float Height { get; set; } = 2f;
}
