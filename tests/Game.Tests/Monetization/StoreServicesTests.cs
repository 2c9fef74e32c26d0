/*
 * Checks the facade's answers about the store and the device: whether a newer version is out,
 * whether to ask for a review, which apps are installed and whether there is a network. Each test
 * sets up the remote file or the simulated service first and then asks the facade.
 */
using Game.Core;
using Game.Monetization;
using Game.Tests.Remote;
using Platform;

namespace Game.Tests.Monetization;

[Collection("GameScenes")]
public class StoreServicesTests
{
    /// <summary>
    /// An empty list announces nothing. Names are compared as exact text, so "1.0.0 " with its
    /// trailing space does not match this build and counts as a new version.
    /// </summary>
    [Theory]
    [InlineData("[]", false)]
    [InlineData("""["1.0.0"]""", false)]
    [InlineData("""["0.9.0", "0.9.5"]""", true)]
    [InlineData("""["1.0.0 "]""", true)]
    public void A_new_version_is_one_the_remote_list_names_when_it_does_not_name_this_build(string versions, bool expected)
    {
        using var t = new GameTestHost();
        // The remote file must exist before the services are placed and run, since they read it
        // while starting.
        RemoteRun.WriteRemoteFile(t, $$"""{ "StoreConfig": { "ListVersion": {{versions}} } }""");
        RemoteRun.PlaceServices(t);
        RemoteRun.RunUntilReady(t.Host);
        Assert.Equal(expected, API.NewVersionAvailable());
    }

    [Fact]
    public void A_review_is_asked_for_once_a_failed_request_asks_again_next_time()
    {
        using var f = new AdsFixture();
        var review = StoreReview.Of(f.Host);
        review.Fails = true;
        f.Api.RequestReview();
        f.Host.RunFrame(1f / 60f);
        Assert.True(GameConfig.CanShowRate);

        review.Fails = false;
        f.Api.RequestReview();
        f.Host.RunFrame(1f / 60f);
        f.Api.RequestReview();
        f.Host.RunFrame(1f / 60f);
        // Three calls make two requests: the first fails, the second launches the review and
        // clears CanShowRate, and the third is not sent.
        Assert.Equal((2, 1), (review.Requests, review.Launches));
        Assert.False(GameConfig.CanShowRate);
    }

    [Fact]
    public void Installed_apps_and_the_network_come_from_the_device_facts()
    {
        using var f = new AdsFixture();
        var facts = DeviceFacts.Of(f.Host);
        facts.InstalledApps.Add("com.other.game");
        Assert.True(f.Api.IsAppInstalled("com.other.game"));
        Assert.False(f.Api.IsAppInstalled("com.missing"));
        Assert.True(f.Host.Log.Contains("********* null com.missing"));

        Assert.True(f.Api.IsRewardLoaded());
        // Nothing about the ad itself changes here; losing the network alone makes the reward
        // count as not loaded.
        facts.Network = Connectivity.None;
        Assert.True(f.Api.HasTurnOffInternet());
        Assert.False(f.Api.IsRewardLoaded());
    }
}
