namespace Engine;

/// <summary>A stretch of text in one style on one line; the layout fields are in the text's own space.</summary>
public struct TextRun
{
    public string Text;
    public int Line;
    public bool HasColor;
    public Color Color;
    public bool Bold;

    /// <summary>Font size in canvas units; zero: the text's own size.</summary>
    public float Size;

    /// <summary>The id of the &lt;link&gt; this run is in, or null.</summary>
    public string? Link;

    // Layout, in the text's rectangle space (origin at its pivot).
    public float X;
    public float Y;
    public float Width;
    public float Height;
}
