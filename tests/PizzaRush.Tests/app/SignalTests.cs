using System.Diagnostics;

namespace PizzaRush.Tests.App;

/// <summary>The real program in a process of its own, stopped the way a desktop or a terminal stops it.</summary>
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
        var host = Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" ? Environment.ProcessPath! : "dotnet";
        var start = new ProcessStartInfo(host) { RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "PizzaRush.dll"), "--headless", "--prefs", prefs }) start.ArgumentList.Add(arg);
        using var game = Process.Start(start)!;
        var output = game.StandardOutput.ReadToEndAsync();
        var errors = game.StandardError.ReadToEndAsync();
        try
        {
            // The store's lock appears once the game exists, after the signals are taken.
            var lockFile = Path.Combine(_folder, ".prefs.json.lock");
            for (var waited = 0; !File.Exists(lockFile) && waited < 300; waited++) await Task.Delay(100);
            await Task.Delay(300);
            await Process.Start("kill", ["-" + signal, game.Id.ToString()]).WaitForExitAsync();
            await game.WaitForExitAsync().WaitAsync(TimeSpan.FromSeconds(30));
        }
        finally
        {
            if (!game.HasExited) game.Kill();
        }

        Assert.Equal("", await errors);
        Assert.Equal(0, game.ExitCode);
        Assert.Contains($"Quit asked by SIG{signal}", await output);
        Assert.Contains("\"currency\": 10", File.ReadAllText(prefs)); // written by the main menu, kept by the quit save
    }
}
