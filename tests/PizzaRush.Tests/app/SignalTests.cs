using System.Diagnostics;
using PizzaRush.Tests.Fixtures;

namespace PizzaRush.Tests.App;

/// <summary>The real program stopped the way a desktop or a terminal stops it.</summary>
public sealed class SignalTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("pizzarush-signal-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Theory]
    [InlineData("TERM")]
    [InlineData("HUP")]
    public async Task A_stop_signal_is_a_normal_quit_that_saves(string signal)
    {
        if (!OperatingSystem.IsLinux()) return;
        var prefs = Path.Combine(_folder, "prefs.json");
        using var game = new GameProcess("--headless", "--prefs", prefs);
        // The log beside the store appears once the game exists, after the signals are taken.
        var logFile = Path.Combine(_folder, "pizzarush.log");
        for (var waited = 0; !File.Exists(logFile) && waited < 300; waited++) await Task.Delay(100);
        await Task.Delay(300);
        await Process.Start("kill", ["-" + signal, game.Id.ToString()]).WaitForExitAsync();
        var (code, output, errors) = await game.Finished(TimeSpan.FromSeconds(30));

        Assert.Equal((0, ""), (code, errors));
        Assert.Contains($"Quit asked by SIG{signal}", output);
        Assert.Contains("\"currency\": 10", File.ReadAllText(prefs)); // written by the main menu, kept by the quit save
    }

    [Fact]
    public async Task A_stop_signal_while_the_game_still_loads_its_own_code_is_a_normal_quit()
    {
        if (!OperatingSystem.IsLinux() || !await Runs("strace", "-qq", "-o", "/dev/null", "true")) return;
        var prefs = Path.Combine(_folder, "prefs.json");
        // The tracer sends SIGTERM at the instant the game first opens its engine's code, which
        // comes before any of the game has run but the start of its main method.
        var engine = Path.Combine(AppContext.BaseDirectory, "PizzaRush.Engine.dll");
        using var game = new GameProcess(["strace", "-f", "-qq", "-o", "/dev/null", "-P", engine, "-e", "trace=openat", "-e", "inject=openat:signal=SIGTERM:when=1"],
            "--headless", "--prefs", prefs);
        var (code, output, errors) = await game.Finished(TimeSpan.FromSeconds(60));

        Assert.Equal((0, ""), (code, errors));
        Assert.Contains("Quit asked by SIGTERM", output);
    }

    private static async Task<bool> Runs(string command, params string[] args)
    {
        try
        {
            using var process = Process.Start(new ProcessStartInfo(command, args) { RedirectStandardError = true, RedirectStandardOutput = true })!;
            await process.WaitForExitAsync();
            return process.ExitCode == 0;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return false; // not installed
        }
    }
}
