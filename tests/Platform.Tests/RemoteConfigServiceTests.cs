/*
 * Tests RemoteConfigService along its path from fetch to use. FetchAsync reads a JSON file after a
 * delay on the unscaled clock, ActivateAsync puts the fetched values in force, and GetValue
 * returns the remote value, else the default, else an empty static one. A fetch moves only while
 * frames run, and callbacks arrive on worker threads. A failed fetch leaves the current values as
 * they were.
 */
namespace Platform.Tests;

public class RemoteConfigServiceTests
{
    [Fact]
    public async Task A_fetch_completes_after_its_delay_on_the_unscaled_clock_and_calls_back_on_a_worker()
    {
        using var t = new ServiceHost(new() { [RemoteConfigService.DelaySetting] = "0.5" });
        t.Remote.FilePath = t.WriteFile("values.json", """{ "level_remote": { "MergeLevelMax": 20 } }""");
        t.Host.Time.TimeScale = 0f;
        var main = Environment.CurrentManagedThreadId;
        var callbackThread = 0;
        var fetch = t.Remote.FetchAsync(TimeSpan.Zero, _ => callbackThread = Environment.CurrentManagedThreadId);

        // Twenty-nine frames make about 0.483 s, so the 0.5 s delay is still running; the
        // thirtieth frame completes the fetch.
        t.Host.RunFrames(29);
        Assert.False(fetch.IsCompleted);
        Assert.Equal(LastFetchStatus.Pending, t.Remote.LastFetchStatus);

        t.Host.RunFrame(1f / 60f);
        Assert.True(fetch.IsCompletedSuccessfully);
        // Zero means that the callback has not run, so it is ruled out before the comparison with
        // the main thread.
        Assert.NotEqual(0, callbackThread);
        Assert.NotEqual(main, callbackThread);
        Assert.Equal(LastFetchStatus.Success, t.Remote.LastFetchStatus);
        Assert.Equal(0.5, t.Remote.FetchTime, 3);

        // Fetched values wait for activation.
        Assert.Equal(ValueSource.Static, t.Remote.GetValue("level_remote").Source);
        Assert.True(await t.Remote.ActivateAsync());
        Assert.Equal(new ConfigValue("""{"MergeLevelMax":20}""", ValueSource.Remote), t.Remote.GetValue("level_remote"));
        // The fetched values are already in force, so a second activation changes nothing and
        // returns false.
        Assert.False(await t.Remote.ActivateAsync());
    }

    [Theory]
    [InlineData("missing", null, "not found")]
    [InlineData("values.json", "{ \"level_remote\": ", "not a valid file")]
    [InlineData("values.json", "[ { \"level_remote\": {} } ]", "not a valid file")]
    [InlineData("/dev/zero", null, "'/dev/zero' could not be read (it holds more than the 4194304 bytes a remote-configuration file may hold)")]
    [InlineData("huge.json", "5 MB", "could not be read (the file is 5242880 bytes, more than the 4194304 a remote-configuration file may hold)")]
    public async Task A_missing_or_malformed_file_is_a_failed_fetch_and_the_values_stay(string file, string? text, string logged)
    {
        using var t = new ServiceHost();
        // Without text no file is written; Path.Combine returns the rooted "/dev/zero" unchanged.
        // In the "5 MB" case the JSON around the padding takes 13 characters, which are subtracted
        // to make the file exactly 5242880 bytes, the size named in the expected message.
        t.Remote.FilePath = text switch
        {
            null => Path.Combine(t.DataDir, file),
            "5 MB" => t.WriteFile(file, "{ \"pad\": \"" + new string('x', (5 * 1024 * 1024) - 13) + "\" }"),
            _ => t.WriteFile(file, text),
        };
        await t.Remote.SetDefaultsAsync(new Dictionary<string, object?> { ["level_remote"] = """{"MergeLevelMax":10}""" });
        var fetch = t.Remote.FetchAsync(TimeSpan.Zero);

        t.Host.RunFor(1f);
        Assert.True(fetch.IsFaulted);
        Assert.Equal((LastFetchStatus.Failure, FetchFailureReason.Error), (t.Remote.LastFetchStatus, t.Remote.LastFetchFailureReason));
        // A failed fetch leaves nothing to activate, so the default registered above stays in
        // force. The problem is logged as a warning, not an error.
        Assert.False(await t.Remote.ActivateAsync());
        Assert.Equal(new ConfigValue("""{"MergeLevelMax":10}""", ValueSource.Default), t.Remote.GetValue("level_remote"));
        Assert.Contains(t.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.Contains(logged, StringComparison.Ordinal));
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void Without_a_named_file_the_data_folder_file_is_used_and_without_either_the_fetch_fails_quietly()
    {
        using (var none = new ServiceHost())
        {
            var fetch = none.Remote.FetchAsync(TimeSpan.Zero);
            none.Host.RunFor(1f);
            Assert.True(fetch.IsFaulted);
            // No file was named, so its absence fails the fetch without a warning, unlike a
            // missing file that was asked for by path.
            Assert.Equal(0, none.Host.Log.WarningCount);
        }

        using var t = new ServiceHost();
        t.WriteFile(RemoteConfigService.DataFileName, """{ "ApiInfor": { "ShowInterSplash": 2 } }""");
        var found = t.Remote.FetchAsync(TimeSpan.Zero);
        t.Host.RunFor(1f);
        Assert.True(found.IsCompletedSuccessfully);
        t.Remote.ActivateAsync();
        Assert.Equal("""{"ShowInterSplash":2}""", t.Remote.GetValue("ApiInfor").StringValue);
    }

    [Fact]
    public void The_hang_setting_keeps_every_fetch_pending()
    {
        using var t = new ServiceHost(new() { [RemoteConfigService.HangSetting] = "1" });
        t.WriteFile(RemoteConfigService.DataFileName, "{}");
        var called = false;
        var fetch = t.Remote.FetchAsync(TimeSpan.Zero, _ => called = true);
        // Thirty seconds is far beyond the default delay, which the other fetches here pass within
        // one second.
        t.Host.RunFor(30f);
        Assert.False(fetch.IsCompleted);
        Assert.False(called);
        Assert.Equal(LastFetchStatus.Pending, t.Remote.LastFetchStatus);
    }

    [Fact]
    public void Defaults_register_as_text_and_their_callback_runs_on_a_worker()
    {
        using var t = new ServiceHost();
        var main = Environment.CurrentManagedThreadId;
        var callbackThread = 0;
        // Each value becomes text: strings stay as they are, true turns to lower case, 1.5f to
        // "1.5", null to an empty string and an object to JSON.
        t.Remote.SetDefaultsAsync(
            new Dictionary<string, object?> { ["s"] = "{\"a\":1}", ["b"] = true, ["f"] = 1.5f, ["n"] = null, ["o"] = new Pair { x = 3 } },
            _ => callbackThread = Environment.CurrentManagedThreadId);
        t.Host.RunFrame(1f / 60f);

        Assert.NotEqual(0, callbackThread);
        Assert.NotEqual(main, callbackThread);
        Assert.Equal(
            ["{\"a\":1}", "true", "1.5", string.Empty, "{\"x\":3}"],
            new[] { "s", "b", "f", "n", "o" }.Select(k => t.Remote.GetValue(k).StringValue));
        Assert.Equal(ValueSource.Default, t.Remote.GetValue("s").Source);
        Assert.Equal(new ConfigValue(string.Empty, ValueSource.Static), t.Remote.GetValue("unknown"));
        // Each GetValue call is noted, including the repeated "s" and the key that does not exist.
        Assert.Equal(["s", "b", "f", "n", "o", "s", "unknown"], t.Remote.ValueRequests);
    }

    [Fact]
    public void The_file_maps_keys_to_compact_values_and_takes_strings_as_they_stand()
    {
        // The parser accepts comments and trailing commas. Objects and lists are written back
        // without spaces, while a string value is only unescaped, so its line breaks and spacing
        // survive; letters such as é are not turned into escapes.
        var values = RemoteConfigFile.Parse("""
            {
              // a designer's note
              "level_remote": { "MergeLevelMax": 20, /* inline */ "MinCoinShowDouble": 5, },
              "UISkipConfig": "{\r\n\"UseSkipRevive\": true\r\n}",
              "StoreConfig": { "GooglePlayLinkGame": "héllo" },
              "odd": [1, 2]
            }
            """);
        Assert.Equal("""{"MergeLevelMax":20,"MinCoinShowDouble":5}""", values["level_remote"]);
        Assert.Equal("{\r\n\"UseSkipRevive\": true\r\n}", values["UISkipConfig"]);
        Assert.Equal("""{"GooglePlayLinkGame":"héllo"}""", values["StoreConfig"]);
        Assert.Equal("[1,2]", values["odd"]);
    }

    public sealed class Pair
    {
        /// <summary>
        /// A public field, not a property, so the default above comes out as {"x":3} only if the
        /// conversion to JSON includes fields.
        /// </summary>
        public int x;
    }
}
