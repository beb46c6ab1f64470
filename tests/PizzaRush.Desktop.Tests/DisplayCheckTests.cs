using System.Net;
using System.Net.Sockets;
using PizzaRush.Desktop;

namespace PizzaRush.Desktop.Tests;

/// <summary>The display is asked before raylib, which would crash on one that is not there.</summary>
public class DisplayCheckTests
{
    [Theory]
    [InlineData(null, null, "No display to open the window on: DISPLAY is not set.")]
    [InlineData("", "wayland-0", "The window needs an X display, but only WAYLAND_DISPLAY is set")]
    [InlineData("bogus", null, "DISPLAY \"bogus\" names no X display")]
    [InlineData(":x", null, "DISPLAY \":x\" names no X display")]
    [InlineData("host:70000", null, "display 70000 is past the last port")]
    [InlineData(":4093", null, "No X server answers on DISPLAY :4093 (at /tmp/.X11-unix/X4093).")]
    [InlineData("unix:4093.0", null, "No X server answers on DISPLAY unix:4093.0 (at /tmp/.X11-unix/X4093).")]
    public void A_display_that_is_not_set_malformed_or_silent_is_named(string? display, string? wayland, string problem)
    {
        Assert.Contains(problem, DisplayCheck.Problem(display, wayland));
    }

    [Fact]
    public async Task A_server_that_answers_the_handshake_is_a_display_and_one_that_stays_silent_is_not()
    {
        var patience = TimeSpan.FromSeconds(0.5);
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var silentDisplay = Display(silent, out var silentPort);
        // Accepts (the system does, for the listener) but never answers: raylib would wait on it for ever.
        Assert.Contains($"No X server answers on DISPLAY {silentDisplay} (at 127.0.0.1 port {silentPort})", DisplayCheck.Problem(silentDisplay, null, patience));

        using var speaking = new TcpListener(IPAddress.Loopback, 0);
        speaking.Start();
        var display = Display(speaking, out _);
        var server = Task.Run(async () =>
        {
            using var client = await speaking.AcceptSocketAsync();
            var hello = new byte[12];
            await client.ReceiveAsync(hello);
            await client.SendAsync(new byte[] { 0, 0, 11, 0, 0, 0, 0, 0 }); // "failed": still an X server speaking
            return hello;
        });
        Assert.Null(DisplayCheck.Problem(display, null, TimeSpan.FromSeconds(5)));
        Assert.Equal((byte)'l', (await server)[0]);
    }

    /// <summary>"127.0.0.1:N.0" for the listener's port; ephemeral ports lie far above the X range that starts at 6000.</summary>
    private static string Display(TcpListener listener, out int port)
    {
        port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Assert.True(port > 6000);
        return $"127.0.0.1:{port - 6000}.0";
    }
}
