namespace Engine;

/// <summary>
/// Approximate text widths for layout and hit tests: the window's font lives in the backend, so the engine
/// assumes an average advance per character (a little wider in bold). Close enough to place runs and links.
/// </summary>
public static class TextMetrics
{
    public const float Advance = 0.55f;
    public const float BoldAdvance = 0.6f;

    public static float Width(string text, float fontSize, bool bold = false) => text.Length * fontSize * (bold ? BoldAdvance : Advance);
}
