/*
 * Runs Animator on a small object tree inside a test host and checks what its clips write to
 * transforms, sprites, components and child objects. Most tests create the host, call Build, then
 * step frames and compare the pose with the keys in Controller. The first frame after a start or
 * state change shows the state's starting pose, and time advances from the next one, which is why
 * many tests run a single frame before a timed run. The last two tests cover a malformed
 * controller and a controller named by a scene.
 */
using System.Numerics;

namespace Engine.Tests.Animation;

public class AnimatorTests
{
    /// <summary>
    /// The expected numbers below are read off these keys, so changing a time or value here changes
    /// the tests. Idle loops over 1 s, with y rising to 1 at 0.5 s and falling back. Down leads to
    /// Fall, which lasts 0.5 s and goes on to Rest at exit time 1, its end. From any state, isOpen
    /// leads back to Idle.
    /// </summary>
    private const string Controller = """
        {
          "parameters": { "Down": "trigger", "isOpen": { "type": "bool", "default": false } },
          "clips": {
            "Idle": { "length": 1, "loop": true,
              "curves": [
                { "property": "position", "keys": [[0, [0, 0]], [0.5, [0, 1]], [1, [0, 0]]] },
                { "path": "Body", "property": "sprite", "keys": [[0, "idle_0"], [0.5, "idle_1"]] } ],
              "events": [ { "time": 0.25, "function": "Step", "int": 7 } ] },
            "Fall": { "length": 0.5,
              "curves": [
                { "property": "rotation", "keys": [[0, 0], [0.5, 90]] },
                { "path": "Body", "property": "alpha", "keys": [[0, 1], [0.5, 0]] },
                { "path": "Hit", "property": "enabled", "component": "AnimTestCollider", "keys": [[0, true], [0.4, false]] },
                { "path": "Spark", "property": "active", "keys": [[0, false], [0.25, true]] } ],
              "events": [ { "time": 0.5, "function": "Landed", "string": "ground" } ] },
            "Rest": { "length": 0.2, "curves": [ { "property": "scale", "keys": [[0, [2, 2]]] } ] }
          },
          "layers": [ { "name": "Base", "default": "Idle",
            "states": {
              "Idle": { "clip": "Idle", "transitions": [ { "to": "Fall", "conditions": [ { "parameter": "Down" } ] } ] },
              "Fall": { "clip": "Fall", "transitions": [ { "to": "Rest", "exitTime": 1 } ] },
              "Rest": { "clip": "Rest" } },
            "anyState": [ { "to": "Idle", "conditions": [ { "parameter": "isOpen" } ] } ] } ]
        }
        """;

    /// <summary>
    /// The objects the clips write to, kept so that a test can read the result directly.
    /// </summary>
    private sealed class Rig
    {
        public required Animator Animator;
        public required Transform Root;
        public required FakeSprite Body;
        public required AnimTestCollider Hit;
        public required GameObject Spark;
        public required EventProbe Events;
    }

    /// <summary>
    /// Needs a current host, so create the TestHost first. The child names must match the curve
    /// paths Body, Hit and Spark, and the event probe sits on the animator's own object to receive
    /// the clip events.
    /// </summary>
    private static Rig Build(AnimatorUpdateMode mode = AnimatorUpdateMode.Normal)
    {
        var root = new GameObject("Rock");
        var body = new GameObject("Body").AddComponent<FakeSprite>();
        body.Transform.SetParent(root.Transform);
        var hit = new GameObject("Hit").AddComponent<AnimTestCollider>();
        hit.Transform.SetParent(root.Transform);
        var spark = new GameObject("Spark");
        spark.Transform.SetParent(root.Transform);
        var events = root.AddComponent<EventProbe>();
        var animator = root.AddComponent<Animator>();
        animator.updateMode = mode;
        animator.Controller = AnimatorController.Parse(Controller, "rock");
        return new Rig { Animator = animator, Root = root.Transform, Body = body, Hit = hit, Spark = spark, Events = events };
    }

    [Fact]
    public void A_looping_state_keys_position_and_sprite_and_calls_its_event_once_per_pass()
    {
        using var host = TestHost.Create();
        var rig = Build();

        // The first evaluation shows the default state's start; time runs from the next frame.
        host.RunFrame(1f / 60f);
        Assert.Equal("idle_0", rig.Body.SpriteName);
        // Halfway through the loop y is at its top key, and the sprite switches at its key, since
        // names cannot be blended.
        host.RunFor(0.5f);
        Assert.Equal(1f, rig.Root.LocalPosition.Y, 2);
        Assert.Equal("idle_1", rig.Body.SpriteName);
        host.RunFor(0.5f);
        Assert.Equal(0f, rig.Root.LocalPosition.Y, 2);
        Assert.Equal("idle_0", rig.Body.SpriteName);
        host.RunFor(2f);
        // Three seconds have run, passing 0.25, 1.25 and 2.25 s, so the event fires three times.
        Assert.Equal(["Step 7", "Step 7", "Step 7"], rig.Events.Calls);

        var info = rig.Animator.GetCurrentAnimatorStateInfo(0);
        Assert.True(info.IsName("Idle"));
        // Normalized time counts whole passes and does not wrap: 3 s of a 1 s clip gives 3.
        Assert.Equal(3f, info.NormalizedTime, 1);
    }

    [Fact]
    public void A_trigger_leads_through_the_states_and_their_on_off_keys()
    {
        using var host = TestHost.Create();
        var rig = Build();
        host.RunFrames(3);

        rig.Animator.SetTrigger("Down");
        // The trigger is taken on this frame and Fall shows its first keys, with no time spent in
        // it yet.
        host.RunFrame(1f / 60f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Fall"));
        Assert.True(rig.Hit.Enabled);
        Assert.False(rig.Spark.ActiveSelf);
        Assert.Equal(0f, rig.Root.LocalRotation);

        host.RunFor(0.3f);
        Assert.True(rig.Spark.ActiveSelf);
        // At 0.3 s of the 0.5 s fade, alpha is 1 - 0.3 / 0.5 = 0.4.
        Assert.InRange(rig.Body.Color.A, 0.3f, 0.5f);
        // This reaches 0.45 s, past the key at 0.4 s that switches the collider off.
        host.RunFor(0.15f);
        Assert.False(rig.Hit.Enabled);

        // The clip's end fires its event, then the exit-time transition moves on.
        host.RunFor(0.1f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Rest"));
        // Rest has no rotation curve, so the last value from Fall stays. Its scale key holds two
        // numbers, which leaves z at 1.
        Assert.Equal(90f, rig.Root.LocalRotation);
        Assert.Equal(new Vector3(2f, 2f, 1f), rig.Root.LocalScale);
        Assert.Equal(["Landed ground"], rig.Events.Calls);

        // The trigger was used up; a bool brings the layer back through the any-state transition.
        Assert.False(rig.Animator.GetBool("Down"));
        rig.Animator.SetBool("isOpen", true);
        host.RunFrame(1f / 60f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Theory]
    [InlineData("a child")]
    [InlineData("a tint")]
    public void A_clip_whose_target_is_missing_at_start_finds_it_when_first_played(string missing)
    {
        // Clips are bound ahead on the first evaluation; one that cannot be bound yet must not be kept unbound,
        // whether the child it keys is missing or the part of it a curve writes to.
        using var host = TestHost.Create();
        var rig = Build();
        var tint = new GameObject("Tint");
        tint.Transform.SetParent(rig.Root);
        // Moves the alpha curve from Body to Tint. The searched text must match the JSON exactly,
        // spaces included, because Replace returns the text unchanged when nothing matches.
        rig.Animator.Controller = AnimatorController.Parse(Controller.Replace("\"path\": \"Body\", \"property\": \"alpha\"", "\"path\": \"Tint\", \"property\": \"alpha\"", StringComparison.Ordinal), "rock");
        // In the tint case the child exists but lacks the sprite that alpha writes to; in the
        // other case the sprite is there and the child Spark cannot be found by name.
        var sprite = missing == "a tint" ? null : tint.AddComponent<FakeSprite>();
        if (missing == "a child")
        {
            rig.Spark.Name = "Elsewhere";
        }

        host.RunFrames(3);
        // Only Idle has played so far, so a missing target of Fall must not be reported yet.
        Assert.False(host.Log.Contains("no child"));

        // Both targets are complete before Fall first plays, so its curves must now reach them.
        rig.Spark.Name = "Spark";
        sprite ??= tint.AddComponent<FakeSprite>();
        rig.Animator.SetTrigger("Down");
        host.RunFrame(1f / 60f);
        Assert.False(rig.Spark.ActiveSelf);
        host.RunFor(0.3f);
        Assert.True(rig.Spark.ActiveSelf);
        Assert.InRange(sprite.Color.A, 0.3f, 0.5f);
        Assert.False(host.Log.Contains("no child"));
    }

    [Fact]
    public void Play_starts_a_state_at_a_normalized_time_or_leaves_it_running()
    {
        using var host = TestHost.Create();
        var rig = Build();
        rig.Animator.Play("Fall", 0, 0.5f);
        host.RunFrame(1f / 60f);
        // Half of the turn to 90 degrees: the first frame shows the requested time exactly,
        // without adding its own length.
        Assert.Equal(45f, rig.Root.LocalRotation, 3);

        host.RunFor(0.1f);
        var t = rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;
        // A negative time leaves the state that is already playing where it is. The time was about
        // 0.5 + 0.1 / 0.5 = 0.7 and must go on growing; a restart would put it back near 0.
        rig.Animator.Play("Fall", 0, -1f);
        host.RunFrame(1f / 60f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > t);

        rig.Animator.Play("Missing");
        // An unknown state is logged at once, with no frame needed and no exception.
        Assert.True(host.Log.Contains("no state 'Missing'"));
    }

    [Fact]
    public void A_disabled_animator_holds_its_pose_and_starts_over_when_enabled()
    {
        using var host = TestHost.Create();
        var rig = Build();
        host.RunFor(0.25f);
        var y = rig.Root.LocalPosition.Y;
        rig.Animator.Enabled = false;
        host.RunFor(0.5f);
        Assert.Equal(y, rig.Root.LocalPosition.Y);

        // Enabling starts the layer over at its default state, so a Play made while disabled has
        // no effect and Idle shows, not Fall.
        rig.Animator.Play("Fall");
        rig.Animator.Enabled = true;
        host.RunFrame(1f / 60f);
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
        Assert.Equal(0f, rig.Root.LocalPosition.Y, 3);

        rig.Animator.keepStateOnDisable = true;
        host.RunFor(0.25f);
        rig.Animator.Enabled = false;
        rig.Animator.Enabled = true;
        host.RunFrame(1f / 60f);
        // The state had run for 0.25 s before the switch, and the next frame adds to it; a start
        // over would give about 0.
        Assert.True(rig.Animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > 0.25f);
    }

    [Fact]
    public void An_unscaled_animator_runs_while_the_game_clock_is_stopped()
    {
        using var host = TestHost.Create();
        // Both rigs share one host and one stopped clock, so only their update mode can make them
        // differ.
        var panel = Build(AnimatorUpdateMode.UnscaledTime);
        var world = Build();
        host.Time.TimeScale = 0f;
        host.RunFrame(1f / 60f);
        host.RunFor(0.5f);
        Assert.Equal(1f, panel.Root.LocalPosition.Y, 2);
        Assert.Equal(0f, world.Root.LocalPosition.Y);
    }

    [Fact]
    public void A_bad_controller_file_names_the_place()
    {
        var e = Assert.Throws<ContentException>(() => AnimatorController.Parse(
            """{ "clips": { "A": { "curves": [ { "property": "wobble", "keys": [[0, 1]] } ] } } }""", "bad"));
        // The file path in the message is built from the name passed to Parse; the clip and the
        // unknown property narrow it down.
        Assert.Contains("animators/bad.json", e.Message);
        Assert.Contains("clip 'A'", e.Message);
        Assert.Contains("wobble", e.Message);
    }

    [Fact]
    public void A_scene_names_its_controller_file_and_a_trigger_interrupts_from_any_state()
    {
        const string scene = """
            { "objects": [ { "name": "Coin", "components": [
              { "type": "FakeSprite" },
              { "type": "Animator", "controller": "test_pulse" } ] } ] }
            """;
        // Here the scene loader creates the animator and resolves its controller by name, in place
        // of Build.
        using var host = TestHost.WithScene(scene);
        var coin = GameObject.Find("Coin")!;
        var animator = coin.GetComponent<Animator>()!;
        host.RunFor(0.5f);
        Assert.InRange(coin.Transform.LocalScale.X, 1.15f, 1.2f);

        animator.SetTrigger("Hit");
        host.RunFor(0.1f);
        // Flash takes over while Pulse is still running, so the trigger does not wait for the clip
        // to end.
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Flash"));
        Assert.InRange(coin.GetComponent<FakeSprite>()!.Color.G, 0f, 0.2f);
        // Flash is short and hands back to Pulse without another trigger.
        host.RunFor(0.2f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Pulse"));
        Assert.Equal(0, host.Log.ErrorCount);
    }
}
