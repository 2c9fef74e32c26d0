/*
 * Runs the same story twice, once with a coroutine started by name and once with a reused
 * DelayedCall, and compares the two logs. Rhythm holds both variants behind Begin, and each log
 * entry starts with the frame number, so equal logs mean equal timing and order. Play sets up a
 * new host for each run and steps it through the story.
 */
using System.Collections;

namespace Engine.Tests.Core;

/// <summary>A kept DelayedCall must give the calls, at the frames, that plain routines started by name give.</summary>
public class DelayedCallTests
{
    private sealed class Rhythm : Component
    {
        private DelayedCall? kept;

        public bool UseKept { get; set; }

        public bool AgainFromCall { get; set; }

        public bool OneWait { get; set; }

        public List<string> Log { get; } = [];

        /// <summary>
        /// The reference version: it logs its start, waits once or twice, then acts. Begin's
        /// DelayedCall has to match it, including the log entry at the start.
        /// </summary>
        public IEnumerator Beat(float first)
        {
            Log.Add($"{GameObject.Host.Time.FrameCount} start");
            yield return WaitForSeconds.Of(first);
            if (!OneWait)
            {
                yield return WaitForSeconds.Of(0.5f);
            }

            Act();
        }

        public void Begin(float first)
        {
            if (UseKept)
            {
                // Created once and then reused by later starts. It is registered under Beat's
                // name, which is how StopCoroutine(nameof(Beat)) can reach it in the "stopped by
                // name" story.
                kept ??= new DelayedCall(this, nameof(Beat), Act, () => Log.Add($"{GameObject.Host.Time.FrameCount} start"));
                if (OneWait)
                {
                    kept.Start(first);
                }
                else
                {
                    kept.Start(first, 0.5f);
                }
            }
            else
            {
                StartCoroutine(nameof(Beat), first);
            }
        }

        private void Act()
        {
            Log.Add($"{GameObject.Host.Time.FrameCount} act");
            // Restarts from inside its own call, while that call is still running. The first wait
            // is 0, but the restart must still yield to the host, or Begin and Act would call each
            // other without end.
            if (AgainFromCall)
            {
                Begin(0f);
            }
        }
    }

    /// <summary>
    /// Starting again while a run is waiting does not replace that run: with two waits, the first
    /// acts at about 0.75 s and the second at about 0.8 s, giving 2. Restarting from the call with
    /// two waits acts at about 0.75, 1.25 and 1.75 s within the 2.2 s run, giving 3; with one wait
    /// of 0 it comes round again almost at once, hence 118.
    /// </summary>
    [Theory]
    [InlineData("again from its call", false, 3)]
    [InlineData("again after it ended", false, 2)]
    [InlineData("again while waiting", false, 2)]
    [InlineData("stopped by name", false, 1)]
    [InlineData("stopped with all", false, 0)]
    [InlineData("again after it ended", true, 2)]
    [InlineData("again while waiting", true, 2)]
    [InlineData("again from its call", true, 118)]
    public void Kept_rhythm_calls_when_routines_started_by_name_call(string story, bool oneWait, int calls)
    {
        var kept = Play(story, oneWait, kept: true);
        Assert.Equal(Play(story, oneWait, kept: false), kept);
        // Equal logs alone would also pass if both variants did nothing, so the number of acts is
        // checked against the table.
        Assert.Equal(calls, kept.Count(e => e.EndsWith(" act", StringComparison.Ordinal)));
    }

    private static List<string> Play(string story, bool oneWait, bool kept)
    {
        using var host = TestHost.Create();
        var r = new GameObject("r").AddComponent<Rhythm>();
        r.UseKept = kept;
        r.OneWait = oneWait;
        r.AgainFromCall = story == "again from its call";
        host.RunFrame(1f / 60f);
        r.Begin(0.25f);
        switch (story)
        {
            case "again after it ended":
                host.RunFor(1f);
                r.Begin(0f);
                break;
            case "again while waiting":
                host.RunFor(0.3f);
                r.Begin(0f);
                break;
            case "stopped by name":
                host.RunFor(0.3f);
                r.StopCoroutine(nameof(Rhythm.Beat));
                // The stop at 0.3 s cancels the first run before its act at 0.75 s. The new run
                // waits 0.1 + 0.5 s and acts alone, so the count is 1.
                r.Begin(0.1f);
                break;
            case "stopped with all":
                host.RunFor(0.3f);
                r.StopAllCoroutines();
                break;
        }

        host.RunFor(2.2f);
        return r.Log;
    }
}
