namespace PizzaRush.Engine;

/// <summary>
/// Runs a game with no window: frames of a fixed 1/60 s of real time, so a run repeats to the
/// frame. With a script it runs until the script ends; otherwise for a number of frames, or until
/// the game asks to quit.
/// </summary>
public static class HeadlessLoop
{
    public const float FrameSeconds = 1f / 60f;

    /// <summary>Runs and quits the game; returns the script's exit code, or 0 without a script.</summary>
    /// <param name="frames">At most this many frames; null for no limit.</param>
    public static int Run(Game game, ScenarioRunner? runner, int? frames)
    {
        var ran = 0;
        try
        {
            while (frames is null || ran < frames)
            {
                if (runner is not null && !runner.BeforeFrame()) break;
                if (runner is null && game.HasQuit) break;
                game.RunFrame(FrameSeconds);
                ran++;
                if (game.Application.QuitRequested)
                {
                    // Stopped from outside, a script has not shown what it set out to.
                    if (game.QuitAskedBy is { } why) runner?.Abandon($"the game was asked to quit by {why} before the script ended");
                    game.Quit();
                }
                runner?.AfterFrame();
            }
        }
        catch (Exception e) when (runner is not null)
        {
            runner.ReportException(e);
        }
        if (runner is null)
        {
            game.Quit();
            return 0;
        }
        runner.Abandon($"the script did not end within {frames} frames");
        try { game.Quit(); }
        catch (Exception e) { runner.ReportException(e); }
        return runner.ExitCode;
    }
}
