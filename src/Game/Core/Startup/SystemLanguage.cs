namespace Game.Core;

/// <summary>A device's system language, as the region filter and the language picker name it.</summary>
public enum SystemLanguage
{
    Unknown = 0,
    English,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Portuguese,
    Vietnamese,
    Spanish,
    French,
    German,
    Japanese,
    Korean,
    Russian,
}
