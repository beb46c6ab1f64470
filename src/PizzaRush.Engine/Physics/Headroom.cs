using nkast.Aether.Physics2D.Dynamics;

namespace PizzaRush.Engine;

/// <summary>
/// The ground plane has no height, but what hangs overhead (an awning over the pavement) must stop
/// only what is tall enough to reach it: a collider whose underside is higher than
/// <see cref="Clearance"/> is overhead, and a collider whose top is lower than that never meets one.
/// </summary>
public static class Headroom
{
    /// <summary>Metres over the ground: clear of a car or a bike, not of a truck.</summary>
    public const float Clearance = 2.4f;

    private const Category Overhead = Category.Cat2;

    /// <summary>Whether the collider hangs overhead, out of reach of what is lower than <see cref="Clearance"/>.</summary>
    public static bool IsOverhead(Collider collider)
    {
        collider.VerticalExtent(out var bottom, out _);
        return bottom >= Clearance;
    }

    internal static void Sort(Collider collider, Fixture fixture)
    {
        collider.VerticalExtent(out var bottom, out var top);
        if (bottom >= Clearance) fixture.CollisionCategories = Overhead;
        else if (top < Clearance) fixture.CollidesWith = Category.All & ~Overhead;
    }
}
