using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// Walks its object in straight lines from waypoint to waypoint: the children of
/// <see cref="path"/>, forwards (standing still at the last one), backwards (looping for ever) or
/// at random. Only while <see cref="go"/> is true; other behaviours may write <see cref="go"/>
/// and <see cref="reverse"/> at any time.
/// </summary>
public sealed class MyWayPoint : Behaviour
{
    /// <summary>Only its length is used: the range of the random choice.</summary>
    public SceneObject[] waypoints = [];
    /// <summary>Its children, in child order, are the waypoints.</summary>
    public SceneObject path = null!;
    /// <summary>The child of <see cref="path"/> being headed for.</summary>
    public int num;
    /// <summary>Arrival radius, metres.</summary>
    public float minDistance = 0.3f;
    /// <summary>Metres a second.</summary>
    public float speed = 1.3f;
    public bool rand;
    public bool go = true;
    public bool reverse;

    private Random _random = null!;

    public override void Start()
    {
        num = reverse ? path.Transform.Children.Count - 1 : 0;
        _random = new Random(StableSeed(SceneObject.Path));
    }

    public override void Update()
    {
        var children = path.Transform.Children;
        if ((uint)num >= (uint)children.Count) return;
        var target = children[num].Position;
        var d = Vector3.Distance(Transform.Position, target);
        if (!go) return;
        if (d > minDistance)
        {
            Transform.LookAt(target, Vector3.UnitY);
            Transform.Position += Transform.Forward * (speed * Time.deltaTime);
            return;
        }
        if (rand) num = _random.Next(waypoints.Length);
        else if (reverse) num = num == 0 ? children.Count - 1 : num - 1;
        else if (num + 1 == children.Count)
        {
            go = false;
            num = 0;
        }
        else num++;
    }

    /// <summary>The same random walk every run, so a headless run repeats to the frame.</summary>
    private static int StableSeed(string text)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in text) hash = (hash ^ c) * 16777619;
            return hash;
        }
    }
}
