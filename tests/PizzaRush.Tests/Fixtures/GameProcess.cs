using System.Diagnostics;

namespace PizzaRush.Tests.Fixtures;

/// <summary>The real program in a process of its own (the build beside the tests), with its output captured.</summary>
internal sealed class GameProcess : IDisposable
{
    private readonly Process _process;
    private readonly Task<string> _output;
    private readonly Task<string> _errors;

    public GameProcess(params string[] args) : this([], args)
    {
    }

    /// <param name="under">A command the game runs under (a tracer), with its arguments; empty for none.</param>
    public GameProcess(string[] under, params string[] args)
    {
        var host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(under.Length > 0 ? under[0] : host) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in under.Skip(1)) start.ArgumentList.Add(arg);
        if (under.Length > 0) start.ArgumentList.Add(host);
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "PizzaRush.dll"));
        foreach (var arg in args) start.ArgumentList.Add(arg);
        _process = Process.Start(start)!;
        _output = _process.StandardOutput.ReadToEndAsync();
        _errors = _process.StandardError.ReadToEndAsync();
    }

    public int Id => _process.Id;

    /// <summary>Waits for the end; the exit code and both outputs.</summary>
    public async Task<(int Code, string Output, string Errors)> Finished(TimeSpan patience)
    {
        await _process.WaitForExitAsync().WaitAsync(patience);
        return (_process.ExitCode, await _output, await _errors);
    }

    public void Dispose()
    {
        if (!_process.HasExited) _process.Kill(entireProcessTree: true);
        _process.Dispose();
    }
}
