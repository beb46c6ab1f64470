using System.Numerics;
using PizzaRush.Engine;

namespace PizzaRush.Scenes.Models;

/// <summary>
/// The jointed parts of an animal model, by path below the model, with their rest pose; and a
/// way to make clips from a pose function. Every clip drives every part, so whatever clip played
/// before leaves nothing behind. Angles are local Euler degrees; the parts listed as moving also
/// have their local position driven (the body bobbing, the whole model rolling over).
/// </summary>
public sealed class PoseRig
{
    private readonly string[] _paths;
    private readonly Vector3[] _restAngles;
    private readonly Vector3?[] _restPositions;

    /// <param name="parts">Path, rest angles and, for a part whose position clips move, its rest position.</param>
    public PoseRig(params (string Path, Vector3 Angles, Vector3? Position)[] parts)
    {
        _paths = new string[parts.Length];
        _restAngles = new Vector3[parts.Length];
        _restPositions = new Vector3?[parts.Length];
        for (var i = 0; i < parts.Length; i++) (_paths[i], _restAngles[i], _restPositions[i]) = parts[i];
    }

    public int Count => _paths.Length;

    public int IndexOf(string path)
    {
        var i = Array.IndexOf(_paths, path);
        return i >= 0 ? i : throw new ArgumentException($"The rig has no part '{path}'.", nameof(path));
    }

    /// <summary>A pose being made: starts at rest, the pose function moves parts from there.</summary>
    public sealed class Pose(PoseRig rig)
    {
        internal readonly Vector3[] Angles = new Vector3[rig.Count];
        internal readonly Vector3[] Offsets = new Vector3[rig.Count];

        /// <summary>Turns a part by these degrees on top of its rest angles.</summary>
        public void Turn(int part, float pitch, float yaw = 0f, float roll = 0f) => Angles[part] += new Vector3(pitch, yaw, roll);

        /// <summary>Moves a part (one listed as moving) this far from its rest position.</summary>
        public void Shift(int part, Vector3 offset) => Offsets[part] += offset;

        internal void Reset(PoseRig rig)
        {
            Array.Copy(rig._restAngles, Angles, Angles.Length);
            Array.Clear(Offsets);
        }
    }

    /// <summary>
    /// A clip of <paramref name="keys"/> even steps (plus the end) over <paramref name="length"/>
    /// seconds, each the pose that <paramref name="pose"/> makes at that moment's share 0..1 of the clip.
    /// </summary>
    public AnimationClip Clip(string name, float length, int keys, Action<float, Pose> pose, bool loop = false, bool holdsLastPose = false)
    {
        var frames = new Keyframe[Count][];
        for (var p = 0; p < Count; p++) frames[p] = new Keyframe[keys + 1];
        var posing = new Pose(this);
        for (var k = 0; k <= keys; k++)
        {
            var share = k / (float)keys;
            posing.Reset(this);
            pose(share, posing);
            for (var p = 0; p < Count; p++)
                frames[p][k] = Keyframe.At(share * length, (_restPositions[p] ?? Vector3.Zero) + posing.Offsets[p], posing.Angles[p]);
        }
        var tracks = new AnimationTrack[Count];
        for (var p = 0; p < Count; p++) tracks[p] = new AnimationTrack(_paths[p], frames[p]) { DrivesPosition = _restPositions[p] is not null };
        return new AnimationClip(name, length, tracks) { Loop = loop, HoldsLastPose = holdsLastPose };
    }

    /// <summary>Puts a built model in the rest pose, as it stands before any clip plays.</summary>
    public void ApplyRest(SceneObject model)
    {
        for (var p = 0; p < Count; p++)
        {
            var part = _paths[p].Length == 0 ? model.Transform : model.Transform.Find(_paths[p])
                ?? throw new ArgumentException($"{model.Path} has no part '{_paths[p]}'.");
            part.LocalEulerAngles = _restAngles[p];
            if (_restPositions[p] is { } at) part.LocalPosition = at;
        }
    }

    /// <summary>0 to 1 and back as a sine over the share, shifted by <paramref name="phase"/> (cycles).</summary>
    public static float Wave(float share, float cycles = 1f, float phase = 0f) => MathF.Sin((share * cycles + phase) * MathF.Tau);

    /// <summary>Rises from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, eased at both ends.</summary>
    public static float Ease(float share, float from, float to)
    {
        var x = Math.Clamp((share - from) / (to - from), 0f, 1f);
        return x * x * (3f - 2f * x);
    }

    /// <summary>In from 0 over [a, b], held at 1, out to 0 over [c, d].</summary>
    public static float Envelope(float share, float a, float b, float c, float d) => Ease(share, a, b) * (1f - Ease(share, c, d));
}
