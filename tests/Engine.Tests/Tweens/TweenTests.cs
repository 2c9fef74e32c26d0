/*
 * Checks single tweens: end values, durations, loops, kills, clocks, rotation modes, pausing,
 * jumps and paths. Each test makes a host, starts tweens on a transform or on a local variable
 * through a getter and setter, then steps frames and reads the value back. Sample times usually
 * lie between events, so that frame rounding cannot decide the result, while end values are often
 * compared exactly. StartsTween is a probe component for the one case that depends on a tween
 * being made inside a frame's update.
 */
using System.Numerics;

namespace Engine.Tests.Tweens;

public class TweenTests
{
    public static TheoryData<Ease> AllEases()
    {
        var data = new TheoryData<Ease>();
        // Reading the enum's values brings a newly added ease under the test without an edit here.
        foreach (var e in Enum.GetValues<Ease>())
        {
            data.Add(e);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_lands_exactly_on_the_end_value(Ease ease)
    {
        using var host = TestHost.Create();
        var t = new GameObject("t").Transform;
        // Values such as 0.1 and 0.3 have no exact binary form, so adding the full difference to
        // the start could miss the end by a rounding error. The exact comparisons below demand the
        // end value itself.
        t.Position = new Vector3(0.1f, -0.3f, 0f);
        var value = 0.3f;
        var done = 0;
        t.TweenMove(new Vector3(0.7f, 1.9f, 0f), 0.5f).SetEase(ease);
        Tween.To(() => value, v => value = v, 1.7f, 0.5f).SetEase(ease).OnComplete(() => done++);

        // Ten frames are about 0.17 s of the 0.5 s, so completion would be early here.
        host.RunFrames(10);
        Assert.Equal(0, done);
        host.RunFor(0.5f);

        Assert.Equal(1, done);
        Assert.Equal(1.7f, value);
        Assert.Equal(new Vector3(0.7f, 1.9f, 0f), t.Position);
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
    }

    [Fact]
    public void A_speed_based_move_takes_distance_over_speed()
    {
        using var host = TestHost.Create();
        var t = new GameObject("t").Transform;
        var done = false;
        var tween = t.TweenMove(new Vector3(4f, 0f, 0f), 2f).SetSpeedBased().SetEase(Ease.Linear).OnComplete(() => done = true);

        // 4 units at 2 per second take 2 s, or 120 frames. After 119 the position is about 3.97,
        // and the next frame finishes the move.
        host.RunFrames(119);
        Assert.False(done);
        Assert.Equal(2f, tween.Duration, 4);
        Assert.InRange(t.Position.X, 3.9f, 3.99f);

        host.RunFrame(1f / 60f);
        Assert.True(done);
        Assert.Equal(4f, t.Position.X);
    }

    /// <summary>
    /// An odd number of cycles ends at the far value and an even number back at the start.
    /// </summary>
    [Theory]
    [InlineData(3, 1f)]
    [InlineData(4, 0f)]
    public void A_yoyo_plays_its_cycles_back_and_forth(int loops, float endX)
    {
        using var host = TestHost.Create();
        var t = new GameObject("t").Transform;
        int steps = 0, completes = 0;
        t.TweenMoveX(1f, 0.5f).SetLoops(loops, LoopType.Yoyo).OnStepComplete(() => steps++).OnComplete(() => completes++);

        host.RunFor(0.25f);
        Assert.InRange(t.Position.X, 0.1f, 0.9f);
        // At 0.75 s the tween is halfway back in its second cycle, with one step behind it.
        host.RunFor(0.5f);
        Assert.Equal(1, steps);
        Assert.InRange(t.Position.X, 0.1f, 0.9f);

        host.RunFor(loops * 0.5f);
        // The last cycle counts as a step too, while completion is reported once for the whole
        // tween.
        Assert.Equal(loops, steps);
        Assert.Equal(1, completes);
        Assert.Equal(endX, t.Position.X);
        Assert.False(Tween.IsTweening(t));
    }

    [Fact]
    public void Restart_and_incremental_loops_start_where_they_should()
    {
        using var host = TestHost.Create();
        var a = 0f;
        var b = 0f;
        Tween.To(() => a, v => a = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3);
        Tween.To(() => b, v => b = v, 1f, 0.5f).SetEase(Ease.Linear).SetLoops(3, LoopType.Incremental);

        // Halfway through the second cycle the restarting value is at 0.5 again, while the
        // incremental one has kept its first unit and stands at 1.5.
        host.RunFor(0.75f);
        Assert.Equal(0.5f, a, 3);
        Assert.Equal(1.5f, b, 3);
        host.RunFor(1f);
        Assert.Equal(1f, a);
        // Three cycles of one unit each add up to 3.
        Assert.Equal(3f, b, 4);
    }

    [Fact]
    public void Killing_by_target_runs_the_completion_only_when_asked()
    {
        using var host = TestHost.Create();
        var t = new GameObject("t").Transform;
        var other = new GameObject("o").Transform;
        int completed = 0, killed = 0, otherCompleted = 0;
        t.TweenMove(new Vector3(5f, 0f, 0f), 1f).OnComplete(() => completed++).OnKill(() => killed++);
        other.TweenMoveX(2f, 1f).OnComplete(() => otherCompleted++);
        host.RunFor(0.5f);
        var x = t.Position.X;

        // The result is the number of tweens killed. OnKill runs but OnComplete does not, and the
        // other object's tween goes on to finish.
        Assert.Equal(1, Tween.Kill(t));
        host.RunFor(1f);
        Assert.Equal(0, completed);
        Assert.Equal(1, killed);
        Assert.Equal(x, t.Position.X);
        Assert.Equal(1, otherCompleted);

        t.TweenMove(new Vector3(9f, 0f, 0f), 1f).OnComplete(() => completed++);
        host.RunFrame(1f / 60f);
        // Completing on kill takes the value to its end at once and runs the callback, without
        // another frame.
        t.KillTweens(complete: true);
        Assert.Equal(1, completed);
        Assert.Equal(9f, t.Position.X);
    }

    [Fact]
    public void A_tween_of_a_destroyed_object_ends_without_completing()
    {
        using var host = TestHost.Create();
        var go = new GameObject("t");
        var completed = false;
        go.Transform.TweenMoveX(3f, 1f).OnComplete(() => completed = true);
        host.RunFrames(5);
        EngineObject.Destroy(go);
        // The run goes well past the tween's 1 s, so a tween still writing to the destroyed object
        // would show up in the callback, the active count or the error log.
        host.RunFor(2f);
        Assert.False(completed);
        Assert.Equal(0, host.Tweens.ActiveCount);
        Assert.Equal(0, host.Log.ErrorCount);
    }

    [Fact]
    public void Each_clock_moves_its_own_tweens()
    {
        using var host = TestHost.Create();
        float normal = 0f, real = 0f, physics = 0f;
        Tween.To(() => normal, v => normal = v, 1f, 1f).SetEase(Ease.Linear);
        Tween.To(() => real, v => real = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateMode.Unscaled);
        Tween.To(() => physics, v => physics = v, 1f, 1f).SetEase(Ease.Linear).SetUpdate(UpdateMode.Physics);

        // Stopping scaled time holds the normal and physics tweens at 0, and only the unscaled one
        // advances.
        host.Time.TimeScale = 0f;
        host.RunFor(0.5f);
        Assert.Equal(0f, normal);
        Assert.Equal(0f, physics);
        Assert.Equal(0.5f, real, 3);

        host.Time.TimeScale = 1f;
        host.RunFor(0.5f);
        Assert.Equal(0.5f, normal, 3);
        Assert.Equal(0.5f, physics, 2);
        // The unscaled tween ran through both halves, so it is done when the others are at their
        // middle.
        Assert.Equal(1f, real);
    }

    private sealed class StartsTween : Component
    {
        /// <summary>
        /// -1 means not yet, which no real frame number can be mistaken for.
        /// </summary>
        public int MadeOnFrame = -1;
        public int CompletedOnFrame = -1;

        protected override void Update()
        {
            // The guard makes the tween once; otherwise each frame would add another and overwrite
            // the recorded frames.
            if (MadeOnFrame < 0)
            {
                MadeOnFrame = Time.FrameCount;
                Transform.TweenMoveX(1f, 0f).OnComplete(() => CompletedOnFrame = Time.FrameCount);
            }
        }
    }

    [Fact]
    public void A_zero_length_tween_completes_on_a_later_frame()
    {
        using var host = TestHost.Create();
        var probe = new GameObject("p").AddComponent<StartsTween>();
        // The tween is made during this frame, which must neither complete it nor move the object,
        // even though its length is zero.
        host.RunFrame(1f / 60f);
        Assert.Equal(-1, probe.CompletedOnFrame);
        Assert.Equal(0f, probe.Transform.Position.X);

        host.RunFrame(1f / 60f);
        Assert.Equal(probe.MadeOnFrame + 1, probe.CompletedOnFrame);
        Assert.Equal(1f, probe.Transform.Position.X);
    }

    /// <summary>
    /// From 350 to 10 the short way is +20 degrees, with the middle at 360, which wraps to 0. From
    /// 10 to 350 it is -20, with the middle at 0.
    /// </summary>
    [Theory]
    [InlineData(350f, 10f, RotateMode.Shortest, 0f, 10f)]
    [InlineData(10f, 350f, RotateMode.Shortest, 0f, 350f)]
    [InlineData(0f, 720f, RotateMode.Beyond360, 360f, 720f)]
    public void Rotations_go_the_shortest_way_or_beyond_a_turn(float from, float to, RotateMode mode, float halfway, float end)
    {
        using var host = TestHost.Create();
        var t = new GameObject("t").Transform;
        t.Rotation = from;
        t.TweenRotate(to, 1f, mode).SetEase(Ease.Linear);
        host.RunFor(0.5f);
        // The small nudge keeps a middle just below zero from wrapping to almost 360. The 10000
        // modulus leaves the 360 of the long turn unwrapped.
        Assert.Equal(halfway, Mathf.Repeat(t.Rotation + 1e-3f, mode == RotateMode.Shortest ? 360f : 10000f), 1);
        host.RunFor(0.5f);
        // The end is the angle asked for, 10 and not 350 + 20 = 370.
        Assert.Equal(end, t.Rotation);
    }

    [Fact]
    public void Pause_holds_and_restart_replays_from_the_first_start_value()
    {
        using var host = TestHost.Create();
        var t = new GameObject("t").Transform;
        var starts = 0;
        // Without SetAutoKill(false) the finished tween would not stay active for the Restart
        // below.
        var tween = t.TweenMoveX(2f, 1f).SetEase(Ease.Linear).SetAutoKill(false).OnStart(() => starts++);
        host.RunFor(0.5f);
        tween.Pause();
        var x = t.Position.X;
        host.RunFor(1f);
        Assert.Equal(x, t.Position.X);

        tween.Play();
        host.RunFor(1f);
        Assert.True(tween.IsComplete);
        Assert.True(tween.IsActive);

        tween.Restart();
        // Restart puts the start value back at once, before a frame runs.
        Assert.Equal(0f, t.Position.X);
        host.RunFor(1f);
        Assert.Equal(2f, t.Position.X);
        // OnStart belongs to the first start only; neither resuming nor restarting runs it again.
        Assert.Equal(1, starts);
    }

    [Fact]
    public void Jumps_and_paths_end_on_their_points()
    {
        using var host = TestHost.Create();
        var jumper = new GameObject("j").Transform;
        var walker = new GameObject("w").Transform;
        var highest = 0f;
        // Two hops share the 1 s, so the first peaks at 0.25 s at the height of 2. OnUpdate
        // records the highest point of the whole jump.
        jumper.TweenJump(new Vector3(4f, 0f, 0f), 2f, 2, 1f).SetEase(Ease.Linear).OnUpdate(() => highest = MathF.Max(highest, jumper.Position.Y));
        Vector3[] points = [new(1f, 1f, 0f), new(2f, 0f, 0f), new(3f, 1f, 0f)];
        walker.TweenPath(points, 1f).SetEase(Ease.Linear);

        host.RunFor(0.25f);
        Assert.InRange(jumper.Position.Y, 1.9f, 2.01f);
        host.RunFor(0.5f);
        Assert.InRange(walker.Position.X, 1.8f, 2.6f);
        host.RunFor(0.25f);

        Assert.Equal(new Vector3(4f, 0f, 0f), jumper.Position);
        // Heights are sampled once a frame and may miss the exact peak, hence the lower bound of
        // 1.95.
        Assert.InRange(highest, 1.95f, 2.01f);
        Assert.Equal(points[^1], walker.Position);
    }
}
