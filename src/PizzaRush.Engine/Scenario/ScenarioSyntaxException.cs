namespace PizzaRush.Engine;

/// <summary>A scenario script that cannot be run as written (exit code 2), in the form every script message takes: "Line N: LINE: PROBLEM".</summary>
public sealed class ScenarioSyntaxException(int line, string text, string problem)
    : Exception($"Line {line}: {text}: {problem}")
{
    public int Line { get; } = line;
    public string Problem { get; } = problem;
}
