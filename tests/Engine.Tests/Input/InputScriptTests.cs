/*
 * Checks the text format of input scripts: what a well-formed script parses into, and how a
 * malformed one is reported. Valid text becomes an ordered list of events plus a duration. Bad
 * text raises an InputScriptException that carries the line number and a problem text, which must
 * stay short however long the offending line is.
 */
using System.Numerics;

namespace Engine.Tests.Input;

public class InputScriptTests
{
    [Fact]
    public void Parses_every_control_and_skips_comments_and_blank_lines()
    {
        var script = InputScript.Parse("""
            # run right, jump, attack, open the menu, tap a button
            0     Horizontal 1
            0.5   Jump down   # mid-line comment

            0.6   Jump up
            1.25  Attack 1
            1.5   Attack 0
            2     Space down
            2     Key escape down
            2.1   Click 960 540
            3     Horizontal -0.5
            """);

        Assert.Equal(
        [
            (0.0, InputScriptControl.Horizontal, 1f, 2),
            (0.5, InputScriptControl.Jump, 1f, 3),
            (0.6, InputScriptControl.Jump, 0f, 5),
            (1.25, InputScriptControl.Attack, 1f, 6),
            (1.5, InputScriptControl.Attack, 0f, 7),
            (2.0, InputScriptControl.Space, 1f, 8),
            (2.0, InputScriptControl.Key, 1f, 9),
            (2.1, InputScriptControl.Click, 1f, 10),
            (3.0, InputScriptControl.Horizontal, -0.5f, 11),
        ], script.Events.Select(e => (e.Time, e.Control, e.Value, e.Line)));
        // The script writes the key in lower case, so key names are matched without regard to
        // case.
        Assert.Equal(Key.Escape, script.Events[6].Key);
        Assert.Equal(new Vector2(960, 540), script.Events[7].Point);
        // The duration equals the time of the last event.
        Assert.Equal(3.0, script.Duration);
    }

    /// <summary>
    /// Negative times are refused, and times may not go backwards, though equal times are allowed
    /// elsewhere in these tests. Key 5 must be unknown: a plain enum parse would take the digit as
    /// a numeric value and let it through.
    /// </summary>
    [Theory]
    [InlineData("0 Horizontal 1\nsoon Jump down", 2, "not a time")]
    [InlineData("-1 Jump down", 1, "not a time")]
    [InlineData("0 Horizontal 1.5", 1, "-1 to 1")]
    [InlineData("0 Horizontal", 1, "missing")]
    [InlineData("# c\n\n0 Attack 2", 3, "0 or 1")]
    [InlineData("0 Jump pressed", 1, "down or up")]
    [InlineData("0 Space down now", 1, "unexpected 'now'")]
    [InlineData("0 Key Hyper down", 1, "unknown key")]
    [InlineData("0 Key 5 down", 1, "unknown key")]
    [InlineData("0 Click 10", 1, "missing")]
    [InlineData("0 Click 10 y", 1, "X Y")]
    [InlineData("0 Fire 1", 1, "unknown control")]
    [InlineData("0 App sleep", 1, "pause or resume")]
    [InlineData("0 App", 1, "missing")]
    [InlineData("2 Jump down\n1 Jump up", 2, "before")]
    [InlineData("5", 1, "TIME CONTROL VALUE")]
    public void A_malformed_line_is_an_error_naming_its_line(string text, int line, string problem)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, "run.txt"));

        Assert.Equal(line, e.Line);
        Assert.StartsWith($"run.txt line {line}: ", e.Message);
        Assert.Contains(problem, e.Message);
    }

    // Whatever a line holds, the message quotes at most 80 of its characters.
    [Theory]
    [InlineData("0 Fire{0}", "unknown control 'Fire")]
    [InlineData("0 Key {0} down", "unknown key '")]
    [InlineData("0{0} Jump down", "is not a time in seconds")]
    [InlineData("0 Click {0} {0}", "Click takes X Y in reference pixels, not '")]
    [InlineData("0 Jump{0} down", "unknown control 'Jump")]
    [InlineData("0 Space down {0}", "unexpected '")]
    public void A_long_line_is_quoted_in_part(string pattern, string problem)
    {
        // The pattern becomes a line with a run of 10,000 x characters, or two such runs for
        // Click, far beyond the quoting limit.
        var line = string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, new string('x', 10_000));
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(line, "run.txt"));

        Assert.Contains(problem, e.Message);
        // 80 characters for the quote plus 60 for the wording around it. Problem is measured
        // because Message also carries the file name and line prefix.
        Assert.True(e.Problem.Length <= 80 + 60, e.Problem);
        Assert.True(e.Problem.Count(c => c == 'x') <= 80, e.Problem);
    }
}
