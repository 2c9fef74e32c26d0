namespace Game.Monetization;

/// <summary>How many days ahead to remind, and the texts to draw from.</summary>
[Serializable]
public sealed class NotificationDay
{
    public int day;
    public List<NotificationContent> NotificationContents = [];
}
