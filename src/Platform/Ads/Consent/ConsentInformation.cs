namespace Platform.Ads;

/// <summary>
/// The mobile ads SDK's consent service on the desktop: the information update (answered after the simulated
/// latency) and whether ads may be requested. The launch setting <c>consent</c> says what the region asks for.
/// </summary>
public static class ConsentInformation
{
    public static ConsentStatus ConsentStatus => ConsentService.Of(EngineHost.Current).Status;

    public static void Update(ConsentRequestParameters request, Action<FormError?> consentInfoUpdateCallback) =>
        ConsentService.Of(EngineHost.Current).Update(consentInfoUpdateCallback);

    public static bool CanRequestAds() => ConsentService.Of(EngineHost.Current).CanRequestAds;
}
