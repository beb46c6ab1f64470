using System.ComponentModel;
using System.Diagnostics;
using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>
/// The one way a link leaves the game: the desktop's opener (xdg-open, open, explorer) started
/// with the address as its single argument, no shell in between, and not waited for, so neither
/// a quote nor a semicolon in an address can run anything and the frame never stalls.
/// </summary>
internal sealed class BrowserLink(GameLog log, string launcher, string? searchPath)
{
    /// <summary>The desktop's own opener, found on the PATH.</summary>
    public static BrowserLink ForThisDesktop(GameLog log) =>
        new(log, OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open",
            Environment.GetEnvironmentVariable("PATH"));

    public LinkOutcome Open(string address)
    {
        if (Locate() is not { } program)
        {
            log.Write($"No browser opener: {launcher} is not on the PATH");
            return LinkOutcome.NoOpener;
        }
        try
        {
            using var process = Process.Start(StartInfo(program, address));
            return LinkOutcome.Opening;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Write($"Browser opener {program} did not start: {e.Message}");
            return LinkOutcome.Failed;
        }
    }

    /// <summary>How the opener is started: the program itself, the address as one argument, nothing read back.</summary>
    public static ProcessStartInfo StartInfo(string program, string address)
    {
        var start = new ProcessStartInfo { FileName = program, UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add(address);
        return start;
    }

    /// <summary>The opener's full path in the first folder of the search path that holds it, or null.</summary>
    public string? Locate()
    {
        if (Path.IsPathRooted(launcher)) return File.Exists(launcher) ? launcher : null;
        foreach (var folder in (searchPath ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            var candidate = Path.Combine(folder, launcher);
            if (File.Exists(candidate)) return candidate;
        }
        return null;
    }
}
