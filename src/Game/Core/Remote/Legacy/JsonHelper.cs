using System.Text.Json;

namespace Zembrane;

/// <summary>Reads a bare JSON array by wrapping it in an object with one member, "array".</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static T[] getJsonArray<T>(string json)
    {
        var wrapped = "{ \"array\": " + json + "}";
        var wrapper = JsonSerializer.Deserialize<WrapperArray<T>>(wrapped, Options);
        return wrapper?.array ?? [];
    }

    [Serializable]
    public class WrapperArray<T>
    {
        public T[] array = [];
    }

    [Serializable]
    public class WrappeList<T>
    {
        public List<T> list = [];
    }

    [Serializable]
    public class Wrapper<T>
    {
        public List<T> Items = [];
    }
}
