using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.Tests.GamePlayScene;

/// <summary>
/// Drives a level's route the way a player who knows it would, through the same input axes the
/// keyboard feeds: full throttle on the straights, braking for corners, stopping in each ring
/// and waiting out its cut-scene, backing out of the yard, and on to the next point.
/// </summary>
internal sealed class RouteDriver : Behaviour
{
    public List<Vector3> Path = [];
    /// <summary>
    /// Indices in <see cref="Path"/> where the vehicle must stop (the delivery rings), each with
    /// the point shown when its delivery is over (none for the last).
    /// </summary>
    public Dictionary<int, SceneObject?> Stops = [];
    public VehicleController Vehicle = null!;

    private int _next = 1;
    private bool _reversing;
    private bool _waitingForCutScene;

    public bool Finished => _next >= Path.Count;
    public string Debug => $"waiting {_waitingForCutScene} reversing {_reversing} active {Vehicle.SceneObject.ActiveSelf}";
    public int Reached => _next;

    public override void Update()
    {
        if (Time.deltaTime <= 0 || Finished) return;
        var car = Vehicle.SceneObject;
        // A ring is done when the next one shows (the delivery's cut-scene is over), however the
        // vehicle came to rest in it.
        if (Stops.TryGetValue(_next, out var following) && following is { ActiveSelf: true })
        {
            if (!car.ActiveInHierarchy) return;
            (_waitingForCutScene, _reversing) = (false, true);
            _next++;
            return;
        }
        if (_waitingForCutScene || !car.ActiveInHierarchy)
        {
            Hold(0, 0);
            return;
        }

        var position = car.Transform.Position with { Y = 0 };
        var forward = car.Transform.Forward with { Y = 0 };
        forward = Vector3.Normalize(forward);
        var target = Path[_next];
        var to = target - position;
        var distance = to.Length();
        var speed = Vehicle.Speed;

        if (_reversing)
        {
            // Back out of the yard, and once the tail is over the road swing it round so the
            // nose ends up pointing the way on; then drive off forward.
            var onward = _next + 1 < Path.Count ? Vector3.Normalize(Path[_next + 1] - target) : -forward;
            var rightOf = new Vector3(forward.Z, 0, -forward.X);
            var offset = MathF.Atan2(Vector3.Dot(onward, rightOf), Vector3.Dot(onward, forward)) * 180f / MathF.PI;
            if (MathF.Abs(offset) < 25f)
            {
                _reversing = false;
                _next++;
                return;
            }
            var swing = distance < 3.5f || Vector3.Dot(to, forward) > 0 ? -MathF.Sign(offset) : 0f;
            Hold(swing, speed > -4f ? -1 : 0);
            return;
        }

        if (Stops.ContainsKey(_next))
        {
            if (distance < 2.5f)
            {
                Hold(0, speed > 0.3f ? -1 : 0);
                if (MathF.Abs(speed) < 0.3f) _waitingForCutScene = true;
                return;
            }
        }
        else if (distance < MathF.Max(3f, MathF.Abs(speed) * 0.4f))
        {
            _next++;
            return;
        }

        var right = new Vector3(forward.Z, 0, -forward.X);
        var angle = MathF.Atan2(Vector3.Dot(to, right), Vector3.Dot(to, forward)) * 180f / MathF.PI;
        var steer = Math.Clamp(angle / 18f, -1f, 1f);
        var wanted = MathF.Sqrt(CornerSpeed(_next) * CornerSpeed(_next) + 2f * 12f * MathF.Max(0, distance - 2f));
        if (Stops.ContainsKey(_next)) wanted = MathF.Max(wanted, 2f);
        if (MathF.Abs(angle) > 50f) wanted = MathF.Min(wanted, 5f);
        var throttle = speed < wanted - 0.5f ? 1f : speed > wanted + 1.5f ? -1f : 0f;
        Hold(steer, throttle);
    }

    /// <summary>How fast to pass a waypoint: stop at a ring, crawl into a yard, slow for a corner.</summary>
    private float CornerSpeed(int i)
    {
        if (Stops.ContainsKey(i)) return 0f;
        if (i + 1 < Path.Count && Stops.ContainsKey(i + 1)) return 4f;
        if (i + 1 >= Path.Count) return 0f;
        var a = Vector3.Normalize(Path[i] - Path[i - 1]);
        var b = Vector3.Normalize(Path[i + 1] - Path[i]);
        return Vector3.Dot(a, b) > 0.9f ? 20f : 7f;
    }

    private void Hold(float steer, float throttle)
    {
        Input.HoldAxis("Horizontal", steer);
        Input.HoldAxis(VehicleSettings.throttleAxis, throttle);
    }
}
