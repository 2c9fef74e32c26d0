namespace Game.Monetization;

/// <summary>The reminder schedule, data asset "MobileNotificationConfig"; only the first day is read.</summary>
public sealed class MobileNotificationConfig : DataAsset
{
    public const string AssetName = "MobileNotificationConfig";

    public NotificationDay[] notificationDays = [];
}
