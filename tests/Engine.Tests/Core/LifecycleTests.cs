/*
 * Checks when component callbacks run as objects are added, switched on and off, and destroyed.
 * Setup makes a host and an empty log, Add attaches a Recorder that writes to that log, and the
 * tests run frames and compare what was written. Frames of 0.001 s are too short for a fixed step,
 * which keeps FixedUpdate out of the exact lists.
 */
namespace Engine.Tests.Core;

public class LifecycleTests
{
    /// <summary>
    /// The caller owns the host and disposes it through its own using declaration.
    /// </summary>
    private static (EngineHost Host, List<string> Log) Setup()
    {
        var host = TestHost.Create();
        return (host, []);
    }

    private static Recorder Add(GameObject go, List<string> log, string label)
    {
        // Recorder reads these statics in its field initialisers, and Awake runs inside
        // AddComponent, so they must be set first. They are cleared even on failure, or a later
        // Recorder made directly on this thread would write to this log.
        Recorder.Next = log;
        Recorder.NextLabel = label;
        try
        {
            return go.AddComponent<Recorder>();
        }
        finally
        {
            (Recorder.Next, Recorder.NextLabel) = (null, null);
        }
    }

    [Fact]
    public void Awake_and_OnEnable_run_at_once_Start_before_the_first_update()
    {
        var (host, log) = Setup();
        using var _ = host;
        var go = new GameObject("a");
        Add(go, log, "a");
        Assert.Equal(["a.Awake", "a.OnEnable"], log);
        host.RunFrame(0.001f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], log);
    }

    [Fact]
    public void An_inactive_object_wakes_when_activated_and_a_disabled_component_starts_when_enabled()
    {
        var (host, log) = Setup();
        using var _ = host;
        var go = new GameObject("a");
        // Switched off before the component is added, which holds back even Awake.
        go.SetActive(false);
        var r = Add(go, log, "a");
        host.RunFrame(0.001f);
        Assert.Empty(log);

        // Awake needs only an active object, while OnEnable and Start also need an enabled
        // component, so activation alone gives just "a.Awake".
        r.Enabled = false;
        go.SetActive(true);
        Assert.Equal(["a.Awake"], log);
        host.RunFrame(0.001f);
        Assert.Equal(["a.Awake"], log);

        r.Enabled = true;
        host.RunFrame(0.001f);
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], log);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_stops_their_routines()
    {
        var (host, log) = Setup();
        using var _ = host;
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var r = Add(child, log, "c");
        host.RunFrame(0.001f);
        r.StartCoroutine(r.Ticker());
        host.RunFrames(2);
        // StartCoroutine runs the routine to its first yield at once, which gives one tick, and
        // the two frames give one each.
        Assert.Equal(3, log.Count(l => l == "c.tick"));

        log.Clear();
        parent.SetActive(false);
        // OnDisable reaches the child inside SetActive, before another frame runs.
        Assert.Equal(["c.OnDisable"], log);
        Assert.False(child.ActiveInHierarchy);
        host.RunFrames(3);
        Assert.Equal(["c.OnDisable"], log);

        // Reactivation does not revive the stopped routine.
        parent.SetActive(true);
        host.RunFrames(2);
        Assert.DoesNotContain("c.tick", log);
        Assert.Contains("c.OnEnable", log);
    }

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_delayed_destroy_for_game_time()
    {
        var (host, log) = Setup();
        using var _ = host;
        var a = new GameObject("a");
        Add(a, log, "a");
        var b = new GameObject("b");
        Add(b, log, "b");
        host.RunFrame(0.001f);
        log.Clear();

        // Destroy only files a request: until the frame ends the object still compares unequal to
        // null and gets its Update and LateUpdate. Afterwards it compares equal to null although
        // the variable still holds the reference.
        EngineObject.Destroy(a);
        Assert.False(a.IsDestroyed);
        Assert.True(a != null);
        host.RunFrame(0.001f);
        Assert.True(a.IsDestroyed);
        Assert.True(a == null);
        Assert.Equal(["a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate", "a.OnDisable", "a.OnDestroy"], log);

        // The earlier time wins: an immediate request cuts a pending delay short, a later one does not postpone it.
        EngineObject.Destroy(b, 0.5f);
        EngineObject.Destroy(b, 0f);
        host.RunFrame(0.001f);
        Assert.True(b.IsDestroyed);

        var c = new GameObject("c");
        // Of 0.2, 0.1 and 1 s the shortest counts. The object is alive at 0.05 s and gone by 0.15
        // s, which is before the first request alone would have removed it.
        EngineObject.Destroy(c, 0.2f);
        EngineObject.Destroy(c, 0.1f);
        EngineObject.Destroy(c, 1f);
        host.RunFor(0.05f);
        Assert.False(c.IsDestroyed);
        host.RunFor(0.1f);
        Assert.True(c.IsDestroyed);
    }

    [Fact]
    public void Destroying_one_component_keeps_the_object()
    {
        var (host, log) = Setup();
        using var _ = host;
        var go = new GameObject("a");
        var r = Add(go, log, "a");
        EngineObject.Destroy(r);
        host.RunFrame(0.001f);
        Assert.Null(go.GetComponent<Recorder>());
        Assert.False(go.IsDestroyed);
        Assert.Contains("a.OnDestroy", log);
    }

    [Fact]
    public void A_throwing_update_is_logged_and_the_others_still_run()
    {
        using var host = TestHost.Create();
        var log = new List<string>();
        // Added first, so its exception comes before the other object's Update and would cut that
        // off if the loop did not catch it.
        new GameObject("bad").AddComponent<Thrower>();
        var ok = new GameObject("ok");
        Add(ok, log, "ok");
        host.RunFrame(0.001f);
        Assert.Contains("ok.Update", log);
        Assert.Equal(1, host.Log.ErrorCount);
        Assert.True(host.Log.Contains("boom"));
    }

    private sealed class SelfDestroyer : Component
    {
        public bool started;

        /// <summary>
        /// The request is made during AddComponent, and the component is removed in the first
        /// frame; Start must be skipped in that same frame. The test's own reference keeps the flag
        /// readable afterwards.
        /// </summary>
        protected override void Awake() => Destroy(this);

        protected override void Start() => started = true;
    }

    [Fact]
    public void A_component_destroyed_in_Awake_never_starts()
    {
        using var host = TestHost.Create();
        var go = new GameObject("a");
        var c = go.AddComponent<SelfDestroyer>();
        host.RunFrame(0.016f);
        Assert.False(c.started);
        Assert.True(c.IsDestroyed);
    }

    private sealed class Thrower : Component
    {
        protected override void Update() => throw new InvalidOperationException("boom");
    }
}
