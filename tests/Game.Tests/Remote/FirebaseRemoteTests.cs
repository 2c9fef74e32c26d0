/*
 * Checks how remote settings replace the scene's default records. Each test may write a remote
 * file, places the services and runs frames while the reader goes through init, fetch and parse,
 * each stage with its own completion flag. A record is either the default object itself or a new
 * one built from the fetched value, so the tests compare references to tell which is live. The
 * last test stops the parse worker at every key to check the order in which records and the final
 * flag are published.
 */
using Platform;
using Vexlar.FirebaseService;

namespace Game.Tests.Remote;

[Collection("GameScenes")]
public class FirebaseRemoteTests
{
    [Fact]
    public void The_scene_defaults_are_live_from_creation_and_stay_while_the_fetch_never_completes()
    {
        using var t = new GameTestHost();
        // The fetch never answers, so whatever the getters return must come from the scene alone.
        RemoteConfigService.Of(t.Host).NeverComplete = true;
        var remote = RemoteRun.PlaceServices(t);

        Assert.Equal(17, FirebaseRemote.RemoteKeys.Count);
        foreach (var key in FirebaseRemote.RemoteKeys)
        {
            // Same object, not just equal values: until a fetch replaces it, the live record is
            // the default record.
            Assert.Same(remote.GetDefaultRecord(key), remote.GetRecord(key));
        }

        Assert.Same(remote.level_remoteDF, remote.Getlevel_remote());
        Assert.Equal(10, remote.Getlevel_remote().MergeLevelMax);

        // Ten seconds are enough for init to finish, while the fetch and data flags stay down
        // because they depend on the answer.
        t.Host.RunFor(10f);
        Assert.True(FirebaseRemote.IsFirebaseInitCompleted);
        Assert.False(remote.IsFirebaseFetchCompleted);
        Assert.False(FirebaseRemote.IsFirebaseGetDataCompleted);
        Assert.Same(remote.level_remoteDF, remote.Getlevel_remote());
        Assert.Same(remote, FirebaseRemote.Instance);
    }

    [Fact]
    public void A_fetched_key_replaces_its_whole_record_and_a_broken_one_keeps_its_default()
    {
        using var t = new GameTestHost();
        // One value for each shape the reader can meet: a plain object, an object inside a string,
        // a field of the wrong type, malformed text, an empty string and an array in place of an
        // object.
        RemoteRun.WriteRemoteFile(t, """
            {
              "level_remote": { "MergeLevelMax": 20 },
              "ApiInfor": "{\r\n  \"ShowInterSplash\": 2,\r\n  \"Unknown\": 1\r\n}",
              "game_remote": { "MagnetTime": "lots" },
              "dice_remote": "{ not json",
              "UISkipConfig": "",
              "spin_remote": [1, 2]
            }
            """);
        var remote = RemoteRun.PlaceServices(t);
        RemoteRun.RunUntilReady(t.Host);

        // Replaced whole: fields the value lacks are zero, not the default's.
        Assert.Equal((20, 0), (remote.Getlevel_remote().MergeLevelMax, remote.Getlevel_remote().MinCoinShowDouble));
        Assert.Equal((2, false, 0f), (remote.GetApiInfor().ShowInterSplash, remote.GetApiInfor().IsEnableDebug, remote.GetApiInfor().InterstitialInterval));
        Assert.Same(remote.level_remoteDF, remote.GetDefaultRecord("level_remote"));
        // The fetched 20 went into a new record, so the default still holds 10 and can serve
        // again.
        Assert.Equal(10, remote.level_remoteDF.MergeLevelMax);

        foreach (var kept in new[] { "game_remote", "dice_remote", "UISkipConfig", "spin_remote" })
        {
            // None of these four values yields a record, and a wrong field type rejects the whole
            // record rather than just that field.
            Assert.Same(remote.GetDefaultRecord(kept), remote.GetRecord(kept));
        }

        // Keys the file leaves out come back as the registered defaults: equal records, fresh objects.
        Assert.NotSame(remote.storeConfigDF, remote.GetStoreConfig());
        Assert.Equal(remote.storeConfigDF.GooglePlayLinkGame, remote.GetStoreConfig().GooglePlayLinkGame);

        var lines = t.Host.Log.Entries.Select(e => e.Text).ToList();
        // An object value is logged as compact JSON, without the spaces it has in the file.
        Assert.Contains("Tag Vexlar log  FirebaseRemote - key level_remote:{\"MergeLevelMax\":20}", lines);
        // A value given as a string keeps its own layout in the log, except that its \r\n line
        // ends appear as \n.
        Assert.Contains("Tag Vexlar log  FirebaseRemote - key ApiInfor:{\n  \"ShowInterSplash\": 2,\n  \"Unknown\": 1\n}", lines);
        Assert.Contains("Tag Vexlar log  FirebaseRemote - key UISkipConfig:", lines);
        // A value that cannot be read is logged once, as a warning that names its key, beside its key line.
        Assert.Equal(2, lines.Count(l => l.Contains("dice_remote", StringComparison.Ordinal)));
        foreach (var broken in new[] { "game_remote", "dice_remote", "spin_remote" })
        {
            Assert.Single(t.Host.Log.Entries, e => e.Level == LogLevel.Warning && e.Text.StartsWith($"remote key {broken} could not be read (", StringComparison.Ordinal));
        }

        // Compares the order as well as the names: one line per key, in the order of RemoteKeys.
        // The prefix is 37 characters long and has no colon, so the slice from 37 to the first
        // colon is the key.
        Assert.Equal(
            FirebaseRemote.RemoteKeys,
            lines.Where(l => l.StartsWith("Tag Vexlar log  FirebaseRemote - key ", StringComparison.Ordinal)).Select(l => l[37..l.IndexOf(':', StringComparison.Ordinal)]));
        Assert.Contains("Tag Vexlar log Fetch completed successfully!", lines);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void Without_a_file_the_defaults_stay_and_the_data_still_come_in()
    {
        using var t = new GameTestHost();
        var remote = RemoteRun.PlaceServices(t);
        RemoteRun.RunUntilReady(t.Host);

        // Completed means that the fetch has ended; it is also set when there was nothing to read
        // and the log reports an error.
        Assert.True(remote.IsFirebaseFetchCompleted);
        Assert.Equal(10, remote.Getlevel_remote().MergeLevelMax);
        Assert.Equal(remote.game_remoteDF.RescueSkinList, remote.Getgame_remote().RescueSkinList);
        Assert.True(t.Host.Log.Contains("Tag Vexlar log Fetch encountered an error."));
        Assert.True(t.Host.Log.Contains("Tag Vexlar log Fetch failed for unknown reason"));
        // The cross promotion adds its key through the defaults hook: its empty default list.
        Assert.Equal("{\"Moregames\":[]}", RemoteConfigService.Of(t.Host).GetValue("moregameInfor").StringValue);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    [Fact]
    public void The_ready_flag_rises_only_after_every_record_is_in_place()
    {
        using var t = new GameTestHost();
        // Gives every key an empty object, so each record must be replaced by a new one and a
        // reference check can show which keys are done.
        RemoteRun.WriteRemoteFile(t, "{" + string.Join(",", FirebaseRemote.RemoteKeys.Select(k => $"\"{k}\": {{}}")) + "}");
        var service = RemoteConfigService.Of(t.Host);
        // Joining is off because the worker is held on purpose below while this thread goes on
        // running frames.
        service.JoinWorkers = false;
        // The two semaphores pass control back and forth: the worker releases asked when it wants
        // a key and then waits on answer until the test lets it read the value.
        using var asked = new SemaphoreSlim(0);
        using var answer = new SemaphoreSlim(0);
        service.ValueRequested += _ =>
        {
            asked.Release();
            // The time limit keeps the worker from waiting forever if the test stops answering.
            answer.Wait(TimeSpan.FromSeconds(10));
        };
        var remote = RemoteRun.PlaceServices(t);
        try
        {
            // Play on (frames are far quicker than the workers here) until the parse worker asks for its first key.
            var waited = 0;
            // Taking the first request here means that the loop below starts with the worker
            // already holding key 0.
            while (!asked.Wait(TimeSpan.FromMilliseconds(1)))
            {
                Assert.True(waited++ < 10_000, "the parse never started");
                t.Host.RunFrame(1f / 60f);
                Assert.False(FirebaseRemote.IsFirebaseGetDataCompleted);
            }

            for (var k = 0; k < FirebaseRemote.RemoteKeys.Count; k++)
            {
                // The worker holds key k: the earlier keys are live, the rest still defaults, the flag down.
                t.Host.RunFrame(1f / 60f);
                Assert.False(FirebaseRemote.IsFirebaseGetDataCompleted);
                for (var j = 0; j < FirebaseRemote.RemoteKeys.Count; j++)
                {
                    var key = FirebaseRemote.RemoteKeys[j];
                    // Reads as (j >= k) == same object. With k = 2, keys 0 and 1 must be new
                    // records, and key 2 and all later ones still the defaults.
                    Assert.True(j >= k == ReferenceEquals(remote.GetDefaultRecord(key), remote.GetRecord(key)), $"key {j} while the worker holds key {k}");
                }

                answer.Release();
                // After the last key there is no further request, so waiting for one would only
                // run into the time limit.
                if (k + 1 < FirebaseRemote.RemoteKeys.Count)
                {
                    Assert.True(asked.Wait(TimeSpan.FromSeconds(10)));
                }
            }

            // The main loop polls until the worker publishes; once it sees the flag, every record is the fetched one.
            var frames = 0;
            while (!FirebaseRemote.IsFirebaseGetDataCompleted && frames++ < 10_000)
            {
                t.Host.RunFrame(1f / 60f);
                // The short sleep gives the worker real time to finish, since the simulated frames
                // pass much faster than it works.
                Thread.Sleep(1);
            }

            Assert.True(FirebaseRemote.IsFirebaseGetDataCompleted);
            Assert.All(FirebaseRemote.RemoteKeys, key => Assert.NotSame(remote.GetDefaultRecord(key), remote.GetRecord(key)));
            // The empty object leaves the field at 0 and not at the default's 10, which shows that
            // this is the fetched record.
            Assert.Equal(0, remote.Getlevel_remote().MergeLevelMax);
        }
        finally
        {
            // If a check above fails, the worker may still be waiting. One permit for each key
            // lets it run to its end without further answers.
            answer.Release(FirebaseRemote.RemoteKeys.Count);
        }
    }
}
