/*
 * Checks how the session tracker stores and reports the sessions of a day and the days since the
 * first open. Each start sets a fixed clock, removes the previous tracker and adds a new one; the
 * test then compares the stored preferences with the recorded analytics calls. TrackingManager is
 * static, so it is reset before and after each test.
 */
using Platform;
using VexlarSDK.Runtime.Analytics;

namespace VexlarSDK.Tests;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel, which keeps others in it from
/// changing the static adapters meanwhile.
/// </summary>
[Collection("TrackingHub")]
public sealed class SessionTrackerTests : IDisposable
{
    /// <summary>
    /// A directory of its own for each test keeps stored preferences from leaking between tests.
    /// </summary>
    private readonly string dataDir = Directory.CreateTempSubdirectory("emberblade-sdk-").FullName;
    private readonly EngineHost host;
    private readonly List<string> calls = [];

    public SessionTrackerTests()
    {
        TrackingManager.Reset();
        host = new EngineHost(new HostOptions { LogToConsole = false, Seed = 1, DataDirectory = dataDir });
        TrackingManager.Adapters.Add(new RecordingAdapter(calls));
    }

    [Fact]
    public void Starts_count_the_sessions_of_the_day_and_report_them_with_the_days_since_the_first()
    {
        // Monday 2 March 2026, 15:00; then later that day, the next day and after a gap.
        Start(new DateTime(2026, 3, 2, 15, 0, 0));
        Assert.Equal(("2026-03-02", 1, "2026-03-02"), Stored());
        Assert.Equal(
            ["property session_in_day=1", "property week_day=1", "property session=1", "property active_day=0", "event user_behaviour app_open_hour=15"],
            calls);

        // One minute before midnight is still the same date, so the count rises to 2.
        Start(new DateTime(2026, 3, 2, 23, 59, 0));
        Assert.Equal(("2026-03-02", 2, "2026-03-02"), Stored());
        Start(new DateTime(2026, 3, 3, 8, 0, 0));
        Assert.Equal(("2026-03-03", 1, "2026-03-02"), Stored());
        // Active days count calendar dates, not spans of 24 hours: 15:00 to 8:00 the next morning
        // is 17 hours, yet gives 1. The count of the day starts again at 1.
        Assert.Equal(["property session_in_day=1", "property week_day=2", "property session=1", "property active_day=1"], calls[..4]);
        Start(new DateTime(2026, 3, 9, 8, 0, 0));
        Assert.Equal(("2026-03-09", 1, "2026-03-02"), Stored());
        Assert.Equal("property active_day=7", calls[3]);
    }

    [Fact]
    public void An_unreadable_first_open_date_reads_as_today_with_one_warning_and_the_start_still_counts()
    {
        Preferences.SetString(TrackingManager.FirstOpenDateKey, "02/03/2026");
        Start(new DateTime(2026, 3, 2, 15, 0, 0));
        Start(new DateTime(2026, 3, 2, 16, 0, 0));
        // The unreadable text is left in storage, and the second start still raises the count to
        // 2.
        Assert.Equal(("2026-03-02", 2, "02/03/2026"), Stored());
        Assert.Equal("property active_day=0", calls[3]);
        // Two starts read the bad date, but only one warning may be logged.
        Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains("FirstOpenDateKey", StringComparison.Ordinal));
    }

    public void Dispose()
    {
        TrackingManager.Reset();
        // The host uses the data directory, so it is disposed before the directory is deleted.
        host.Dispose();
        Directory.Delete(dataDir, recursive: true);
    }

    private void Start(DateTime now)
    {
        // Clearing first means that calls holds only the lines of the latest start, so indexes
        // such as calls[3] stay fixed.
        calls.Clear();
        DeviceFacts.Of(host).Clock = () => now;
        // A second singleton would remove itself while the old one lives. The old tracker is
        // therefore destroyed first, and a frame lets that take effect.
        if (SessionTracker.IsInstanceValid())
        {
            EngineObject.Destroy(SessionTracker.Instance.GameObject);
            host.RunFrame(1f / 60f);
        }

        new GameObject("Session").AddComponent<SessionTracker>();
        host.RunFrame(1f / 60f);
    }

    private (string Last, int Count, string First) Stored() =>
        (Preferences.GetString(TrackingManager.LastSessionDateKey), Preferences.GetInt(TrackingManager.SessionCountKey), Preferences.GetString(TrackingManager.FirstOpenDateKey));
}
