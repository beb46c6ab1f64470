using PizzaRush.Engine;
using PizzaRush.Platform;

namespace PizzaRush.World;

/// <summary>
/// A traffic vehicle that halts for whoever is in its way: when an object tagged "Player" or
/// "Enemy" enters its sensor (a trigger volume of the vehicle) its path follower pauses until
/// resumed and its wheels stop; 6 s after anything leaves the sensor it drives on, as long as
/// what it last halted for was a "Player" or "Enemy". Every entering collider is logged first.
/// Only a vehicle tagged "Enemy" halts or resumes.
/// </summary>
public sealed class Traffic : Behaviour
{
    public const string OwnTag = "Enemy";
    public const float ResumeDelay = 6f;

    /// <summary>Each tag's log line, made once: cars meet things all game long, and a frame allocates nothing.</summary>
    private static readonly Dictionary<string, string> OtherLines = new(StringComparer.Ordinal);

    private readonly List<ContinuousRotator> _wheels = new();
    private SplinePathFollower? _follower;
    private SceneObject? otherObj;
    /// <summary>The remembered object was switched off inside the sensor and its leaving was counted.</summary>
    private bool _vanishCounted;

    public override void Awake()
    {
        _follower = GetComponent<SplinePathFollower>();
        // Room for every wheel now, so halting later allocates nothing.
        SceneObject.CollectInChildren(_wheels, includeInactive: true);
        _wheels.Clear();
    }

    public override void OnTriggerEnter(Collider other)
    {
        var tag = other.SceneObject.Tag;
        Log.Write(OtherLine(tag));
        if (Tag != OwnTag || !Halts(tag) || _follower is null) return;
        _follower.Pause(0);
        otherObj = other.SceneObject;
        _vanishCounted = false;
        SetWheels(false);
    }

    public override void OnTriggerExit(Collider other) => Invoke(nameof(resumeMove), ResumeDelay);

    /// <summary>
    /// A vehicle switched off inside the sensor (the player's car during a cut-scene) never
    /// leaves it by the physics, which drops such a pair without an exit; it counts as leaving
    /// here, or the traffic behind it would stand there for good.
    /// </summary>
    public override void Update()
    {
        if (otherObj is null || _vanishCounted || otherObj.ActiveInHierarchy || _follower is not { IsPaused: true }) return;
        _vanishCounted = true;
        Invoke(nameof(resumeMove), ResumeDelay);
    }

    public void resumeMove()
    {
        if (Tag != OwnTag) return;
        if (otherObj is null || otherObj.IsDestroyed || !Halts(otherObj.Tag)) return;
        _follower!.Resume();
        SetWheels(true);
    }

    private static string OtherLine(string tag)
    {
        if (!OtherLines.TryGetValue(tag, out var line)) OtherLines[tag] = line = "Traffic Other: " + tag;
        return line;
    }

    private static bool Halts(string tag) => tag is "Player" or OwnTag;

    private void SetWheels(bool turning)
    {
        _wheels.Clear();
        SceneObject.CollectInChildren(_wheels, includeInactive: false);
        for (var i = 0; i < _wheels.Count; i++) _wheels[i].Enabled = turning;
    }
}
