/*
 * Checks how ScenarioScript.Parse turns text into commands, without running any game, so the scene
 * and button names in the samples need not exist. Well-formed lines are checked by verb and by the
 * fields they fill; malformed ones must throw a ScenarioSyntaxException that carries the line
 * number and the problem. Line numbers count blank and comment lines too, since failure messages
 * point the reader to them.
 */
using PizzaRush.Engine;

namespace PizzaRush.Engine.Tests.Scenario;

public class ScenarioScriptTests
{
    [Fact]
    public void Every_command_of_the_language_parses_and_comments_are_skipped()
    {
        var script = ScenarioScript.Parse("""
            # a whole-line comment
            wait 1.5
            frames 10   # settle
            press MainMenu.toggleRatePanel true
            key w down
            key Escape tap
            axis Mouse X -0.5
            focus lost
            teleport #Player "Delivery Point 2"
            expect scene MainMenu
            expect log GPM nextLevel
            expect nolog DP Complete
            expect pref unlockedLevels 3
            expect nopref privacy
            expect active #Music true
            expect text Timer 01:30
            expect showing Level Complete
            expect notshowing Paused
            expect button GamePlayManager.pause false
            expect button Toggle.set true false
            expect timescale 0
            screenshot shots/menu.png
            """);

        // The order must match the script line by line, and the indexes used below rely on it.
        Assert.Equal(
            [
                ScenarioVerb.Wait, ScenarioVerb.Frames, ScenarioVerb.Press, ScenarioVerb.Key, ScenarioVerb.Key, ScenarioVerb.Axis,
                ScenarioVerb.Focus, ScenarioVerb.Teleport, ScenarioVerb.ExpectScene, ScenarioVerb.ExpectLog, ScenarioVerb.ExpectNoLog,
                ScenarioVerb.ExpectPref, ScenarioVerb.ExpectNoPref, ScenarioVerb.ExpectActive, ScenarioVerb.ExpectText,
                ScenarioVerb.ExpectShowing, ScenarioVerb.ExpectNotShowing, ScenarioVerb.ExpectButton, ScenarioVerb.ExpectButton,
                ScenarioVerb.ExpectTimescale, ScenarioVerb.Screenshot,
            ],
            script.Commands.Select(c => c.Verb));
        var c = script.Commands;
        Assert.Equal((2, 1.5f), (c[0].Line, c[0].Number));
        // The trailing comment is cut from Text, while the # of "#Player" stays part of the name,
        // as c[7] shows.
        Assert.Equal("frames 10", c[1].Text);
        Assert.Equal(("MainMenu.toggleRatePanel", "true"), (c[2].Subject, c[2].Argument));
        // The script has a small "w": key names are matched without regard to case.
        Assert.Equal((Key.W, KeyAction.Down), (c[3].Key, c[3].KeyAction));
        // The last word is the value and what stands before it is the name, so "Mouse X" needs no
        // quotes.
        Assert.Equal(("Mouse X", -0.5f), (c[5].Subject, c[5].Number));
        Assert.False(c[6].Flag);
        // Teleport takes two names, so one with spaces must be quoted to show where it ends; the
        // quotes are not kept.
        Assert.Equal(("#Player", "Delivery Point 2"), (c[7].Subject, c[7].Argument));
        Assert.Equal("GPM nextLevel", c[9].Subject);
        Assert.Equal(("Timer", "01:30"), (c[14].Subject, c[14].Argument));
        // The last word is the expected state and the one before it the argument of the binding.
        // With a single word, as in the pause line, there is no argument.
        Assert.Equal(("Toggle.set", "true", false), (c[18].Subject, c[18].Argument, c[18].Flag));
        Assert.Equal("shots/menu.png", c[20].Subject);
    }

    [Theory]
    [InlineData("\r\n")]
    [InlineData("\r")]
    public void Windows_and_old_mac_line_ends_keep_the_line_numbers(string end)
    {
        var script = ScenarioScript.Parse(string.Join(end, "frames 1", "", "expect scene MainMenu"));
        Assert.Equal([(1, "frames 1"), (3, "expect scene MainMenu")], script.Commands.Select(c => (c.Line, c.Text)));
        var e = Assert.Throws<ScenarioSyntaxException>(() => ScenarioScript.Parse(string.Join(end, "frames 1", "jump")));
        Assert.Equal(2, e.Line);
    }

    /// <summary>
    /// A day is 86400 s, or 86400 × 60 = 5184000 frames, and both limits are tried just above.
    /// "frames 99999999999" does not fit an int, so it is refused as a number before the limit
    /// matters. "key 7" is there because .NET's enum parsing accepts digits as a value.
    /// </summary>
    [Theory]
    [InlineData("jump 3", "unknown command \"jump\"")]
    [InlineData("wait", "expected wait SECONDS")]
    [InlineData("wait soon", "is not a number")]
    [InlineData("wait -1", "is negative")]
    [InlineData("frames 2.5", "not a whole number")]
    [InlineData("wait 86401", "wait 86401 is more than a day of game time (86400 s)")]
    [InlineData("wait 1e30", "wait 1e30 is more than a day of game time (86400 s)")]
    [InlineData("frames 5184001", "frames 5184001 is more than a day of game time (5184000 frames of 1/60 s)")]
    [InlineData("frames 99999999999", "not a whole number")]
    [InlineData("press pause", "is not Class.operation")]
    [InlineData("key Banana down", "unknown key \"Banana\"")]
    [InlineData("key 7 down", "unknown key")]
    [InlineData("key W hold", "is not down, up or tap")]
    [InlineData("axis Horizontal", "expected axis NAME VALUE")]
    [InlineData("focus maybe", "is not lost or gained")]
    [InlineData("teleport Player", "expected teleport OBJECT TARGET")]
    [InlineData("face Player north", "the heading \"north\" is not a number")]
    [InlineData("expect", "expected expect scene")]
    [InlineData("expect weather sunny", "unknown expectation \"weather\"")]
    [InlineData("expect log", "expected expect log TEXT")]
    [InlineData("expect pref unlockedLevels", "expected expect pref KEY VALUE")]
    [InlineData("expect pref unlockedLevels many", "is not a number")]
    [InlineData("expect active Player yes", "is not true or false")]
    [InlineData("expect button Menu.play", "expected expect button")]
    [InlineData("expect scene Main Menu", "expected expect scene NAME")]
    [InlineData("screenshot shot.jpg", "must end in .png")]
    [InlineData("expect speed Player fast 3", "\"fast\" is not above or below")]
    [InlineData("expect speed Player above", "expected expect speed OBJECT above|below M/S")]
    [InlineData("expect speed Player above -1", "the speed -1 is negative")]
    [InlineData("expect distance Player 3", "expected expect distance OBJECT TARGET above|below METRES")]
    [InlineData("expect distance Player Target near 3", "\"near\" is not above or below")]
    [InlineData("expect distance Player Target below far", "the distance \"far\" is not a number")]
    [InlineData("teleport \"Player Car Target", "a quote is not closed")]
    public void A_malformed_line_is_named_with_its_number_and_problem(string line, string problem)
    {
        // The blank second line makes the bad line the third, so a parser that skipped blanks
        // without counting them would report 2.
        var e = Assert.Throws<ScenarioSyntaxException>(() => ScenarioScript.Parse($"frames 1\n\n{line}\n"));
        Assert.Equal(3, e.Line);
        Assert.Contains(problem, e.Problem);
        // The message repeats the line as written, between its number and the problem.
        Assert.Equal($"Line 3: {line}: {e.Problem}", e.Message);
    }

    /// <summary>
    /// The limit itself is allowed; 86401 s and 5184001 frames are refused in the cases above.
    /// </summary>
    [Fact]
    public void A_wait_or_frames_of_exactly_a_day_is_allowed()
    {
        var c = ScenarioScript.Parse("wait 86400\nframes 5184000").Commands;
        Assert.Equal((86400f, 5_184_000), (c[0].Number, c[1].Count));
    }
}
