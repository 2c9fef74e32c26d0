/*
 * Checks which addresses the URL opener accepts, how it turns market links into web addresses, and
 * where its store address comes from. Each test takes the opener that belongs to a fresh
 * ServiceHost, calls Open, and judges the result by the return value together with the Opened
 * list. For a market link that list holds the web address it resolved to, not the link itself.
 */
namespace Platform.Tests;

public class UrlOpenerTests
{
    [Theory]
    [InlineData("https://example.com/store", true)]
    [InlineData("http://example.com/a?b=c&d=e", true)]
    [InlineData("market://details?id=game", false)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("https://", false)]
    [InlineData("example.com; rm -rf ~", false)]
    [InlineData("", false)]
    public void Only_web_addresses_are_opened_and_every_one_is_recorded(string url, bool opens)
    {
        using var s = new ServiceHost();
        var opener = UrlOpener.Of(s.Host);
        Assert.False(opener.LaunchesBrowser, "a headless host never starts a browser");
        Assert.Equal(opens, opener.Open(url));
        // An accepted address is recorded unchanged, query included; a refused one returns false
        // and leaves the list empty.
        Assert.Equal(opens ? [url] : [], opener.Opened);
        Assert.Same(opener, UrlOpener.Of(s.Host));
    }

    [Fact]
    public void The_store_address_comes_from_the_launch_setting()
    {
        using var none = new ServiceHost();
        Assert.Null(UrlOpener.Of(none.Host).StoreUrl);
        using var s = new ServiceHost(new() { [UrlOpener.StoreSetting] = "https://example.com/store" });
        Assert.Equal("https://example.com/store", UrlOpener.Of(s.Host).StoreUrl);
    }

    [Theory]
    [InlineData("market://details?id=com.our.game", "https://example.com/setting", "https://example.com/setting")]
    [InlineData("market://details?id=com.our.game", null, "https://example.com/remote")]
    [InlineData("market://details?id=com.other.app", "https://example.com/setting", "https://store.example.com/app?id=com.other.app")]
    [InlineData("market://details?id=a b&c", null, "https://store.example.com/app?id=a%20b%26c")]
    public void A_store_link_opens_the_game_page_for_its_own_id_and_the_web_store_for_others(string link, string? setting, string opened)
    {
        // A null setting leaves the key out of the launch settings, so the lookup has to fall
        // through to StoreFallback.
        using var s = new ServiceHost(setting is null ? new() : new() { [UrlOpener.StoreSetting] = setting });
        var opener = UrlOpener.Of(s.Host);
        // The id in the link is compared with ApplicationId. A match goes to the launch setting,
        // or to StoreFallback without one; another id is escaped and appended to WebStorePrefix,
        // so "a b&c" ends as "a%20b%26c".
        opener.ApplicationId = "com.our.game";
        opener.StoreFallback = "https://example.com/remote";
        opener.WebStorePrefix = "https://store.example.com/app?id=";
        Assert.True(opener.Open(link));
        Assert.Equal([opened], opener.Opened);
    }

    [Fact]
    public void A_store_link_without_a_place_to_go_is_refused()
    {
        using var s = new ServiceHost();
        var opener = UrlOpener.Of(s.Host);
        opener.ApplicationId = "com.our.game";
        // The three refusals differ: its own id with neither setting nor fallback, another id with
        // no prefix set, and an empty id.
        Assert.False(opener.Open("market://details?id=com.our.game"));
        Assert.False(opener.Open("market://details?id=com.other.app"));
        Assert.False(opener.Open("market://details?id="));
        Assert.Empty(opener.Opened);
    }
}
