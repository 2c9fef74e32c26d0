/*
 * Draws one reminder from the first configured day and hands it to the notification service.
 * SetNotification appends the drawn text and time to lstNotiPush; PushAll then sorts that list,
 * drops what is past or over the daily limit, and passes the rest to PushNotification, which sends
 * each one on ChannelId. SetNotification has to run before PushAll, which returns at once on an
 * empty list.
 */
using System.Globalization;
using System.Runtime.CompilerServices;
using Platform;
using Platform.Notifications;

namespace Game.Monetization;

// Preparing and sending the reminders.
public sealed partial class MobileNotificationManager
{
    /// <summary>At most this many reminders fire on one day of the month.</summary>
    public const int PerDayLimit = 3;

    // Its own seeded draws: a reminder drawn mid-level must not shift the level's random stream.
    private System.Random? draws;

    /// <summary>
    /// The same seed gives the same sequence of draws; unchecked lets a large seed wrap instead of
    /// throwing.
    /// </summary>
    private System.Random Draws => draws ??= new System.Random(unchecked((GameObject.Host.Options.Seed * 397) + 1031));

    public void SetNotification()
    {
        if (mobileNotificationConfigAND is not { notificationDays.Length: > 0 } config)
        {
            return;
        }

        var first = config.notificationDays[0];
        if (first.NotificationContents is not { Count: > 0 } contents)
        {
            Log.Error($"{MobileNotificationConfig.AssetName}: notificationDays[0].NotificationContents is empty; no reminder scheduled");
            return;
        }

        var content = contents[Draws.Next(contents.Count)];
        // The upper bound is exclusive, so 600 to 719 minutes past midnight gives 10:00 to 11:59;
        // day 2 with a draw of 630 fires at 10:30 the day after tomorrow.
        var time = DeviceNow().Date.AddDays(first.day).AddMinutes(Draws.Next(600, 720));
        lstNotiPush.Add(new NotificationPush
        {
            timePush = time,
            title = content.title,
            text = content.text,
            largeIcon = content.largeIcon,
            smallIcon = content.smallIcon,
            typeNoti = content.eTypeNotification,
            timeSpan = content.timeSpan,
        });
    }

    public void PushAll()
    {
        if (lstNotiPush.Count == 0)
        {
            return;
        }

        // Earliest first, so that when a day is over its limit the later reminders are the ones
        // dropped.
        lstNotiPush.Sort((a, b) => a.timePush.CompareTo(b.timePush));
        // Day runs from 1 to 31 and indexes this directly; the same day number in two months
        // shares one count.
        Span<int> perDay = stackalloc int[32];
        var now = DeviceNow();
        foreach (var push in lstNotiPush)
        {
            if (push.timePush <= now || perDay[push.timePush.Day] >= PerDayLimit)
            {
                continue;
            }

            perDay[push.timePush.Day]++;
            PushNotification(push.title, push.text, push.timePush, push.timeSpan, push.smallIcon, push.largeIcon);
        }
    }

    public int PushNotification(string title, string text, DateTime time, int timeSpan, string SmallIcon, string LargeIcon)
    {
        // A blank icon becomes null, and a negative timeSpan becomes no repeat, while zero is
        // passed on as 0.
        var notification = new LocalNotification
        {
            Title = title,
            Text = text,
            FireTime = time,
            SmallIcon = string.IsNullOrWhiteSpace(SmallIcon) ? null : SmallIcon,
            LargeIcon = string.IsNullOrWhiteSpace(LargeIcon) ? null : LargeIcon,
            RepeatHours = timeSpan >= 0 ? timeSpan : null,
        };
        // One string for the line: the time is written into it as the game stores dates, with no text of its own.
        var line = new DefaultInterpolatedStringHandler(20, 3, CultureInfo.InvariantCulture);
        // The handler's 20 and 3 are the literal characters (18 + 1 + 1) and the formatted values;
        // keep them in step with these calls.
        line.AppendLiteral("SendNotification: ");
        line.AppendFormatted(title);
        line.AppendLiteral("-");
        line.AppendFormatted(text);
        line.AppendLiteral("-");
        line.AppendFormatted(time, WallClock.StoredFormat);
        Log.Info(line.ToStringAndClear());
        return Service.Send(notification, ChannelId);
    }

    public int PushNotification(string title, string text, DateTime time, int timeSpan, string SmallIcon, string LargeIcon, int id) =>
        PushNotification(title, text, time, timeSpan, SmallIcon, LargeIcon);
}
