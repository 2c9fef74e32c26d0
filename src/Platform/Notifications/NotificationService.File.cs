/*
 * Carries the service's permissions, channels, reminders and next id between runs as one JSON
 * object. The constructor calls Load once, before it looks up the reminder the app was opened
 * from, and each method that changes the state calls Save afterwards, which writes all of it
 * again. Load and Save must agree on member names and on the time format, so a change to one needs
 * the same change in the other.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Platform.Notifications;

public sealed partial class NotificationService
{
    /// <summary>
    /// Whole seconds with no offset: a fraction in FireTime is dropped on saving, and the time read
    /// back has an unspecified kind.
    /// </summary>
    private const string TimeFormat = "yyyy-MM-dd'T'HH:mm:ss";

    private static readonly JsonSerializerOptions Indented = new() { WriteIndented = true };

    /// <summary>
    /// Used for both reading and writing channels, so CanShowBadge is stored as canShowBadge and
    /// found again under that name.
    /// </summary>
    private static readonly JsonSerializerOptions Names = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private void Load()
    {
        if (FilePath is null || !File.Exists(FilePath))
        {
            return;
        }

        try
        {
            // Everything is parsed into locals first, so an error halfway through leaves the
            // service's own collections untouched.
            var root = JsonNode.Parse(File.ReadAllText(FilePath))?.AsObject() ?? throw new FormatException("the file is empty");
            var readPermissions = new Dictionary<string, string>(StringComparer.Ordinal);
            foreach (var (name, value) in root["permissions"]?.AsObject() ?? [])
            {
                readPermissions[name] = value?.GetValue<string>() ?? string.Empty;
            }

            var readChannels = new List<NotificationChannel>();
            foreach (var c in root["channels"]?.AsArray() ?? [])
            {
                // A member absent from the file keeps the record's initial value, such as 3 for
                // Importance.
                readChannels.Add(c.Deserialize<NotificationChannel>(Names) ?? throw new FormatException("a channel is null"));
            }

            var readScheduled = new List<ScheduledNotification>();
            foreach (var n in root["scheduled"]?.AsArray() ?? [])
            {
                var o = n?.AsObject() ?? throw new FormatException("a reminder is null");
                // The time and the id are required: a reminder lacking either throws, which
                // rejects the whole file, while the other members fall back to empty or null.
                var time = DateTime.ParseExact(o["fireTime"]!.GetValue<string>(), TimeFormat, CultureInfo.InvariantCulture, DateTimeStyles.None);
                readScheduled.Add(new ScheduledNotification(
                    o["id"]!.GetValue<int>(),
                    o["channel"]?.GetValue<string>() ?? string.Empty,
                    new LocalNotification
                    {
                        Title = o["title"]?.GetValue<string>() ?? string.Empty,
                        Text = o["text"]?.GetValue<string>() ?? string.Empty,
                        FireTime = time,
                        SmallIcon = o["smallIcon"]?.GetValue<string>(),
                        LargeIcon = o["largeIcon"]?.GetValue<string>(),
                        RepeatHours = o["repeatHours"]?.GetValue<int>(),
                    }));
            }

            var readNext = root["nextId"]?.GetValue<int>() ?? 1;
            foreach (var (k, v) in readPermissions)
            {
                permissions[k] = v;
            }

            channels.AddRange(readChannels);
            scheduled.AddRange(readScheduled);
            // Keeps new ids above every loaded one: a stored 3 with a highest id of 7 gives 8.
            // With no reminders a stored 5 stays 5, so cancelled ids are not handed out again.
            nextId = Math.Max(readNext, readScheduled.Count == 0 ? 1 : readScheduled.Max(s => s.Id) + 1);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or NullReferenceException or IOException or UnauthorizedAccessException)
        {
            log.Warning($"notifications: '{FilePath}' is damaged ({e.Message}); starting empty");
        }
    }

    private void Save()
    {
        if (FilePath is null)
        {
            return;
        }

        var root = new JsonObject
        {
            ["permissions"] = new JsonObject(permissions.Select(p => KeyValuePair.Create(p.Key, (JsonNode?)p.Value))),
            ["channels"] = new JsonArray([.. channels.Select(c => JsonSerializer.SerializeToNode(c, Names))]),
            ["scheduled"] = new JsonArray([.. scheduled.Select(ToJson)]),
            ["nextId"] = nextId,
        };
        // Sits beside the target, so the move stays within one folder and a failed write leaves
        // the previous file intact.
        var temp = FilePath + ".tmp";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(FilePath)!);
            File.WriteAllText(temp, root.ToJsonString(Indented));
            File.Move(temp, FilePath, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The failure is not passed on, so callers such as Send still return normally.
            log.Warning($"notifications: cannot write '{FilePath}' ({e.Message}); the schedule stays in memory");
        }
    }

    private static JsonNode ToJson(ScheduledNotification s) => new JsonObject
    {
        ["id"] = s.Id,
        ["channel"] = s.Channel,
        ["title"] = s.Notification.Title,
        ["text"] = s.Notification.Text,
        ["fireTime"] = s.Notification.FireTime.ToString(TimeFormat, CultureInfo.InvariantCulture),
        ["smallIcon"] = s.Notification.SmallIcon,
        ["largeIcon"] = s.Notification.LargeIcon,
        ["repeatHours"] = s.Notification.RepeatHours,
    };
}
