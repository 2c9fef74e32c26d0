namespace Game.Monetization;

/// <summary>The other platform's schedule; this build holds it and never reads it.</summary>
public sealed class MobileNotificationConfigIOS : DataAsset
{
    public NotificationDayIOS[] notificationDays = [];
}
