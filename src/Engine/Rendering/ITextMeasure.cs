namespace Engine;

/// <summary>How wide a single line of text is drawn, in the units of its font size.</summary>
public interface ITextMeasure
{
    float Width(string text, float fontSize);
}
