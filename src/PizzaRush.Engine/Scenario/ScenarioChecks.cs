/*
 * Carries out a script's press, teleport and turn commands on the running game and compares its
 * state with what the script expects. Expect picks a check by the command's verb; those about
 * scene objects turn a name into an object through Find, whose message becomes the check's own
 * failure. Speeds of objects without a dynamic body come from the shared Movement sampler, which
 * must have been told to follow the name and have sampled the same object at the end of two frames
 * in a row. Log checks count from logStart, so lines written before the script are left out.
 */
using System.Globalization;
using System.Numerics;

namespace PizzaRush.Engine;

/// <summary>
/// What a scenario's press, teleport and expect commands do to and read from the game. Each
/// returns null when it held, else the reason it did not.
/// </summary>
internal sealed class ScenarioChecks(Game game, int logStart)
{
    /// <summary>Where the objects whose speed the script reads were over the last frames.</summary>
    public MovementSampler Movement { get; } = new(name => FindQuietly(game, name), game.Time);

    /// <summary>
    /// Largest difference, itself included, at which a float preference or the time scale still
    /// counts as equal.
    /// </summary>
    private const float Tolerance = 1e-4f;
    /// <summary>
    /// Caps the items listed in a failure message, so a screen full of texts or buttons keeps it
    /// readable.
    /// </summary>
    private const int MaxListed = 12;

    /// <summary>
    /// Presses the first pressable button that matches and stops there, so with several matches the
    /// rest are left alone. The search for a reason runs once no button has matched.
    /// </summary>
    public string? Press(string binding, string? argument)
    {
        foreach (var button in UiQuery.PressableButtons(game))
        {
            if (!button.Matches(binding, argument)) continue;
            button.Press();
            return null;
        }
        return $"no active, visible button bound to {Describe(binding, argument)} can be pressed{WhyNotPressable(binding, argument)}";
    }

    /// <summary>
    /// Moves the subject to the target's position but takes over just its heading: the target's
    /// pitch and roll are dropped, so the subject ends upright.
    /// </summary>
    public string? Teleport(string objectName, string targetName)
    {
        if (Find(objectName, out var problem) is not { } subject) return problem;
        if (Find(targetName, out problem) is not { } target) return problem;
        var forward = target.Transform.Forward;
        // The angle runs from +Z toward +X, hence X comes first: a forward of (0, 0, 1) gives 0
        // degrees and (1, 0, 0) gives 90.
        var heading = MathF.Atan2(forward.X, forward.Z) * 180f / MathF.PI;
        subject.Transform.SetPositionAndRotation(target.Transform.Position, EulerAngles.ToQuaternion(new Vector3(0, heading, 0)));
        // Without this a moving body would carry its old velocity on from the new place.
        subject.GetComponentInParent<RigidBody>()?.SetAtRest();
        return null;
    }

    /// <summary>
    /// When the log has let go of lines written since the script started, a line not found among
    /// the kept ones may still have been written: the check fails, saying so, rather than answer
    /// from half the log.
    /// </summary>
    private string? LogGone() => game.Log.Lines.FirstKept > logStart
        ? $"the log keeps its last {LogLines.KeptRuns} runs of lines in memory and has let go of lines {logStart} to {game.Log.Lines.FirstKept - 1}, written since the script started; check the log sooner, or in a shorter script"
        : null;

    /// <summary>Turns an object where it stands to a heading (degrees from north, +Z, toward east), its body at rest.</summary>
    public string? Face(string objectName, float heading)
    {
        if (Find(objectName, out var problem) is not { } subject) return problem;
        subject.Transform.SetPositionAndRotation(subject.Transform.Position, EulerAngles.ToQuaternion(new Vector3(0, heading, 0)));
        subject.GetComponentInParent<RigidBody>()?.SetAtRest();
        return null;
    }

    /// <summary>
    /// Expects a verb of the Expect family and throws on others, since that is a mistake in the
    /// calling code and not a failed check. The command must already carry the fields its verb
    /// reads, such as Argument for preferences, settings and distances.
    /// </summary>
    public string? Expect(ScenarioCommand command)
    {
        var subject = command.Subject;
        switch (command.Verb)
        {
            case ScenarioVerb.ExpectScene:
                return game.Scene.Name == subject ? null : $"the scene is \"{game.Scene.Name}\"";
            case ScenarioVerb.ExpectLog:
                // A match among the kept lines settles it even if older lines are gone; lost lines
                // matter once nothing is found.
                if (game.Log.Contains(subject, logStart)) return null;
                return LogGone() ?? $"no log line since the script started contains \"{subject}\"";
            case ScenarioVerb.ExpectNoLog:
                // The reverse of ExpectLog: a found line fails at once, and finding none passes
                // only if no line since the start has been let go.
                return game.Log.Lines.Find(subject, logStart) is { } found ? $"the log has \"{found}\"" : LogGone();
            case ScenarioVerb.ExpectPref:
                return Pref(subject, command.Argument!);
            case ScenarioVerb.ExpectSetting:
                return Setting(subject, command.Argument!);
            case ScenarioVerb.ExpectNoPref:
                return game.Prefs.HasKey(subject) ? $"{subject} is set to {game.Prefs.Describe(subject)}" : null;
            case ScenarioVerb.ExpectActive:
                return Active(subject, command.Flag);
            case ScenarioVerb.ExpectText:
                // A command with no argument asks for an empty text.
                return TextOf(subject, command.Argument ?? "");
            case ScenarioVerb.ExpectShowing:
                foreach (var text in UiQuery.VisibleTexts(game))
                    if (text.Value.Contains(subject, StringComparison.Ordinal)) return null;
                return $"no text on screen contains \"{subject}\"; showing: {List(UiQuery.VisibleTexts(game).Select(static t => $"\"{t.Value}\""))}";
            case ScenarioVerb.ExpectNotShowing:
                foreach (var text in UiQuery.VisibleTexts(game))
                    if (text.Value.Contains(subject, StringComparison.Ordinal)) return $"\"{text.Value}\" is showing on {text.SceneObject.Path}";
                return null;
            case ScenarioVerb.ExpectButton:
                var exists = UiQuery.PressableButtons(game).Any(b => b.Matches(subject, command.Argument));
                // Flag says which is wanted, a pressable match (true) or none (false).
                if (exists == command.Flag) return null;
                return exists
                    ? $"a button bound to {Describe(subject, command.Argument)} can be pressed"
                    : $"no active, visible button bound to {Describe(subject, command.Argument)}{WhyNotPressable(subject, command.Argument)}";
            case ScenarioVerb.ExpectFocus:
                var focused = game.Navigator.Focused;
                if (focused is not null && focused.Matches(subject, command.Argument)) return null;
                return focused is null ? "no button shows the focus" : $"the focus is on {focused.BindingName} {focused.Argument} ({focused.SceneObject.Path})";
            case ScenarioVerb.ExpectTimescale:
                var scale = game.Time.timeScale;
                return MathF.Abs(scale - command.Number) <= Tolerance ? null : $"the time scale is {Number(scale)}";
            case ScenarioVerb.ExpectSpeed:
                return Speed(subject, command.Flag, command.Number);
            case ScenarioVerb.ExpectDistance:
                return Distance(subject, command.Argument!, command.Flag, command.Number);
            default:
                throw new InvalidOperationException($"{command.Verb} is not an expectation");
        }
    }

    /// <summary>
    /// Compares numbers only: a preference that holds text fails whatever was expected. The
    /// expected value must parse as a number, or the parse throws; a missing key is reported before
    /// that.
    /// </summary>
    private string? Pref(string key, string expected)
    {
        var prefs = game.Prefs;
        if (!prefs.HasKey(key)) return $"{key} is not set";
        var wanted = double.Parse(expected, NumberStyles.Float, CultureInfo.InvariantCulture);
        if (prefs.IsFloat(key))
        {
            var value = prefs.GetFloat(key);
            // The stored float is widened to double, where 0.1f is about 0.1000000015, so an exact
            // comparison with 0.1 would fail.
            return Math.Abs(value - wanted) <= Tolerance ? null : $"{key} is {Number(value)}";
        }
        if (prefs.IsInt(key))
        {
            var value = prefs.GetInt(key);
            // Exact, as a double holds any int without loss: a stored 3 matches "3" and "3.0" but
            // not "3.5".
            return value == wanted ? null : $"{key} is {value}";
        }
        return $"{key} holds the text \"{prefs.GetString(key)}\", not a number";
    }

    /// <summary>A dynamic body's velocity; for anything else, how far it went on the ground in the last frame.</summary>
    private string? Speed(string name, bool above, float bound)
    {
        if (Find(name, out var problem) is not { } obj) return problem;
        float speed;
        // A kinematic or destroyed body is passed over and the object's sampled movement used
        // instead.
        if (obj.GetComponentInParent<RigidBody>() is { IsKinematic: false, IsDestroyed: false } body)
        {
            var v = body.Velocity;
            // Height is left out, so falling adds nothing: a velocity of (3, 10, 4) reads as 5.
            speed = new Vector2(v.X, v.Z).Length();
        }
        else if (Movement.GroundSpeed(name, obj) is { } moved)
        {
            speed = moved;
        }
        else
        {
            return $"{obj.Path} has no moving body and has not been seen for a whole frame yet";
        }
        return Compare(above, speed, bound, $"{obj.Path} moves at {Number(speed)} m/s");
    }

    /// <summary>
    /// Measured on the ground plane: objects 3 apart in X, 50 in Y and 4 in Z are 5 m apart.
    /// </summary>
    private string? Distance(string name, string targetName, bool above, float bound)
    {
        if (Find(name, out var problem) is not { } obj) return problem;
        if (Find(targetName, out problem) is not { } target) return problem;
        var a = obj.Transform.Position;
        var b = target.Transform.Position;
        var distance = new Vector2(a.X - b.X, a.Z - b.Z).Length();
        return Compare(above, distance, bound, $"{obj.Path} is {Number(distance)} m from {target.Path}");
    }

    /// <summary>
    /// Both bounds are strict: a value of exactly 5 is neither above 5 nor below 5, and fails
    /// either way.
    /// </summary>
    private static string? Compare(bool above, float value, float bound, string fact) =>
        (above ? value > bound : value < bound) ? null : fact;

    private string? Active(string name, bool expected)
    {
        // "#Tag" names only active objects, so "none is active" is what false asks for.
        if (name.StartsWith('#') && !expected && game.Scene.FindWithTag(name[1..]) is null) return null;
        // A plain name must exist even when false is expected, so a misspelt name fails rather
        // than passing as inactive.
        if (Find(name, out var problem) is not { } obj) return problem;
        // Switched on itself yet not active in the hierarchy means a parent is off, which the
        // message tells apart.
        return obj.ActiveInHierarchy == expected ? null : expected
            ? obj.ActiveSelf ? $"{obj.Path} is switched on but a parent is off" : $"{obj.Path} is switched off"
            : $"{obj.Path} is active";
    }

    /// <summary>
    /// The object's own text wins over one in its children, inactive children included, and must
    /// equal the expected text in full, letter case too.
    /// </summary>
    private string? TextOf(string name, string expected)
    {
        if (Find(name, out var problem) is not { } obj) return problem;
        var text = obj.GetComponent<Text>() ?? obj.GetComponentInChildren<Text>(includeInactive: true);
        if (text is null) return $"{obj.Path} has no text";
        return text.Value == expected ? null : $"the text is \"{text.Value}\"";
    }

    /// <summary>An object by scene name, or "#Tag" for the first active object with that tag.</summary>
    private SceneObject? Find(string name, out string? problem)
    {
        var obj = FindQuietly(game, name);
        problem = obj is null
            ? name.StartsWith('#') ? $"no active object is tagged \"{name[1..]}\"" : $"scene \"{game.Scene.Name}\" has no object named \"{name}\""
            : null;
        return obj;
    }

    /// <summary>
    /// Shared with the Movement sampler, so a name means the same object in both. A lone "#" has no
    /// tag after it and is looked up as a plain name.
    /// </summary>
    private static SceneObject? FindQuietly(Game game, string name) =>
        name.StartsWith('#') && name.Length > 1 ? game.Scene.FindWithTag(name[1..]) : game.Scene.Find(name);

    /// <summary>Says why a matching button exists but cannot be pressed, or lists what can be.</summary>
    private string WhyNotPressable(string binding, string? argument)
    {
        var blocking = UiQuery.BlockingOrder(game);
        foreach (var button in game.ComponentsOf<Button>())
        {
            if (button.IsDestroyed || !button.Matches(binding, argument)) continue;
            // The first obstacle in this order is the one named, so a switched-off button is not
            // also called invisible. Null means this button can be pressed, and the search moves
            // on to the next match.
            var why = !button.SceneObject.ActiveInHierarchy ? "switched off"
                : !button.Interactable ? "not interactable"
                : !UiQuery.IsVisible(button) ? "not visible"
                : UiQuery.IsPressable(button, blocking) ? null : "covered by a canvas that blocks input";
            if (why is not null) return $" ({button.SceneObject.Path} is {why})";
        }
        // Reached when no matching button has an obstacle to name, as when the binding is
        // misspelt; the list shows what the script could have pressed.
        return $"; pressable: {List(UiQuery.PressableButtons(game).Select(static b => b.Argument is null ? b.BindingName : $"{b.BindingName} {b.Argument}"))}";
    }

    private static string Describe(string binding, string? argument) => argument is null ? binding : $"{binding} {argument}";

    private static string List(IEnumerable<string> items)
    {
        // Duplicates go before counting, so 20 items with 15 distinct show 12, then "... (15 in
        // all)".
        var all = items.Distinct().ToList();
        if (all.Count == 0) return "none";
        var shown = string.Join(", ", all.Take(MaxListed));
        return all.Count > MaxListed ? $"{shown}, ... ({all.Count} in all)" : shown;
    }

    /// <summary>
    /// At most four decimals, with a point whatever the machine's language: 2 gives "2" and 5.00001
    /// gives "5", so a reported value can look equal to the bound it missed.
    /// </summary>
    private static string Number(float value) => value.ToString("0.####", CultureInfo.InvariantCulture);

    /// <summary>A setting by its name in <see cref="GameSettings"/> (MusicVolume, MapCorner, ...), compared as written.</summary>
    private string? Setting(string name, string expected)
    {
        var property = typeof(GameSettings).GetProperty(name, System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.IgnoreCase);
        // The key bindings are no single value to compare, so they are reported as if there were
        // no such setting.
        if (property is null || property.PropertyType == typeof(ActionMap))
            return $"there is no setting \"{name}\"";
        var actual = Convert.ToString(property.GetValue(game.Settings), System.Globalization.CultureInfo.InvariantCulture) ?? "";
        // Compared as text with letter case ignored: "true" matches a bool's "True", but "0.50"
        // does not match a float's "0.5".
        return string.Equals(actual, expected, StringComparison.OrdinalIgnoreCase) ? null : $"{property.Name} is {actual}";
    }
}
