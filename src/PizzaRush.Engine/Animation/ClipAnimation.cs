/*
 * Moves an object and its parts through keyframed poses and calls behaviour methods at set moments
 * of a clip. Clips are registered with Add before Play can start them by name. Play poses the
 * first moment at once; each Update then advances the clip time, samples the tracks, fires the
 * events passed and stops a finished clip. Sampling finds parts by path once and writes their
 * local transforms.
 */
using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// Plays named clips on its object: one clip at a time, at a speed per clip (negative plays
/// backward), on game time.
/// </summary>
public sealed class ClipAnimation : Behaviour
{
    private readonly Dictionary<string, AnimationClip> _clips = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _speeds = new(StringComparer.Ordinal);
    /// <summary>
    /// A path that was not found is kept as null, so it is not searched again even if such a child
    /// appears later.
    /// </summary>
    private readonly Dictionary<string, Transform?> _parts = new(StringComparer.Ordinal);
    // Each clip's tracks resolved to their parts once, and the playing clip held directly: a crowd
    // of walkers samples every frame, and string look-ups per track add up.
    private readonly Dictionary<AnimationClip, Transform?[]> _trackParts = new(ReferenceEqualityComparer.Instance);
    private AnimationClip? _current;
    private float _clipTime;

    /// <summary>The clip played when the object becomes active, if any.</summary>
    [Optional] public string? PlayOnEnable;
    public string? CurrentClip { get; private set; }
    public float ClipTime => _clipTime;
    public bool IsPlaying => CurrentClip is not null && IsLive;

    /// <summary>
    /// A clip with the same name is replaced, but one already playing runs on, as it is held
    /// directly.
    /// </summary>
    public void Add(AnimationClip clip) => _clips[clip.Name] = clip;

    public void Play(string name)
    {
        if (!_clips.TryGetValue(name, out var clip))
            throw new ArgumentException($"{SceneObject.Path} has no animation clip '{name}'. Clips: {string.Join(", ", _clips.Keys)}.");
        CurrentClip = name;
        _current = clip;
        // A backward clip starts at its end: length 2 at speed -1 runs from 2 down to 0.
        _clipTime = Speed(name) < 0 ? clip.Length : 0f;
        Sample(clip, _clipTime);
    }

    /// <summary>
    /// The parts stay in the pose last sampled.
    /// </summary>
    public void Stop()
    {
        CurrentClip = null;
        _current = null;
    }

    public void SetSpeed(string name, float speed) => _speeds[name] = speed;
    public float Speed(string name) => _speeds.TryGetValue(name, out var s) ? s : 1f;

    public override void OnEnable()
    {
        if (PlayOnEnable is not null) Play(PlayOnEnable);
    }

    public override void Update()
    {
        if (_current is not { } clip) return;
        var speed = Speed(clip.Name);
        var before = _clipTime;
        _clipTime += Time.deltaTime * speed;
        var finished = false;
        if (clip.Loop && clip.Length > 0)
        {
            // The remainder keeps its sign, so backward play needs the added length: with length
            // 2, 2.25 becomes 0.25 and -0.25 becomes 1.75.
            _clipTime %= clip.Length;
            if (_clipTime < 0) _clipTime += clip.Length;
        }
        else if (_clipTime >= clip.Length || _clipTime <= 0 && speed < 0)
        {
            _clipTime = Math.Clamp(_clipTime, 0, clip.Length);
            finished = true;
        }
        Sample(clip, _clipTime);
        FireEvents(clip, before, _clipTime);
        if (finished && !clip.HoldsLastPose) Stop();
    }

    private void FireEvents(AnimationClip clip, float from, float to)
    {
        if (clip.Events.Count == 0) return;
        var lo = Math.Min(from, to);
        var hi = Math.Max(from, to);
        for (var i = 0; i < clip.Events.Count; i++)
        {
            var e = clip.Events[i];
            // The start is excluded and the end included, so an event at 0.5 fires in the step 0.4
            // to 0.5 and not again in 0.5 to 0.6.
            if (e.Time <= lo || e.Time > hi) continue;
            var part = Part(e.Path);
            // Only the exact type name matches, not a base class; without a match the event is
            // skipped.
            var target = part?.SceneObject.Components.OfType<Behaviour>().FirstOrDefault(b => b.GetType().Name == e.Behaviour);
            if (target is not null) Scheduler.Resolve(target.GetType(), e.Method)(target);
        }
    }

    private void Sample(AnimationClip clip, float t)
    {
        if (!_trackParts.TryGetValue(clip, out var parts))
        {
            parts = new Transform?[clip.Tracks.Count];
            for (var i = 0; i < parts.Length; i++) parts[i] = Part(clip.Tracks[i].Path);
            _trackParts[clip] = parts;
        }
        // Indexed: a foreach over the read-only list would box an enumerator every frame of every clip.
        for (var i = 0; i < parts.Length; i++)
        {
            var track = clip.Tracks[i];
            var part = parts[i];
            if (part is null || track.Keys.Count == 0) continue;
            var key = Interpolate(track.Keys, t);
            if (track.DrivesPosition) part.LocalPosition = key.Position;
            if (track.DrivesRotation) part.LocalEulerAngles = key.EulerAngles;
            if (track.DrivesScale) part.LocalScale = key.Scale;
        }
    }

    private Transform? Part(string path)
    {
        if (path.Length == 0) return Transform;
        if (!_parts.TryGetValue(path, out var part)) _parts[path] = part = Transform.Find(path);
        return part;
    }

    /// <summary>
    /// Needs at least one key, in ascending time order. Times outside the keys hold the first or
    /// last one; between keys at 1 and 3, time 1.5 gives a fraction of 0.25.
    /// </summary>
    private static Keyframe Interpolate(IReadOnlyList<Keyframe> keys, float t)
    {
        if (t <= keys[0].Time) return keys[0];
        for (var i = 1; i < keys.Count; i++)
        {
            if (t > keys[i].Time) continue;
            var a = keys[i - 1];
            var b = keys[i];
            var f = b.Time > a.Time ? (t - a.Time) / (b.Time - a.Time) : 1f;
            return new Keyframe(t, Vector3.Lerp(a.Position, b.Position, f), LerpAngles(a.EulerAngles, b.EulerAngles, f), Vector3.Lerp(a.Scale, b.Scale, f));
        }
        return keys[^1];
    }

    /// <summary>
    /// Each axis turns the shorter way: 350 to 10 is +20, so halfway is 360 and not 180. A turn of
    /// more than 180 degrees needs a key in between.
    /// </summary>
    private static Vector3 LerpAngles(Vector3 a, Vector3 b, float f) => new(
        a.X + EulerAngles.Signed(b.X - a.X) * f, a.Y + EulerAngles.Signed(b.Y - a.Y) * f, a.Z + EulerAngles.Signed(b.Z - a.Z) * f);
}
