using System.Numerics;
using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Text in its rectangle, placed by its alignment, with rich-text runs (colour, bold, size, links) and line
/// breaks. Runs are measured with the host's <see cref="RenderSystem.TextMeasure"/>; a click on a link run raises <see cref="LinkClicked"/>.
/// Parsing happens only when the text or its settings change.
/// </summary>
public sealed class Text : Graphic
{
    /// <summary>How far right the second pass of a bold run is drawn, as a fraction of the font size.</summary>
    public const float BoldShift = 0.04f;

    public string text = string.Empty;
    public float fontSize = 32f;
    public TextAnchor alignment = TextAnchor.MiddleCenter;
    public bool richText = true;

    /// <summary>Line height as a multiple of the largest font size on the line.</summary>
    public float lineSpacing = 1f;

    /// <summary>A ring around the glyphs, in canvas units, so text over the world stays legible on any backdrop; 0 for none.</summary>
    public float outlineWidth;

    public Color outlineColor = new(0.17f, 0.14f, 0.25f, 1f);

    // Room for a one-line, one-run text (most labels and counters) from the start, so a screen's first
    // showing in play lays out without growing these.
    private readonly List<TextRun> runs = new(1);
    private readonly List<float> lineHeights = new(1);
    private readonly List<float> lineWidths = new(1);
    private string? parsedText;
    private TokenCache shown;
    private bool parsedRich;
    private float parsedSize = -1f;
    private RectF laidOutIn = new(float.NaN, 0f, 0f, 0f);
    private TextAnchor laidOutAlignment;
    private float laidOutSpacing;
    private float blockHeight;

    /// <summary>A &lt;link=id&gt; run was clicked; the argument is its id.</summary>
    public event Action<string>? LinkClicked;

    public IReadOnlyList<TextRun> Runs
    {
        get
        {
            Refresh();
            return runs;
        }
    }

    /// <summary>The widest line's width.</summary>
    public float preferredWidth
    {
        get
        {
            Refresh();
            var w = 0f;
            foreach (var lw in lineWidths)
            {
                w = MathF.Max(w, lw);
            }

            return w;
        }
    }

    public float preferredHeight
    {
        get
        {
            Refresh();
            return blockHeight;
        }
    }

    public override void Emit(DrawList list, in UIDrawContext ctx)
    {
        var c = DrawColor(ctx);
        if (RectOrNull is null || c.A <= 0f || text.Length == 0)
        {
            return;
        }

        Refresh();
        var span = CollectionsMarshal.AsSpan(runs);
        for (var i = 0; i < span.Length; i++)
        {
            ref readonly var run = ref span[i];
            var size = run.Size > 0f ? run.Size : fontSize;
            if (ctx.Clipped)
            {
                var mid = Vector2.Transform(new Vector2(run.X + (run.Width * 0.5f), run.Y + (run.Height * 0.5f)), ctx.Matrix);
                if (!ctx.Clip.Contains(mid))
                {
                    continue;
                }
            }

            var color = c;
            if (run.HasColor)
            {
                var rc = run.Color * Tint.WithAlpha(1f);
                color = rc.WithAlpha(rc.A * c.A);
            }

            var m = Matrix3x2.CreateTranslation(run.X, run.Y) * ctx.Matrix;
            ref var cmd = ref list.AddText(ctx.Space, ctx.SortingLayer, ctx.Order, run.Text, m, size, color, TextAnchor.LowerLeft);
            if (outlineWidth > 0f)
            {
                cmd.OutlineWidth = outlineWidth;
                cmd.OutlineColor = outlineColor.WithAlpha(outlineColor.A * c.A);
            }

            // The bold pass carries no outline of its own: the first pass's ring already surrounds it.
            if (run.Bold)
            {
                // No bold face in the draw list: a second pass a hair to the right thickens the strokes.
                var mb = Matrix3x2.CreateTranslation(run.X + (size * BoldShift), run.Y) * ctx.Matrix;
                list.AddText(ctx.Space, ctx.SortingLayer, ctx.Order, run.Text, mb, size, color, TextAnchor.LowerLeft);
            }
        }
    }

    /// <summary>Raises <see cref="LinkClicked"/> when a point of the drawing space is on a link; true when one was hit.</summary>
    public bool ClickLinkAt(Vector2 point)
    {
        var id = LinkAt(point);
        if (id is null)
        {
            return false;
        }

        LinkClicked?.Invoke(id);
        return true;
    }

    /// <summary>The id of the link under a point of the drawing space, or null.</summary>
    public string? LinkAt(Vector2 point)
    {
        if (RectOrNull is not { } rt)
        {
            return null;
        }

        Refresh();
        var local = rt.WorldToLocal(point);
        foreach (var run in runs)
        {
            if (run.Link is not null && new RectF(run.X, run.Y, run.Width, run.Height).Contains(local))
            {
                return run.Link;
            }
        }

        return null;
    }

    /// <summary>Re-parses when the text changed and re-places the runs when the rectangle or alignment did.</summary>
    private void Refresh()
    {
        var current = shown.Resolve(GameObject.Host.Rendering.Tokens, text ?? string.Empty);
        if (!ReferenceEquals(parsedText, current) || parsedRich != richText || parsedSize != fontSize)
        {
            parsedText = current;
            parsedRich = richText;
            parsedSize = fontSize;
            RichText.Parse(current, richText, runs);
            Measure();
            laidOutIn = new RectF(float.NaN, 0f, 0f, 0f);
        }

        var r = RectOrNull?.rect ?? default;
        if (r != laidOutIn || laidOutAlignment != alignment || laidOutSpacing != lineSpacing)
        {
            laidOutIn = r;
            laidOutAlignment = alignment;
            laidOutSpacing = lineSpacing;
            Place(r);
        }
    }

    private void Measure()
    {
        lineHeights.Clear();
        lineWidths.Clear();
        var measure = GameObject.Host.Rendering.TextMeasure;
        var span = CollectionsMarshal.AsSpan(runs);
        for (var i = 0; i < span.Length; i++)
        {
            ref var run = ref span[i];
            var size = run.Size > 0f ? run.Size : fontSize;

            // A bold run is drawn twice, the second a hair to the right.
            run.Width = measure.Width(run.Text, size) + (run.Bold ? size * BoldShift : 0f);
            run.Height = size;
            while (lineHeights.Count <= run.Line)
            {
                lineHeights.Add(fontSize);
                lineWidths.Add(0f);
            }

            lineHeights[run.Line] = MathF.Max(lineHeights[run.Line], size);
            lineWidths[run.Line] += run.Width;
        }

        if (lineHeights.Count == 0)
        {
            lineHeights.Add(fontSize);
            lineWidths.Add(0f);
        }
    }

    private void Place(RectF r)
    {
        blockHeight = 0f;
        foreach (var h in lineHeights)
        {
            blockHeight += h * lineSpacing;
        }

        var (fx, fromTop) = alignment.Fractions();

        // The block's top edge: flush with the top, centred, or resting on the bottom.
        var top = fromTop switch
        {
            0f => r.YMax,
            1f => r.Y + blockHeight,
            _ => r.Center.Y + (blockHeight * 0.5f),
        };

        var span = CollectionsMarshal.AsSpan(runs);
        var line = -1;
        var x = 0f;
        var lineBottom = top;
        var lineHeight = 0f;
        for (var i = 0; i < span.Length; i++)
        {
            ref var run = ref span[i];
            while (line < run.Line)
            {
                line++;
                lineHeight = lineHeights[line] * lineSpacing;
                lineBottom -= lineHeight;
                x = r.X + ((r.Width - lineWidths[line]) * fx);
            }

            run.X = x;

            // Runs of a line share its bottom, lifted so the line's box is centred in its spacing.
            run.Y = lineBottom + ((lineHeight - lineHeights[line]) * 0.5f);
            x += run.Width;
        }
    }
}
