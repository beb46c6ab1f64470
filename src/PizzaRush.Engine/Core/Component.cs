namespace PizzaRush.Engine;

/// <summary>Anything attached to a scene object. Behaviours are the components with moments.</summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    public SceneObject SceneObject => _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");
    public Transform Transform => SceneObject.Transform;
    public Game Game => SceneObject.Game;
    public string Tag => SceneObject.Tag;
    public bool IsDestroyed { get; internal set; }

    /// <summary>Whether the component takes part: its object is active and it is enabled.</summary>
    public bool IsLive => !IsDestroyed && EnabledSelf && SceneObject.ActiveInHierarchy;

    /// <summary>Components that can be switched on their own override this; others are always enabled.</summary>
    protected virtual bool EnabledSelf => true;

    internal void Attach(SceneObject owner) => _sceneObject = owner;

    /// <summary>Called when the component starts or stops taking part (object or enabled flag switched).</summary>
    internal virtual void LiveChanged(bool live) { }

    /// <summary>Called once when the component's object is destroyed.</summary>
    internal virtual void Destroyed() { }

    /// <summary>Called when the component's object or an ancestor was re-parented.</summary>
    internal virtual void HierarchyChanged() { }

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();
}
