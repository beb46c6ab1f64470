using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// Keeps, for each object a script asks the speed of, where it stood at the end of the last two
/// frames, so the speed of an object without a moving body (a path follower, a kinematic body, a
/// plain transform) can be read from how far it went in the last frame.
/// </summary>
internal sealed class MovementSampler(Func<string, SceneObject?> find, GameClock clock)
{
    private readonly Dictionary<string, Track> _tracks = new(StringComparer.Ordinal);

    private sealed class Track
    {
        public SceneObject? Object;
        public Vector3 Previous, Current;
        public double PreviousTime, CurrentTime, PreviousRealTime, CurrentRealTime;
        public bool HasPrevious;
    }

    public void Follow(string name) => _tracks.TryAdd(name, new Track());

    /// <summary>Called after every frame: the object each name stands for now, and where it is.</summary>
    public void Sample()
    {
        foreach (var (name, track) in _tracks)
        {
            var obj = find(name);
            var position = obj?.Transform.Position ?? Vector3.Zero;
            track.HasPrevious = obj is not null && ReferenceEquals(obj, track.Object);
            track.Previous = track.Current;
            track.PreviousTime = track.CurrentTime;
            track.PreviousRealTime = track.CurrentRealTime;
            track.Object = obj;
            track.Current = position;
            track.CurrentTime = clock.Now;
            track.CurrentRealTime = clock.UnscaledNow;
        }
    }

    /// <summary>The speed on the ground plane over the last frame, or null when the object was not there for two frames.</summary>
    public float? GroundSpeed(string name, SceneObject obj)
    {
        if (!_tracks.TryGetValue(name, out var track) || !track.HasPrevious || !ReferenceEquals(track.Object, obj)) return null;
        // Game time, or real time while the clock stands still, so a move made at time scale 0 still reads as one.
        var seconds = track.CurrentTime - track.PreviousTime;
        if (seconds <= 0) seconds = track.CurrentRealTime - track.PreviousRealTime;
        if (seconds <= 0) return 0;
        var moved = track.Current - track.Previous;
        return (float)(new Vector2(moved.X, moved.Z).Length() / seconds);
    }
}
