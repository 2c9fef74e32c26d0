/*
 * Exercises the Zembrane layer that drives skeleton animations, plus its loading overlay. The
 * skeleton tests get a host and a rigged object from Rig, add the component under test, run frames
 * and then read the result from the SkeletonAnimation on the same object. The overlay test needs
 * no skeleton and creates its own host. The parsed skeleton data is shared, so tests should change
 * only their own rig.
 */
using Zembrane;
using Zembrane.Anim;
using Zembrane.UI;

namespace Game.Tests.Core.OlderFramework;

[Collection("GameScenes")]
public class ZembraneSkeletonTests
{
    /// <summary>
    /// Both slots start with an attachment, so a slot that was emptied can be told from one never
    /// touched. "body" has a second attachment to switch to, and "swing" carries an event with all
    /// three kinds of value.
    /// </summary>
    private const string Json = """
    {
      "bones": [ { "name": "root" } ],
      "slots": [ { "name": "body", "bone": "root", "attachment": "body" }, { "name": "hat", "bone": "root", "attachment": "cap" } ],
      "skins": { "default": {
        "body": { "body": { "shape": "rect", "width": 1, "height": 1 }, "armour": { "shape": "rect", "width": 1, "height": 1 } },
        "hat": { "cap": { "shape": "rect", "width": 1, "height": 1 } } } },
      "events": { "hit": {} },
      "animations": {
        "idle": { "duration": 1 },
        "swing": { "duration": 0.5, "events": [ { "time": 0.1, "name": "hit", "int": 3, "float": 0.5, "string": "left" } ] }
      }
    }
    """;

    private static readonly SkeletonData Data = SkeletonData.Parse(Json, "zembrane_test");

    /// <summary>
    /// The host is handed to the caller, who must dispose it; each test does so with a using block
    /// around its body.
    /// </summary>
    private static (GameTestHost T, GameObject O) Rig()
    {
        var t = new GameTestHost();
        var o = new GameObject("Rig");
        o.AddComponent<SkeletonAnimation>().Initialize(Data);
        return (t, o);
    }

    [Fact]
    public void The_attachment_setup_empties_every_slot_and_sets_each_three_part_config()
    {
        var (t, o) = Rig();
        using (t)
        {
            var setup = o.AddComponent<SkeletonAttachmentSetup>();
            // Only the first entry takes effect: slot "body" gets "armour". The second has two
            // parts and the third names a slot that does not exist, so neither sets anything, and
            // "hat" loses its starting "cap".
            setup.AttachmentConfigs = ["chest/body/armour", "too/short", "x/nowhere/none"];
            t.Host.RunFrames(1);
            var skeleton = o.GetComponent<SkeletonAnimation>()!.Skeleton;
            Assert.Equal("armour", skeleton.FindSlot("body")!.Attachment?.Name);
            Assert.Null(skeleton.FindSlot("hat")!.Attachment);
        }
    }

    [Fact]
    public void The_animator_plays_by_name_or_hash_reports_events_and_completions_and_holds_its_speed_while_off()
    {
        var (t, o) = Rig();
        using (t)
        {
            var animator = o.AddComponent<ZembraneSkeletonAnimator>();
            var events = new List<string>();
            var done = new List<string>();
            animator.onAnimTriggerEvent = (name, values) => events.Add($"{name}:{values[0]}:{values[1]}:{values[2]}");
            animator.onAnimCompleteCallback = done.Add;
            t.Host.RunFrames(1);

            animator.Play(Animator.StringToHash("swing"), false, false);
            var entry = o.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0)!;
            animator.Play("swing", false, true);
            // Asking for the animation that is already playing, with the last argument true, keeps
            // the same track entry, so "swing" does not start over.
            Assert.Same(entry, o.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0));
            t.Host.RunFrames(40);
            // The event arrives once, with its int, float and string in that order.
            Assert.Equal(["hit:3:0.5:left"], events);
            Assert.Equal(["swing"], done);

            animator.playSpeed = 2f;
            // Turning status off stops the animation through a time scale of 0 but remembers the
            // play speed, so turning it on brings back 2 and not 1.
            animator.status = false;
            Assert.Equal(0f, o.GetComponent<SkeletonAnimation>()!.TimeScale);
            animator.status = true;
            Assert.Equal(2f, o.GetComponent<SkeletonAnimation>()!.TimeScale);

            animator.Play("missing", true, false);
            // An unknown name leaves the track empty instead of letting "swing" stay on it.
            Assert.Null(o.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0));
        }
    }

    /// <summary>
    /// "idle" lasts 1 second, so a start of 0.25 leaves a loop of 0.75. A track time of 0.9 is 1.2
    /// loops, and dropping the whole loop gives 0.2.
    /// </summary>
    [Theory]
    [InlineData(0.0f, 0.25f, 0.25f)]
    [InlineData(0.25f, 0.25f, 0.25f / 0.75f)]
    [InlineData(0.25f, 0.9f, 0.9f / 0.75f - 1f)]
    public void A_looping_normalized_time_stays_within_one_loop_when_the_animation_starts_past_zero(float start, float trackTime, float expected)
    {
        var (t, o) = Rig();
        using (t)
        {
            var animator = o.AddComponent<ZembraneSkeletonAnimator>();
            animator.Play("idle", true, false);
            var entry = o.GetComponent<SkeletonAnimation>()!.AnimationState.GetCurrent(0)!;
            // Start and track time are set by hand with no frame run afterwards, so the result is
            // exact and does not depend on the frame length.
            entry.AnimationStart = start;
            entry.TrackTime = trackTime;
            Assert.InRange(animator.normalizedTime, 0f, 1f);
            Assert.Equal(expected, animator.normalizedTime, 3);
        }
    }

    [Fact]
    public void The_sequence_plays_each_step_for_its_time_and_starts_again_when_enabled()
    {
        var (t, o) = Rig();
        using (t)
        {
            var auto = o.AddComponent<ZembraneSkeletonAutoAnim>();
            // "swing" names no duration, "idle" loops but is cut after half a second, and the
            // empty name clears the track.
            auto.AnimFlowData = [new AutoAnimInfo { name = "swing" }, new AutoAnimInfo { name = "idle", loop = true, duration = 0.5f }, new AutoAnimInfo { name = string.Empty }];
            var state = o.GetComponent<SkeletonAnimation>()!.AnimationState;
            t.Host.RunFrames(2);
            Assert.Equal("swing", state.GetCurrent(0)!.Animation.Name);
            t.Host.RunFrames(33);
            Assert.Equal("idle", state.GetCurrent(0)!.Animation.Name);
            t.Host.RunFrames(33);
            // An empty track counts either way, as no entry at all or as an entry holding the
            // empty animation.
            Assert.Equal(global::Engine.Animation.Empty, state.GetCurrent(0)?.Animation ?? global::Engine.Animation.Empty);

            // Switching the object off and on must restart the sequence at "swing", although it
            // had already reached its last step.
            o.SetActive(false);
            o.SetActive(true);
            t.Host.RunFrames(1);
            Assert.Equal("swing", state.GetCurrent(0)!.Animation.Name);
        }
    }

    [Fact]
    public void The_loading_overlay_counts_its_dots_on_real_time_while_the_game_clock_stands()
    {
        using var t = new GameTestHost();
        // With the game clock stopped, the dots can advance only on real time.
        t.Host.Time.TimeScale = 0f;
        CanvasManager.ShowSystemLoadingPopup(true);
        Assert.True(CanvasManager.IsSystemLoadingScreenShowing());
        var popup = CanvasManager.sSystemLoadingPopup!;
        Assert.Equal(MenuLayer.AlwaysOnTop, popup.Layer);
        Assert.Equal(CanvasManager.OwnCanvasOrder, CanvasManager.sCanvas!.sortingOrder);

        var texts = new List<string>();
        // Samples fall in the middle of each second, clear of the moments when the text changes;
        // the fourth shows the wrap from three dots back to one.
        foreach (var at in new[] { 0.5, 1.5, 2.5, 3.5 })
        {
            t.RunUntil(() => t.Host.Time.RealTime >= at, 5f);
            texts.Add(popup.mWaitText!.text);
        }

        Assert.Equal(["Loading.  ", "Loading.. ", "Loading...", "Loading.  "], texts);
        CanvasManager.ShowSystemLoadingPopup(false);
        Assert.False(CanvasManager.IsSystemLoadingScreenShowing());
        Assert.Equal(7, new iOSAppIdData("com.a", 7).appId);
    }
}
