using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>
/// What a vehicle's body is up against this frame (walls, posts, trunks, other cars), and the
/// three ways the handling works with them instead of against them: it never asks for speed into
/// a surface, it tells when the nose presses into one, and it swings the nose along a surface
/// it scrapes, as a glancing blow would. A contact lingers a moment after the bodies part, so a
/// scrape that bounces a hair off the wall and back keeps sliding rather than chattering.
/// </summary>
internal sealed class SurfaceContacts
{
    /// <summary>Pointing at least this far into a surface (cosine) counts as pressing into it.</summary>
    private const float PressingDot = -0.1f;

    /// <summary>Seconds a contact still counts after the bodies part.</summary>
    private const float Linger = 0.15f;

    private readonly BodyContact[] _contacts = new BodyContact[8];
    private float _sinceTouch;

    /// <summary>Surfaces touched now, or a moment ago when nothing is touched now.</summary>
    public int Count { get; private set; }
    /// <summary>Whether something is touched now, not just a moment ago.</summary>
    public bool Touching => _sinceTouch == 0f && Count > 0;

    public ReadOnlySpan<BodyContact> Current => _contacts.AsSpan(0, Count);

    public void Read(RigidBody? body, float dt)
    {
        var count = body?.GetContacts(_contacts) ?? 0;
        if (count > 0)
        {
            Count = count;
            _sinceTouch = 0f;
            return;
        }
        _sinceTouch += dt;
        if (_sinceTouch > Linger) Count = 0;
    }

    public void Clear()
    {
        Count = 0;
        _sinceTouch = 0f;
    }

    /// <summary>Whether going along <paramref name="direction"/> runs into something touched.</summary>
    public bool Pressing(Vector3 direction)
    {
        for (var i = 0; i < Count; i++)
            if (Vector3.Dot(direction, _contacts[i].Normal) < PressingDot) return true;
        return false;
    }

    /// <summary>The velocity with every part of it that points into a touched surface taken out.</summary>
    public Vector3 KeepOut(Vector3 velocity)
    {
        // Twice round, so a corner between two surfaces takes both out.
        for (var pass = 0; pass < 2; pass++)
            for (var i = 0; i < Count; i++)
            {
                var into = Vector3.Dot(velocity, _contacts[i].Normal);
                if (into < 0f) velocity -= _contacts[i].Normal * into;
            }
        return velocity;
    }

    /// <summary>
    /// Degrees a second that turn <paramref name="direction"/> toward the surface it presses
    /// into hardest, as far as the vehicle slides along it: a glancing blow lines the vehicle up
    /// with the wall, a square one (no slide) leaves the heading alone.
    /// </summary>
    public float GlanceYaw(Vector3 direction, Vector3 velocity, float rate, float maxRate)
    {
        var worst = 0f;
        var normal = Vector3.Zero;
        for (var i = 0; i < Count; i++)
        {
            var dot = Vector3.Dot(direction, _contacts[i].Normal);
            if (dot >= worst) continue;
            worst = dot;
            normal = _contacts[i].Normal;
        }
        if (worst >= PressingDot) return 0f;
        var tangent = direction - normal * worst;
        if (tangent.LengthSquared() < 0.0025f) return 0f;
        tangent = Vector3.Normalize(tangent);
        var rightOf = new Vector3(direction.Z, 0f, -direction.X);
        var degrees = MathF.Atan2(Vector3.Dot(tangent, rightOf), Vector3.Dot(tangent, direction)) * 180f / MathF.PI;
        var slide = (velocity - normal * Vector3.Dot(velocity, normal)).Length();
        return Math.Clamp(degrees * rate * MathF.Min(1f, slide / 2f), -maxRate, maxRate);
    }

    /// <summary>
    /// Which way to step round what the front meets nearly square (-1 left, 1 right, by how much):
    /// away from the side of the middle it touches, so a post or a trunk met a little off centre
    /// is slid round rather than stopping the vehicle dead; a broad wall met square touches across
    /// the middle and gives nothing. <paramref name="reach"/> is how far off the middle a touch
    /// steps fully.
    /// </summary>
    public float Sidestep(Vector3 direction, Vector3 centre, Vector3 right, float reach)
    {
        var worst = SquareDot;
        var point = Vector3.Zero;
        for (var i = 0; i < Count; i++)
        {
            var dot = Vector3.Dot(direction, _contacts[i].Normal);
            if (dot >= worst) continue;
            worst = dot;
            point = _contacts[i].Point;
        }
        if (worst >= SquareDot) return 0f;
        var across = Vector3.Dot((point - centre) with { Y = 0 }, right);
        return Math.Clamp(-across / reach, -1f, 1f);
    }

    /// <summary>Pointing this far into a surface (cosine) counts as meeting it square.</summary>
    private const float SquareDot = -0.6f;
}
