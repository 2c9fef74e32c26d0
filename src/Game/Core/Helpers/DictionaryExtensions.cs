namespace Game.Core;

public static class DictionaryExtensions
{
    /// <summary>The value under <paramref name="key"/> as <typeparamref name="T"/>; a missing key or another type is an error.</summary>
    public static T Get<T>(this Dictionary<string, object> dictionary, string key) => (T)dictionary[key];

    public static void Set<T>(this Dictionary<string, object> dictionary, string key, T value)
        where T : notnull => dictionary[key] = value;
}
