namespace PizzaRush.Engine;

/// <summary>A scene whose builder left a reference unset or bound a button to nothing.</summary>
public sealed class SceneBuildException(string scene, string objectPath, string field, string problem)
    : Exception($"Scene \"{scene}\": object \"{objectPath}\", field \"{field}\": {problem}.")
{
    public string Scene { get; } = scene;
    public string ObjectPath { get; } = objectPath;
    public string Field { get; } = field;
}
