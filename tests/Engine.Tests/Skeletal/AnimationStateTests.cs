/*
 * Checks playback of skeletal animations on tracks: looping, events, speeds, queueing, mixing and
 * clearing. Each test makes a host and a rig, sets animations on the rig's AnimationState and runs
 * the host for a stretch of time. Results are read from callbacks, from the entry that
 * SetAnimation returned, or from the rotation of the arm bone. Handlers can sit on the whole state
 * or on one entry, and entries are reused after they end, so an entry belongs to its caller only
 * while it plays.
 */
namespace Engine.Tests.Skeletal;

public class AnimationStateTests
{
    [Fact]
    public void A_looping_entry_completes_once_per_loop_and_never_after_it_is_replaced()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        var entryCompletes = 0;
        var stateCompletes = new List<string>();
        // A handler on the state hears the entries of its tracks in turn; the one on run below
        // hears only that entry.
        s.AnimationState.Complete += e => stateCompletes.Add(e.Animation.Name);
        var run = s.AnimationState.SetAnimation(0, "run", true);
        run.Complete += _ => entryCompletes++;

        // The run animation lasts 0.6 s, so this is exactly three loops.
        host.RunFor(0.6f * 3);
        Assert.Equal(3, entryCompletes);
        // Half a loop, so run is replaced in mid-pass and that pass must never count as complete.
        host.RunFor(0.3f);
        s.AnimationState.SetAnimation(0, "idle", true);
        host.RunFor(2f);

        Assert.Equal(3, entryCompletes);
        Assert.Equal(["run", "run", "run", "idle", "idle"], stateCompletes);
    }

    [Fact]
    public void An_ended_entry_serves_a_later_animation_with_nothing_left_of_its_last_use()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        var oldCompletes = 0;
        var ends = new List<string>();
        var run = s.AnimationState.SetAnimation(0, "run", true);
        // The speed and the two handlers are what the later use of this entry must not inherit.
        run.TimeScale = 2f;
        run.Complete += _ => oldCompletes++;
        run.End += e => ends.Add(e.Animation.Name);
        // At double speed this is 0.2 s of a 0.6 s animation, so run is replaced before it can
        // complete.
        host.RunFor(0.1f);

        s.AnimationState.SetAnimation(0, "idle", true);
        host.RunFor(0.5f);
        Assert.Equal(["run"], ends);

        var again = s.AnimationState.SetAnimation(0, "run", false);
        // The very same object comes back from the pool. A reference kept after End may therefore
        // point at someone else's playback.
        Assert.Same(run, again);
        Assert.Equal(1f, again.TimeScale);
        Assert.Equal(0f, again.TrackTime);
        Assert.False(again.Loop);
        host.RunFor(1f);

        // The second run does complete within its second, so a handler left over from the first
        // use would have counted it.
        Assert.Equal(0, oldCompletes);
        Assert.Equal(["run"], ends);
        Assert.True(again.IsComplete);
    }

    [Fact]
    public void Keyed_events_fire_once_per_pass_at_their_time_with_their_values()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        var seen = new List<string>();
        var entry = s.AnimationState.SetAnimation(0, "run", true);
        // TrackTime keeps growing over the loops and does not wrap: step1, keyed at 0.15, shows up
        // at 0.75 on the second pass.
        entry.Event += (e, ev) => seen.Add($"{ev.Name}{ev.Int}@{e.TrackTime:0.00}");

        host.RunFor(0.1f);
        // Only 0.1 s has run, short of the first key at 0.15.
        Assert.Empty(seen);
        // Brings the total to 1.3 s: two full passes, and not yet the third step1, due at 1.35.
        host.RunFor(0.6f * 2);
        Assert.Equal(["step1@0.15", "step2@0.45", "step1@0.75", "step2@1.05"], seen);

        var values = new List<(string, int, float, string)>();
        s.AnimationState.Event += (_, ev) => values.Add((ev.Name, ev.Int, ev.Float, ev.String));
        s.AnimationState.SetAnimation(0, "attack", false);
        host.RunFor(1f);
        Assert.Equal([("attack", 3, 0.5f, "swing")], values);
    }

    [Fact]
    public void Speeds_multiply_and_a_queued_animation_follows_after_its_delay()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        // The speeds of the skeleton, the state and the entry multiply: 2 x 0.5 x 2 = 2.
        s.TimeScale = 2f;
        s.AnimationState.TimeScale = 0.5f;
        var log = new List<string>();
        var attack = s.AnimationState.SetAnimation(0, "attack", false);
        attack.TimeScale = 2f;
        attack.Complete += _ => log.Add($"attack done {host.Time.GameTime:0.00}");
        // A delay of 0 behind another entry means starting when that one completes, not at once.
        var idle = s.AnimationState.AddAnimation(0, "idle", true, 0f);
        idle.Start += _ => log.Add("idle");

        // 0.5 s of animation at a combined speed of 2 takes 0.25 s.
        host.RunFor(0.2f);
        // 0.2 s at speed 2 is 0.4 s of the animation's 0.5.
        Assert.Empty(log);
        host.RunFor(0.1f);
        // The order counts as well: the old entry's Complete is raised before the new one's Start.
        Assert.Equal(["attack done 0.25", "idle"], log);
        Assert.Same(idle, s.AnimationState.GetCurrent(0));
        // Speeds belong to playback; the duration in the shared animation data stays as it was.
        Assert.Equal(0.5f, s.SkeletonData!.FindAnimation("attack")!.Duration);
    }

    [Fact]
    public void An_added_animation_on_an_empty_track_waits_its_delay()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        var entry = s.AnimationState.AddAnimation(1, "attack", false, 0.5f);
        host.RunFor(0.4f);
        // The entry exists at once, but its own clock stays at 0 until the delay has passed.
        Assert.Equal(0f, entry.TrackTime);
        host.RunFor(0.3f);
        // 0.7 s less the 0.5 s delay leaves 0.2, give or take a few frames.
        Assert.InRange(entry.TrackTime, 0.15f, 0.25f);
    }

    [Fact]
    public void An_empty_animation_blends_back_to_the_setup_pose_over_its_mix()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        var arm = s.Skeleton.FindBone("arm")!;
        s.AnimationState.SetAnimation(0, "attack", false);
        host.RunFor(0.2f);
        var raised = arm.Rotation;
        Assert.InRange(raised, 80f, 95f);

        var ended = new List<string>();
        s.AnimationState.End += e => ended.Add(e.Animation.Name);
        s.AnimationState.SetEmptyAnimation(0, 0.2f);
        host.RunFor(0.1f);
        // Halfway through the mix the arm must be on its way, at least 10 degrees from both the
        // raised pose and the setup rotation of -30.
        Assert.InRange(arm.Rotation, -30f + 10f, raised - 10f);
        host.RunFor(0.15f);
        // 0.25 s is past the 0.2 s mix, so nothing of the attack is left in the pose.
        Assert.Equal(-30f, arm.Rotation, 3);
        // The attack ends only once it has been replaced and mixed out; the empty animation is
        // still on the track and has not ended.
        Assert.Equal(["attack"], ended);
    }

    [Fact]
    public void A_mix_blends_between_animations_and_a_cleared_track_holds_the_pose()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        // Set before the idle starts, as the new entry takes its MixDuration from the pair being
        // mixed.
        s.AnimationState.Data.SetMix("attack", "idle", 0.2f);
        var arm = s.Skeleton.FindBone("arm")!;
        s.AnimationState.SetAnimation(0, "attack", false);
        host.RunFor(0.2f);
        var entry = s.AnimationState.SetAnimation(0, "idle", true);
        Assert.Equal(0.2f, entry.MixDuration);
        host.RunFor(0.1f);
        // Halfway between the raised arm, near 90, and the idle's -30 is about 30, well inside
        // this range.
        Assert.InRange(arm.Rotation, 0f, 80f);
        host.RunFor(0.15f);
        Assert.Equal(-30f, arm.Rotation, 3);

        s.AnimationState.SetAnimation(0, "attack", false);
        host.RunFor(0.2f);
        var held = arm.Rotation;
        s.AnimationState.ClearTracks();
        host.RunFor(0.5f);
        // Clearing stops the animation but leaves the bones where they are. To go back to the
        // setup pose, use SetEmptyAnimation.
        Assert.Equal(held, arm.Rotation);
    }

    [Fact]
    public void An_unknown_animation_is_logged_and_changes_nothing()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        var run = s.AnimationState.SetAnimation(0, "run", true);
        var missing = s.AnimationState.SetAnimation(0, "fly", true);
        // Even an unknown name returns an entry, so a caller can go on setting it without a null
        // check, while the track keeps playing run.
        missing.TimeScale = 2f;
        Assert.Same(run, s.AnimationState.GetCurrent(0));
        Assert.True(host.Log.Contains("no animation 'fly'"));
    }

    [Fact]
    public void A_completion_handler_may_start_the_next_animation_on_its_track()
    {
        using var host = TestHost.Create();
        var s = Rig.Make(host);
        var completes = 0;
        var attack = s.AnimationState.SetAnimation(0, "attack", false);
        // The handler replaces the entry whose Complete is being raised, so the state must cope
        // with its track changing in the middle of an update.
        attack.Complete += _ =>
        {
            completes++;
            s.AnimationState.SetAnimation(0, "idle", true);
        };

        host.RunFor(1.5f);
        // Idle loops on the same track afterwards, but its completions must not reach the attack's
        // handler.
        Assert.Equal(1, completes);
        Assert.Equal("idle", s.AnimationState.GetCurrent(0)!.Animation.Name);
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
