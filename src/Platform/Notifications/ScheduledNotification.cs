namespace Platform.Notifications;

/// <summary>A reminder the service holds, with its id and channel.</summary>
public sealed record ScheduledNotification(int Id, string Channel, LocalNotification Notification);
