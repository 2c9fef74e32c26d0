namespace Platform.Ads;

/// <summary>The consent form of the mobile ads SDK: shown only while consent is required, answered when it is dismissed.</summary>
public static class ConsentForm
{
    public static void LoadAndShowConsentFormIfRequired(Action<FormError?> onDismissed) =>
        ConsentService.Of(EngineHost.Current).LoadAndShow(onDismissed);
}
