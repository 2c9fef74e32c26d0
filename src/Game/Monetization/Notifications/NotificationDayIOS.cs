/*
 * Pairs a day number with its reminder texts for MobileNotificationConfigIOS.
 */
namespace Game.Monetization;

[Serializable]
public sealed class NotificationDayIOS
{
    public int day;
    public List<NotificationContentIOS> NotificationContents = [];
}
