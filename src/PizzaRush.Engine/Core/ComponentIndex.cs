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
        foreach (var obj in existing)
            foreach (var c in AllComponents(obj))
                if (c is T match) created.Items.Add(match);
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

    private static IEnumerable<Component> AllComponents(SceneObject obj)
    {
        foreach (var c in obj.Components) yield return c;
        foreach (var child in obj.Transform.Children)
            foreach (var c in AllComponents(child.SceneObject)) yield return c;
    }
}
