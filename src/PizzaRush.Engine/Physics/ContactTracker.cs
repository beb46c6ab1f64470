using nkast.Aether.Physics2D.Dynamics;

namespace PizzaRush.Engine;

/// <summary>
/// Turns the touching contacts of each step into enter, stay and exit moments per collider pair,
/// by comparing with the pairs of the step before. Triggers (either side a trigger) go to the
/// trigger moments, solid pairs to the collision moments, on the live behaviours of both objects
/// and of the body objects when a collider sits on a child (unless it does not report to its body). Stay comes once a step per pair, also
/// on the step of the enter. A pair whose side was switched off or destroyed is dropped without
/// an exit. Everything is delivered after the Aether step, never from its callbacks; the sets are
/// reused so a steady step allocates nothing.
/// </summary>
internal sealed class ContactTracker
{
    private readonly struct Pair(Collider a, Collider b, int idA, int idB, bool isTrigger)
    {
        public readonly Collider A = a;
        public readonly Collider B = b;
        public readonly int IdA = idA;
        public readonly int IdB = idB;
        public readonly bool IsTrigger = isTrigger;

        public long Key => ((long)IdA << 32) | (uint)IdB;
        /// <summary>Both sides still take part as the colliders this pair was made with.</summary>
        public bool Live => A.IsLive && B.IsLive && A.PhysicsId == IdA && B.PhysicsId == IdB;
    }

    private enum Moment { Enter, Stay, Exit }

    private HashSet<long> _current = new();
    private List<Pair> _currentPairs = new();
    private HashSet<long> _previous = new();
    private List<Pair> _previousPairs = new();
    /// <summary>Handed to the collision moments; valid only during the call.</summary>
    private readonly Collision _collision = new();

    /// <summary>Starts this step's set from Aether's touching contacts.</summary>
    public void Collect(World world)
    {
        _current.Clear();
        _currentPairs.Clear();
        var head = world.ContactList;
        for (var contact = head.Next; contact != head; contact = contact.Next)
        {
            if (!contact.IsTouching || contact.FixtureA.Tag is not Collider a || contact.FixtureB.Tag is not Collider b) continue;
            // Trigger contacts are switched off so they never push; solid ones count only when on.
            if (contact.Enabled || a.IsTrigger || b.IsTrigger) Add(a, b);
        }
    }

    /// <summary>
    /// A scene was unloaded: the pairs of the last step that touch a destroyed collider go now,
    /// not with the next steps, which a menu with nothing to collide may not take for a while; they
    /// would keep the whole scene that is gone alive through the behaviours of their objects.
    /// </summary>
    public void ForgetDead()
    {
        foreach (var (set, pairs) in new[] { (_previous, _previousPairs), (_current, _currentPairs) })
        {
            pairs.RemoveAll(static p => !p.Live);
            set.Clear();
            foreach (var pair in pairs) set.Add(pair.Key);
        }
    }

    /// <summary>Adds a touching pair found by the engine's own tests.</summary>
    public void Add(Collider a, Collider b)
    {
        if (ReferenceEquals(a, b)) return;
        if (a.PhysicsId > b.PhysicsId) (a, b) = (b, a);
        var pair = new Pair(a, b, a.PhysicsId, b.PhysicsId, a.IsTrigger || b.IsTrigger);
        if (_current.Add(pair.Key)) _currentPairs.Add(pair);
    }

    /// <summary>Whether the pair touched in the step before this one.</summary>
    public bool WasTouching(Collider a, Collider b)
    {
        if (a.PhysicsId > b.PhysicsId) (a, b) = (b, a);
        return _previous.Contains(((long)a.PhysicsId << 32) | (uint)b.PhysicsId);
    }

    /// <summary>Delivers this step's moments: exits of pairs that ended, then enter (if new) and stay.</summary>
    public void Dispatch()
    {
        try
        {
            for (var i = 0; i < _previousPairs.Count; i++)
            {
                var pair = _previousPairs[i];
                if (!_current.Contains(pair.Key)) Deliver(pair, Moment.Exit);
            }
            for (var i = 0; i < _currentPairs.Count; i++)
            {
                var pair = _currentPairs[i];
                if (!_previous.Contains(pair.Key)) Deliver(pair, Moment.Enter);
                Deliver(pair, Moment.Stay);
            }
        }
        finally
        {
            (_previous, _current) = (_current, _previous);
            (_previousPairs, _currentPairs) = (_currentPairs, _previousPairs);
        }
    }

    private void Deliver(in Pair pair, Moment moment)
    {
        DeliverSide(pair, pair.A, pair.B, moment);
        DeliverSide(pair, pair.B, pair.A, moment);
    }

    private void DeliverSide(in Pair pair, Collider self, Collider other, Moment moment)
    {
        var obj = self.SceneObject;
        DeliverTo(obj, pair, other, moment);
        if (self.ReportsToBody && self.Host is { } host && host.SceneObject != obj) DeliverTo(host.SceneObject, pair, other, moment);
    }

    private void DeliverTo(SceneObject obj, in Pair pair, Collider other, Moment moment)
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour b) continue;
            if (!(pair.IsTrigger ? b.Moments.Triggers : b.Moments.Collisions)) continue;
            // A behaviour may switch either side off mid-dispatch: check again before every call.
            if (!pair.Live || !b.EnableCalled || !b.IsLive) continue;
            if (pair.IsTrigger) CallTrigger(b, other, moment);
            else CallCollision(b, other, moment);
        }
    }

    private static void CallTrigger(Behaviour b, Collider other, Moment moment)
    {
        switch (moment)
        {
            case Moment.Enter: b.OnTriggerEnter(other); break;
            case Moment.Stay: b.OnTriggerStay(other); break;
            default: b.OnTriggerExit(other); break;
        }
    }

    private void CallCollision(Behaviour b, Collider other, Moment moment)
    {
        _collision.Collider = other;
        switch (moment)
        {
            case Moment.Enter: b.OnCollisionEnter(_collision); break;
            case Moment.Stay: b.OnCollisionStay(_collision); break;
            default: b.OnCollisionExit(_collision); break;
        }
    }
}
