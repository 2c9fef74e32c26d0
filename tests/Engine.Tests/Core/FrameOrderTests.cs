/*
 * Pins the order of work inside one frame and the way fixed steps are paid out of frame time.
 * Probe writes a word to its Log from its callbacks, coroutines and invoke, and PhaseSystem writes
 * to the same list from the host's phases, so one list comparison checks the whole order. The
 * GameObject constructor takes no host, so each test creates the host first and then the objects
 * it is to run.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class FrameOrderTests
{
    private sealed class Probe : Component
    {
        public List<string> Log { get; } = [];

        protected override void Start()
        {
            Log.Add("Start");
            StartCoroutine(Routine());
            StartCoroutine(Physics());
            StartCoroutine(End());
            // A delay of zero still waits for the next frame, so "Invoke" is in the second
            // expected list and not in the first.
            Invoke(nameof(Delayed), 0f);
        }

        protected override void FixedUpdate() => Log.Add("FixedUpdate");

        protected override void Update() => Log.Add("Update");

        protected override void LateUpdate() => Log.Add("LateUpdate");

        private void Delayed() => Log.Add("Invoke");

        private IEnumerator Routine()
        {
            // Resumes in the next frame, after Update and before the due invokes.
            yield return null;
            Log.Add("Routine");
        }

        private IEnumerator Physics()
        {
            // Start runs ahead of the fixed step, so this wait is already in place and ends in the
            // same frame, just after the PhysicsStep systems.
            yield return WaitForFixedUpdate.Instance;
            Log.Add("AfterPhysics");
        }

        private IEnumerator End()
        {
            yield return WaitForEndOfFrame.Instance;
            Log.Add("EndOfFrame");
        }
    }

    private sealed class PhaseSystem(List<string> log, string name) : IFrameSystem
    {
        public void Run(EngineHost host) => log.Add(name);
    }

    [Fact]
    public void A_frame_runs_its_phases_in_the_documented_order()
    {
        using var host = TestHost.Create();
        var probe = new GameObject("probe").AddComponent<Probe>();
        var log = probe.Log;
        host.AddSystem(FramePhase.Input, new PhaseSystem(log, "Input"));
        host.AddSystem(FramePhase.PhysicsStep, new PhaseSystem(log, "Simulate"));
        host.AddSystem(FramePhase.Tweens, new PhaseSystem(log, "Tweens"));
        host.AddSystem(FramePhase.Animation, new PhaseSystem(log, "Animation"));
        host.AddSystem(FramePhase.Draw, new PhaseSystem(log, "Draw"));

        // First frame: 0.02 s, one physics step. Start comes before the step; the end-of-frame wait resumes this frame.
        host.RunFrame(0.02f);
        Assert.Equal(
            ["Input", "Start", "FixedUpdate", "Simulate", "AfterPhysics", "Update", "Tweens", "Animation", "LateUpdate", "Draw", "EndOfFrame"],
            log);

        // Start, AfterPhysics and EndOfFrame are one-time entries and drop out of the second
        // frame; Routine and Invoke, both asked for in the first, take their place.
        log.Clear();
        host.RunFrame(0.02f);
        Assert.Equal(
            ["Input", "FixedUpdate", "Simulate", "Update", "Routine", "Invoke", "Tweens", "Animation", "LateUpdate", "Draw"],
            log);
    }

    [Fact]
    public void Physics_steps_follow_the_game_clock_with_an_accumulator()
    {
        using var host = TestHost.Create();
        var probe = new GameObject("probe").AddComponent<Probe>();
        host.RunFrame(0.02f);
        probe.Log.Clear();

        // 1/60 s frames at a 0.02 s step: five steps over six frames.
        host.RunFrames(6, 1f / 60f);
        // Six frames of 1/60 s make 0.1 s, and 0.1 / 0.02 = 5. One frame (0.0167 s) is shorter
        // than a step, so the remainder has to carry over between frames.
        Assert.Equal(5, probe.Log.Count(l => l == "FixedUpdate"));

        probe.Log.Clear();
        // With the clock at scale zero no fixed step comes due, yet Update still runs in each of
        // the ten frames.
        host.Time.TimeScale = 0f;
        host.RunFrames(10);
        Assert.DoesNotContain("FixedUpdate", probe.Log);
        Assert.Equal(10, probe.Log.Count(l => l == "Update"));
    }

    [Fact]
    public void A_restarted_fixed_step_falls_on_the_same_frames_as_after_start_up()
    {
        static List<int> StepsPerFrame(EngineHost host, Probe probe)
        {
            var counts = new List<int>();
            for (var i = 0; i < 6; i++)
            {
                // Cleared before each frame so that a count belongs to that frame alone.
                probe.Log.Clear();
                host.RunFrame(1f / 60f);
                counts.Add(probe.Log.Count(l => l == "FixedUpdate"));
            }

            return counts;
        }

        using var fresh = TestHost.Create();
        var expected = StepsPerFrame(fresh, new GameObject("probe").AddComponent<Probe>());

        using var host = TestHost.Create();
        var probe = new GameObject("probe").AddComponent<Probe>();
        // Four frames make 0.0667 s, which is not a whole number of 0.02 s steps. The restart has
        // to drop that remainder for the next six counts to match a fresh host.
        host.RunFrames(4, 1f / 60f);
        host.Time.RestartFixedStep();
        Assert.Equal(expected, StepsPerFrame(host, probe));
    }
}
