namespace PizzaRush.Engine;

/// <summary>The objects of the loaded scene, plus the ones kept alive from earlier scenes.</summary>
public sealed class Scene
{
    private readonly Game _game;
    internal readonly List<SceneObject> Objects = new();

    internal Scene(Game game, string name)
    {
        _game = game;
        Name = name;
    }

    public string Name { get; }

    /// <summary>Every live object: the kept-alive hierarchies, then this scene's own objects.</summary>
    public IEnumerable<SceneObject> AllObjects
    {
        get
        {
            var all = new List<SceneObject>();
            foreach (var root in _game.KeptAlive) Collect(root, all);
            foreach (var obj in Objects)
                if (!obj.IsDestroyed && !obj.Root.KeptAlive) all.Add(obj);
            return all;
        }
    }

    /// <summary>Creates an object in this scene, under <paramref name="parent"/> when given.</summary>
    public SceneObject Create(string name, SceneObject? parent = null)
    {
        var obj = new SceneObject(_game, name);
        Objects.Add(obj);
        if (parent is not null) obj.Transform.SetParent(parent.Transform, keepWorldPose: false);
        return obj;
    }

    /// <summary>The first active object with this tag, or null.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var root in _game.KeptAlive)
            if (root.Tag == tag && root.ActiveInHierarchy) return root;
        foreach (var obj in Objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy && !obj.Root.KeptAlive) return obj;
        foreach (var root in _game.KeptAlive)
            if (FindInHierarchy(root, tag, byTag: true) is { } kept) return kept;
        return null;
    }

    /// <summary>Every active object with this tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag)
    {
        var found = new List<SceneObject>();
        foreach (var obj in AllObjects)
            if (obj.Tag == tag && obj.ActiveInHierarchy) found.Add(obj);
        return found;
    }

    /// <summary>An object by name (active or not), or by path "Root/Child".</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var root = Find(nameOrPath[..slash]);
            return root?.Transform.Find(nameOrPath[(slash + 1)..])?.SceneObject;
        }
        foreach (var root in _game.KeptAlive)
            if (root.Name == nameOrPath && !root.IsDestroyed) return root;
        foreach (var obj in Objects)
            if (obj.Name == nameOrPath && !obj.IsDestroyed && !obj.Root.KeptAlive) return obj;
        foreach (var root in _game.KeptAlive)
            if (FindInHierarchy(root, nameOrPath, byTag: false) is { } kept) return kept;
        return null;
    }

    // Kept-alive objects outlive the scene lists they were made in, so their hierarchies are walked;
    // their roots come first and their descendants last, after the scene's own objects.
    private static SceneObject? FindInHierarchy(SceneObject obj, string key, bool byTag)
    {
        if (obj.IsDestroyed) return null;
        if (byTag ? obj.Tag == key && obj.ActiveInHierarchy : obj.Name == key) return obj;
        var children = obj.Transform.Children;
        for (var i = 0; i < children.Count; i++)
            if (FindInHierarchy(children[i].SceneObject, key, byTag) is { } found) return found;
        return null;
    }

    private static void Collect(SceneObject obj, List<SceneObject> into)
    {
        if (obj.IsDestroyed) return;
        into.Add(obj);
        foreach (var child in obj.Transform.Children) Collect(child.SceneObject, into);
    }

    /// <summary>Every component of this type in the scene, active or not.</summary>
    public IEnumerable<T> FindComponents<T>() where T : class =>
        AllObjects.SelectMany(static o => o.Components).OfType<T>();

    internal void Forget(SceneObject obj) => Objects.Remove(obj);
}
