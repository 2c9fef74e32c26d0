namespace Vexlar.FirebaseService;

/// <summary>
/// Whether local notifications are scheduled.
/// One JSON object under its remote key, members named exactly as the fields; read-only once live.
/// </summary>
[Serializable]
public class LocalNotificationConfig
{
    public bool PushNotification;
}
