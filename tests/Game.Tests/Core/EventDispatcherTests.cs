/*
 * Checks the static EventDispatcher through its public calls: registering, posting, removing and
 * the clean-up after destroyed components. Listeners write to a local log, and the order of its
 * entries shows who ran and when. Several tests change the listener list from inside a post, where
 * the rule is that additions wait for the next post and removals count at once. Each test opens a
 * GameTestHost first, whose log also shows what the dispatcher reported.
 */
using Vexlar;

namespace Game.Tests.Core;

/// <summary>
/// The dispatcher is static, so its listeners are shared state; classes in one xUnit collection do
/// not run in parallel with each other.
/// </summary>
[Collection("GameScenes")]
public class EventDispatcherTests
{
    [Fact]
    public void Listeners_run_in_order_duplicates_twice_and_one_removal_takes_one()
    {
        using var t = new GameTestHost();
        var log = new List<string>();
        Action<object?, object[]?> a = (_, _) => log.Add("a");
        // Logs the payload's length, which gives "b2" for two values and a bare "b" when the
        // payload is null.
        Action<object?, object[]?> b = (_, p) => log.Add("b" + p?.Length);
        EventDispatcher.RegisterListener(EventID.UpdateCoin, a);
        EventDispatcher.RegisterListener(EventID.UpdateCoin, b);
        EventDispatcher.RegisterListener(EventID.UpdateCoin, a);
        EventDispatcher.PostEvent(EventID.UpdateCoin, null, [1, 2]);
        Assert.Equal(["a", "b2", "a"], log);

        log.Clear();
        EventDispatcher.RemoveListener(EventID.UpdateCoin, a);
        EventDispatcher.PostEvent(EventID.UpdateCoin, null);
        // Of the two registrations of a, the earlier one was taken, so the remaining one runs
        // after b.
        Assert.Equal(["b", "a"], log);
        // Posting an id without listeners is normal and must log no warning or error.
        EventDispatcher.PostEvent(EventID.Lose, null);
        Assert.Equal(0, t.Host.Log.WarningCount + t.Host.Log.ErrorCount);
    }

    [Fact]
    public void A_throwing_listener_is_logged_once_dropped_and_the_others_still_run()
    {
        using var t = new GameTestHost();
        var log = new List<string>();
        EventDispatcher.RegisterListener(EventID.Victory, (_, _) => log.Add("1"));
        EventDispatcher.RegisterListener(EventID.Victory, (_, _) => throw new InvalidOperationException("bad"));
        EventDispatcher.RegisterListener(EventID.Victory, (_, _) => log.Add("3"));
        EventDispatcher.PostEvent(EventID.Victory, null);
        EventDispatcher.PostEvent(EventID.Victory, null);
        Assert.Equal(["1", "3", "1", "3"], log);
        // Two posts but one entry: the throwing listener was dropped during the first post, so the
        // second never calls it.
        Assert.Single(t.Host.Log.Entries, e => e.Text == "Error when PostEvent : Victory, message : bad");

        EventDispatcher.RegisterListener(EventID.Lose, (_, _) => throw new InvalidOperationException("x"));
        EventDispatcher.PostEvent(EventID.Lose, null);
        // The only listener threw and was dropped, which leaves the id empty; removing the whole
        // id then reports that nothing was found.
        Assert.Equal(0, EventDispatcher.ListenerCount(EventID.Lose));
        EventDispatcher.RemoveListener(EventID.Lose);
        Assert.True(t.Host.Log.Contains("RemoveListener, event : Lose, no listener found"));
    }

    [Fact]
    public void An_id_whose_listeners_were_all_removed_reads_as_never_listened_to_until_its_next_listener()
    {
        using var t = new GameTestHost();
        var log = new List<string>();
        Action<object?, object[]?> a = (_, _) => log.Add("a");
        Action<object?, object[]?> b = (_, _) => log.Add("b");
        // Counts are compared with this starting value, so the test does not depend on how many
        // ids are already listened to.
        var idsBefore = EventDispatcher.ListenedIds;
        EventDispatcher.RegisterListener(EventID.UpdateHeath, a);
        EventDispatcher.RemoveListener(EventID.UpdateHeath, a);
        Assert.Equal(idsBefore, EventDispatcher.ListenedIds);
        Assert.Equal(0, EventDispatcher.ListenerCount(EventID.UpdateHeath));
        EventDispatcher.PostEvent(EventID.UpdateHeath, null);

        // Removing again, one listener or the whole id, finds nothing, as for an id never listened to.
        EventDispatcher.RemoveListener(EventID.UpdateHeath, a);
        EventDispatcher.RemoveListener(EventID.UpdateHeath);
        Assert.Equal(2, t.Host.Log.Entries.Count(e => e.Text == "RemoveListener, event : UpdateHeath, no listener found"));

        EventDispatcher.RegisterListener(EventID.UpdateHeath, b);
        // Only b is registered here, so removing a must leave b alone. The later order "b", "a"
        // also shows that the first registration of a left no place behind.
        EventDispatcher.RemoveListener(EventID.UpdateHeath, a);
        EventDispatcher.RegisterListener(EventID.UpdateHeath, a);
        EventDispatcher.PostEvent(EventID.UpdateHeath, null);
        Assert.Equal(["b", "a"], log);
        Assert.Equal(idsBefore + 1, EventDispatcher.ListenedIds);
        EventDispatcher.RemoveListener(EventID.UpdateHeath);
    }

    [Fact]
    public void Listeners_added_during_a_post_wait_and_removed_ones_are_skipped()
    {
        using var t = new GameTestHost();
        var log = new List<string>();
        Action<object?, object[]?>? late = null;
        Action<object?, object[]?> victim = (_, _) => log.Add("victim");
        late = (_, _) => log.Add("late");
        // Registers late and removes victim on every post, not just the first, so late gains one
        // more registration each time.
        EventDispatcher.RegisterListener(EventID.PauseGame, (_, _) =>
        {
            log.Add("first");
            EventDispatcher.RegisterListener(EventID.PauseGame, late);
            EventDispatcher.RemoveListener(EventID.PauseGame, victim);
        });
        EventDispatcher.RegisterListener(EventID.PauseGame, victim);
        EventDispatcher.RegisterListener(EventID.PauseGame, (_, _) => log.Add("last"));
        EventDispatcher.PostEvent(EventID.PauseGame, null);
        Assert.Equal(["first", "last"], log);
        log.Clear();
        EventDispatcher.PostEvent(EventID.PauseGame, null);
        // Only one "late" appears: the registration made in the first post runs now, and the one
        // made during this post waits for the next.
        Assert.Equal(["first", "last", "late"], log);
    }

    [Fact]
    public void Dropping_a_whole_id_during_its_post_silences_the_rest_of_that_post()
    {
        using var t = new GameTestHost();
        var log = new List<string>();
        EventDispatcher.RegisterListener(EventID.ContinueGame, (_, _) =>
        {
            log.Add("first");
            EventDispatcher.RemoveListener(EventID.ContinueGame);
            // This listener comes after the removal, so it survives it, but it still has to wait
            // for the next post.
            EventDispatcher.RegisterListener(EventID.ContinueGame, (_, _) => log.Add("new"));
        });
        EventDispatcher.RegisterListener(EventID.ContinueGame, (_, _) => log.Add("old"));
        EventDispatcher.PostEvent(EventID.ContinueGame, null);
        Assert.Equal(["first"], log);
        EventDispatcher.PostEvent(EventID.ContinueGame, null);
        // The log was not cleared, so "first" is left from the first post. The second post runs
        // only "new", because the whole-id removal also took the listener that called it.
        Assert.Equal(["first", "new"], log);
    }

    [Fact]
    public void Listeners_of_destroyed_components_are_dropped_by_the_clean_up()
    {
        using var t = new GameTestHost();
        var gone = new GameObject("gone").AddComponent<Probe>();
        var kept = new GameObject("kept").AddComponent<Probe>();
        EventDispatcher.RegisterListener(EventID.UpdateCoin, gone.OnEvent);
        EventDispatcher.RegisterListener(EventID.UpdateCoin, kept.OnEvent);
        EventDispatcher.RegisterListener(EventID.SelectPet, gone.OnEvent);
        // Destroys at once, so the component is already gone when the clean-up runs in the same
        // frame.
        EngineObject.DestroyImmediate(gone.GameObject);
        EventDispatcher.RemoveRedundancies();
        Assert.Equal(1, EventDispatcher.ListenerCount(EventID.UpdateCoin));
        Assert.Equal(0, EventDispatcher.ListenerCount(EventID.SelectPet));
        kept.PostEvent(EventID.UpdateCoin, [5]);
        // Posting through the component passes that component as the sender.
        Assert.Same(kept, kept.Sender);
        Assert.Equal(5, kept.Payload![0]);
    }

    /// <summary>
    /// OnEvent is an instance method, so each registered delegate has its probe as target, which
    /// ties the registration to a component that can be destroyed.
    /// </summary>
    public sealed class Probe : Component
    {
        public object? Sender;
        public object[]? Payload;

        public void OnEvent(object? sender, object[]? payload)
        {
            Sender = sender;
            Payload = payload;
        }
    }
}
