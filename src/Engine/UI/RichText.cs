/*
 * Turns tagged text into a flat list of runs, each with its own text, style and line number. Parse
 * scans once, gathering characters in a buffer; a line break or an accepted tag flushes the buffer
 * as a run in the style so far. TryTag reads a tag's syntax and Apply works out the style it leads
 * to. A stack keeps the style from before each open tag, so closing one restores it. Whatever is
 * refused along the way is appended as ordinary characters.
 */
using System.Text;

namespace Engine;

/// <summary>
/// Splits text with simple tags into styled runs: &lt;color=#rrggbb|name&gt;, &lt;b&gt;, &lt;i&gt; (accepted, drawn
/// upright), &lt;size=N&gt;, &lt;link=id&gt;, nested in any order. A tag it does not know, a closing tag that closes
/// nothing and a broken tag are shown as text; an unclosed tag runs to the end. A newline or the two
/// characters "\n" break the line.
/// </summary>
public static class RichText
{
    private static readonly string[] Known = ["color", "b", "i", "size", "link"];

    /// <summary>
    /// Scratch space, one per thread and created on first use, since a thread-static initializer
    /// would run for one thread only.
    /// </summary>
    [ThreadStatic]
    private static List<(string Tag, TextRun Style)>? tagStack;

    [ThreadStatic]
    private static StringBuilder? builder;

    public static List<TextRun> Parse(string text, bool tags = true)
    {
        var runs = new List<TextRun>();
        Parse(text, tags, runs);
        return runs;
    }

    /// <summary>
    /// Replaces the contents of the caller's list, so one list can be reused between texts.
    /// </summary>
    public static void Parse(string text, bool tags, List<TextRun> into)
    {
        into.Clear();
        if (tags ? text.AsSpan().IndexOfAny('<', '\n', '\\') < 0 : text.AsSpan().IndexOfAny('\n', '\\') < 0)
        {
            // Plain text (a counter, a label) is one run of the string itself: a changing number parses for free.
            if (text.Length > 0)
            {
                into.Add(new TextRun { Text = text });
            }

            return;
        }

        // One parse at a time per thread (drawing is on the main loop); what it grows is kept for the next text.
        var stack = tagStack ??= [];
        var sb = builder ??= new StringBuilder();
        // Tags left open by the previous text are still on the stack, so it must be emptied here.
        stack.Clear();
        sb.Clear();
        var style = default(TextRun);
        var line = 0;
        var i = 0;
        while (i < text.Length)
        {
            var ch = text[i];
            if (ch == '\n' || (ch == '\\' && i + 1 < text.Length && text[i + 1] == 'n'))
            {
                Flush(into, sb, style, line);
                line++;
                i += ch == '\n' ? 1 : 2;
                continue;
            }

            if (tags && ch == '<' && TryTag(text, i, out var end, out var name, out var value, out var closing))
            {
                if (closing)
                {
                    // Finds the innermost open tag of this name; if there is none, the closing tag
                    // falls through and is shown as text.
                    var at = stack.Count - 1;
                    while (at >= 0 && stack[at].Tag != name)
                    {
                        at--;
                    }

                    if (at >= 0)
                    {
                        Flush(into, sb, style, line);
                        // Goes back to the style from before that tag and drops the tags opened
                        // inside it too: in "<b><color=red>x</b>y" the y is neither bold nor red.
                        style = stack[at].Style;
                        stack.RemoveRange(at, stack.Count - at);
                        i = end + 1;
                        continue;
                    }
                }
                else if (Apply(style, name, value, out var next))
                {
                    Flush(into, sb, style, line);
                    stack.Add((name, style));
                    style = next;
                    i = end + 1;
                    continue;
                }
            }

            // A refused tag adds only its '<' here; the scan goes on with the next character, so a
            // valid tag further along is still found.
            sb.Append(ch);
            i++;
        }

        Flush(into, sb, style, line);
    }

    private static void Flush(List<TextRun> into, StringBuilder sb, TextRun style, int line)
    {
        if (sb.Length == 0)
        {
            return;
        }

        // The style is a copy, so the text and line set here do not leak into the caller's running
        // style.
        style.Text = sb.ToString();
        style.Line = line;
        into.Add(style);
        sb.Clear();
    }

    private static bool TryTag(string text, int start, out int end, out string name, out string? value, out bool closing)
    {
        end = text.IndexOf('>', start + 1);
        name = string.Empty;
        value = null;
        closing = false;
        if (end < 0)
        {
            return false;
        }

        var body = text.AsSpan(start + 1, end - start - 1).Trim();
        if (body.Length > 0 && body[0] == '/')
        {
            closing = true;
            body = body[1..].Trim();
        }

        var eq = body.IndexOf('=');
        var n = (eq >= 0 ? body[..eq] : body).Trim();
        // A '<' inside the name means the first one was plain text: in "1 < 2 <b>" the first '<'
        // reaches to the only '>', is refused, and <b> is then read on its own.
        if (n.Length == 0 || n.ContainsAny("< \t"))
        {
            return false;
        }

        name = n.ToString().ToLowerInvariant();
        if (eq >= 0)
        {
            value = body[(eq + 1)..].Trim().Trim('"').Trim('\'').ToString();
        }

        return Array.IndexOf(Known, name) >= 0;
    }

    /// <summary>
    /// False leaves the tag to be shown as text. Otherwise next is the current style with one
    /// property changed, so nested tags add up.
    /// </summary>
    private static bool Apply(TextRun style, string name, string? value, out TextRun next)
    {
        next = style;
        switch (name)
        {
            case "b":
                next.Bold = true;
                return true;
            // Accepted with no change of style, so the tag is hidden and its closing tag still
            // finds a match.
            case "i":
                return true;
            case "color":
                if (value is null || !TryColor(value, out var c))
                {
                    return false;
                }

                next.HasColor = true;
                next.Color = c;
                return true;
            case "size":
                // Parsed with the invariant culture, so "1.5" reads the same under any system
                // language.
                if (value is null || !float.TryParse(value, System.Globalization.NumberStyles.Float, System.Globalization.CultureInfo.InvariantCulture, out var size) || size <= 0f)
                {
                    return false;
                }

                next.Size = size;
                return true;
            case "link":
                if (string.IsNullOrEmpty(value))
                {
                    return false;
                }

                next.Link = value;
                return true;
            default:
                return false;
        }
    }

    private static bool TryColor(string value, out Color c)
    {
        switch (value.ToLowerInvariant())
        {
            case "white": c = Color.White; return true;
            case "black": c = Color.Black; return true;
            case "red": c = Color.Red; return true;
            case "green": c = Color.Green; return true;
            case "blue": c = Color.Blue; return true;
            case "yellow": c = Color.Yellow; return true;
            case "grey":
            case "gray": c = Color.Gray; return true;
            case "orange": c = new Color(1f, 0.65f, 0f); return true;
            default: return Color.TryParseHex(value, out c);
        }
    }
}
