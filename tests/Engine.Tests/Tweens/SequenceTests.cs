/*
 * Checks how sequences lay tweens, callbacks and pauses on one timeline, and how delayed calls
 * keep time. Each test makes its own host, builds the sequence, then steps time with RunFor to
 * points between the expected events. Logs and counters filled by the callbacks show what has run
 * and in which order.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public class SequenceTests
{
    [Fact]
    public void Callbacks_and_tweens_run_in_timeline_order()
    {
        using var host = TestHost.Create();
        var t = new GameObject("t").Transform;
        var log = new List<string>();
        var s = Tween.Sequence()
            .Append(t.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear).OnComplete(() => log.Add("move1")))
            .AppendCallback(() => log.Add($"a@{t.Position.X}"))
            .Append(t.TweenMoveX(3f, 0.5f).SetEase(Ease.Linear).OnStart(() => log.Add($"move2 from {t.Position.X}")))
            .InsertCallback(0.2f, () => log.Add("b"))
            .AppendInterval(0.3f)
            .AppendCallback(() => log.Add("c"))
            .OnComplete(() => log.Add("done"));

        // 0.5 + 0.5 + 0.3 s; callbacks take no time, and the one inserted at 0.2 s falls inside
        // the first move.
        Assert.Equal(1.3f, s.Duration, 5);
        host.RunFor(0.3f);
        Assert.Equal(["b"], log);
        host.RunFor(1.1f);
        // The second move reads its start value when its turn comes, so it begins from 1 and not
        // from the 0 at which it was built.
        Assert.Equal(["b", "move1", "a@1", "move2 from 1", "c", "done"], log);
        Assert.Equal(3f, t.Position.X);
    }

    [Fact]
    public void Joined_tweens_run_together_and_a_looping_sequence_replays_its_callbacks()
    {
        using var host = TestHost.Create();
        var a = new GameObject("a").Transform;
        var b = new GameObject("b").Transform;
        var calls = 0;
        var s = Tween.Sequence()
            .Append(a.TweenMoveX(1f, 0.5f).SetEase(Ease.Linear))
            .Join(b.TweenMoveY(2f, 0.5f).SetEase(Ease.Linear))
            .AppendCallback(() => calls++)
            .SetLoops(2);

        host.RunFor(0.25f);
        Assert.Equal(0.5f, a.Position.X, 2);
        Assert.Equal(1f, b.Position.Y, 2);
        // At 0.75 s the second 0.5 s cycle is half done, so the first move is back at 0.5 and the
        // callback has run once.
        host.RunFor(0.5f);
        Assert.Equal(1, calls);
        Assert.Equal(0.5f, a.Position.X, 2);
        host.RunFor(0.5f);
        Assert.Equal(2, calls);
        Assert.False(s.IsActive);
        // Each transform moved on one axis only, so the sum checks both end positions at once.
        Assert.Equal(new Vector3(1f, 2f, 0f), a.Position + b.Position);
    }

    [Fact]
    public void Killing_a_sequence_stops_its_tweens_and_later_callbacks()
    {
        using var host = TestHost.Create();
        var t = new GameObject("t").Transform;
        var called = false;
        var s = Tween.Sequence().Append(t.TweenMoveX(1f, 1f)).AppendCallback(() => called = true);
        host.RunFor(0.5f);
        s.Kill();
        host.RunFor(1f);
        Assert.False(called);
        // The move stays where the kill caught it, neither finished nor put back.
        Assert.InRange(t.Position.X, 0.1f, 0.9f);
        Assert.Equal(0, host.Tweens.ActiveCount);
    }

    [Fact]
    public void A_delayed_call_waits_on_its_clock()
    {
        using var host = TestHost.Create();
        var called = 0;
        Tween.DelayedCall(0.5f, () => called++, UpdateMode.Unscaled);
        // With scaled time stopped, only the unscaled clock can bring the call due, between 0.45
        // and 0.55 s.
        host.Time.TimeScale = 0f;
        host.RunFor(0.45f);
        Assert.Equal(0, called);
        host.RunFor(0.1f);
        Assert.Equal(1, called);
    }
}
