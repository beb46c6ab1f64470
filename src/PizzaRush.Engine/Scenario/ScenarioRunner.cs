using System.Reflection;

namespace PizzaRush.Engine;

/// <summary>
/// Runs a scenario script against a game one frame at a time, so the headless loop and the window
/// loop can both drive it: call <see cref="BeforeFrame"/> before each frame (false: stop) and
/// <see cref="AfterFrame"/> after it. The script's first line runs after one frame, once the start
/// scene has had its start moments. When the script ends, passes or fails, the game quits normally.
/// Exit codes: 0 every expectation held, 1 a command failed (<see cref="Failure"/> says
/// "Line N: command: reason"), 2 a scene could not be built.
/// </summary>
public sealed class ScenarioRunner
{
    private const double WaitEpsilon = 1e-5;
    /// <summary>Where a failure is said to be when the script has no command at all.</summary>
    private const string NoLine = "Line 1";

    private readonly Game _game;
    private readonly ScenarioScript _script;
    private readonly TextWriter? _errors;
    private readonly ScenarioChecks _checks;
    private int _next;
    private int _framesLeft;
    private double _waitLeft;
    private bool _started;
    private ScenarioCommand? _current;

    /// <param name="errors">Where a failure is printed besides the log (standard error for the program).</param>
    /// <param name="logFrom">The first log line that expect log and nolog read; by default the next one written.</param>
    public ScenarioRunner(Game game, ScenarioScript script, TextWriter? errors = null, int? logFrom = null)
    {
        _game = game;
        _script = script;
        _errors = errors;
        _checks = new ScenarioChecks(game, Math.Clamp(logFrom ?? game.Log.Lines.Count, 0, game.Log.Lines.Count));
        foreach (var command in script.Commands)
            if (command.Verb == ScenarioVerb.ExpectSpeed) _checks.Movement.Follow(command.Subject);
    }

    public bool IsDone { get; private set; }
    public int ExitCode { get; private set; }
    public string? Failure { get; private set; }

    /// <summary>Runs commands until one needs frames; false when the script has ended or failed.</summary>
    public bool BeforeFrame()
    {
        if (IsDone) return false;
        if (!_started)
        {
            _started = true;
            return true;
        }
        if (_framesLeft > 0 || _waitLeft > 0) return true;
        while (_next < _script.Commands.Count)
        {
            var command = _script.Commands[_next++];
            _current = command;
            string? problem;
            try
            {
                problem = Execute(command);
            }
            catch (Exception e)
            {
                ReportException(e);
                return false;
            }
            if (problem is not null)
            {
                Fail(1, $"{command.Where}: {problem}");
                return false;
            }
            if (_framesLeft > 0 || _waitLeft > 0) return true;
        }
        Finish();
        return false;
    }

    /// <summary>Counts the frame that just ran against the current frames or wait command.</summary>
    public void AfterFrame()
    {
        if (IsDone) return;
        _checks.Movement.Sample();
        if (_game.HasQuit)
        {
            // Nothing moves once the game has quit; the remaining expectations read its last state.
            _framesLeft = 0;
            _waitLeft = 0;
            return;
        }
        if (_framesLeft > 0)
        {
            _framesLeft--;
            return;
        }
        if (_waitLeft <= 0) return;
        // A frame at time scale 0 moves no game time; such a wait counts real time instead.
        var delta = _game.Time.deltaTime > 0 ? _game.Time.deltaTime : _game.Time.unscaledDeltaTime;
        _waitLeft -= delta;
        if (_waitLeft <= WaitEpsilon) _waitLeft = 0;
    }

    /// <summary>A frame threw: the script fails on the line being run (2 when a scene could not be built).</summary>
    public void ReportException(Exception exception)
    {
        if (IsDone) return;
        var e = Unwrap(exception);
        var where = (_current ?? _script.Commands.FirstOrDefault())?.Where ?? NoLine;
        if (e is SceneBuildException)
            Fail(2, $"{where}: {e.Message}");
        else
            Fail(1, $"{where}: the game threw {e.GetType().Name}: {e.Message}");
    }

    /// <summary>The host stopped before the script ended (a frame limit, the window closed): a failure on the line being run.</summary>
    public void Abandon(string reason)
    {
        if (IsDone) return;
        var where = (_current ?? _script.Commands.FirstOrDefault())?.Where ?? NoLine;
        Fail(1, $"{where}: {reason}");
    }

    private string? Execute(ScenarioCommand command)
    {
        var input = _game.Input;
        switch (command.Verb)
        {
            case ScenarioVerb.Wait:
                if (!_game.HasQuit) _waitLeft = command.Number;
                return null;
            case ScenarioVerb.Frames:
                if (!_game.HasQuit) _framesLeft = command.Count;
                return null;
            case ScenarioVerb.Press:
                return _checks.Press(command.Subject, command.Argument);
            case ScenarioVerb.Key:
                switch (command.KeyAction)
                {
                    case KeyAction.Down: input.HoldKey(command.Key, true); break;
                    case KeyAction.Up: input.HoldKey(command.Key, false); break;
                    default: input.TapKey(command.Key); break;
                }
                return null;
            case ScenarioVerb.Axis:
                input.HoldAxis(command.Axis!, command.Number);
                return null;
            case ScenarioVerb.Focus:
                input.HasFocus = command.Flag;
                return null;
            case ScenarioVerb.Teleport:
                return _checks.Teleport(command.Subject, command.Argument!);
            case ScenarioVerb.Face:
                return _checks.Face(command.Subject, command.Number);
            case ScenarioVerb.Screenshot:
                if (_game.View is IScreenshotTaker taker && !_game.HasQuit)
                {
                    taker.RequestScreenshot(Path.GetFullPath(command.Subject));
                    _framesLeft = 1; // the next drawn frame is the one saved
                }
                else
                {
                    _game.Log.Write($"Screenshot skipped (headless): {command.Subject}");
                }
                return null;
            default:
                return _checks.Expect(command);
        }
    }

    private void Fail(int code, string message)
    {
        if (IsDone) return;
        Record(code, message);
        Finish();
    }

    private void Record(int code, string message)
    {
        Failure = message;
        ExitCode = code;
        _game.Log.Write(message);
        try { _errors?.WriteLine(message); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException) { }
    }

    private void Finish()
    {
        IsDone = true;
        try
        {
            _game.Quit();
        }
        catch (Exception e)
        {
            // The first failure is the one to report.
            if (Failure is null) Record(1, $"{_script.Commands.LastOrDefault()?.Where ?? NoLine}: quitting threw {Unwrap(e).GetType().Name}: {Unwrap(e).Message}");
        }
    }

    private static Exception Unwrap(Exception e)
    {
        while (e is TargetInvocationException { InnerException: { } inner }) e = inner;
        return e;
    }
}
