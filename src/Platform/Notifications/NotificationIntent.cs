namespace Platform.Notifications;

/// <summary>The notification the app was opened from: its id and, when it is still scheduled, its texts.</summary>
public sealed record NotificationIntent(int Id, string Channel, string Title, string Text);
