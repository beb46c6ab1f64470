namespace PizzaRush.Engine;

/// <summary>A scenario script that cannot be run as written (exit code 2).</summary>
public sealed class ScenarioSyntaxException(string fileName, int line, string text, string problem)
    : Exception($"{fileName}: line {line}: {problem}{(text.Length > 0 ? $" (in \"{text}\")" : "")}")
{
    public string FileName { get; } = fileName;
    public int Line { get; } = line;
    public string Problem { get; } = problem;
}
