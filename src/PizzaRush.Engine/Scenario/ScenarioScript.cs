/*
 * Turns the text of a script into an ordered list of commands, and throws at the first line that
 * is wrong, so no partly parsed script reaches the runner. Load reads a file of limited size and
 * hands its text to Parse, which strips comments and gives each remaining line to a new
 * LineParser. The LineParser splits the line into words in its constructor, then chooses a branch
 * by the first word, and for "expect" by the second. Each branch checks the number of words before
 * it reads them by index. ScenarioRunner later walks Commands from first to last.
 */
using System.Globalization;

namespace PizzaRush.Engine;

/// <summary>
/// A parsed scenario script: one command a line, blank lines and comments skipped. A line whose
/// first character is '#' is a comment, and so is the rest of a line from a '#' that stands alone
/// as a word ("frames 10  # settle"); "#Music" names the first active object tagged Music.
/// Words with spaces go in double quotes. Every line is checked before anything runs.
/// </summary>
public sealed class ScenarioScript
{
    /// <summary>
    /// Private, so a script comes only from Parse, directly or through Load, and its commands have
    /// passed the checks.
    /// </summary>
    private ScenarioScript(IReadOnlyList<ScenarioCommand> commands) => Commands = commands;

    public IReadOnlyList<ScenarioCommand> Commands { get; }

    /// <summary>A day of game time: a longer wait is a typo that would hold a run (and CI) for ever.</summary>
    public const int MaxWaitSeconds = 24 * 60 * 60;
    /// <summary>
    /// The same day counted in frames of 1/60 s: 86,400 * 60 = 5,184,000, well inside an int.
    /// </summary>
    public const int MaxFrames = MaxWaitSeconds * 60;

    /// <summary>Far more than any script needs; a device such as /dev/zero would otherwise be read until memory runs out.</summary>
    public const int MaxScriptBytes = 1024 * 1024;

    /// <exception cref="IOException">The file cannot be read, or is larger than <see cref="MaxScriptBytes"/>.</exception>
    public static ScenarioScript Load(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.Read);
        // One byte over the limit: if that last byte gets filled, the file is too large, and the
        // rest need not be read to know it.
        var buffer = new byte[MaxScriptBytes + 1];
        var length = 0;
        // A stream may return fewer bytes than asked for, so reading goes on until it returns 0 at
        // the end or the buffer is full.
        for (int read; length < buffer.Length && (read = stream.Read(buffer, length, buffer.Length - length)) > 0;) length += read;
        // A file of exactly 1,048,576 bytes still passes; one more byte fails.
        if (length > MaxScriptBytes) throw new IOException($"it is larger than {MaxScriptBytes / (1024 * 1024)} MB, too large to be a script");
        // Decodes only the bytes read, not the unused end of the buffer. GetString keeps a byte
        // order mark, which would otherwise become part of the first word and make its command
        // unknown.
        return Parse(new System.Text.UTF8Encoding(false).GetString(buffer, 0, length).TrimStart('\uFEFF'));
    }

    /// <exception cref="ScenarioSyntaxException">A line is not a command of the language.</exception>
    public static ScenarioScript Parse(string text)
    {
        var commands = new List<ScenarioCommand>();
        // Windows and old Mac line ends too, so a line number means the same in every editor.
        var lines = text.Replace("\r\n", "\n").Replace('\r', '\n').Split('\n');
        for (var i = 0; i < lines.Length; i++)
        {
            var line = StripComment(lines[i]).Trim();
            if (line.Length == 0) continue;
            // Skipped lines still move i on, so i + 1 is the line number an editor shows. The line
            // is trimmed and not empty here, which LineParser relies on to have a first word.
            commands.Add(new LineParser(i + 1, line).Parse());
        }
        return new ScenarioScript(commands);
    }

    /// <summary>
    /// Returns the line up to its comment, or all of it when there is none. "teleport Player
    /// #Music" is kept whole because a letter follows the '#', while "frames 10  # settle" is cut
    /// before it.
    /// </summary>
    private static string StripComment(string line)
    {
        var trimmed = line.TrimStart();
        if (trimmed.StartsWith('#')) return "";
        var inQuotes = false;
        for (var i = 0; i < line.Length; i++)
        {
            // Follows whether the scan is between quotes, where a '#' is plain text: expect log "a
            // # b" loses nothing.
            if (line[i] == '"') inQuotes = !inQuotes;
            if (inQuotes || line[i] != '#') continue;
            var alone = (i == 0 || char.IsWhiteSpace(line[i - 1])) && (i + 1 == line.Length || char.IsWhiteSpace(line[i + 1]));
            if (alone) return line[..i];
        }
        return line;
    }

    /// <summary>Reads one non-empty line into a command, or fails naming the line and what is wrong.</summary>
    private sealed class LineParser
    {
        private const string Usage = "expected one of: wait, frames, press, key, axis, focus, teleport, face, expect, screenshot";
        /// <summary>
        /// Shown for a bare "expect" and for an unknown expectation. It is written by hand, so a
        /// new case in ParseExpect needs its word added here too.
        /// </summary>
        private const string ExpectUsage = "expected expect scene, log, nolog, pref, nopref, setting, active, text, showing, notshowing, button, focus, timescale, speed or distance";

        private readonly int _line;
        private readonly string _text;
        /// <summary>
        /// End is the index in _text just past the word, and past its closing quote if it has one;
        /// Rest cuts the raw text there.
        /// </summary>
        private readonly List<(string Word, int End)> _words;

        public LineParser(int line, string text)
        {
            _line = line;
            _text = text;
            // Comes after _line is set, because Split puts _line in the error for an unclosed
            // quote.
            _words = Split(text);
        }

        public ScenarioCommand Parse()
        {
            // Commands are matched with their case, so "Wait" is unknown, although choices such as
            // down or TRUE are read in either case.
            var verb = _words[0].Word;
            switch (verb)
            {
                case "wait":
                    Count(1, "wait SECONDS");
                    var seconds = NonNegative(1, "seconds");
                    if (seconds > MaxWaitSeconds) throw Error($"wait {Word(1)} is more than a day of game time ({MaxWaitSeconds} s)");
                    return Make(ScenarioVerb.Wait) with { Number = seconds };
                case "frames":
                    Count(1, "frames N");
                    // Zero is allowed: the runner then goes straight on to the next command
                    // without running a frame.
                    var frames = Int(1, "frame count");
                    if (frames > MaxFrames) throw Error($"frames {Word(1)} is more than a day of game time ({MaxFrames} frames of 1/60 s)");
                    return Make(ScenarioVerb.Frames) with { Count = frames };
                case "press":
                    Count(1, 2, "press Class.operation [ARG]");
                    return Make(ScenarioVerb.Press) with { Subject = Binding(1), Argument = Optional(2) };
                case "key":
                    Count(2, "key NAME down|up|tap");
                    return Make(ScenarioVerb.Key) with { Key = KeyName(1), KeyAction = Choice(2, "down, up or tap", ("down", KeyAction.Down), ("up", KeyAction.Up), ("tap", KeyAction.Tap)) };
                case "axis":
                    return ParseAxis();
                case "focus":
                    Count(1, "focus lost|gained");
                    return Make(ScenarioVerb.Focus) with { Flag = Choice(1, "lost or gained", ("gained", true), ("lost", false)) };
                case "teleport":
                    Count(2, "teleport OBJECT TARGET");
                    return Make(ScenarioVerb.Teleport) with { Subject = Word(1), Argument = Word(2) };
                case "face":
                    Count(2, "face OBJECT DEGREES");
                    return Make(ScenarioVerb.Face) with { Subject = Word(1), Number = Float(2, "heading") };
                case "screenshot":
                    Count(1, "screenshot FILE.png");
                    if (!Word(1).EndsWith(".png", StringComparison.OrdinalIgnoreCase)) throw Error($"the screenshot file \"{Word(1)}\" must end in .png");
                    return Make(ScenarioVerb.Screenshot) with { Subject = Word(1) };
                case "expect":
                    return ParseExpect();
                default:
                    throw Error($"unknown command \"{verb}\"; {Usage}");
            }
        }

        private ScenarioCommand ParseExpect()
        {
            if (_words.Count < 2) throw Error(ExpectUsage);
            var what = _words[1].Word;
            switch (what)
            {
                case "scene":
                    Count(1, "expect scene NAME");
                    return Make(ScenarioVerb.ExpectScene) with { Subject = Word(2) };
                // Rest takes everything after "log", so the text may have several words without
                // quotes, and no upper word count is checked.
                case "log": return Make(ScenarioVerb.ExpectLog) with { Subject = Rest(2, "expect log TEXT") };
                case "nolog": return Make(ScenarioVerb.ExpectNoLog) with { Subject = Rest(2, "expect nolog TEXT") };
                case "showing": return Make(ScenarioVerb.ExpectShowing) with { Subject = Rest(2, "expect showing TEXT") };
                case "notshowing": return Make(ScenarioVerb.ExpectNotShowing) with { Subject = Rest(2, "expect notshowing TEXT") };
                case "pref":
                    Count(2, "expect pref KEY VALUE");
                    // The number is parsed only to refuse a bad one early; the command carries the
                    // text as written.
                    if (!double.TryParse(Word(3), NumberStyles.Float, CultureInfo.InvariantCulture, out _))
                        throw Error($"the preference value \"{Word(3)}\" is not a number");
                    return Make(ScenarioVerb.ExpectPref) with { Subject = Word(2), Argument = Word(3) };
                case "setting":
                    Count(2, "expect setting NAME VALUE");
                    return Make(ScenarioVerb.ExpectSetting) with { Subject = Word(2), Argument = Word(3) };
                case "nopref":
                    Count(1, "expect nopref KEY");
                    return Make(ScenarioVerb.ExpectNoPref) with { Subject = Word(2) };
                case "active":
                    Count(2, "expect active OBJECT true|false");
                    return Make(ScenarioVerb.ExpectActive) with { Subject = Word(2), Flag = Bool(3) };
                case "text":
                    if (_words.Count < 3) throw Error("expected expect text OBJECT TEXT");
                    // With no text after the object the argument is "", so "expect text Label" and
                    // expect text Label "" give the same command. The test keeps Rest from failing
                    // on the missing word.
                    return Make(ScenarioVerb.ExpectText) with { Subject = Word(2), Argument = _words.Count > 3 ? Rest(3, "") : "" };
                case "button":
                    Count(2, 3, "expect button Class.operation [ARG] true|false");
                    // The flag is the last word whether or not ARG is given. Five words, as in
                    // "expect button Menu.Play 2 true", mean that word 3 is ARG; with four it is
                    // null.
                    return Make(ScenarioVerb.ExpectButton) with
                    {
                        Subject = Binding(2),
                        Argument = _words.Count == 5 ? Word(3) : null,
                        Flag = Bool(_words.Count - 1),
                    };
                case "focus":
                    Count(1, 2, "expect focus Class.operation [ARG]");
                    return Make(ScenarioVerb.ExpectFocus) with { Subject = Binding(2), Argument = Optional(3) };
                case "timescale":
                    Count(1, "expect timescale VALUE");
                    return Make(ScenarioVerb.ExpectTimescale) with { Number = NonNegative(2, "time scale") };
                case "speed":
                    Count(3, "expect speed OBJECT above|below M/S");
                    return Make(ScenarioVerb.ExpectSpeed) with { Subject = Word(2), Flag = AboveOrBelow(3), Number = NonNegative(4, "speed") };
                case "distance":
                    Count(4, "expect distance OBJECT TARGET above|below METRES");
                    return Make(ScenarioVerb.ExpectDistance) with { Subject = Word(2), Argument = Word(3), Flag = AboveOrBelow(4), Number = NonNegative(5, "distance") };
                default:
                    throw Error($"unknown expectation \"{what}\"; {ExpectUsage}");
            }
        }

        /// <summary>"axis NAME VALUE": the name may be several words ("Mouse X"), the value is the last word.</summary>
        private ScenarioCommand ParseAxis()
        {
            if (_words.Count < 3) throw Error("expected axis NAME VALUE");
            var last = _words.Count - 1;
            // Joins the words between "axis" and the value. For "axis Mouse X 0.5", last is 3, so
            // two words are taken after the first and the name is "Mouse X".
            var name = string.Join(' ', _words.Skip(1).Take(last - 1).Select(static w => w.Word));
            if (!InputAxis.TryNamed(name, out var axis)) throw Error(InputAxis.UnknownMessage(name));
            return Make(ScenarioVerb.Axis) with { Subject = name, Axis = axis, Number = Float(last, "axis value") };
        }

        /// <summary>
        /// Starts a command with its line number and text, for later failure messages; each case
        /// adds its own values using "with".
        /// </summary>
        private ScenarioCommand Make(ScenarioVerb verb) => new(_line, _text, verb);

        private string Word(int index) => _words[index].Word;
        private string? Optional(int index) => index < _words.Count ? _words[index].Word : null;

        /// <summary>The raw text after word <paramref name="index"/> - 1, one pair of surrounding quotes removed.</summary>
        private string Rest(int index, string usage)
        {
            if (_words.Count <= index) throw Error($"expected {usage}");
            // Cuts from the raw line instead of joining words, so repeated spaces inside the text
            // survive. In "expect log a  b" word 1 ends at 10, and the rest is "a  b" with both
            // spaces.
            var rest = _text[_words[index - 1].End..].Trim();
            return rest.Length >= 2 && rest[0] == '"' && rest[^1] == '"' ? rest[1..^1] : rest;
        }

        private void Count(int arguments, string usage) => Count(arguments, arguments, usage);

        private void Count(int min, int max, string usage)
        {
            // "expect" and its kind are both left out of the count, so "expect scene Town" has one
            // argument, just as "wait 5" has.
            var offset = _words[0].Word == "expect" ? 2 : 1;
            var given = _words.Count - offset;
            if (given < min || given > max) throw Error($"expected {usage}");
        }

        private string Binding(int index)
        {
            var binding = Word(index);
            var dot = binding.IndexOf('.');
            // Needs exactly one dot with text on both sides: "Menu.Play" passes, while "Menu",
            // ".Play", "Menu." and "A.B.C" fail.
            if (dot <= 0 || dot == binding.Length - 1 || binding.IndexOf('.', dot + 1) >= 0)
                throw Error($"\"{binding}\" is not Class.operation");
            return binding;
        }

        private Key KeyName(int index)
        {
            var name = Word(index);
            // Enum.TryParse also accepts numbers as text, so "5" would become whatever key has
            // that value. A leading digit or minus is refused first; the digit keys go by names
            // such as Alpha1.
            if (name.Length == 0 || char.IsDigit(name[0]) || name[0] == '-' || !Enum.TryParse<Key>(name, ignoreCase: true, out var key) || key == Key.None)
                throw Error($"unknown key \"{name}\" (keys are named like W, Up, Space, Escape, Enter, Alpha1, F1)");
            return key;
        }

        private T Choice<T>(int index, string expected, params (string Word, T Value)[] choices)
        {
            // Compares without case and returns the value paired with the matching word; the
            // expected text is used only in the error.
            foreach (var (word, value) in choices)
                if (string.Equals(word, Word(index), StringComparison.OrdinalIgnoreCase)) return value;
            throw Error($"\"{Word(index)}\" is not {expected}");
        }

        private bool AboveOrBelow(int index) => Choice(index, "above or below", ("above", true), ("below", false));

        private bool Bool(int index) => Choice(index, "true or false", ("true", true), ("false", false));

        private float Float(int index, string what)
        {
            // TryParse can succeed with NaN or infinity, so those are refused here and the range
            // checks in the callers see only finite numbers. The invariant culture makes "0.5"
            // read the same on every machine.
            if (float.TryParse(Word(index), NumberStyles.Float, CultureInfo.InvariantCulture, out var value) && float.IsFinite(value)) return value;
            throw Error($"the {what} \"{Word(index)}\" is not a number");
        }

        private float NonNegative(int index, string what)
        {
            var value = Float(index, what);
            return value >= 0 ? value : throw Error($"the {what} {Word(index)} is negative");
        }

        private int Int(int index, string what)
        {
            // NumberStyles.None takes digits alone, so "-1", "+5" and "1.5" fail, and so does a
            // number too large for an int.
            if (int.TryParse(Word(index), NumberStyles.None, CultureInfo.InvariantCulture, out var value)) return value;
            throw Error($"the {what} \"{Word(index)}\" is not a whole number of zero or more");
        }

        /// <summary>
        /// Returns the exception rather than throwing it, so callers can write "throw Error(...)",
        /// also inside an expression as NonNegative does.
        /// </summary>
        private ScenarioSyntaxException Error(string problem) => new(_line, _text, problem);

        /// <summary>Words split on spaces; "double quotes" keep spaces. Each word with where it ends in the line.</summary>
        private List<(string Word, int End)> Split(string text)
        {
            var words = new List<(string, int)>();
            var i = 0;
            while (i < text.Length)
            {
                if (char.IsWhiteSpace(text[i])) { i++; continue; }
                if (text[i] == '"')
                {
                    // The next quote closes the word, as there is no escape for a quote inside it.
                    var close = text.IndexOf('"', i + 1);
                    if (close < 0) throw new ScenarioSyntaxException(_line, text, "a quote is not closed");
                    // The word leaves out its quotes but End counts them: key "W" down gives (key,
                    // 3), (W, 7) and (down, 12).
                    words.Add((text[(i + 1)..close], close + 1));
                    i = close + 1;
                    continue;
                }
                // An unquoted word runs to the next white space, so a quote in the middle of it is
                // an ordinary character.
                var start = i;
                while (i < text.Length && !char.IsWhiteSpace(text[i])) i++;
                words.Add((text[start..i], i));
            }
            return words;
        }
    }
}
