using Platform;

namespace Game.Core;

/// <summary>Picks the texts' language from the device's language when its scene starts.</summary>
public sealed class Languagemanager : Component
{
    protected override void Awake() => CustomLocalization.language = LanguageFor(DeviceFacts.Of(GameObject.Host).Language);

    /// <summary>The text of a key, with "\n" sequences as line breaks.</summary>
    public static string Get(string key) => CustomLocalization.Get(key).Replace("\\n", "\n", StringComparison.Ordinal);

    /// <summary>The table's language for a device language (a two-letter code or a language name).</summary>
    public static string LanguageFor(string? device) => device?.ToLowerInvariant() switch
    {
        "pt" or "portuguese" => "Portuguese",
        "vi" or "vietnamese" => "VietNamese",
        _ => "English",
    };
}
