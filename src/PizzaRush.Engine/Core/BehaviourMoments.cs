/*
 * Records which callbacks a behaviour type overrides. Of answers from a cache shared by all games
 * in the process, and on the first request for a type fills the flags through Overrides, which
 * uses reflection.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace PizzaRush.Engine;

/// <summary>
/// Which moments a behaviour type overrides, found once per type so the frame loop skips the rest
/// without reflection.
/// </summary>
internal sealed class BehaviourMoments
{
    private static readonly ConcurrentDictionary<Type, BehaviourMoments> Cache = new();

    public bool Update { get; private init; }
    public bool LateUpdate { get; private init; }
    /// <summary>
    /// One flag covers enter, stay and exit, so overriding any of the three sets it.
    /// </summary>
    public bool Triggers { get; private init; }
    public bool Collisions { get; private init; }
    public bool AnimatorIK { get; private init; }
    public bool ApplicationQuit { get; private init; }

    public static BehaviourMoments Of(Type type) => Cache.GetOrAdd(type, static t => new BehaviourMoments
    {
        Update = Overrides(t, nameof(Behaviour.Update)),
        LateUpdate = Overrides(t, nameof(Behaviour.LateUpdate)),
        Triggers = Overrides(t, nameof(Behaviour.OnTriggerEnter)) || Overrides(t, nameof(Behaviour.OnTriggerStay)) || Overrides(t, nameof(Behaviour.OnTriggerExit)),
        Collisions = Overrides(t, nameof(Behaviour.OnCollisionEnter)) || Overrides(t, nameof(Behaviour.OnCollisionStay)) || Overrides(t, nameof(Behaviour.OnCollisionExit)),
        AnimatorIK = Overrides(t, nameof(Behaviour.OnAnimatorIK)),
        ApplicationQuit = Overrides(t, nameof(Behaviour.OnApplicationQuit)),
    });

    private static bool Overrides(Type type, string name)
    {
        // The lookup returns the most derived method, so an override inherited from an
        // intermediate class counts too. The name must stay unique: a public overload in a
        // subclass makes GetMethod throw AmbiguousMatchException.
        var method = type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance);
        return method is not null && method.DeclaringType != typeof(Behaviour);
    }
}
