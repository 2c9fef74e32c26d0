namespace Platform.Notifications;

/// <summary>A notification channel as the game registers it.</summary>
public sealed record NotificationChannel
{
    public string Id { get; init; } = string.Empty;

    public string Name { get; init; } = string.Empty;

    public string Description { get; init; } = string.Empty;

    /// <summary>Default is 3.</summary>
    public int Importance { get; init; } = 3;

    public string? Group { get; init; }

    public bool CanBypassDnd { get; init; }

    public bool CanShowBadge { get; init; }

    public bool EnableLights { get; init; }

    public bool EnableVibration { get; init; }

    /// <summary>"Private", "Public" or "Secret".</summary>
    public string LockScreenVisibility { get; init; } = "Private";
}
