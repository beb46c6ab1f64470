using System.Runtime.InteropServices;
using PizzaRush.Engine;

namespace PizzaRush.App;

/// <summary>
/// SIGTERM, SIGINT and SIGHUP (a shutdown, Ctrl+C, a closed terminal) quit the game as a player
/// would, so the quit moments run and progress is saved; the default would end the process on
/// the spot. The handler only raises a flag: the game quits on its own thread at the next frame
/// boundary. A second signal while that quit is under way is left to its default, so a game
/// that has stopped answering can still be ended.
/// </summary>
internal sealed class QuitSignals : IDisposable
{
    private readonly List<PosixSignalRegistration> _registrations = new();
    private volatile string? _raised;
    // Not the game itself: taking the signals must not load the engine's code first.
    private volatile Action<string>? _askToQuit;

    public static QuitSignals Listen()
    {
        var signals = new QuitSignals();
        foreach (var signal in new[] { PosixSignal.SIGTERM, PosixSignal.SIGINT, PosixSignal.SIGHUP })
        {
            try { signals._registrations.Add(PosixSignalRegistration.Create(signal, signals.Handle)); }
            catch (PlatformNotSupportedException) { }
        }
        return signals;
    }

    /// <summary>The game the signals now go to; one that came before it had started is passed on at once.</summary>
    public void Attach(Game game)
    {
        _askToQuit = game.AskToQuit;
        if (_raised is { } why) game.AskToQuit(why);
    }

    private void Handle(PosixSignalContext context)
    {
        if (_raised is not null) return; // the second one ends the process
        context.Cancel = true;
        _raised = context.Signal.ToString();
        _askToQuit?.Invoke(_raised);
    }

    public void Dispose()
    {
        foreach (var registration in _registrations) registration.Dispose();
    }
}
