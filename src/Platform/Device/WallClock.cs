using System.Globalization;

namespace Platform;

/// <summary>
/// The launch setting "clock": an ISO 8601 wall time the run starts at, then advanced by the engine's unscaled
/// clock so a run repeats. Without an offset the time is local; with an offset or Z the local time is that wall
/// time and universal time follows from the offset.
/// </summary>
public static class WallClock
{
    public const string Setting = "clock";

    /// <summary>How the game stores a date as text.</summary>
    public const string StoredFormat = "MM/dd/yyyy HH:mm:ss";

    private static readonly string[] Forms =
    [
        "yyyy-MM-dd'T'HH:mm:ss", "yyyy-MM-dd'T'HH:mm", "yyyy-MM-dd'T'HH:mm:ss.FFFFFFF", "yyyy-MM-dd",
    ];

    /// <summary>Reads the setting's value: the local wall time and, when the text names one, its offset from universal time.</summary>
    public static bool TryParse(string text, out DateTime local, out TimeSpan? offset)
    {
        local = default;
        offset = null;
        var t = text.Trim();
        var hasOffset = t.EndsWith('Z') || t.EndsWith('z') || (t.Length > 19 && t.LastIndexOfAny(['+', '-']) > 10);
        if (hasOffset)
        {
            if (!DateTimeOffset.TryParse(t, CultureInfo.InvariantCulture, DateTimeStyles.None, out var dto) || t.IndexOf('T', StringComparison.OrdinalIgnoreCase) < 0)
            {
                return false;
            }

            local = DateTime.SpecifyKind(dto.DateTime, DateTimeKind.Local);
            offset = dto.Offset;
            return true;
        }

        if (!DateTime.TryParseExact(t, Forms, CultureInfo.InvariantCulture, DateTimeStyles.None, out var plain))
        {
            return false;
        }

        local = DateTime.SpecifyKind(plain, DateTimeKind.Local);
        return true;
    }

    /// <summary>A date as the game stores it.</summary>
    public static string Format(DateTime time) => time.ToString(StoredFormat, CultureInfo.InvariantCulture);

    /// <summary>A stored date; false for anything not in the stored form.</summary>
    public static bool TryParseStored(string? text, out DateTime time) =>
        DateTime.TryParseExact(text, StoredFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out time);
}
