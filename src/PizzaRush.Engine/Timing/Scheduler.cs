using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace PizzaRush.Engine;

/// <summary>
/// Delayed calls and routine waits, keyed by absolute deadlines: a priority queue on
/// (due time, request number), so calls due together run in the order they were asked for.
/// Game-time entries stand still at time scale 0; real-time entries do not.
/// </summary>
public sealed class Scheduler
{
    private static readonly ConcurrentDictionary<(Type, string), Action<Behaviour>> Methods = new();

    private readonly GameClock _clock;
    private readonly PriorityQueue<Entry, (double Due, long Sequence)> _gameTime = new();
    private readonly PriorityQueue<Entry, (double Due, long Sequence)> _realTime = new();
    private readonly List<Routine> _everyFrame = new();
    private readonly List<Routine> _everyFrameNext = new();
    private readonly List<(Entry Element, (double Due, long Sequence) Priority)> _kept = new();
    private long _sequence;

    internal Scheduler(GameClock clock) => _clock = clock;

    private readonly record struct Entry(Behaviour Owner, Action<Behaviour>? Call, Routine? Routine);

    public int PendingCount => _gameTime.Count + _realTime.Count + _everyFrame.Count;

    public void Invoke(Behaviour owner, string methodName, float delay)
    {
        var call = Resolve(owner.GetType(), methodName);
        // A NaN deadline would sit at the head of the queue, never due, and hold back every later call.
        if (float.IsNaN(delay)) throw new ArgumentException($"{owner.GetType().Name}.{methodName}: the delay is not a number.", nameof(delay));
        _gameTime.Enqueue(new Entry(owner, call, null), (_clock.Now + Math.Max(0f, delay), _sequence++));
    }

    public Routine StartRoutine(Behaviour owner, IEnumerator<Wait> body)
    {
        var routine = new Routine(owner, body);
        Resume(routine);
        return routine;
    }

    /// <summary>Runs everything due by now that was asked for before this pass began.</summary>
    internal void RunDue()
    {
        RunQueue(_gameTime, _clock.Now);
        RunQueue(_realTime, _clock.UnscaledNow);
        if (_everyFrame.Count == 0) return;
        _everyFrameNext.Clear();
        _everyFrameNext.AddRange(_everyFrame);
        _everyFrame.Clear();
        foreach (var routine in _everyFrameNext)
        {
            if (!routine.OwnerStillRunning) continue;
            // A next-frame wait asked for during this frame (say, by a routine started in Update) waits for the next one.
            var waiting = routine.Current.Type == Wait.Kind.NextFrame
                ? routine.QueuedFrame >= _clock.frameCount
                : routine.Current.Type == Wait.Kind.Until && routine.Current.Condition is { } condition && !condition();
            if (waiting)
                _everyFrame.Add(routine);
            else
                Resume(routine);
        }
    }

    /// <summary>Drops what belongs to destroyed behaviours (the end of their scene).</summary>
    internal void DropDestroyed()
    {
        Filter(_gameTime);
        Filter(_realTime);
        _everyFrame.RemoveAll(static r => r.Owner.IsDestroyed);
    }

    private void RunQueue(PriorityQueue<Entry, (double Due, long Sequence)> queue, double now)
    {
        var passStart = _sequence;
        while (queue.TryPeek(out var entry, out var key) && key.Due <= now && key.Sequence < passStart)
        {
            queue.Dequeue();
            if (entry.Owner.IsDestroyed) continue;
            if (entry.Call is not null) entry.Call(entry.Owner);
            else if (entry.Routine is { } routine && routine.OwnerStillRunning) Resume(routine);
        }
    }

    private void Resume(Routine routine)
    {
        if (!routine.OwnerStillRunning || !routine.Advance()) return;
        var wait = routine.Current;
        switch (wait.Type)
        {
            case Wait.Kind.GameSeconds:
                _gameTime.Enqueue(new Entry(routine.Owner, null, routine), (_clock.Now + wait.Duration, _sequence++));
                break;
            case Wait.Kind.RealSeconds:
                _realTime.Enqueue(new Entry(routine.Owner, null, routine), (_clock.UnscaledNow + wait.Duration, _sequence++));
                break;
            default:
                routine.QueuedFrame = _clock.frameCount;
                _everyFrame.Add(routine);
                break;
        }
    }

    /// <summary>
    /// Drops the calls of destroyed owners. The kept ones go back in with their own keys, so they
    /// fall due in the same order; the scratch list is kept, so a level that destroys as it goes
    /// (each snow pile the plough clears) makes no garbage here.
    /// </summary>
    private void Filter(PriorityQueue<Entry, (double Due, long Sequence)> queue)
    {
        var any = false;
        foreach (var (element, _) in queue.UnorderedItems)
            if (element.Owner.IsDestroyed) { any = true; break; }
        if (!any) return;
        _kept.Clear();
        foreach (var item in queue.UnorderedItems)
            if (!item.Element.Owner.IsDestroyed) _kept.Add(item);
        queue.Clear();
        foreach (var (element, priority) in _kept) queue.Enqueue(element, priority);
        _kept.Clear();
    }

    /// <summary>A parameterless instance method of the behaviour by name, compiled once per type.</summary>
    internal static Action<Behaviour> Resolve(Type type, string methodName) => Methods.GetOrAdd((type, methodName), static key =>
    {
        var (type, name) = key;
        MethodInfo? method = null;
        for (var t = type; t is not null && method is null; t = t.BaseType)
            method = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly, Type.EmptyTypes);
        if (method is null)
            throw new MissingMethodException($"{type.Name} has no method '{name}' without parameters to call by name.");
        var self = Expression.Parameter(typeof(Behaviour), "self");
        return Expression.Lambda<Action<Behaviour>>(Expression.Call(Expression.Convert(self, type), method), self).Compile();
    });
}
