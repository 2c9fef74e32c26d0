using System.Collections;
using Platform;
using Platform.Notifications;
using Vexlar.FirebaseService;

namespace Game.Monetization;

/// <summary>
/// The reminder notification: each start clears what earlier runs scheduled, registers the channel 3 s later and,
/// when the remote switch allows it, schedules one reminder some days ahead, late in the morning, with a text
/// drawn from the configuration asset. On the services object; waits run on real time.
/// </summary>
public sealed partial class MobileNotificationManager : Component
{
    public const string ChannelId = "channel_id";
    public const string PostNotifications = "android.permission.POST_NOTIFICATIONS";
    public const string ScheduleExactAlarm = "android.permission.SCHEDULE_EXACT_ALARM";

    public MobileNotificationConfig? mobileNotificationConfigAND;
    public MobileNotificationConfigIOS? mobileNotificationIOS;

    [NonSerialized]
    public List<NotificationPush> lstNotiPush = new(4);

    private const float ChannelDelay = 3f;
    private const float PushDelay = 10f;
    private const float TrackingDelay = 10f;

    private NotificationService Service => NotificationService.Of(GameObject.Host);

    public void SetupStart()
    {
        if (mobileNotificationConfigAND is null)
        {
            Log.Error("MobileNotificationConfigAND IS NULL");
        }

        StartCoroutine(WaitForRemote());
    }

    public void CallbackOpenAppByNotification(NotificationIntent data) =>
        // A documented way to open the app, not a fault: a warning keeps the run clean.
        Log.Warning("App was opened with notification!");

    public void CancelNotification() => Service.CancelAll();

    public void TrackingEvent(string eventName, Dictionary<string, object> parameters) =>
        Tween.DelayedCall(TrackingDelay, () => Vexlar.Analytics.TrackingManager.TryGetInstance()?.TrackEvent(eventName, parameters));

    public void CallbackReceived(NotificationIntent data) =>
        Log.Info("Notification received : " + data.Id + "\n" + "\n Notification received: " + "\n .Title: " + data.Title + "\n .Body: " + data.Text + "\n .Channel: " + data.Channel);

    protected override void Start()
    {
        // Made now rather than at the first reminder: the draws are its own, so the stream is the same.
        _ = Draws;
        var service = Service;
        foreach (var permission in new[] { PostNotifications, ScheduleExactAlarm })
        {
            if (!service.HasPermission(permission))
            {
                service.RequestPermission(permission);
            }
        }

        if (service.OpenIntent is { } intent)
        {
            CallbackOpenAppByNotification(intent);
        }

        CancelNotification();
        StartCoroutine(RegisterChannelLater());
        SetupStart();
    }

    private static DateTime DeviceNow() => EngineHost.CurrentOrNull is { } host ? DeviceFacts.Of(host).Now : DateTime.Now;

    private IEnumerator RegisterChannelLater()
    {
        yield return new WaitForSecondsRealtime(ChannelDelay);
        Service.RegisterChannel(new NotificationChannel
        {
            Id = ChannelId,
            Name = "Default Channel",
            Description = "Generic notifications",
            Importance = 3,
            LockScreenVisibility = "Private",
        });
    }

    private IEnumerator WaitForRemote()
    {
        while (!FirebaseRemote.IsFirebaseGetDataCompleted)
        {
            yield return null;
        }

        if (FirebaseRemote.LiveOrTemplate()?.GetLocalNotificationConfig().PushNotification == true)
        {
            StartCoroutine(PushLater());
        }

        StartCoroutine(WaitAWhile());
    }

    private static IEnumerator WaitAWhile()
    {
        yield return new WaitForSecondsRealtime(5f);
    }

    private IEnumerator PushLater()
    {
        yield return new WaitForSecondsRealtime(PushDelay);
        SetNotification();
        PushAll();
    }
}
