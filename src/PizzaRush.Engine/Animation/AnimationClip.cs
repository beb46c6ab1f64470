using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>One key of a track: where a part is at a moment of its clip.</summary>
public readonly record struct Keyframe(float Time, Vector3 Position, Vector3 EulerAngles, Vector3 Scale)
{
    public static Keyframe At(float time, Vector3 position, Vector3? euler = null, Vector3? scale = null) =>
        new(time, position, euler ?? Vector3.Zero, scale ?? Vector3.One);
}

/// <summary>The keys of one part of an animated object, found by its path below the animated object ("" is the object itself).</summary>
public sealed record AnimationTrack(string Path, IReadOnlyList<Keyframe> Keys)
{
    /// <summary>Which of position, rotation and scale the track drives.</summary>
    public bool DrivesPosition { get; init; } = true;
    public bool DrivesRotation { get; init; } = true;
    public bool DrivesScale { get; init; }
}

/// <summary>A call to a behaviour's method at a moment of a clip (an animation event).</summary>
public sealed record AnimationEvent(float Time, string Path, string Behaviour, string Method);

/// <summary>Keyframed movement of an object and its parts, sampled linearly.</summary>
public sealed record AnimationClip(string Name, float Length, IReadOnlyList<AnimationTrack> Tracks)
{
    public bool Loop { get; init; }
    /// <summary>
    /// A clip played once stops at its end and is no longer the current clip; one that holds its
    /// last pose stays current there (a fall that must not get up again when asked for again).
    /// </summary>
    public bool HoldsLastPose { get; init; }
    public IReadOnlyList<AnimationEvent> Events { get; init; } = [];
}
