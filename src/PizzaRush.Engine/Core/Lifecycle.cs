namespace PizzaRush.Engine;

/// <summary>
/// Keeps the list of behaviours and calls their moments: awake and enable as objects become
/// active (deferred while a scene is being built), start once before the first update, and the
/// per-frame moments in list order. Behaviours added during a pass wait for the next one.
/// </summary>
internal sealed class Lifecycle
{
    private readonly List<Behaviour> _behaviours = new();
    private readonly List<Component> _pendingActivation = new();
    private bool _hasDestroyed;

    public bool Deferring { get; set; }
    public IReadOnlyList<Behaviour> Behaviours => _behaviours;

    public void Added(Component component)
    {
        if (component is Behaviour behaviour)
        {
            behaviour.Moments = BehaviourMoments.Of(behaviour.GetType());
            _behaviours.Add(behaviour);
        }
        if (Deferring) _pendingActivation.Add(component);
        else Refresh(component);
    }

    /// <summary>Brings a component's moments in line with whether it now takes part.</summary>
    public void Refresh(Component component)
    {
        if (component.IsDestroyed) return;
        if (Deferring)
        {
            _pendingActivation.Add(component);
            return;
        }
        component.LiveChanged(component.IsLive);
    }

    /// <summary>Runs the awake and enable moments that were held back while a scene was built.</summary>
    public void FlushPending()
    {
        for (var i = 0; i < _pendingActivation.Count; i++)
        {
            var component = _pendingActivation[i];
            if (!component.IsDestroyed) component.LiveChanged(component.IsLive);
        }
        _pendingActivation.Clear();
    }

    public void LiveChanged(Behaviour behaviour, bool live)
    {
        if (live)
        {
            if (!behaviour.Awoken)
            {
                behaviour.Awoken = true;
                behaviour.Awake();
                if (!behaviour.IsLive) return;
            }
            if (!behaviour.EnableCalled)
            {
                behaviour.EnableCalled = true;
                behaviour.OnEnable();
            }
        }
        else if (behaviour.EnableCalled)
        {
            behaviour.EnableCalled = false;
            behaviour.RoutineEpoch++;
            behaviour.OnDisable();
        }
    }

    public void RunStarts()
    {
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (b.Started || !b.EnableCalled || !b.IsLive) continue;
            b.Started = true;
            b.Start();
        }
    }

    public void RunUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Moments.Update && b.Started && b.EnableCalled && b.IsLive) b.Update();
        }
    }

    public void RunLateUpdates()
    {
        var count = _behaviours.Count;
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Moments.LateUpdate && b.Started && b.EnableCalled && b.IsLive) b.LateUpdate();
        }
        for (var i = 0; i < count; i++)
        {
            var b = _behaviours[i];
            if (b.Moments.AnimatorIK && b.Started && b.EnableCalled && b.IsLive) b.OnAnimatorIK(0);
        }
    }

    /// <summary>Every quit moment runs even when one throws; the first exception comes out at the end.</summary>
    public void RunApplicationQuit()
    {
        Exception? first = null;
        for (var i = 0; i < _behaviours.Count; i++)
        {
            var b = _behaviours[i];
            if (!b.Moments.ApplicationQuit || b.IsDestroyed || !b.Awoken) continue;
            try
            {
                b.OnApplicationQuit();
            }
            catch (Exception e)
            {
                first ??= e;
            }
        }
        if (first is not null) System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(first);
    }

    public void Destroyed(Component component)
    {
        if (component is Behaviour behaviour)
        {
            if (behaviour.EnableCalled)
            {
                behaviour.EnableCalled = false;
                behaviour.RoutineEpoch++;
                behaviour.OnDisable();
            }
            if (behaviour.Awoken) behaviour.OnDestroy();
        }
        component.IsDestroyed = true;
        component.Destroyed();
        _hasDestroyed = true;
    }

    public void TrimExcess()
    {
        _behaviours.TrimExcess();
        _pendingActivation.TrimExcess();
    }

    public void Compact()
    {
        if (!_hasDestroyed) return;
        _behaviours.RemoveAll(static b => b.IsDestroyed);
        _pendingActivation.RemoveAll(static c => c.IsDestroyed);
        _hasDestroyed = false;
    }
}
