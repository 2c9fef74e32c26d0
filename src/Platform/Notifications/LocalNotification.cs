namespace Platform.Notifications;

/// <summary>A reminder to deliver: title, text, local fire time, optional icons and repeat interval.</summary>
public sealed record LocalNotification
{
    public string Title { get; init; } = string.Empty;

    public string Text { get; init; } = string.Empty;

    public DateTime FireTime { get; init; }

    public string? SmallIcon { get; init; }

    public string? LargeIcon { get; init; }

    /// <summary>Hours between repeats; null for none.</summary>
    public int? RepeatHours { get; init; }
}
