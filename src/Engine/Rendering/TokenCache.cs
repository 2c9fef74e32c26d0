namespace Engine;

/// <summary>A text's last filled-in form, redone only when the text or the tokens' stamp changed.</summary>
internal struct TokenCache
{
    private string? source;
    private int stamp;
    private string? shown;

    public string Resolve(TextTokens tokens, string text)
    {
        if (text.IndexOf('{', StringComparison.Ordinal) < 0)
        {
            return text;
        }

        var now = tokens.Stamp;
        if (!ReferenceEquals(source, text) || stamp != now || shown is null)
        {
            source = text;
            stamp = now;
            shown = tokens.Apply(text);
        }

        return shown;
    }
}
