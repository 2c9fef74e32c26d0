using System.Globalization;

namespace Game.Core;

/// <summary>
/// The game's translated texts: keys to one text per language from the XML table "Language", with a
/// fallback to one key = value resource per language. The selected language is stored under "Language".
/// State lives for the whole run; the XML table is read at most once.
/// </summary>
public static partial class CustomLocalization
{
    public const string LanguageKey = "Language";
    public const string TableResource = "Language";
    private const string MobileSuffix = " Mobile";

    private static bool localizationHasBeenSet;
    private static string?[] mLanguages = [];
    private static Dictionary<string, string?[]> mDictionary = new(StringComparer.Ordinal);
    private static Dictionary<string, string> mOldDictionary = new(StringComparer.Ordinal);
    private static int mLanguageIndex = -1;
    private static string? mLanguage;

    static CustomLocalization() => StaticState.Register(Reset);

    /// <summary>When set, replaces reading resources: given a resource name, returns its text.</summary>
    public static Func<string, string?>? loadFunction { get; set; }

    public static bool isActive => true;

    /// <summary>The rows of the XML table; setting a map marks the table as loaded.</summary>
    public static Dictionary<string, string?[]> dictionary
    {
        get => mDictionary;
        set
        {
            localizationHasBeenSet = value is not null;
            mDictionary = value ?? new(StringComparer.Ordinal);
        }
    }

    /// <summary>The language names of the loaded table.</summary>
    public static string?[] knownLanguages
    {
        get
        {
            if (!localizationHasBeenSet)
            {
                LoadDictionary(Preferences.GetString(LanguageKey, "English"));
            }

            return mLanguages;
        }
    }

    /// <summary>The selected language; reading it first selects the stored one when none is selected yet.</summary>
    public static string language
    {
        get
        {
            if (string.IsNullOrEmpty(mLanguage))
            {
                var languages = knownLanguages;
                var fallback = languages.Length > 0 && !string.IsNullOrEmpty(languages[0]) ? languages[0]! : "English";
                language = Preferences.GetString(LanguageKey, fallback);
                Log.Info("Language: " + mLanguage);
            }

            return mLanguage ?? string.Empty;
        }

        set
        {
            if (string.IsNullOrEmpty(value) || value == mLanguage)
            {
                return;
            }

            var previous = mLanguage;
            var previousIndex = mLanguageIndex;
            mLanguage = value;
            LoadAndSelect(value, previous, previousIndex);
        }
    }

    /// <summary>The text of a key in the selected language ("\n" sequences as line breaks), or empty.</summary>
    public static string Get(string key)
    {
        if (!localizationHasBeenSet)
        {
            language = Preferences.GetString(LanguageKey, "English");
        }

        var text = Lookup(key + MobileSuffix) ?? Lookup(key);
        return text is null ? string.Empty : text.Replace("\\n", "\n", StringComparison.Ordinal);
    }

    public static string Localize(string key) => Get(key);

    public static bool Exists(string key) =>
        mDictionary.ContainsKey(key + MobileSuffix) || mOldDictionary.ContainsKey(key + MobileSuffix)
        || mDictionary.ContainsKey(key) || mOldDictionary.ContainsKey(key);

    /// <summary>The key's text used as a format string; a text that is not a valid format comes back as it is.</summary>
    public static string Format(string key, params object?[] parameters)
    {
        var format = Get(key);
        try
        {
            return string.Format(CultureInfo.InvariantCulture, format, parameters);
        }
        catch (FormatException)
        {
            Log.WarningOnce("localization-format:" + key, $"the text of '{key}' is not a valid format");
            return format;
        }
    }

    /// <summary>Makes a key = value map the texts of one language, replacing the table.</summary>
    public static void Set(string languageName, Dictionary<string, string> texts)
    {
        mLanguage = languageName;
        Preferences.SetString(LanguageKey, languageName);
        mOldDictionary = texts;
        localizationHasBeenSet = false;
        mLanguageIndex = -1;
        mLanguages = [languageName];
    }

    /// <summary>As <see cref="Set(string, Dictionary{string, string})"/>, from the bytes of a key = value resource.</summary>
    public static void Set(string languageName, byte[] bytes) => Set(languageName, ReadDictionary(bytes));

    /// <summary>Kept for callers that hand over XML text for one language: the text is not read, the map is empty.</summary>
    public static void Set(string languageName, string xmlText) => Set(languageName, new Dictionary<string, string>(StringComparer.Ordinal));

    /// <summary>Reads the key = value resource of a language by its name; false when there is none.</summary>
    public static bool Load(string languageName)
    {
        if (ReadResource(languageName, KeyValueExtension) is not { } text)
        {
            return false;
        }

        Set(languageName, System.Text.Encoding.UTF8.GetBytes(text));
        return true;
    }

    private static string? Lookup(string name)
    {
        if (mLanguageIndex != -1 && mDictionary.TryGetValue(name, out var row))
        {
            return mLanguageIndex < row.Length ? row[mLanguageIndex] : null;
        }

        return mOldDictionary.TryGetValue(name, out var text) ? text : null;
    }

    private static void LoadAndSelect(string value, string? previous, int previousIndex)
    {
        if (mDictionary.Count == 0 && !LoadDictionary(value))
        {
            return;
        }

        if (SelectLanguage(value) || mOldDictionary.Count > 0 || mDictionary.Count == 0)
        {
            return;
        }

        // A language the table lacks leaves the table and the language that was in use: clearing them
        // would blank every label for the rest of the run, since the table is read only once.
        // With nothing selected before, the table's first language stands in.
        mLanguage = previous;
        mLanguageIndex = previousIndex;
        if (previousIndex == -1 && FirstLanguage() is { } first && first != value)
        {
            SelectLanguage(first);
        }

        Log.Warning($"the texts have no language '{value}'; keeping '{mLanguage ?? "none"}'");
    }

    private static bool SelectLanguage(string name)
    {
        mLanguageIndex = -1;
        if (mDictionary.Count == 0 || !mDictionary.TryGetValue("KEY", out var languages))
        {
            return false;
        }

        for (var i = 0; i < languages.Length; i++)
        {
            if (languages[i] == name)
            {
                mOldDictionary.Clear();
                mLanguageIndex = i;
                mLanguage = name;
                Preferences.SetString(LanguageKey, name);
                return true;
            }
        }

        return false;
    }

    private static string? FirstLanguage()
    {
        if (mDictionary.TryGetValue("KEY", out var languages))
        {
            foreach (var name in languages)
            {
                if (!string.IsNullOrEmpty(name))
                {
                    return name;
                }
            }
        }

        return null;
    }

    private static void Reset()
    {
        localizationHasBeenSet = false;
        mLanguages = [];
        mDictionary = new(StringComparer.Ordinal);
        mOldDictionary = new(StringComparer.Ordinal);
        mLanguageIndex = -1;
        mLanguage = null;
        loadFunction = null;
    }
}
