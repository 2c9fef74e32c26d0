/*
 * Covers two small services that take their answers from the host's launch settings. DeviceFacts
 * gives the version, network, language and installed apps, with defaults where a setting is absent
 * or unknown, and StoreReview answers a request by callback one frame later.
 */
namespace Platform.Tests;

public class DeviceServicesTests
{
    [Fact]
    public void Device_facts_come_from_the_launch_settings()
    {
        using var t = new ServiceHost(new()
        {
            [DeviceFacts.VersionSetting] = "2.3.1",
            [DeviceFacts.NetworkSetting] = "none",
            [DeviceFacts.InstalledAppsSetting] = "com.one, com.two",
            [DeviceFacts.LanguageSetting] = "de",
        });
        var facts = DeviceFacts.Of(t.Host);
        Assert.Equal(("2.3.1", Connectivity.None, "de"), (facts.ApplicationVersion, facts.Network, facts.Language));
        // The setting is split at commas and trimmed, so "com.two" is found despite the space
        // before it. Each query is noted in the order asked, whether or not it was found.
        Assert.True(facts.HasLaunchEntry("com.two"));
        Assert.False(facts.HasLaunchEntry("com.three"));
        Assert.Equal(["com.two", "com.three"], facts.InstalledQueries);
    }

    [Fact]
    public void Defaults_and_a_bad_network_setting_fall_back_to_a_connected_desktop()
    {
        // An unknown network name falls back to LocalArea and is logged.
        using var t = new ServiceHost(new() { [DeviceFacts.NetworkSetting] = "wifi6" });
        var facts = DeviceFacts.Of(t.Host);
        Assert.Equal((DeviceFacts.DefaultVersion, Connectivity.LocalArea, "en"), (facts.ApplicationVersion, facts.Network, facts.Language));
        Assert.True(t.Host.Log.Contains("not none, carrier or lan"));
    }

    [Theory]
    [InlineData(null, ReviewErrorCode.NoError)]
    [InlineData("error", ReviewErrorCode.ErrorRequestingFlow)]
    public void A_review_request_completes_on_the_next_frame(string? setting, ReviewErrorCode expected)
    {
        using var t = new ServiceHost(setting is null ? null : new() { [StoreReview.Setting] = setting });
        var review = StoreReview.Of(t.Host);
        (ReviewErrorCode Code, ReviewInfo? Info)? answer = null;
        review.RequestReviewFlow((code, info) => answer = (code, info));
        // The callback must not run inside the request itself; it waits for the next frame. Review
        // info comes only with NoError.
        Assert.Null(answer);
        t.Host.RunFrame(1f / 60f);
        Assert.Equal(expected, answer!.Value.Code);
        Assert.Equal(expected == ReviewErrorCode.NoError, answer.Value.Info is not null);
    }
}
