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
}
