using System.Net.Sockets;

namespace PizzaRush.Desktop;

/// <summary>
/// Whether the X display named by DISPLAY answers, asked before raylib is touched: raylib's GLFW
/// speaks only X11 here, and with no server behind DISPLAY (or with only WAYLAND_DISPLAY set) the
/// process dies of a segmentation fault that nothing can catch. It connects to the server's socket
/// (/tmp/.X11-unix/X{n} or the abstract one of that name for ":n", TCP port 6000 + n for
/// "host:n"), opens the X protocol's handshake and waits for the first byte of the answer, then
/// hangs up. Whatever the answer (yes, no, or authenticate: raylib brings the credentials), an
/// X server is there; something that accepts and stays silent would hold the window's open for
/// ever. A server that then refuses the window is caught afterwards by checking that it is ready.
/// </summary>
public static class DisplayCheck
{
    private const int FirstTcpPort = 6000;
    private const string Advice = "Run with --headless, or under a display server such as xvfb-run.";
    private static readonly TimeSpan DefaultPatience = TimeSpan.FromSeconds(3);

    /// <summary>Why no window can open here, or null when the display answers (or the platform needs none).</summary>
    public static string? Problem() => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
        ? Problem(Environment.GetEnvironmentVariable("DISPLAY"), Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))
        : null;

    /// <param name="patience">How long a connection and its first answer may take.</param>
    public static string? Problem(string? display, string? wayland, TimeSpan? patience = null)
    {
        var wait = patience ?? DefaultPatience;
        if (string.IsNullOrWhiteSpace(display))
            return string.IsNullOrWhiteSpace(wayland)
                ? $"No display to open the window on: DISPLAY is not set. {Advice}"
                : $"The window needs an X display, but only WAYLAND_DISPLAY is set (XWayland would set DISPLAY). {Advice}";
        var colon = display.LastIndexOf(':');
        var screen = colon < 0 ? "" : display[(colon + 1)..];
        var dot = screen.IndexOf('.');
        var number = dot < 0 ? screen : screen[..dot];
        if (colon < 0 || !int.TryParse(number, System.Globalization.NumberStyles.None, System.Globalization.CultureInfo.InvariantCulture, out var n))
            return $"DISPLAY \"{display}\" names no X display (it should look like :0 or host:0). {Advice}";
        var host = display[..colon];
        if (host.Length == 0 || host == "unix")
        {
            var path = $"/tmp/.X11-unix/X{n}";
            if (Answers(new UnixDomainSocketEndPoint(path), wait) || (OperatingSystem.IsLinux() && Answers(new UnixDomainSocketEndPoint("\0" + path), wait)))
                return null;
            return $"No X server answers on DISPLAY {display} (at {path}). {Advice}";
        }
        if (n > ushort.MaxValue - FirstTcpPort) return $"DISPLAY \"{display}\" names no X display (display {n} is past the last port). {Advice}";
        return Answers(host, FirstTcpPort + n, wait)
            ? null
            : $"No X server answers on DISPLAY {display} (at {host} port {FirstTcpPort + n}). {Advice}";
    }

    private static bool Answers(UnixDomainSocketEndPoint endPoint, TimeSpan patience)
    {
        using var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
        return Connects(socket, s => s.ConnectAsync(endPoint), patience);
    }

    private static bool Answers(string host, int port, TimeSpan patience)
    {
        using var client = new TcpClient();
        return Connects(client.Client, s => s.ConnectAsync(host, port), patience);
    }

    /// <summary>Little-endian, protocol 11.0, no credentials: the smallest opening of an X connection.</summary>
    private static readonly byte[] Hello = [(byte)'l', 0, 11, 0, 0, 0, 0, 0, 0, 0, 0, 0];

    private static bool Connects(Socket socket, Func<Socket, Task> connect, TimeSpan patience)
    {
        try
        {
            if (!connect(socket).Wait(patience) || !socket.Connected) return false;
            socket.Send(Hello);
            socket.ReceiveTimeout = (int)patience.TotalMilliseconds;
            return socket.Receive(new byte[1]) == 1;
        }
        catch (Exception e) when (e is AggregateException or SocketException or ArgumentException)
        {
            return false;
        }
    }
}
