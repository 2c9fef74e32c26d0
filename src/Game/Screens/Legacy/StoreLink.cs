using Game.Monetization;
using Platform;

namespace Game.Screens.Legacy;

/// <summary>The game's store page as the phone names it, handed to the desktop opener with the store addresses it maps it by.</summary>
public static class StoreLink
{
    public static bool Open()
    {
        var host = EngineHost.Current;
        var opener = UrlOpener.Of(host);
        var settings = VexlarSettings.LoadInstance();
        opener.ApplicationId = settings?.applicationId ?? string.Empty;
        opener.WebStorePrefix = settings?.StoreLinkPrefix ?? string.Empty;
        opener.StoreFallback = API.StoreLinkGame();
        return opener.Open(UrlOpener.MarketPrefix + opener.ApplicationId);
    }
}
