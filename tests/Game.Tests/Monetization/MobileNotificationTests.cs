/*
 * Checks how local reminders are planned, capped and handed to the notification service.
 * SetNotification turns the configuration into entries of lstNotiPush, and PushAll sends that
 * list, so the order of the two calls matters. The planning tests use a manager on an inactive
 * object and call these steps by hand. The start-up tests let the host run the manager's routines,
 * and one of them adds the component without a configuration. The clock setting fixes the current
 * time wherever dates are checked.
 */
using Game.Core;
using Game.Monetization;
using Game.Tests.Remote;
using Platform;
using Platform.Notifications;

namespace Game.Tests.Monetization;

/// <summary>
/// Shares the collection of the other host-based tests, so xUnit does not run them in parallel
/// while engine objects and services are alive.
/// </summary>
[Collection("GameScenes")]
public class MobileNotificationTests
{
    /// <summary>
    /// The large icon is blank in all contents built here, which lets the icon test check that
    /// white space becomes null. The text derives from the title, so a mismatched pair would be
    /// noticed.
    /// </summary>
    private static NotificationContent Content(string title, int timeSpan = -1, string icon = "") =>
        new() { title = title, text = title + " text", smallIcon = icon, largeIcon = "  ", timeSpan = timeSpan };

    private static MobileNotificationConfig Config(params NotificationDay[] days) => new() { notificationDays = days };

    /// <summary>
    /// At 15:00 with day 1 the reminder falls on the next date. Day 0 at 09:00 is still ahead of
    /// the ten o'clock window, so it falls on the same date. Day 0 at 12:00 lies past the window's
    /// last minute, 11:59, so nothing is scheduled.
    /// </summary>
    [Theory]
    [InlineData(1, "2026-03-02T15:00", "2026-03-03")]
    [InlineData(0, "2026-03-02T09:00", "2026-03-02")]
    [InlineData(0, "2026-03-02T12:00", null)]
    public void A_reminder_falls_on_the_configured_day_between_ten_and_noon_and_a_past_time_is_skipped(int day, string now, string? date)
    {
        var (t, manager) = Manager(now, Config(new NotificationDay { day = day, NotificationContents = [Content("A"), Content("B")] }));
        // Disposes the host at the end of the test, also when an assertion fails.
        using var _ = t;
        manager.SetNotification();
        manager.PushAll();
        var sent = NotificationService.Of(t.Host).Scheduled;
        if (date is null)
        {
            Assert.Empty(sent);
            return;
        }

        var n = Assert.Single(sent).Notification;
        Assert.Equal(date, n.FireTime.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture));
        // The exact minute and the chosen text may vary, so the test accepts the whole window and
        // either title.
        Assert.InRange(n.FireTime.TimeOfDay, TimeSpan.FromHours(10), new TimeSpan(11, 59, 0));
        Assert.Contains(n.Title, new[] { "A", "B" });
        Assert.Equal("channel_id", sent[0].Channel);
        Assert.True(t.Host.Log.Contains("SendNotification: " + n.Title + "-" + n.Text + "-" + WallClock.Format(n.FireTime)));
    }

    [Fact]
    public void Only_the_first_day_is_read_a_repeat_and_icons_pass_through_and_blank_icons_stay_default()
    {
        // The second day is valid too and would give a second reminder if it were read.
        // Assert.Single below rules that out.
        var (t, manager) = Manager("2026-03-02T15:00", Config(
            new NotificationDay { day = 1, NotificationContents = [Content("A", 24, "bell")] },
            new NotificationDay { day = 2, NotificationContents = [Content("B")] }));
        using var _ = t;
        manager.SetNotification();
        manager.PushAll();
        var n = Assert.Single(NotificationService.Of(t.Host).Scheduled).Notification;
        // The content's timeSpan of 24 arrives as RepeatHours, "bell" passes unchanged, and the
        // blank large icon becomes null.
        Assert.Equal(("A", 24, "bell", (string?)null), (n.Title, n.RepeatHours, n.SmallIcon, n.LargeIcon));
    }

    [Fact]
    public void At_most_three_reminders_fire_on_one_day_earliest_first()
    {
        var (t, manager) = Manager("2026-03-02T15:00", null);
        using var _ = t;
        // Entries are added latest first, so the expected ascending order proves that PushAll
        // sorts them. Of the five on one date, minutes 1 to 3 survive and 4 and 5 are dropped.
        for (var i = 5; i >= 1; i--)
        {
            manager.lstNotiPush.Add(new MobileNotificationManager.NotificationPush { title = "d3-" + i, timePush = new DateTime(2026, 3, 3, 10, i, 0) });
        }

        // An entry on the following date is still sent as the fourth, so the limit counts per date
        // and not over the whole list.
        manager.lstNotiPush.Add(new MobileNotificationManager.NotificationPush { title = "d4", timePush = new DateTime(2026, 3, 4, 10, 0, 0) });
        manager.PushAll();
        Assert.Equal(["d3-1", "d3-2", "d3-3", "d4"], NotificationService.Of(t.Host).Scheduled.Select(s => s.Notification.Title));
    }

    [Fact]
    public void An_empty_text_list_names_the_asset_and_field_and_an_empty_day_list_schedules_nothing()
    {
        var (t, manager) = Manager("2026-03-02T15:00", Config(new NotificationDay { day = 1 }));
        using var _ = t;
        manager.SetNotification();
        // The message gives the index and field to correct, and the day is left out without an
        // exception.
        Assert.True(t.Host.Log.Contains("MobileNotificationConfig: notificationDays[0].NotificationContents is empty"));
        manager.mobileNotificationConfigAND = Config();
        manager.SetNotification();
        // A missing configuration is handled like an empty day list: SetNotification returns and
        // adds nothing.
        manager.mobileNotificationConfigAND = null;
        manager.SetNotification();
        manager.PushAll();
        Assert.Empty(manager.lstNotiPush);
        Assert.Empty(NotificationService.Of(t.Host).Scheduled);
    }

    [Fact]
    public void A_start_asks_both_permissions_clears_earlier_reminders_and_registers_the_channel_after_three_real_seconds()
    {
        using var t = new GameTestHost(settings: new Dictionary<string, string> { [WallClock.Setting] = "2026-03-02T15:00:00" });
        var service = NotificationService.Of(t.Host);
        // Sent before the services exist, as if left from an earlier run, so the start has
        // something to clear.
        service.Send(new LocalNotification { Title = "old", FireTime = new DateTime(2026, 3, 9, 10, 0, 0) }, "channel_id");
        RemoteRun.PlaceServices(t);
        // With game time stopped, the channel delay and the later scheduling must both run on real
        // time.
        t.Host.Time.TimeScale = 0f;
        t.Host.RunFrames(2);
        Assert.Empty(service.Scheduled);
        Assert.Equal([MobileNotificationManager.PostNotifications, MobileNotificationManager.ScheduleExactAlarm], service.Permissions.Keys);
        // Two frames plus 2.9 seconds are just short of the three-second delay; the further 0.2
        // seconds pass it.
        t.Host.RunFor(2.9f);
        Assert.Empty(service.Channels);
        t.Host.RunFor(0.2f);
        // The var pattern matches whatever value it gets, so it only names the single channel for
        // the tuple and the default branch is not reached.
        Assert.Equal(("channel_id", "Default Channel", "Generic notifications", 3, "Private"), Assert.Single(service.Channels) is var c ? (c.Id, c.Name, c.Description, c.Importance, c.LockScreenVisibility) : default);
        t.Host.RunFor(8f);
        var n = Assert.Single(service.Scheduled).Notification;
        Assert.Equal(new DateTime(2026, 3, 3), n.FireTime.Date);
    }

    [Fact]
    public void With_the_remote_switch_off_only_the_clearing_happens_and_an_opening_notification_is_a_warning()
    {
        using var t = new GameTestHost(settings: new Dictionary<string, string> { [NotificationService.OpenSetting] = "4" });
        // Written before the services are placed, so that the switch is there when they read the
        // remote configuration.
        t.WriteRemoteConfig("""{ "LocalNotificationConfig": { "PushNotification": false } }""");
        RemoteRun.PlaceServices(t);
        t.Host.RunFor(12f);
        Assert.Empty(NotificationService.Of(t.Host).Scheduled);
        // The channel is still registered with the switch off; it is the reminders that stay away.
        Assert.Single(NotificationService.Of(t.Host).Channels);
        Assert.Contains(t.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text == "App was opened with notification!");
        Assert.DoesNotContain(t.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Without_its_configuration_asset_the_manager_logs_an_error_at_start()
    {
        using var t = new GameTestHost();
        new GameObject("Notifications").AddComponent<MobileNotificationManager>();
        // The component checks its configuration at start, which needs one frame to run.
        t.Host.RunFrame(GameTestHost.Frame);
        Assert.True(t.Host.Log.Contains("MobileNotificationConfigAND IS NULL"));
    }

    // An inactive object: its start and routines stay off, so each step is called by the test.
    private static (GameTestHost Test, MobileNotificationManager Manager) Manager(string now, MobileNotificationConfig? config)
    {
        // The host is handed to the caller, who must dispose it.
        var t = new GameTestHost(settings: new Dictionary<string, string> { [WallClock.Setting] = now });
        var holder = new GameObject("Notifications");
        holder.SetActive(false);
        var manager = holder.AddComponent<MobileNotificationManager>();
        manager.mobileNotificationConfigAND = config;
        return (t, manager);
    }
}
