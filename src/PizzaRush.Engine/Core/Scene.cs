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

    public IEnumerable<SceneObject> AllObjects => _game.KeptAlive.Concat(Objects).Where(static o => !o.IsDestroyed);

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
        foreach (var obj in _game.KeptAlive)
            if (obj.Tag == tag && obj.ActiveInHierarchy) return obj;
        foreach (var obj in Objects)
            if (obj.Tag == tag && obj.ActiveInHierarchy) return obj;
        return null;
    }

    /// <summary>Every active object with this tag.</summary>
    public List<SceneObject> FindAllWithTag(string tag) =>
        _game.KeptAlive.Concat(Objects).Where(o => o.Tag == tag && o.ActiveInHierarchy).ToList();

    /// <summary>An object by name (active or not), or by path "Root/Child".</summary>
    public SceneObject? Find(string nameOrPath)
    {
        if (nameOrPath.Contains('/'))
        {
            var slash = nameOrPath.IndexOf('/');
            var root = Find(nameOrPath[..slash]);
            return root?.Transform.Find(nameOrPath[(slash + 1)..])?.SceneObject;
        }
        foreach (var obj in _game.KeptAlive)
            if (obj.Name == nameOrPath && !obj.IsDestroyed) return obj;
        foreach (var obj in Objects)
            if (obj.Name == nameOrPath && !obj.IsDestroyed) return obj;
        return null;
    }

    /// <summary>Every component of this type in the scene, active or not.</summary>
    public IEnumerable<T> FindComponents<T>() where T : class =>
        AllObjects.SelectMany(static o => o.Components).OfType<T>();

    internal void Forget(SceneObject obj) => Objects.Remove(obj);
}
