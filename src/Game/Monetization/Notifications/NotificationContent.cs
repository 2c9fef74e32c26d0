namespace Game.Monetization;

/// <summary>One reminder text; the icons name icon resources of the phone build, blank for the default ones.</summary>
[Serializable]
public sealed class NotificationContent
{
    public MobileNotificationManager.ETypeNotification eTypeNotification;
    public string title = string.Empty;
    public string text = string.Empty;
    public string largeIcon = string.Empty;
    public string smallIcon = string.Empty;

    /// <summary>Hours between repeats; -1 for none.</summary>
    public int timeSpan = -1;
}
