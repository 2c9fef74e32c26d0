/*
 * Checks that NotificationService saves permissions, channels and scheduled reminders in one file
 * in the data folder, and reads it back when the service is first created for a host. A file it
 * cannot read leads to a warning and an empty start.
 */
using Platform.Notifications;

namespace Platform.Tests;

public class NotificationServiceTests
{
    private static readonly LocalNotification Reminder = new() { Title = "T", Text = "X", FireTime = new DateTime(2026, 3, 3, 10, 30, 0), RepeatHours = 24 };

    [Fact]
    public void Permissions_channels_and_reminders_are_kept_in_the_data_folder_and_cancel_empties_the_schedule()
    {
        using var s = new ServiceHost(new Dictionary<string, string> { [NotificationService.PermissionSetting] = "denied" });
        var service = NotificationService.Of(s.Host);
        Assert.False(service.HasPermission("p"));
        Assert.False(service.RequestPermission("p"));
        service.RegisterChannel(new NotificationChannel { Id = "channel_id", Name = "Default Channel" });
        Assert.Equal(1, service.Send(Reminder, "channel_id"));
        Assert.Equal(2, service.Send(Reminder with { RepeatHours = null, SmallIcon = "icon" }, "channel_id"));
        // No temporary file may be left beside the real one once a save is done.
        Assert.False(File.Exists(service.FilePath + ".tmp"));

        using var again = new ServiceHost(new Dictionary<string, string> { [NotificationService.OpenSetting] = "2" });
        // The copy has to be in place before Of creates the service, which is when the file is
        // read. This host sets no permission, so "denied" can only come from the copy.
        File.Copy(service.FilePath!, Path.Combine(again.DataDir, NotificationService.FileName));
        var reread = NotificationService.Of(again.Host);
        Assert.Equal("denied", reread.Permissions["p"]);
        Assert.Equal("channel_id", Assert.Single(reread.Channels).Id);
        Assert.Equal([Reminder, Reminder with { RepeatHours = null, SmallIcon = "icon" }], reread.Scheduled.Select(n => n.Notification));
        // The open setting "2" picks the saved reminder with that id, and the intent is filled
        // from its channel, title and text.
        Assert.Equal(new NotificationIntent(2, "channel_id", "T", "X"), reread.OpenIntent);
        reread.CancelAll();
        // Ids run on after CancelAll: 1 and 2 were used before, so the next is 3, although the
        // schedule is empty.
        Assert.Equal(3, reread.Send(Reminder, "channel_id"));
        Assert.Single(reread.Scheduled);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("""{ "scheduled": [ { "id": 1, "fireTime": "tomorrow" } ] }""")]
    [InlineData("""{ "permissions": [] }""")]
    public void A_damaged_file_warns_and_the_service_starts_empty(string text)
    {
        using var s = new ServiceHost();
        // The three cases are broken JSON, a date that does not parse and a list where an object
        // belongs. The file is written before the service is created.
        s.WriteFile(NotificationService.FileName, text);
        var service = NotificationService.Of(s.Host);
        Assert.Empty(service.Scheduled);
        Assert.Empty(service.Permissions);
        Assert.True(s.Host.Log.Contains("is damaged"));
        Assert.True(service.RequestPermission("p"));
    }
}
