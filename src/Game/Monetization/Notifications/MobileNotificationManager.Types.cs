/*
 * Holds the prepared-reminder record that SetNotification fills and PushAll reads, and the enum
 * for a reminder's kind.
 */
namespace Game.Monetization;

public sealed partial class MobileNotificationManager
{
    public enum ETypeNotification
    {
        none = 0,
    }

    /// <summary>A reminder prepared in this run.</summary>
    [Serializable]
    public sealed class NotificationPush
    {
        public int id;
        public string title = string.Empty;
        public string text = string.Empty;
        public string largeIcon = string.Empty;
        public string smallIcon = string.Empty;
        public string identifier = string.Empty;
        public string categoryIdentifier = string.Empty;
        public string body = string.Empty;
        public string subTitle = string.Empty;
        /// <summary>
        /// An entry left at this default is already due when PushAll compares it with the clock, so
        /// it is skipped.
        /// </summary>
        public DateTime timePush = DeviceNow();
        public ETypeNotification typeNoti;
        public int timeSpan = -1;
    }
}
