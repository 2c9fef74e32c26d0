using Platform.Ads;

namespace Game.Monetization;

/// <summary>
/// The consent prompt: at start it asks the consent service for the current information and, unless that
/// fails, stops the game clock while the service shows its form if one is required. Every dismissal, also one
/// with a form error, gives the clock back its saved scale (normal speed when none was saved).
/// </summary>
public sealed class GDPRPopup : Component
{
    /// <summary>The time scale saved before the form; 0 means not saved yet.</summary>
    public float cacheTimeScale;

    public bool CanRequestAds => ConsentInformation.CanRequestAds();

    public void OnConsentInfoUpdated(FormError? consentError)
    {
        if (consentError is not null)
        {
            Log.Error($"Consent Error: {consentError}\nError code: {consentError.ErrorCode}\nMessage: {consentError.Message}");
            return;
        }

        if (cacheTimeScale == 0f)
        {
            cacheTimeScale = Time.TimeScale;
        }

        Time.TimeScale = 0f;
        ConsentForm.LoadAndShowConsentFormIfRequired(formError =>
        {
            if (formError is not null)
            {
                Log.Error(formError.Message);
            }

            Time.TimeScale = cacheTimeScale == 0f ? 1f : cacheTimeScale;
        });
    }

    protected override void Start() => ConsentInformation.Update(new ConsentRequestParameters(), OnConsentInfoUpdated);
}
