/*
 * Checks coroutines, timed invokes and messages sent to components by method name. Waiter holds
 * the routines and invoked methods, which write to its Log, and Setup returns it with a host that
 * has already run one frame. The tests then advance the clock by set amounts and compare the log,
 * so the due times of the waits and repeats decide the expected entries.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Waiter : Component
    {
        public List<string> Log { get; } = [];

        public IEnumerator GameWait(float s)
        {
            yield return new WaitForSeconds(s);
            Log.Add("game");
        }

        public IEnumerator RealWait(float s)
        {
            yield return new WaitForSecondsRealtime(s);
            Log.Add("real");
        }

        public IEnumerator Outer()
        {
            Log.Add("outer-start");
            // Yielding another enumerator runs it as part of this routine, which goes on only when
            // the inner one has ended.
            yield return Inner();
            Log.Add("outer-end");
        }

        private IEnumerator Inner()
        {
            Log.Add("inner");
            yield return null;
            Log.Add("inner-end");
        }

        public IEnumerator Loop(string tag)
        {
            while (true)
            {
                Log.Add(tag);
                yield return null;
            }
        }

        public void Later() => Log.Add("later");

        public void Again() => Log.Add("again");

        /// <summary>Stops its own repeat on the second call.</summary>
        public void Twice()
        {
            Log.Add("twice");
            // The count covers the whole Log, so this means "second call" only if the log was
            // empty at the first one.
            if (Log.Count == 2)
            {
                CancelInvoke(nameof(Twice));
            }
        }

        /// <summary>Asks for itself again, as a timer chain does.</summary>
        public void Chain()
        {
            Log.Add("chain");
            // Asked for from inside its own call, so the new request must survive the end of the
            // current one.
            Invoke(nameof(Chain), 0.25f);
        }
    }

    private static (EngineHost, Waiter) Setup()
    {
        var host = TestHost.Create();
        var w = new GameObject("w").AddComponent<Waiter>();
        // Uses up the first frame, so that the component is past its start before a test begins
        // timing.
        host.RunFrame(0.001f);
        return (host, w);
    }

    [Fact]
    public void At_time_scale_zero_real_time_waits_finish_and_game_time_waits_do_not()
    {
        var (host, w) = Setup();
        using var _ = host;
        w.StartCoroutine(w.GameWait(0.5f));
        w.StartCoroutine(w.RealWait(0.5f));
        // The scale is set after both waits have begun. One second of real time then ends the real
        // wait of 0.5 s, while the game wait has made no progress.
        host.Time.TimeScale = 0f;
        host.RunFor(1f);
        Assert.Equal(["real"], w.Log);

        host.Time.TimeScale = 1f;
        // 0.45 s of game time is still short of the 0.5 s asked for, and the next 0.05 s completes
        // it.
        host.RunFor(0.45f);
        Assert.Equal(["real"], w.Log);
        host.RunFor(0.05f);
        Assert.Equal(["real", "game"], w.Log);
    }

    [Fact]
    public void Nested_routines_run_inline_and_resume_their_caller()
    {
        var (host, w) = Setup();
        using var _ = host;
        w.StartCoroutine(w.Outer());
        // Both routines run up to the first yield inside StartCoroutine, before any frame.
        Assert.Equal(["outer-start", "inner"], w.Log);
        host.RunFrame(0.01f);
        // The caller resumes in the same frame in which the inner routine ends, with no extra
        // frame between them.
        Assert.Equal(["outer-start", "inner", "inner-end", "outer-end"], w.Log);
    }

    [Fact]
    public void Stop_by_name_stops_every_routine_of_that_name_only()
    {
        var (host, w) = Setup();
        using var _ = host;
        w.StartCoroutine(nameof(Waiter.Loop), "a");
        w.StartCoroutine(nameof(Waiter.Loop), "a");
        // This is the same method, but started from an enumerator and not by name, so the stop by
        // name passes over it and its handle is needed to end it.
        var other = w.StartCoroutine(w.Loop("b"));
        w.StopCoroutine(nameof(Waiter.Loop));
        w.Log.Clear();
        host.RunFrames(2);
        Assert.Equal(["b", "b"], w.Log);
        w.StopCoroutine(other);
        w.Log.Clear();
        host.RunFrames(2);
        Assert.Empty(w.Log);
    }

    [Fact]
    public void A_zero_second_invoke_fires_on_the_next_frame_never_at_once()
    {
        var (host, w) = Setup();
        using var _ = host;
        w.Invoke(nameof(Waiter.Later), 0f);
        // The request counts as pending at once, although the call itself waits for a frame.
        Assert.True(w.IsInvoking(nameof(Waiter.Later)));
        Assert.Empty(w.Log);
        host.RunFrame(0.016f);
        Assert.Equal(["later"], w.Log);
        Assert.False(w.IsInvoking());
    }

    [Fact]
    public void Invoke_repeating_fires_on_game_time_until_cancelled()
    {
        var (host, w) = Setup();
        using var _ = host;
        w.InvokeRepeating(nameof(Waiter.Again), 0.1f, 0.25f);
        // The calls fall due at 0.1, 0.35 and 0.6 s. The extra 0.001 s carries the clock past the
        // third, and the fourth would come at 0.85 s.
        host.RunFor(0.6f + 0.001f);
        Assert.Equal(["again", "again", "again"], w.Log);
        w.CancelInvoke(nameof(Waiter.Again));
        host.RunFor(1f);
        Assert.Equal(3, w.Log.Count);
    }

    [Fact]
    public void An_invoked_method_can_cancel_its_own_repeat_or_ask_for_itself_again()
    {
        var (host, w) = Setup();
        using var _ = host;
        w.InvokeRepeating(nameof(Waiter.Twice), 0.1f, 0.25f);
        // Left alone, the repeat would fire six times in 1.5 s (0.1, 0.35, 0.6, 0.85, 1.1 and
        // 1.35).
        host.RunFor(1.5f);
        Assert.Equal(["twice", "twice"], w.Log);
        Assert.False(w.IsInvoking());

        w.Log.Clear();
        w.Invoke(nameof(Waiter.Chain), 0.1f);
        host.RunFor(0.6f + 0.001f);
        Assert.Equal(["chain", "chain", "chain"], w.Log);
        // The third call has already asked for a fourth, so one request is still pending.
        Assert.True(w.IsInvoking(nameof(Waiter.Chain)));
    }

    [Fact]
    public void An_unknown_invoke_is_an_error_once()
    {
        var (host, w) = Setup();
        using var _ = host;
        // A name with no method is refused when asked for: nothing is queued, and the second try
        // logs no further error.
        w.Invoke("Missing", 0f);
        w.Invoke("Missing", 0f);
        Assert.Equal(1, host.Log.ErrorCount);
        Assert.False(w.IsInvoking());
    }

    [Fact]
    public void Messages_reach_every_component_with_the_method_and_carry_an_argument()
    {
        using var host = TestHost.Create();
        var log = new List<string>();
        var go = new GameObject("target");
        // Added without a preset label, so this one reports as "r".
        var a = go.AddComponent<Recorder>();
        a.CallLog = log;
        var b = go.AddComponent<Recorder>();
        b.CallLog = log;
        b.label = "b";
        log.Clear();
        // The array travels as one argument and is not spread over parameters, hence "Hit2" for
        // its two elements.
        go.SendMessage("Hit", new object[] { 1, true });
        go.SendMessage("Ping");
        // A message that no component handles is dropped without an error.
        go.SendMessage("Nobody");
        Assert.Equal(["r.Hit2", "b.Hit2", "r.Ping", "b.Ping"], log);
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
