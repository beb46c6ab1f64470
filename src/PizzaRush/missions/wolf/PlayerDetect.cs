using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.World;

/// <summary>
/// A watcher: sweeps its view <see cref="Angle"/> degrees either side of the heading it started
/// with and casts a ray ahead; when the ray meets the player, the rabbit it belongs to (on this
/// object or the nearest ancestor) starts running. All watchers with the same speed sweep in step,
/// because the sweep follows the game clock.
/// </summary>
public sealed class PlayerDetect : Behaviour
{
    public const string LogPrefix = "RayCast hit is: ";

    /// <summary>Half-width of the sweep, degrees about the vertical axis.</summary>
    public float Angle = 70f;
    /// <summary>Passes from one side to the other each second.</summary>
    public float speed = 2f;
    /// <summary>Length of the ray, metres.</summary>
    public float Range = 50f;

    private Vector3 pointA;
    private Vector3 pointB;

    // The log line for each tag met, made once: the ray may hit every frame.
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, string> HitLines = new(StringComparer.Ordinal);

    public override void Start()
    {
        var e = Transform.EulerAnglesWorld;
        pointA = new Vector3(e.X, e.Y + Angle, e.Z);
        pointB = new Vector3(e.X, e.Y - Angle, e.Z);
    }

    public override void Update()
    {
        var t = PingPong(Time.time * speed, 1f);
        Transform.EulerAnglesWorld = Vector3.Lerp(pointA, pointB, t);
        if (!Physics.Raycast(Transform.Position, Transform.Forward, Range, out var hit)) return;
        Log.Write(LineFor(hit.Tag));
        if (hit.Tag == "Player") SceneObject.GetComponentInParent<RabitAnimator>()?.isrun();
    }

    /// <summary>Rises from 0 to <paramref name="length"/> and falls back, over and over.</summary>
    public static float PingPong(float value, float length)
    {
        var cycle = value % (2 * length);
        if (cycle < 0) cycle += 2 * length;
        return length - MathF.Abs(cycle - length);
    }

    private static string LineFor(string tag) => HitLines.GetOrAdd(tag, static t => LogPrefix + t);
}
