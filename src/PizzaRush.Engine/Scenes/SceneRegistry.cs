namespace PizzaRush.Engine;

/// <summary>
/// Scene builders by name. <see cref="Load"/> replaces the current scene at the start of the next
/// frame; an unknown name fails at once and lists the known ones.
/// </summary>
public sealed class SceneRegistry
{
    private readonly Dictionary<string, Action<Scene>> _builders = new(StringComparer.Ordinal);

    public IEnumerable<string> Names => _builders.Keys;
    public string? Pending { get; private set; }
    /// <summary>How many loads have happened, for tests and the scenario runner.</summary>
    public int LoadCount { get; internal set; }

    public void Register(string name, Action<Scene> builder) => _builders[name] = builder;

    public bool Contains(string name) => _builders.ContainsKey(name);

    public void Load(string name)
    {
        if (!_builders.ContainsKey(name)) throw new UnknownSceneException(name, _builders.Keys);
        Pending = name;
    }

    internal Action<Scene> Builder(string name) =>
        _builders.TryGetValue(name, out var builder) ? builder : throw new UnknownSceneException(name, _builders.Keys);

    internal string? TakePending()
    {
        var pending = Pending;
        Pending = null;
        return pending;
    }
}

public sealed class UnknownSceneException(string name, IEnumerable<string> known)
    : Exception($"Unknown scene \"{name}\". Known scenes: {string.Join(", ", known.Order(StringComparer.Ordinal))}.");
