namespace PizzaRush.Engine;

/// <summary>
/// Every live-or-not component of the kinds the frame or the backend walks often (cameras,
/// renderers, lights, audio, interface), kept in lists by exact type so nothing is searched per frame.
/// </summary>
internal sealed class ComponentIndex
{
    private readonly Dictionary<Type, IIndexList> _lists = new();

    private interface IIndexList
    {
        void Add(Component component);
        void Compact();
        void TrimExcess();
    }

    private sealed class IndexList<T> : IIndexList where T : Component
    {
        public readonly List<T> Items = new();
        public void Add(Component component) => Items.Add((T)component);
        public void Compact() => Items.RemoveAll(static c => c.IsDestroyed);
        public void TrimExcess() => Items.TrimExcess();
    }

    public void Add(Component component)
    {
        if (_lists.TryGetValue(component.GetType(), out var list)) list.Add(component);
        foreach (var (type, other) in _lists)
            if (type != component.GetType() && type.IsInstanceOfType(component)) other.Add(component);
    }

    /// <summary>The list for <typeparamref name="T"/> if one is kept already, without building anything.</summary>
    public List<T>? TryGet<T>() where T : Component =>
        _lists.TryGetValue(typeof(T), out var list) ? ((IndexList<T>)list).Items : null;

    /// <summary>Components of type <typeparamref name="T"/> (and its subclasses once the list exists).</summary>
    public List<T> All<T>(IEnumerable<SceneObject> existing) where T : Component
    {
        if (_lists.TryGetValue(typeof(T), out var list)) return ((IndexList<T>)list).Items;
        var created = new IndexList<T>();
        foreach (var obj in existing) Collect(obj, created.Items);
        _lists[typeof(T)] = created;
        return created.Items;
    }

    public void Compact()
    {
        foreach (var list in _lists.Values) list.Compact();
    }

    public void TrimExcess()
    {
        foreach (var list in _lists.Values) list.TrimExcess();
    }

    /// <summary>
    /// Walks an object and its children by index: nested iterators, one per object, cost the city's
    /// first look for a kind a megabyte or two and a hitch in the frame that asked.
    /// </summary>
    private static void Collect<T>(SceneObject obj, List<T> into) where T : Component
    {
        var components = obj.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i] is T match) into.Add(match);
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++) Collect(children[i].SceneObject, into);
    }
}
