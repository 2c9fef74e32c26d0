using System.Globalization;

namespace Platform.Notifications;

/// <summary>
/// The desktop local-notification service, one per host: permissions by name (answered by the launch setting
/// "notifications", granted or denied), the intent the app was opened from ("notification-open" = an id),
/// channels and scheduled reminders. Everything is kept in notifications.json in the data folder (memory only
/// without one), written whole through a temporary file and a rename; a damaged file is warned about and the
/// service starts empty. Main loop only.
/// </summary>
public sealed partial class NotificationService
{
    public const string PermissionSetting = "notifications";

    public const string OpenSetting = "notification-open";

    public const string FileName = "notifications.json";

    public const string Granted = "granted";

    public const string Denied = "denied";

    private readonly Logger log;
    private readonly Dictionary<string, string> permissions = new(StringComparer.Ordinal);
    // Room for the app's channel and reminders from the start.
    private readonly List<NotificationChannel> channels = new(4);
    private readonly List<ScheduledNotification> scheduled = new(4);
    private readonly string answer = Granted;
    private int nextId = 1;

    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<EngineHost, NotificationService> All = [];

    private NotificationService(EngineHost host)
    {
        log = host.Log;
        FilePath = host.Options.DataDirectory is { } dir ? Path.Combine(dir, FileName) : null;
        var settings = host.Options.Settings;
        if (settings.TryGetValue(PermissionSetting, out var given))
        {
            if (given is Granted or Denied)
            {
                answer = given;
            }
            else
            {
                log.Warning($"notifications: {PermissionSetting} '{given}' is not granted or denied; using granted");
            }
        }

        Load();
        if (settings.TryGetValue(OpenSetting, out var open))
        {
            if (int.TryParse(open, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            {
                var known = scheduled.Find(n => n.Id == id);
                OpenIntent = new NotificationIntent(id, known?.Channel ?? string.Empty, known?.Notification.Title ?? string.Empty, known?.Notification.Text ?? string.Empty);
            }
            else
            {
                log.Warning($"notifications: {OpenSetting} '{open}' is not a notification id; the app was not opened from one");
            }
        }
    }

    /// <summary>Where the state is kept; null keeps it in memory.</summary>
    public string? FilePath { get; }

    /// <summary>The notification the app was opened from, or null.</summary>
    public NotificationIntent? OpenIntent { get; }

    /// <summary>Each permission asked for, with its answer.</summary>
    public IReadOnlyDictionary<string, string> Permissions => permissions;

    public IReadOnlyList<NotificationChannel> Channels => channels;

    public IReadOnlyList<ScheduledNotification> Scheduled => scheduled;

    public static NotificationService Of(EngineHost host) => All.GetValue(host, static h => new NotificationService(h));

    /// <summary>Whether the permission is granted now; the launch setting's answer wins over an earlier one.</summary>
    public bool HasPermission(string name) =>
        answer == Granted && permissions.TryGetValue(name, out var stored) && stored == Granted;

    /// <summary>Asks for the permission; the desktop answers at once with the launch setting's answer.</summary>
    public bool RequestPermission(string name)
    {
        permissions[name] = answer;
        Save();
        return answer == Granted;
    }

    /// <summary>Cancels every notification of the app, scheduled or shown.</summary>
    public void CancelAll()
    {
        scheduled.Clear();
        Save();
    }

    public void RegisterChannel(NotificationChannel channel)
    {
        for (var i = channels.Count - 1; i >= 0; i--)
        {
            if (channels[i].Id == channel.Id)
            {
                channels.RemoveAt(i);
            }
        }

        channels.Add(channel);
        Save();
    }

    /// <summary>Schedules the notification on the channel and returns its id.</summary>
    public int Send(LocalNotification notification, string channelId)
    {
        var id = nextId++;
        scheduled.Add(new ScheduledNotification(id, channelId, notification));
        Save();
        return id;
    }
}
