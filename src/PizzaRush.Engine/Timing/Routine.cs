namespace PizzaRush.Engine;

/// <summary>A running routine: a stack of iterators, the innermost one advancing.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator<Wait>> _stack = new();

    internal Routine(Behaviour owner, IEnumerator<Wait> body)
    {
        Owner = owner;
        Epoch = owner.RoutineEpoch;
        _stack.Push(body);
    }

    public Behaviour Owner { get; }
    internal int Epoch { get; }
    public bool IsFinished { get; private set; }
    internal Wait Current { get; private set; }
    /// <summary>The frame in which the routine began its current every-frame wait.</summary>
    internal int QueuedFrame { get; set; }

    /// <summary>False once the owner was switched off or destroyed since the routine began.</summary>
    internal bool OwnerStillRunning => !Owner.IsDestroyed && Owner.RoutineEpoch == Epoch && Owner.IsLive;

    public void Stop() => IsFinished = true;

    /// <summary>Advances to the next wait; false when the routine has ended.</summary>
    internal bool Advance()
    {
        while (_stack.Count > 0 && !IsFinished)
        {
            var top = _stack.Peek();
            if (!top.MoveNext())
            {
                _stack.Pop();
                continue;
            }
            var wait = top.Current;
            if (wait.Type == Wait.Kind.Nested && wait.Inner is not null)
            {
                _stack.Push(wait.Inner);
                continue;
            }
            Current = wait;
            return true;
        }
        IsFinished = true;
        return false;
    }
}
