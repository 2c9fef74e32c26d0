/*
 * Covers parsing of the clock launch setting, the stored date format, and the device clock that
 * DeviceFacts derives from the setting. Parsing yields a wall time and an optional offset, kept
 * apart so that the local time is never shifted. The later tests start a host with the setting and
 * read Now and UtcNow back.
 */
namespace Platform.Tests;

public class WallClockTests
{
    [Theory]
    [InlineData("2027-01-04T10:00:00", "2027-01-04 10:00:00", null)]
    [InlineData("2027-01-04T10:00:00Z", "2027-01-04 10:00:00", 0)]
    [InlineData("2027-01-04T10:00:00+02:00", "2027-01-04 10:00:00", 120)]
    [InlineData("2027-01-04T23:30:00-05:30", "2027-01-04 23:30:00", -330)]
    [InlineData(" 2027-01-04T10:00 ", "2027-01-04 10:00:00", null)]
    public void The_setting_is_the_local_wall_time_with_the_offset_it_names(string text, string local, int? offsetMinutes)
    {
        // No suffix gives a null offset, while Z gives 0. An offset of -05:30 is -(5 * 60 + 30) =
        // -330 minutes, and the wall time still reads 23:30.
        Assert.True(WallClock.TryParse(text, out var time, out var offset));
        Assert.Equal(local, time.ToString("yyyy-MM-dd HH:mm:ss", System.Globalization.CultureInfo.InvariantCulture));
        Assert.Equal(offsetMinutes, offset is { } o ? (int)o.TotalMinutes : null);
    }

    [Theory]
    [InlineData("")]
    [InlineData("tomorrow")]
    [InlineData("04/01/2027 10:00:00")]
    [InlineData("2027-13-04T10:00:00")]
    public void Anything_else_is_refused(string text) => Assert.False(WallClock.TryParse(text, out _, out _));

    [Fact]
    public void The_device_clock_starts_at_the_setting_runs_on_the_unscaled_clock_and_universal_time_follows_the_offset()
    {
        using var s = new ServiceHost(new Dictionary<string, string> { [WallClock.Setting] = "2027-01-04T10:00:00+02:00" });
        var facts = DeviceFacts.Of(s.Host);
        Assert.Equal(new DateTime(2027, 1, 4, 10, 0, 0), facts.Now);
        // Stopping scaled time proves that the device clock follows the unscaled one: two seconds
        // still pass.
        s.Host.Time.TimeScale = 0f;
        s.Host.RunFor(2f);
        Assert.Equal(new DateTime(2027, 1, 4, 10, 0, 2), facts.Now, TimeSpan.FromMilliseconds(20));
        // Universal time is local time minus the offset: 10:00:02 less two hours is 08:00:02.
        Assert.Equal(new DateTime(2027, 1, 4, 8, 0, 2, DateTimeKind.Utc), facts.UtcNow, TimeSpan.FromMilliseconds(20));
        Assert.Equal(DateTimeKind.Utc, facts.UtcNow.Kind);
        // The stored form puts the month first, so 4 January is 01/04, and its parser refuses the
        // year-first form.
        Assert.Equal("01/04/2027 10:00:02", WallClock.Format(new DateTime(2027, 1, 4, 10, 0, 2)));
        Assert.True(WallClock.TryParseStored("01/04/2027 10:00:02", out var stored) && stored == new DateTime(2027, 1, 4, 10, 0, 2));
        Assert.False(WallClock.TryParseStored("2027-01-04 10:00:02", out _));
    }

    [Fact]
    public void A_bad_setting_warns_and_leaves_the_system_clock()
    {
        using var s = new ServiceHost(new Dictionary<string, string> { [WallClock.Setting] = "soon" });
        var facts = DeviceFacts.Of(s.Host);
        Assert.True(s.Host.Log.Contains("clock 'soon' is not an ISO 8601 date and time"));
        // The system clock is read twice at slightly different moments, hence the tolerance.
        Assert.Equal(DateTime.Now, facts.Now, TimeSpan.FromMinutes(1));
        Assert.Equal(DateTime.UtcNow, facts.UtcNow, TimeSpan.FromMinutes(1));
    }
}
