/*
 * Checks that a hold freezes game time, updates, fixed steps and a waiting scene load, and that
 * they go on afterwards from where they stood. Counter supplies the numbers to compare, and
 * Starter runs an action once from inside a frame, so that a load or the end of a hold can fall in
 * the Input phase. The second test ends its hold between frames and follows the input script
 * instead.
 */
namespace Engine.Tests.Core;

public class GameHoldTests
{
    private sealed class Counter : Component
    {
        public int Updates { get; private set; }

        public int Steps { get; private set; }

        protected override void FixedUpdate() => Steps++;

        protected override void Update() => Updates++;
    }

    private sealed class Starter(Action action) : IFrameSystem
    {
        public bool Armed { get; set; }

        public void Run(EngineHost h)
        {
            if (Armed)
            {
                // Disarmed before the action runs, so it fires in one frame only, even if the
                // action throws.
                Armed = false;
                action();
            }
        }
    }

    [Fact]
    public void A_held_game_stands_still_and_resumes_on_the_phase_it_left()
    {
        using var host = TestHost.WithScene("""{ "objects": [ { "name": "Old" } ] }""", "One");
        host.Scenes.Register("Two", """{ "objects": [ { "name": "New" } ] }""");
        var counter = new GameObject("c").AddComponent<Counter>();
        // The counter has to outlive the load of "Two", or its step count could not be compared at
        // the end.
        EngineObject.DontDestroyOnLoad(counter.GameObject);
        host.RunFrames(7);
        var (time, updates, steps) = (host.Time.GameTime, counter.Updates, counter.Steps);

        var owner = new object();
        host.Hold.Begin(owner, scriptWaits: false);
        var load = new Starter(() => host.Scenes.LoadScene("Two")) { Armed = true };
        host.AddSystem(FramePhase.Input, load);
        // Switched on after the hold began; the later check shows that held frames pause the audio
        // again.
        host.Audio.Paused = false;
        host.RunFrames(30);
        Assert.Equal(time, host.Time.GameTime);
        Assert.Equal((updates, steps), (counter.Updates, counter.Steps));
        Assert.True(host.Audio.Paused);
        Assert.Equal("One", host.Scenes.ActiveScene.Name);

        // The frame the hold ends in is still held; the waiting load and the clock go on from the next.
        var end = new Starter(() => host.Hold.End(owner)) { Armed = true };
        host.AddSystem(FramePhase.Input, end);
        host.RunFrame(1f / 60f);
        Assert.Equal("One", host.Scenes.ActiveScene.Name);
        host.RunFrames(3);
        Assert.Equal("Two", host.Scenes.ActiveScene.Name);
        Assert.False(host.Audio.Paused);
        // Thirty held frames plus the one in which the hold ended make 31 frames of 1/60 s.
        Assert.Equal(31 / 60.0, host.Time.HeldTime, 6);

        // Without the hold the same 10 frames take the same steps as a run that never held.
        using var plain = TestHost.Create();
        var reference = new GameObject("c").AddComponent<Counter>();
        // Seven frames before the hold and three after it.
        plain.RunFrames(7 + 3);
        Assert.Equal(reference.Steps, counter.Steps);
    }

    [Fact]
    public void A_hold_that_ends_by_itself_makes_the_input_script_wait()
    {
        using var host = TestHost.Create();
        host.Input.Script = new InputScriptPlayer(InputScript.Parse("1.0 Jump down"));
        var owner = new object();
        host.RunFrames(30);
        host.Hold.Begin(owner, scriptWaits: true);
        host.RunFrames(60);
        host.Hold.End(owner);
        // The press is due at 1.0 s. 30 + 29 frames outside the hold give 59/60 s, just short of
        // it; two more pass it. The 60 held frames are the 1.0 s in Waited.
        host.RunFrames(29);
        Assert.False(host.Input.State.GetButton("Jump"));
        host.RunFrames(2);
        Assert.True(host.Input.State.GetButton("Jump"));
        Assert.Equal(1.0, host.Input.Script.Waited, 3);
    }
}
