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
    // Read once a frame for every walker's questions: where each vehicle is on the ground, how
    // fast it goes and whether it is there at all.
    private Vector3[] _at = [];
    private Vector3[] _velocity = [];
    private float[] _speed = [];
    private bool[] _live = [];

    public IReadOnlyList<Transform> Vehicles => _vehicles;
    /// <summary>Where the camera the player sees stands this frame (far away when there is none).</summary>
    public Vector3 Viewer { get; private set; } = new(float.MaxValue);

    public override void Start()
    {
        var found = new List<Transform>();
        foreach (var obj in Scene.AllObjects)
            if (IsVehicle(obj.Tag) && (obj.Parent is null || !IsVehicle(obj.Parent.Tag))) found.Add(obj.Transform);
        _vehicles = found.ToArray();
        var count = _vehicles.Length;
        (_at, _velocity, _speed, _live) = (new Vector3[count], new Vector3[count], new float[count], new bool[count]);
        for (var i = 0; i < count; i++) (_at[i], _live[i]) = (Ground(_vehicles[i].Position), _vehicles[i].SceneObject.ActiveInHierarchy);
    }

    public override void Update()
    {
        Viewer = ViewerPosition();
        var dt = Time.deltaTime;
        if (dt <= 0f) return;
        for (var i = 0; i < _vehicles.Length; i++)
        {
            var wasLive = _live[i];
            _live[i] = _vehicles[i].SceneObject.ActiveInHierarchy;
            if (!_live[i]) continue;
            var at = Ground(_vehicles[i].Position);
            // A vehicle just switched on has no speed yet, only a place.
            _velocity[i] = wasLive ? (at - _at[i]) / dt : Vector3.Zero;
            _speed[i] = _velocity[i].Length();
            _at[i] = at;
        }
    }

    /// <summary>Whether no vehicle stands on or at <paramref name="crossing"/> or will pass it within <paramref name="seconds"/>.</summary>
    public bool IsClear(Crossing crossing, float seconds)
    {
        var near = crossing.Grown(Margin);
        var centre = crossing.Centre;
        for (var i = 0; i < _vehicles.Length; i++)
        {
            if (!_live[i]) continue;
            if (near.Contains(_at[i])) return false;
            if (_speed[i] < MovingSpeed) continue;
            if (DistanceToWay(centre, _at[i], _velocity[i] * seconds) < ThreatRadius) return false;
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
        at = Ground(at);
        for (var i = 0; i < _vehicles.Length; i++)
        {
            var speed = _speed[i];
            if (!_live[i] || speed < minSpeed) continue;
            (position, velocity) = (_at[i], _velocity[i]);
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

    private static Vector3 Ground(Vector3 p) => new(p.X, 0, p.Z);
}
