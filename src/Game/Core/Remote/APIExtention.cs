namespace Vexlar.FirebaseService;

/// <summary>Small helpers of the remote-configuration reader, shared with cross-promotion.</summary>
public static class APIExtention
{
    /// <summary>Null for null or empty text, else the text without carriage returns.</summary>
    public static string? CorrectString(string? input) =>
        string.IsNullOrEmpty(input) ? null : input.Replace("\r", string.Empty, StringComparison.Ordinal);

    /// <summary>
    /// Shuffles in place so that every item leaves its place (one cycle through the list):
    /// each position swaps with a strictly earlier one.
    /// </summary>
    public static void Shuffle<T>(IList<T> list)
    {
        for (var i = list.Count - 1; i > 0; i--)
        {
            var j = Random.Range(0, i);
            (list[i], list[j]) = (list[j], list[i]);
        }
    }
}
