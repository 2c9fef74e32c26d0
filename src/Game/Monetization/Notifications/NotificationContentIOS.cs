/*
 * Holds one reminder's texts and identifiers for NotificationDayIOS, with the strings starting
 * empty and timeSpan at -1.
 */
namespace Game.Monetization;

[Serializable]
public sealed class NotificationContentIOS
{
    public MobileNotificationManager.ETypeNotification eTypeNotification;
    public string identifier = string.Empty;
    public string categoryIdentifier = string.Empty;
    public string title = string.Empty;
    public string body = string.Empty;
    public string subTitle = string.Empty;
    public int timeSpan = -1;
}
