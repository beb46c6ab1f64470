namespace PizzaRush.Engine;

/// <summary>
/// An object of a scene: a name, a tag, an active flag, a transform and attached components.
/// Switching it off hides it and stops its per-frame and physics moments; delayed calls still run.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> _components = new();
    private bool _activeSelf = true;

    internal SceneObject(Game game, string name)
    {
        Game = game;
        Name = name;
        Transform = new Transform(this);
    }

    public Game Game { get; }
    public string Name { get; set; }
    public string Tag { get; set; } = "Untagged";
    public Transform Transform { get; }
    public IReadOnlyList<Component> Components => _components;
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyRequested { get; set; }
    internal bool KeptAlive { get; set; }
    /// <summary>Marks geometry that never moves, so the renderer may merge it.</summary>
    public bool IsStatic { get; set; }

    public bool ActiveSelf => _activeSelf;

    public bool ActiveInHierarchy => _chainActive && !IsDestroyed;

    // Whether this object and all its ancestors are switched on, kept up to date as any of them
    // is switched or moved: the renderer asks it of thousands of parts a frame.
    private bool _chainActive = true;

    /// <summary>Works out again whether the chain up to the root is switched on, and so on down for every child it changed for.</summary>
    internal void RefreshChain()
    {
        var now = _activeSelf && (Transform.Parent is not { } parent || parent.SceneObject._chainActive);
        if (now == _chainActive) return;
        _chainActive = now;
        var children = Transform.Children;
        for (var i = 0; i < children.Count; i++) children[i].SceneObject.RefreshChain();
    }

    public SceneObject? Parent => Transform.Parent?.SceneObject;

    /// <summary>The top of this object's hierarchy (itself when it has no parent).</summary>
    public SceneObject Root
    {
        get
        {
            var root = this;
            while (root.Parent is not null) root = root.Parent;
            return root;
        }
    }

    /// <summary>"Root/Child/Grandchild", for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    public void SetActive(bool active)
    {
        if (_activeSelf == active) return;
        var wasActive = ActiveInHierarchy;
        _activeSelf = active;
        RefreshChain();
        if (wasActive != ActiveInHierarchy) Game.ActivationChanged(this);
    }

    public T AddComponent<T>() where T : Component, new()
    {
        var component = new T();
        component.Attach(this);
        _components.Add(component);
        Game.ComponentAdded(component);
        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T match) return match;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>The first component of this type on this object or a descendant, depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var found = new List<T>();
        CollectInChildren(found, includeInactive);
        return found;
    }

    public void CollectInChildren<T>(List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        foreach (var c in _components)
            if (c is T match) into.Add(match);
        foreach (var child in Transform.Children)
            child.SceneObject.CollectInChildren(into, includeInactive);
    }

    /// <summary>The component of this type on this object or its nearest ancestor that has one.</summary>
    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var found = t.SceneObject.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Destroys this object and its children at the end of the frame.</summary>
    public void Destroy() => Game.Destroy(this);

    internal void AfterReparent(bool wasActive)
    {
        if (wasActive != ActiveInHierarchy) Game.ActivationChanged(this);
        Game.HierarchyChanged(this);
    }

    internal void RemoveComponentForDestroy(Component component) => _components.Remove(component);

    public override string ToString() => Path;
}
