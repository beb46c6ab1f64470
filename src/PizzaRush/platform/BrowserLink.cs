using System.ComponentModel;
using System.Diagnostics;
using PizzaRush.Engine;

namespace PizzaRush.Platform;

/// <summary>Opens an address in the desktop's browser, without a shell, the address as one argument.</summary>
internal static class BrowserLink
{
    public static Action<string> Opener(GameLog log) => address =>
    {
        var start = new ProcessStartInfo { FileName = Launcher(), UseShellExecute = false };
        start.ArgumentList.Add(address);
        try
        {
            using var process = Process.Start(start);
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            log.Write($"Link {address} could not be opened: {start.FileName} did not start ({e.Message})");
        }
    };

    private static string Launcher() =>
        OperatingSystem.IsWindows() ? "explorer" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";
}
