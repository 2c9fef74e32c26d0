namespace Platform.Ads;

/// <summary>The consent information request; the defaults are all the game asks for.</summary>
public sealed class ConsentRequestParameters
{
    public bool TagForUnderAgeOfConsent { get; init; }
}
