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
}
