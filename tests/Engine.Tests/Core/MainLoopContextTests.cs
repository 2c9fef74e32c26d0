/*
 * Checks that work handed to the host's SynchronizationContext from another thread runs on the
 * thread that calls RunFrame, and that the context is current only while a frame runs. Capture
 * stores the context seen from inside Update, and the tests compare it with the one seen outside.
 */
namespace Engine.Tests.Core;

public class MainLoopContextTests
{
    private sealed class Capture : Component
    {
        public SynchronizationContext? Seen { get; private set; }

        protected override void Update() => Seen ??= SynchronizationContext.Current;
    }

    [Fact]
    public void The_context_is_current_during_a_frame_only_and_posts_run_at_the_next_frame_on_the_loop()
    {
        using var host = TestHost.Create();
        var outside = SynchronizationContext.Current;
        var capture = new GameObject("Capture").AddComponent<Capture>();
        host.RunFrame(1f / 60f);
        Assert.Same(host.SynchronizationContext, capture.Seen);
        Assert.Same(outside, SynchronizationContext.Current);

        var ran = new List<int>();
        var poster = new Thread(() => host.SynchronizationContext.Post(_ => ran.Add(Environment.CurrentManagedThreadId), null));
        poster.Start();
        // Once the thread has ended the post is surely queued, so the empty list shows that
        // posting alone does not run it.
        poster.Join();
        Assert.Empty(ran);
        host.RunFrame(1f / 60f);
        Assert.Equal([Environment.CurrentManagedThreadId], ran);
    }

    [Fact]
    public void Send_runs_at_once_on_the_loop_thread_and_from_another_thread_waits_for_a_frame()
    {
        using var host = TestHost.Create();
        host.RunFrame(1f / 60f);
        var order = new List<string>();
        host.SynchronizationContext.Send(_ => order.Add("inline"), null);
        Assert.Equal(["inline"], order);

        var sender = new Thread(() => host.SynchronizationContext.Send(_ => order.Add("sent"), null));
        sender.Start();
        // Send blocks its thread until a frame runs the work, so joining here would deadlock. The
        // loop waits until the item is queued, and only then is the frame run.
        while (host.Dispatcher.Pending == 0)
        {
            Thread.Yield();
        }

        Assert.True(sender.IsAlive);
        host.RunFrame(1f / 60f);
        sender.Join();
        Assert.Equal(["inline", "sent"], order);
    }
}
