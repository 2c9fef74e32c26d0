/*
 * Checks the gates that hold callbacks until the Firebase dependency check has ended, and the
 * remote reader that starts behind them. Each test sets PlatformApp.Status, queues work and runs
 * frames, since the check's answer arrives with a frame. The two gates differ on failure: one runs
 * its callbacks anyway, the other keeps them for the next successful check.
 */
using Platform;
using Vexlar.FirebaseService;

namespace Game.Tests.Remote;

[Collection("GameScenes")]
public class FirebaseInstanceTests
{
    [Fact]
    public void Waiting_callbacks_run_once_when_the_check_ends_even_when_it_fails_and_only_a_success_is_remembered()
    {
        using var t = new GameTestHost();
        var app = PlatformApp.Of(t.Host);
        app.Status = DependencyStatus.Unavailable;
        var calls = new List<string>();
        FirebaseInstance.CheckAndTryInit(() => calls.Add("a"));
        FirebaseInstance.CheckAndTryInit(() => calls.Add("b"));
        // Both callers share one running check, and neither callback runs before a frame has
        // passed.
        Assert.Equal(1, app.Checks);
        Assert.Empty(calls);

        t.Host.RunFrame(1f / 60f);
        Assert.Equal(["a", "b"], calls);
        Assert.False(FirebaseInstance.HasInstance);
        Assert.True(t.Host.Log.Contains("Could not resolve all Firebase dependencies: Unavailable"));

        app.Status = DependencyStatus.Available;
        FirebaseInstance.CheckAndTryInit(() => calls.Add("c"));
        // The failure was not remembered as an instance, so this call starts a second check.
        // Callbacks a and b have already left the queue and do not run again.
        Assert.Equal(2, app.Checks);
        t.Host.RunFrames(2);
        Assert.Equal(["a", "b", "c"], calls);
        Assert.True(FirebaseInstance.HasInstance);
        Assert.True(t.Host.Log.Contains("Firebase Available!"));

        FirebaseInstance.CheckAndTryInit(() => calls.Add("d"));
        // After a success the callback runs inside the call itself, with no frame and no third
        // check.
        Assert.Equal("d", calls[^1]);
        Assert.Equal(2, app.Checks);
    }

    [Fact]
    public void The_older_gate_keeps_its_callbacks_queued_after_a_failed_check()
    {
        using var t = new GameTestHost();
        var app = PlatformApp.Of(t.Host);
        app.Status = DependencyStatus.Unavailable;
        var calls = 0;
        Zembrane.FirebaseService.FirebaseInstance.ChecAndTryInit(() => calls++);
        t.Host.RunFrame(1f / 60f);
        Assert.Equal(0, calls);

        app.Status = DependencyStatus.Available;
        Zembrane.FirebaseService.FirebaseInstance.ChecAndTryInit(() => calls += 10);
        t.Host.RunFrame(1f / 60f);
        // The first callback adds 1 and the second 10, so 11 shows that the kept one and the new
        // one each ran once.
        Assert.Equal(11, calls);
    }

    [Fact]
    public void After_a_failed_check_the_reader_still_fetches_and_parses()
    {
        using var t = new GameTestHost();
        PlatformApp.Of(t.Host).Status = DependencyStatus.Unavailable;
        RemoteRun.WriteRemoteFile(t, """{ "level_remote": { "MergeLevelMax": 3 } }""");
        var remote = RemoteRun.PlaceServices(t);
        RemoteRun.RunUntilReady(t.Host);
        // Init counts as completed although the check failed; the flag means that the check has
        // ended, not that it succeeded.
        Assert.True(FirebaseRemote.IsFirebaseInitCompleted);
        Assert.Equal(3, remote.Getlevel_remote().MergeLevelMax);
    }
}
