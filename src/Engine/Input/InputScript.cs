/*
 * Turns script text into a list of timed events that InputScriptPlayer later walks in order. Parse
 * strips comments and blank lines, hands the words of each remaining line to ParseLine, and checks
 * that times do not decrease. ParseLine picks the control, checks its word count and values, and
 * builds one event. The first bad line ends the parse with an InputScriptException, so a script
 * exists only when every line was accepted.
 */
using System.Globalization;
using System.Numerics;

namespace Engine;

/// <summary>
/// A parsed input script: one change a line, "TIME CONTROL VALUE", '#' starts a comment.
/// Times are seconds of the unscaled clock and never go back; a malformed line throws and names its line.
/// </summary>
public sealed class InputScript
{
    /// <summary>
    /// Key lines look names up here without regard to case. Key.None is left out, so a script that
    /// names it gets the unknown key error.
    /// </summary>
    private static readonly Dictionary<string, Key> KeyNames = Enum.GetValues<Key>()
        .Where(k => k != Key.None)
        .ToDictionary(k => k.ToString(), StringComparer.OrdinalIgnoreCase);

    private InputScript(string source, List<InputScriptEvent> events)
    {
        Source = source;
        Events = events;
    }

    public string Source { get; }

    public IReadOnlyList<InputScriptEvent> Events { get; }

    /// <summary>Time of the last line (0 for an empty script).</summary>
    public double Duration => Events.Count == 0 ? 0 : Events[^1].Time;

    /// <summary>
    /// Only the file name, not the whole path, is passed on as the source that error messages show.
    /// </summary>
    public static InputScript Load(string path) => Parse(File.ReadAllText(path), Path.GetFileName(path));

    public static InputScript Parse(string text, string source = "input script")
    {
        var events = new List<InputScriptEvent>();
        var lineNumber = 0;
        // ParseLine rejects negative times, so starting at 0 lets any valid first line through.
        var lastTime = 0.0;
        foreach (var rawLine in text.Split('\n'))
        {
            // Counted before blank and comment lines are skipped, so the number matches what an
            // editor shows.
            lineNumber++;
            var hash = rawLine.IndexOf('#');
            // Trim also removes the '\r' that splitting on '\n' leaves in files with Windows line
            // ends.
            var line = (hash >= 0 ? rawLine[..hash] : rawLine).Trim();
            if (line.Length == 0)
            {
                continue;
            }

            // A null separator splits on any whitespace, and the cast selects the char[] overload.
            // Empty entries are dropped, so tabs or repeated spaces between words do no harm.
            var e = ParseLine(line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries), source, lineNumber);
            // Equal times pass, so several controls can change at one moment. The player stops at
            // the first line that is not yet due, which works only while times never decrease.
            if (e.Time < lastTime)
            {
                throw new InputScriptException(source, lineNumber, $"time {Format(e.Time)} is before the previous line's {Format(lastTime)}");
            }

            lastTime = e.Time;
            events.Add(e);
        }

        return new InputScript(source, events);
    }

    private static InputScriptEvent ParseLine(string[] t, string source, int n)
    {
        // Binds the source and line number once, so the helpers below need only describe the
        // problem.
        InputScriptException Fail(string problem) => new(source, n, problem);

        if (t.Length < 2)
        {
            throw Fail("expected TIME CONTROL VALUE");
        }

        // The invariant culture keeps "1.5" meaning the same on every machine. The finite check is
        // needed because NaN would pass the comparison with 0.
        if (!double.TryParse(t[0], NumberStyles.Float, CultureInfo.InvariantCulture, out var time) || !double.IsFinite(time) || time < 0)
        {
            throw Fail($"'{Quote(t[0])}' is not a time in seconds");
        }

        var control = t[1].ToLowerInvariant();
        switch (control)
        {
            case "horizontal":
                Expect(t, 3, Fail);
                if (!float.TryParse(t[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var h) || h < -1f || h > 1f)
                {
                    throw Fail($"Horizontal takes a value from -1 to 1, not '{Quote(t[2])}'");
                }

                return new InputScriptEvent(time, InputScriptControl.Horizontal, h, Key.None, default, n);

            case "attack":
                Expect(t, 3, Fail);
                return t[2] switch
                {
                    "0" => new InputScriptEvent(time, InputScriptControl.Attack, 0f, Key.None, default, n),
                    "1" => new InputScriptEvent(time, InputScriptControl.Attack, 1f, Key.None, default, n),
                    _ => throw Fail($"Attack takes 0 or 1, not '{Quote(t[2])}'"),
                };

            case "jump":
            case "space":
                Expect(t, 3, Fail);
                var which = control == "jump" ? InputScriptControl.Jump : InputScriptControl.Space;
                // Jump goes to a virtual channel and carries no key, while space is played as the
                // real Space key. The control word is passed as typed, so an error shows the
                // author's own spelling.
                return new InputScriptEvent(time, which, DownUp(t[2], t[1], Fail), which == InputScriptControl.Space ? Key.Space : Key.None, default, n);

            case "key":
                Expect(t, 4, Fail);
                if (!KeyNames.TryGetValue(t[2], out var key))
                {
                    throw Fail($"unknown key '{Quote(t[2])}'");
                }

                return new InputScriptEvent(time, InputScriptControl.Key, DownUp(t[3], "Key " + t[2], Fail), key, default, n);

            case "click":
                Expect(t, 4, Fail);
                if (!float.TryParse(t[2], NumberStyles.Float, CultureInfo.InvariantCulture, out var x)
                    || !float.TryParse(t[3], NumberStyles.Float, CultureInfo.InvariantCulture, out var y))
                {
                    throw Fail($"Click takes X Y in reference pixels, not '{Quote(t[2])} {Quote(t[3])}'");
                }

                return new InputScriptEvent(time, InputScriptControl.Click, 1f, Key.None, new Vector2(x, y), n);

            case "app":
                Expect(t, 3, Fail);
                return t[2].ToLowerInvariant() switch
                {
                    "pause" => new InputScriptEvent(time, InputScriptControl.App, 1f, Key.None, default, n),
                    "resume" => new InputScriptEvent(time, InputScriptControl.App, 0f, Key.None, default, n),
                    _ => throw Fail($"App takes pause or resume, not '{Quote(t[2])}'"),
                };

            default:
                throw Fail($"unknown control '{Quote(t[1])}'");
        }
    }

    private static void Expect(string[] t, int count, Func<string, InputScriptException> fail)
    {
        // Reading t[1] is safe from range errors because ParseLine has already required two words.
        // With a count of 3, "2 jump" reports a missing value, and "2 jump down now" reports t[3],
        // "now", as unexpected.
        if (t.Length != count)
        {
            throw fail(t.Length < count ? $"{Quote(t[1])} is missing its value" : $"unexpected '{Quote(t[count])}' after {Quote(t[1])}");
        }
    }

    private static float DownUp(string value, string control, Func<string, InputScriptException> fail) =>
        value.ToLowerInvariant() switch
        {
            "down" => 1f,
            "up" => 0f,
            _ => throw fail($"{Quote(control)} takes down or up, not '{Quote(value)}'"),
        };

    // A message quotes at most two pieces of its line, so 40 characters each keep it to 80 of the line.
    private static string Quote(string piece) => piece.Length <= 40 ? piece : piece[..37] + "...";

    /// <summary>
    /// At most three decimals and always a point: 1.5 prints as "1.5", 2 as "2".
    /// </summary>
    private static string Format(double t) => t.ToString("0.###", CultureInfo.InvariantCulture);
}
