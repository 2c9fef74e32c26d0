/*
 * Tests small helpers: random picks from a collection, the InterF holder that takes just the
 * components implementing an interface, and the network check that remembers its answer for a
 * while. Each test builds its own GameTestHost for the seed, log or clock it relies on.
 */
using Game.Core;

namespace Game.Tests.Core;

[Collection("GameScenes")]
public class RandomHelperTests
{
    public interface IMarker
    {
    }

    public sealed class Marked : Component, IMarker
    {
    }

    [Fact]
    public void Random_picks_cover_the_collection_and_empty_or_missing_ones_give_nothing()
    {
        using var t = new GameTestHost(seed: 3);
        var seen = new HashSet<string>();
        // Two hundred draws make it practically certain that each of the three values turns up,
        // and the fixed seed makes the result repeatable.
        for (var i = 0; i < 200; i++)
        {
            seen.Add(Vexlar.Utility.GetRandom(new[] { "a", "b", "c" })!);
        }

        Assert.Equal(["a", "b", "c"], seen.Order());
        Assert.Equal("only", Vexlar.Utility.GetRandom(new List<string> { "only" }));
        Assert.Null(Vexlar.Utility.GetRandom(new List<string>()));
        Assert.Null(Utils.GetRandom<string>(null));
        Assert.Equal(7, Utils.GetRandom(new[] { 7 }));
    }

    [Fact]
    public void An_interface_holder_refuses_components_that_do_not_implement_it()
    {
        using var t = new GameTestHost();
        var marked = new GameObject("m").AddComponent<Marked>();
        var holder = new InterF<IMarker> { Component = marked };
        Assert.Same(marked, holder.Interface);
        // Transform is a component but not an IMarker: the holder logs the refusal and keeps the
        // old value, whereas null below is accepted and clears it.
        holder.Component = marked.Transform;
        Assert.Same(marked, holder.Component);
        Assert.True(t.Host.Log.Contains("Component is not IMarker"));
        holder.Component = null;
        Assert.Null(holder.Component);
    }

    [Fact]
    public void The_network_check_is_asked_again_only_after_three_seconds_of_real_time()
    {
        using var t = new GameTestHost();
        var state = NetworkReachability.NotReachable;
        Reachability.SetProvider(() => state);
        // This first answer, false, is remembered: it still comes back at 2.9 s although the
        // provider now reports a connection, and at 3.1 s the provider is asked again. HasInternet
        // and IsInternetAvailable see the change at once.
        Assert.False(Zembrane.Utility.DelayHasInternet());
        state = NetworkReachability.ReachableViaCarrierDataNetwork;
        Assert.True(Zembrane.Utility.HasInternet());
        Assert.True(Utilities.IsInternetAvailable());
        t.Host.RunFor(2.9f);
        Assert.False(Zembrane.Utility.DelayHasInternet());
        t.Host.RunFor(0.2f);
        Assert.True(Zembrane.Utility.DelayHasInternet());
        Assert.EndsWith("/", Zembrane.Utility.GetSavePath());
        Assert.StartsWith(t.DataDir, Zembrane.Utility.GetSavePath());
    }
}
