using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// Walks its object toward a destination on the ground, turning to face where it goes. In a
/// straight line, unless <see cref="AvoidObstacles"/>: then it looks <see cref="LookAhead"/> metres
/// along its way with a cast as wide as itself, and when a fixed solid (a tree, a rock, a wall:
/// a collider without a body) is in the way it heads off to one side, in steps of
/// <see cref="SteerStep"/> degrees, for the nearest way round that is clear, keeping to the side
/// it chose while the obstacle lasts so it does not dither. Stop and resume keep the destination.
/// </summary>
public sealed class NavAgent : Behaviour
{
    /// <summary>Ways round tried on each side before giving up and pressing on straight.</summary>
    private const int SteerTries = 9;

    private readonly List<RaycastHit> _hits = new();
    private Vector3? _destination;
    /// <summary>The side it goes round the obstacle by: 1 right, -1 left, 0 none in the way.</summary>
    private int _side;

    public float Speed = 3.5f;
    /// <summary>Degrees a second.</summary>
    public float AngularSpeed = 360f;
    public float StoppingDistance = 0.1f;
    public bool IsStopped;
    /// <summary>Steer round fixed solids on the way instead of walking into them.</summary>
    public bool AvoidObstacles;
    /// <summary>Half the agent's width, for the look ahead.</summary>
    public float Radius = 0.5f;
    public float LookAhead = 6f;
    /// <summary>How high above the agent's feet it looks, metres: below a tree's crown, above a kerb.</summary>
    public float LookHeight = 0.6f;
    public float SteerStep = 20f;

    public Vector3 Destination
    {
        get => _destination ?? Transform.Position;
        set => _destination = value;
    }

    public bool SetDestination(Vector3 destination)
    {
        _destination = destination;
        return true;
    }

    public float RemainingDistance => _destination is { } d ? Flat(d - Transform.Position).Length() : 0f;
    public bool Arrived => RemainingDistance <= StoppingDistance;
    public Vector3 Velocity { get; private set; }

    public void Stop() => IsStopped = true;
    public void Resume() => IsStopped = false;

    public override void Update()
    {
        Velocity = Vector3.Zero;
        if (IsStopped || _destination is not { } target) return;
        var offset = Flat(target - Transform.Position);
        var distance = offset.Length();
        if (distance <= StoppingDistance || Time.deltaTime <= 0) return;
        var direction = offset / distance;
        if (AvoidObstacles) direction = Steer(direction, MathF.Min(distance, LookAhead));
        var step = MathF.Min(distance, Speed * Time.deltaTime);
        Velocity = direction * Speed;
        Transform.Position += direction * step;
        var wanted = Transform.LookRotation(direction, Vector3.UnitY);
        var maxTurn = AngularSpeed * Time.deltaTime * MathF.PI / 180f;
        var angle = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(Transform.Rotation, wanted)), 0, 1));
        Transform.Rotation = angle <= maxTurn ? wanted : Quaternion.Slerp(Transform.Rotation, wanted, maxTurn / angle);
    }

    /// <summary>The way to go: straight on when that is clear, else the nearest clear way round on the side kept.</summary>
    private Vector3 Steer(Vector3 wanted, float look)
    {
        if (Clear(wanted, look))
        {
            _side = 0;
            return wanted;
        }
        if (_side == 0) _side = FreerSide(wanted, look);
        for (var i = 1; i <= SteerTries; i++)
        {
            var turned = Turned(wanted, _side * i * SteerStep);
            if (Clear(turned, look)) return turned;
        }
        for (var i = 1; i <= SteerTries; i++)
        {
            var turned = Turned(wanted, -_side * i * SteerStep);
            if (!Clear(turned, look)) continue;
            _side = -_side;
            return turned;
        }
        return wanted;
    }

    /// <summary>The side whose first step round is clear, or the one the obstacle leaves more room on.</summary>
    private int FreerSide(Vector3 wanted, float look)
    {
        var right = Turned(wanted, SteerStep);
        var left = Turned(wanted, -SteerStep);
        var rightRoom = Room(right, look);
        var leftRoom = Room(left, look);
        return rightRoom >= leftRoom ? 1 : -1;
    }

    private bool Clear(Vector3 direction, float look) => Room(direction, look) >= look;

    /// <summary>How far the agent can go this way before it meets a fixed solid, up to <paramref name="look"/>.</summary>
    private float Room(Vector3 direction, float look)
    {
        var origin = Transform.Position + new Vector3(0, LookHeight, 0);
        Physics.RaycastAll(origin, direction, look, _hits, RayTargets.Solids, Radius);
        var room = look;
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            if (hit.Collider.AttachedBody is null && hit.Distance < room) room = hit.Distance;
        }
        return room;
    }

    private static Vector3 Turned(Vector3 direction, float degrees)
    {
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        // A positive yaw turns forward (+Z) toward right (+X).
        return new Vector3(direction.X * cos + direction.Z * sin, 0, direction.Z * cos - direction.X * sin);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0, v.Z);
}
