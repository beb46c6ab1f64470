using System.Numerics;
using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.World;

/// <summary>
/// Plays a school bus stop from the references of its <see cref="KidsAnimations"/>, round after
/// round: the children waiting at their starting points walk one after another along their paths
/// (each from its starting point to the bus door) and disappear into the bus; then the children
/// inside come out one after another and walk the same paths back to the starting points. Next
/// round the two groups change places. Each child carries a <see cref="SplinePathFollower"/>.
/// While the camera is far from the stop, where nobody can see it, the stop holds still.
/// </summary>
public sealed class SchoolRun : Behaviour
{
    public KidsAnimations kids = null!;
    /// <summary>Seconds between one child setting off and the next.</summary>
    public float gap = 2.2f;
    /// <summary>Seconds the stop stays quiet between the children coming out and the next round.</summary>
    public float pause = 5f;
    [Optional] public VehicleWatch? watch;
    /// <summary>Farther than this from the camera the stop holds still, metres.</summary>
    public const float SleepDistance = 150f;

    private enum Phase { GoingIn, ComingOut, Resting }

    private SplinePath[] _outward = [];
    private SceneObject[] _waiting = [];
    private SceneObject[] _inside = [];
    private bool[] _started = [];
    private Phase _phase;
    private float _phaseStart;
    private bool _asleep;

    public override void Start()
    {
        var count = kids.paths.Count;
        _outward = new SplinePath[count];
        for (var k = 0; k < count; k++)
        {
            var points = kids.paths[k].Points.ToArray();
            Array.Reverse(points);
            _outward[k] = new SplinePath(points);
        }
        _waiting = kids.kidsGoingInBus.ToArray();
        _inside = kids.kidsComingOutOfBus.ToArray();
        _started = new bool[count];
        for (var k = 0; k < count; k++)
        {
            _waiting[k].Transform.Position = kids.startingPoints[k].Transform.Position;
            _inside[k].SetActive(false);
        }
        Begin(Phase.GoingIn);
    }

    public override void Update()
    {
        if (Sleeping()) return;
        var elapsed = Time.time - _phaseStart;
        switch (_phase)
        {
            case Phase.GoingIn:
                if (Walk(_waiting, kids.paths, elapsed, hideAtEnd: true)) Begin(Phase.ComingOut);
                break;
            case Phase.ComingOut:
                if (Walk(_inside, _outward, elapsed, hideAtEnd: false)) Begin(Phase.Resting);
                break;
            default:
                if (elapsed < pause) break;
                (_waiting, _inside) = (_inside, _waiting);
                Begin(Phase.GoingIn);
                break;
        }
    }

    /// <summary>Sets each child off in turn along its path; true once all have arrived.</summary>
    private bool Walk(SceneObject[] group, IReadOnlyList<SplinePath> paths, float elapsed, bool hideAtEnd)
    {
        var done = true;
        for (var k = 0; k < group.Length; k++)
        {
            var follower = group[k].GetComponent<SplinePathFollower>()!;
            if (!_started[k])
            {
                done = false;
                if (elapsed < k * gap) continue;
                _started[k] = true;
                group[k].SetActive(true);
                follower.Path = paths[k];
                follower.JumpTo(0f);
                follower.StartMoving();
                continue;
            }
            if (!follower.ReachedEnd) done = false;
            else if (hideAtEnd && group[k].ActiveSelf) group[k].SetActive(false);
        }
        return done;
    }

    /// <summary>Holds the round and the children while the camera is far; true while it does.</summary>
    private bool Sleeping()
    {
        var far = watch is not null && Vector3.DistanceSquared(Transform.Position, watch.Viewer) > SleepDistance * SleepDistance;
        if (far != _asleep)
        {
            _asleep = far;
            Hold(_waiting, far);
            Hold(_inside, far);
        }
        // The round's clock stands still with the children.
        if (_asleep) _phaseStart += Time.deltaTime;
        return _asleep;
    }

    private static void Hold(SceneObject[] group, bool hold)
    {
        for (var k = 0; k < group.Length; k++)
        {
            var follower = group[k].GetComponent<SplinePathFollower>()!;
            if (hold) follower.Pause(0f);
            else follower.Resume();
        }
    }

    private void Begin(Phase phase)
    {
        _phase = phase;
        _phaseStart = Time.time;
        Array.Clear(_started);
    }
}
