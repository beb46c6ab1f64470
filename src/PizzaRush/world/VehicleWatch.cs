using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// Watches the vehicles of the scene ("Player" and "Enemy": the player, traffic, obstacles) for
/// the walkers. Traffic does not stop for people, so a walker may only step onto a crossing that
/// no vehicle stands on or at and none is heading for within the time it takes to cross; and a
/// walker a vehicle is about to run into gets out of its way. The vehicles are the ones the scene
/// starts with; their speed is read from how far each moved in the frame, so path-driven and
/// physics-driven ones count alike.
/// </summary>
public sealed class VehicleWatch : Behaviour
{
    /// <summary>How far round a crossing a vehicle counts as standing at it, metres.</summary>
    public const float Margin = 2.5f;
    /// <summary>
    /// A moving vehicle whose way ahead passes this near a crossing's middle threatens it: one
    /// driving over it, and one heading through the junction beside it, which may turn into it.
    /// </summary>
    public const float ThreatRadius = 10f;
    private const float MovingSpeed = 0.5f;

    private Transform[] _vehicles = [];
    private Vector3[] _last = [];
    private Vector3[] _velocity = [];

    public IReadOnlyList<Transform> Vehicles => _vehicles;
    /// <summary>Where the camera the player sees stands this frame (far away when there is none).</summary>
    public Vector3 Viewer { get; private set; } = new(float.MaxValue);

    public override void Start()
    {
        var found = new List<Transform>();
        foreach (var obj in Scene.AllObjects)
            if (IsVehicle(obj.Tag) && (obj.Parent is null || !IsVehicle(obj.Parent.Tag))) found.Add(obj.Transform);
        _vehicles = found.ToArray();
        _last = new Vector3[_vehicles.Length];
        _velocity = new Vector3[_vehicles.Length];
        for (var i = 0; i < _vehicles.Length; i++) _last[i] = _vehicles[i].Position;
    }

    public override void Update()
    {
        Viewer = ViewerPosition();
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        for (var i = 0; i < _vehicles.Length; i++)
        {
            var p = _vehicles[i].Position;
            var v = (p - _last[i]) / dt;
            _velocity[i] = new Vector3(v.X, 0, v.Z);
            _last[i] = p;
        }
    }

    /// <summary>Whether no vehicle stands on or at <paramref name="crossing"/> or will pass it within <paramref name="seconds"/>.</summary>
    public bool IsClear(Crossing crossing, float seconds)
    {
        var near = crossing.Grown(Margin);
        var centre = crossing.Centre;
        for (var i = 0; i < _vehicles.Length; i++)
        {
            var vehicle = _vehicles[i];
            if (!vehicle.SceneObject.ActiveInHierarchy) continue;
            var p = vehicle.Position;
            if (near.Contains(p)) return false;
            var v = _velocity[i];
            if (v.LengthSquared() < MovingSpeed * MovingSpeed) continue;
            if (DistanceToWay(centre, p with { Y = 0 }, v * seconds) < ThreatRadius) return false;
        }
        return true;
    }

    /// <summary>
    /// The first vehicle moving at <paramref name="minSpeed"/> or more whose way over the next
    /// <paramref name="seconds"/>, and <paramref name="beyond"/> metres further, passes within
    /// <paramref name="reach"/> of <paramref name="at"/>.
    /// </summary>
    public bool Oncoming(Vector3 at, float reach, float seconds, float beyond, float minSpeed, out Vector3 position, out Vector3 velocity)
    {
        at.Y = 0;
        for (var i = 0; i < _vehicles.Length; i++)
        {
            velocity = _velocity[i];
            var speed = velocity.Length();
            if (speed < minSpeed || !_vehicles[i].SceneObject.ActiveInHierarchy) continue;
            position = _vehicles[i].Position with { Y = 0 };
            // Far off, a vehicle cannot be coming at the walker within the warning: skip the rest cheaply.
            var ahead = speed * seconds + beyond;
            if (Vector3.DistanceSquared(at, position) > (ahead + reach) * (ahead + reach)) continue;
            if (DistanceToWay(at, position, velocity * (ahead / speed)) < reach) return true;
        }
        (position, velocity) = (default, default);
        return false;
    }

    private Vector3 ViewerPosition()
    {
        // Indexed: a foreach over the read-only list would box an enumerator every frame.
        var cameras = Game.ComponentsOf<Camera>();
        Camera? best = null;
        for (var i = 0; i < cameras.Count; i++)
            if (cameras[i].IsLive && (best is null || cameras[i].Priority >= best.Priority)) best = cameras[i];
        return best?.Transform.Position ?? new Vector3(float.MaxValue);
    }

    /// <summary>How near <paramref name="point"/> the straight way from <paramref name="from"/> along <paramref name="ahead"/> passes.</summary>
    private static float DistanceToWay(Vector3 point, Vector3 from, Vector3 ahead)
    {
        var along = Math.Clamp(Vector3.Dot(point - from, ahead) / ahead.LengthSquared(), 0f, 1f);
        return Vector3.Distance(point, from + ahead * along);
    }

    private static bool IsVehicle(string tag) => tag is "Player" or "Enemy";
}
