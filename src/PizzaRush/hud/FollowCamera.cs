using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Hud;

/// <summary>
/// Keeps its camera behind and above a vehicle, looking a little ahead of it. It turns with the
/// vehicle as it turns (so the screen always shows where the vehicle faces, and a turn is not
/// overshot waiting for the view to catch up) and swings round behind it on its own arc only to
/// take up what is left, a knock or a spin, without the camera cutting across; it jumps straight to place when switched on or when the vehicle is
/// moved far at once (the start of a level, a teleport), so it never swoops across the city.
/// A thick cast from above the vehicle keeps it out of walls, awnings, hedges and crowns: it
/// pulls in at once before anything in the way and eases back out when the way is clear. Thin
/// things (posts, trunks, crowns) it looks through instead, telling its camera what it follows
/// so the renderer can fade them, though it never stands inside one.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform target = null!;
    public float distance = 8.5f;
    public float height = 3.8f;
    public float lookAhead = 7f;
    public float lookHeight = 1.2f;
    /// <summary>How quickly the camera swings round behind the vehicle, per second.</summary>
    public float turnSharpness = 8f;
    /// <summary>Share of the vehicle's own turn each frame the camera turns with at once; the ease takes the rest.</summary>
    public float turnWith = 0.9f;
    /// <summary>How quickly it backs out again once the way is clear, per second (pulling in is at once).</summary>
    public float pullOutSharpness = 2.5f;
    /// <summary>How fast the camera moves, in metres a second, going down under an overhang and back up once past it.</summary>
    public float lowerSpeed = 8f;
    /// <summary>Height over the vehicle's base, well above its roof, that the camera is held out from (lower under an overhang).</summary>
    public float pivotHeight = 2.5f;
    /// <summary>How far the camera keeps from what it must not enter, so its near plane stays clear too.</summary>
    public float clearance = 0.35f;
    /// <summary>The part of the vehicle thin things must not hide: a ball this high over its base, this wide.</summary>
    public float subjectHeight = 0.8f;
    public float subjectRadius = 1.2f;
    public float snapDistance = 35f;

    /// <summary>Closest the camera comes to the pivot, so it always sees the vehicle from somewhere.</summary>
    private const float ShortestReach = 0.3f;
    /// <summary>Nearest point ahead of the vehicle the camera aims at, so it never looks straight down.</summary>
    private const float ShortestAim = 1.5f;
    /// <summary>Lowest the pivot goes under an overhang: over the roof of a car.</summary>
    private const float LowestPivot = 1.8f;
    /// <summary>How far over the pivot the camera stands when it goes low under an overhang.</summary>
    private const float LowRise = 0.2f;
    private const float LowBackOutSharpness = 6f;

    private readonly List<RaycastHit> _hits = new();
    private Camera? _camera;
    private bool _placed;
    private float _yaw;
    private float _heading;
    private float _reach;
    private float _pivotHeight;
    /// <summary>0 with the camera at its height, 1 with it down level with the pivot under an overhang.</summary>
    private float _lowness;
    private Vector3 _lastTarget;

    public override void Awake() => _camera = GetComponent<Camera>();

    public override void OnEnable() => _placed = false;

    public override void OnDisable()
    {
        if (_camera is not null) _camera.Subject = null;
    }

    public override void LateUpdate()
    {
        var position = target.Position;
        var dt = Time.deltaTime;
        var snap = !_placed || Vector3.Distance(position, _lastTarget) > snapDistance;
        _lastTarget = position;
        _placed = true;
        SwingBehind(snap, dt);

        var ahead = Heading(_yaw);
        var room = HeadRoom(position);
        if (room < _pivotHeight) _pivotHeight = room;
        else Ease(ref _pivotHeight, room, snap, dt, pullOutSharpness);
        var pivot = position + new Vector3(0, _pivotHeight, 0);
        var rise = WayOut(pivot, ahead, snap, dt, out var clear, out var goingLow);
        var toward = -ahead * distance + new Vector3(0, rise, 0);
        var length = toward.Length();
        // Going down under an overhang, it backs out along the way beneath as quickly as it goes down.
        var backOut = goingLow ? MathF.Max(pullOutSharpness, LowBackOutSharpness) : pullOutSharpness;
        if (snap || clear < _reach) _reach = clear;
        else if (dt > 0f) _reach += (clear - _reach) * (1f - MathF.Exp(-backOut * dt));

        var eye = pivot + toward / length * _reach;
        // Pulled in close, it aims nearer the vehicle rather than far past it, keeping the vehicle in frame.
        var look = position + ahead * MathF.Max(lookAhead * _reach / length, ShortestAim) + new Vector3(0, lookHeight, 0);
        Transform.Position = eye;
        Transform.Rotation = Transform.LookRotation(look - eye, Vector3.UnitY);
        if (_camera is null) return;
        _camera.Subject = position + new Vector3(0, subjectHeight, 0);
        _camera.SubjectRadius = subjectRadius;
    }

    /// <summary>Turns the camera's own heading with the vehicle's, and eases it the rest of the way behind (at once on a snap).</summary>
    private void SwingBehind(bool snap, float dt)
    {
        var heading = YawOf(target.Forward, _yaw);
        if (snap) _yaw = heading;
        else if (dt > 0f)
        {
            _yaw += turnWith * DeltaDegrees(_heading, heading);
            _yaw += DeltaDegrees(_yaw, heading) * (1f - MathF.Exp(-turnSharpness * dt));
        }
        _heading = heading;
        _yaw = DeltaDegrees(0f, _yaw);
    }

    /// <summary>
    /// How far over the pivot the camera stands, and how far out it may go: at its height over the
    /// open road, or, when something hangs low over the way behind (an awning over the pavement)
    /// and the way level with the pivot is clearer, down under it.
    /// </summary>
    private float WayOut(Vector3 pivot, Vector3 ahead, bool snap, float dt, out float clear, out bool goingLow)
    {
        var highRise = height - _pivotHeight;
        var high = Clear(pivot, ahead, highRise, out var highLength);
        goingLow = high < highLength * 0.75f && Clear(pivot, ahead, LowRise, out _) > high + 1.5f;
        var wanted = goingLow ? 1f : 0f;
        if (snap) _lowness = wanted;
        else
        {
            // Swinging down or up about the pivot, the camera moves no faster than it would drive:
            // close in, it drops under an awning at once; far out, it sweeps down gently.
            var sweep = MathF.Max(_reach, 0.5f) * (MathF.Atan2(highRise, distance) - MathF.Atan2(LowRise, distance));
            var step = lowerSpeed * dt / MathF.Max(sweep, 0.05f);
            _lowness += Math.Clamp(wanted - _lowness, -step, step);
        }
        var rise = highRise + (LowRise - highRise) * _lowness;
        clear = _lowness <= 0f ? high : Clear(pivot, ahead, rise, out _);
        return rise;
    }

    /// <summary>How high over the vehicle's base the pivot may be: its full height, or under what hangs lower.</summary>
    private float HeadRoom(Vector3 position)
    {
        var from = position + new Vector3(0, LowestPivot * 0.5f, 0);
        var up = pivotHeight - LowestPivot * 0.5f + 2f * clearance;
        if (!Physics.Raycast(from, Vector3.UnitY, up, out var hit, RayTargets.Solids | RayTargets.ViewVolumes)) return pivotHeight;
        // The beam's upper ray starts a clearance above the pivot; it too must start outside.
        return Math.Clamp(hit.Point.Y - position.Y - 2f * clearance, LowestPivot, pivotHeight);
    }

    /// <summary>The clear reach behind the vehicle with the camera <paramref name="rise"/> over the pivot; <paramref name="length"/> is the reach with nothing in the way.</summary>
    private float Clear(Vector3 pivot, Vector3 ahead, float rise, out float length)
    {
        var toward = -ahead * distance + new Vector3(0, rise, 0);
        length = toward.Length();
        return ClearReach(pivot, toward / length, length);
    }

    private static void Ease(ref float value, float wanted, bool snap, float dt, float sharpness)
    {
        if (snap || MathF.Abs(wanted - value) < 1e-3f) value = wanted;
        else if (dt > 0f) value += (wanted - value) * (1f - MathF.Exp(-sharpness * dt));
    }

    /// <summary>
    /// How far out along <paramref name="direction"/> the camera may stand: short of the nearest
    /// wall, awning or hedge, and, among the thin things it looks through, outside any it would
    /// stand in.
    /// </summary>
    private float ClearReach(Vector3 pivot, Vector3 direction, float length)
    {
        Physics.RaycastAll(pivot, direction, length + clearance, _hits, RayTargets.Solids | RayTargets.ViewVolumes, clearance);
        var own = target.SceneObject.Root;
        var reach = length;
        for (var i = 0; i < _hits.Count; i++)
        {
            var hit = _hits[i];
            if (hit.Collider.Layer == CameraLayers.SeeThrough || hit.SceneObject.Root == own) continue;
            reach = MathF.Min(reach, hit.Distance - clearance);
        }
        // Stopping short of one thin thing may land in another nearer in: check until none holds it.
        for (var pass = 0; pass < _hits.Count; pass++)
        {
            var moved = false;
            for (var i = 0; i < _hits.Count; i++)
            {
                var hit = _hits[i];
                if (hit.Collider.Layer != CameraLayers.SeeThrough || hit.SceneObject.Root == own) continue;
                if (hit.Distance - clearance >= reach || hit.ExitDistance + clearance <= reach) continue;
                reach = hit.Distance - clearance;
                moved = true;
            }
            if (!moved) break;
        }
        return MathF.Max(reach, ShortestReach);
    }

    private static Vector3 Heading(float yaw)
    {
        var radians = yaw * MathF.PI / 180f;
        return new Vector3(MathF.Sin(radians), 0, MathF.Cos(radians));
    }

    /// <summary>The yaw, in degrees, of a direction's ground-plane part; <paramref name="fallback"/> when it points straight up or down.</summary>
    private static float YawOf(Vector3 forward, float fallback) =>
        forward.X * forward.X + forward.Z * forward.Z < 1e-8f ? fallback : MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;

    /// <summary>The turn from <paramref name="from"/> to <paramref name="to"/>, the short way round, in (-180, 180].</summary>
    private static float DeltaDegrees(float from, float to)
    {
        var d = (to - from) % 360f;
        if (d > 180f) d -= 360f;
        else if (d <= -180f) d += 360f;
        return d;
    }
}
